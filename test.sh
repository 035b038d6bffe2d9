#!/usr/bin/env bash
# Builds everything and runs every test project; ends with "tests: N passed, N failed[, N skipped]".
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
log=$(mktemp)
trap 'rm -f "$log"' EXIT
if ! dotnet build Brawlkin.sln -c Release -nologo -v quiet 2>&1 | tee "$log" | grep -E "error|Build succeeded" ; then :; fi
if grep -qE "[1-9][0-9]* Error\(s\)|error [A-Z]+[0-9]+" "$log"; then
  echo "tests: 0 passed, 1 failed (build failed)"
  exit 1
fi
passed=0; failed=0; skipped=0; status=0
for proj in tests/*/*.csproj; do
  out=$(mktemp)
  dotnet test "$proj" -c Release --no-build -nologo 2>&1 | tee "$out"
  [ "${PIPESTATUS[0]}" -ne 0 ] && status=1
  line=$(grep -E "(Passed|Failed)!.*Failed:" "$out" | tail -n 1)
  if [ -z "$line" ]; then
    echo "no test summary from $proj"; status=1; failed=$((failed + 1))
  else
    f=$(sed -E 's/.*Failed: *([0-9]+).*/\1/' <<<"$line")
    p=$(sed -E 's/.*Passed: *([0-9]+).*/\1/' <<<"$line")
    s=$(sed -E 's/.*Skipped: *([0-9]+).*/\1/' <<<"$line")
    passed=$((passed + p)); failed=$((failed + f)); skipped=$((skipped + s))
  fi
  rm -f "$out"
done
summary="tests: $passed passed, $failed failed"
[ "$skipped" -gt 0 ] && summary+=", $skipped skipped"
echo "$summary"
[ "$failed" -eq 0 ] && [ "$status" -eq 0 ]
