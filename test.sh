#!/usr/bin/env bash
# Builds and runs every test project. Window tests need a display: without one the whole run goes
# under a virtual X server (xvfb-run). The last line is the total over all projects.
set -uo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed: dotnet is not on PATH." >&2
  exit 1
fi

run=(dotnet test Stonewake.slnx -c Release --nologo)
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  if command -v xvfb-run >/dev/null 2>&1; then
    run=(xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}")
  else
    echo "No display and no xvfb-run: the window tests will fail (install the xvfb package)." >&2
  fi
fi

log=$(mktemp)
"${run[@]}" "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# Each project prints one summary line: "Passed!  - Failed: 0, Passed: 12, Skipped: 0, Total: 12, ...".
awk '
  /(Passed|Failed)! +- +Failed: / {
    for (i = 1; i <= NF; i++) {
      gsub(",", "", $(i + 1))
      if ($i == "Failed:") failed += $(i + 1)
      if ($i == "Passed:") passed += $(i + 1)
      if ($i == "Skipped:") skipped += $(i + 1)
    }
    seen = 1
  }
  END {
    if (!seen) { print "0 passed, 0 failed (no test summary: the build failed)"; exit }
    line = passed " passed, " failed " failed"
    if (skipped > 0) line = line ", " skipped " skipped"
    print line
  }' "$log"
rm -f "$log"
exit "$status"
