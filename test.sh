#!/usr/bin/env bash
# Builds and runs every test project. Window tests need a display: without one the whole run goes
# under a virtual X server (xvfb-run). On a bare Debian or Ubuntu machine without Xvfb, the packages
# for it are installed first with apt-get (as root, else through sudo); when that cannot be done the
# script stops before building and says what to install. The last line is the total over all projects.
set -uo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed: dotnet is not on PATH." >&2
  exit 1
fi

# What the window tests need on a machine without a display: the virtual X server and its
# xvfb-run wrapper, xauth for xvfb-run, and the software OpenGL driver the window draws with.
display_packages=(xvfb xauth libgl1 libgl1-mesa-dri)

missing_display_packages() {
  if command -v dpkg-query >/dev/null 2>&1; then
    local package
    for package in "${display_packages[@]}"; do
      dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || echo "$package"
    done
  elif ! command -v xvfb-run >/dev/null 2>&1 || ! command -v Xvfb >/dev/null 2>&1; then
    echo "${display_packages[@]}"
  fi
}

install_display_packages() {
  local as_root=()
  if [ "$(id -u)" != "0" ]; then
    command -v sudo >/dev/null 2>&1 || return 1
    # Without a terminal sudo cannot ask for a password; it fails at once instead of waiting.
    if [ -t 0 ]; then as_root=(sudo); else as_root=(sudo -n); fi
  fi
  command -v apt-get >/dev/null 2>&1 || return 1
  echo "test.sh: no display; installing what a virtual one needs (${*}) with apt-get" >&2
  "${as_root[@]}" apt-get update -qq >/dev/null \
    && "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "$@" >/dev/null
}

run=(dotnet test Stonewake.slnx -c Release --nologo)
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  missing=$(missing_display_packages | tr '\n' ' ')
  missing=${missing%% }
  if [ -n "$missing" ]; then
    # shellcheck disable=SC2086
    if ! install_display_packages $missing || ! command -v xvfb-run >/dev/null 2>&1; then
      echo "test.sh: no display, and Xvfb could not be installed: install it and a software OpenGL driver first (Debian, Ubuntu: sudo apt-get install ${missing})" >&2
      exit 1
    fi
  fi
  run=(xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}")
fi

log=$(mktemp)
"${run[@]}" "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# Each project prints one summary line: "Passed!  - Failed: 0, Passed: 12, Skipped: 0, Total: 12, ...".
# A test project that did not build prints no summary: the run failed, so the totals must not read as clean.
awk -v status="$status" '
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
    if (status != 0 && failed == 0) failed = 1
    line = passed " passed, " failed " failed"
    if (skipped > 0) line = line ", " skipped " skipped"
    print line
  }' "$log"
rm -f "$log"
exit "$status"
