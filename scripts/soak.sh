#!/usr/bin/env bash
# Plays every scene of the game at random through the headless host for a simulated hour each
# (216000 frames at 1/60 s): no fault, no warning, no leak, no bytes in settled frames.
# Usage: scripts/soak.sh [FRAMES] [SEED]   (default 216000 frames, seed 2)
# A failure prints its seed and script; to play the script again: STONEWAKE_SOAK_SCRIPT=FILE
# STONEWAKE_SOAK_SCENE=SCENE scripts/soak.sh
set -euo pipefail
cd "$(dirname "$0")/.."
export STONEWAKE_SOAK_FRAMES="${1:-216000}" STONEWAKE_SOAK_SEED="${2:-2}"
exec dotnet test tests/Stonewake.Game.Tests -c Release --nologo \
  --filter "FullyQualifiedName~Proof.RoomSoakTests" --logger "console;verbosity=detailed"
