#!/usr/bin/env bash
# Times the game's start to scene "Main": the whole process, from its start to its exit after the first
# frame of "Main" (`--scene Main --frames 1`), headless and in a window under Xvfb. One warm-up run of
# each, then RUNS counted runs (default 10); prints each median, min and max in seconds.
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

# Seconds of one run of the game with the given arguments, to three decimals.
one_run() {
  local start end
  start=$(date +%s%N)
  "$GAME" --scene Main --frames 1 --profile "$profile" "$@" >/dev/null 2>&1
  end=$(date +%s%N)
  echo $(( (end - start) / 1000000 )) | awk '{ printf "%.3f\n", $1 / 1000 }'
}

# "median M s (min A, max B) over N runs" of the given arguments.
timed() {
  one_run "$@" >/dev/null
  local times=()
  for _ in $(seq "$runs"); do times+=("$(one_run "$@")"); done
  printf '%s\n' "${times[@]}" | sort -n | awk -v n="$runs" '
    { t[NR] = $1 }
    END { m = (n % 2) ? t[(n + 1) / 2] : (t[n / 2] + t[n / 2 + 1]) / 2;
          printf "median %.3f s (min %.3f, max %.3f) over %d runs\n", m, t[1], t[n], n }'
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
echo "windowed start to Main's first frame: $(timed)"
