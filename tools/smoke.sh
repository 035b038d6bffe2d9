#!/usr/bin/env bash
# Runs the game windowed under Xvfb and checks that each screenshot exists and is not one flat colour.
# Usage: tools/smoke.sh [NAME "GAME ARGS"]...   (no arguments: the first scene)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${SMOKE_OUT:-out/smoke}
mkdir -p "$out"
dotnet build src/Brawlkin -c Release -nologo -v quiet >/dev/null
game=src/Brawlkin/bin/Release/net10.0/Brawlkin.dll
[ $# -eq 0 ] && set -- launch ""
status=0
while [ $# -ge 2 ]; do
  name=$1; args=$2; shift 2
  png="$PWD/$out/$name.png"
  rm -f "$png"
  # shellcheck disable=SC2086
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --frames 120 --screenshot "$png" --profile "$(mktemp -d)" $args >"$out/$name.log" 2>&1 || true
  if [ ! -s "$png" ]; then
    echo "smoke $name: no screenshot"; cat "$out/$name.log"; status=1; continue
  fi
  colours=$(/usr/bin/convert "$png" -format "%k" info:)
  if [ "$colours" -le 1 ]; then
    echo "smoke $name: the screenshot is a single colour"; status=1
  else
    echo "smoke $name: ok ($colours colours)"
  fi
done
exit $status
