#!/usr/bin/env bash
# Kills the headless game at random moments of scripted play, again and again on one data folder, and
# checks after every kill that the saved game is whole, no older than its last save, and that no
# temporary files pile up. Usage: scripts/kill-runs.sh [KILLS] [SEED]   (default 200 kills, seed 16)
set -euo pipefail
cd "$(dirname "$0")/.."
export STONEWAKE_KILLS="${1:-200}" STONEWAKE_KILL_SEED="${2:-16}"
exec dotnet test tests/Stonewake.Desktop.Tests -c Release --nologo \
  --filter "FullyQualifiedName~Proof.KilledRunsTests" --logger "console;verbosity=detailed"
