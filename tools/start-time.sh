#!/usr/bin/env bash
# Times the game's start to scene "Main" (`--scene Main --frames 1 --stats`), headless and in a window under
# Xvfb: from the moment the program is started to the end of its first frame (drawn and shown, in a
# window; the game's --stats line tells when that was), and the whole run to its exit. One warm-up run
# of each, then RUNS counted runs (default 10); prints the medians, mins and maxes in seconds.
# Usage: tools/start-time.sh [RUNS]    GAME=path/to/Brawlkin times another build (default: builds Release).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
if [ -z "${GAME:-}" ]; then
  dotnet build src/Brawlkin -c Release -nologo -v quiet >/dev/null
  GAME=src/Brawlkin/bin/Release/net10.0/Brawlkin
fi
profile=$(mktemp -d)
xvfb_pid=""
cleanup() {
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null
  rm -rf "$profile"
}
trap cleanup EXIT

# "FIRST WHOLE": seconds from the program's start to the end of its first frame, and to its exit.
one_run() {
  local start end out first
  start=$(date +%s%N)
  out=$("$GAME" --scene Main --frames 1 --stats --profile "$profile" "$@" 2>/dev/null)
  end=$(date +%s%N)
  first=$(grep -o 'first frame ended at [0-9]*' <<<"$out" | grep -o '[0-9]*$')
  awk -v s="$start" -v e="$end" -v f="${first:-0}" 'BEGIN { printf "%.3f %.3f\n", f / 1000 - s / 1e9, (e - s) / 1e9 }'
}

# "first frame: median M s (min A, max B); whole run: median ..." over RUNS runs of the given arguments.
timed() {
  one_run "$@" >/dev/null
  local runs_out
  runs_out=$(for _ in $(seq "$runs"); do one_run "$@"; done)
  for column in 1 2; do
    awk -v c="$column" '{ print $c }' <<<"$runs_out" | sort -n | awk -v n="$runs" -v label="$([ "$column" = 1 ] && echo "first frame" || echo "whole run")" '
      { t[NR] = $1 }
      END { m = (n % 2) ? t[(n + 1) / 2] : (t[n / 2] + t[n / 2 + 1]) / 2;
            printf "%s median %.3f s (min %.3f, max %.3f)", label, m, t[1], t[n] }'
    if [ "$column" = 1 ]; then printf '; '; fi
  done
  printf ' over %d runs\n' "$runs"
}

echo "headless start to Main: $(timed --headless)"
if ! command -v Xvfb >/dev/null; then
  echo "windowed start to Main: skipped (no Xvfb; apt-get install xvfb)"
  exit 0
fi
display_file=$(mktemp)
Xvfb -displayfd 3 -screen 0 1280x720x24 3>"$display_file" >/dev/null 2>&1 &
xvfb_pid=$!
for _ in $(seq 50); do [ -s "$display_file" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$display_file")"
rm -f "$display_file"
echo "windowed start to Main: $(timed)"
