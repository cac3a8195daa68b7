#!/usr/bin/env bash
# Feeds the game seeded damaged copies of everything it reads from disk or the player: text tables,
# the store file, input scripts, the photo folder, command lines and replay scripts.
# Usage: scripts/fuzz.sh [INPUTS]   (default 5000 inputs per check; CI runs a few hundred)
set -euo pipefail
cd "$(dirname "$0")/.."
export STONEWAKE_FUZZ="${1:-5000}"
for project in tests/Stonewake.Game.Tests tests/Stonewake.Desktop.Tests; do
  dotnet test "$project" -c Release --nologo \
    --filter "FullyQualifiedName~Proof.ReadInputFuzzTests|FullyQualifiedName~Proof.ProgramInputFuzzTests" \
    --logger "console;verbosity=detailed"
done
