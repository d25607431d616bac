#!/usr/bin/env bash
# Sets up, builds once and runs every test project; ends with one line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."

bash scripts/setup.sh || exit 1
dotnet build Vantrel.slnx -c Release -nologo -v q || exit 1

# The build must reject misnamed members; the check counts as one more test.
naming_failed=0
bash scripts/check-naming.sh || naming_failed=1

# The window smoke test needs a display: without one, run the tests under a virtual one.
runner=()
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  runner=(xvfb-run -a -s "-screen 0 1280x1024x24")
fi

log=$(mktemp)
${runner[@]+"${runner[@]}"} dotnet test Vantrel.slnx -c Release --no-build -nologo 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# Sum the per-project summaries ("Passed!  - Failed: 0, Passed: 12, Skipped: 0, ...").
read -r passed failed skipped < <(awk -F'[:,]' '/(Passed|Failed)! +- Failed:/ {
    for (i = 1; i <= NF; i++) {
      gsub(/ /, "", $i)
      if ($i == "-Failed" || $i ~ /-Failed$/) f += $(i+1)
      if ($i == "Passed") p += $(i+1)
      if ($i == "Skipped") s += $(i+1)
    }
  } END { print p+0, f+0, s+0 }' "$log")
rm -f "$log"

if [ "$naming_failed" -eq 0 ]; then
  passed=$((passed + 1))
else
  failed=$((failed + 1))
  status=1
fi
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  failed=1  # the run failed without a failing test (a crash or a build error): count it
fi
echo "$passed passed, $failed failed, $skipped skipped"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
