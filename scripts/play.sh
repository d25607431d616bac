#!/usr/bin/env bash
# Sets up and runs the game in its window; extra arguments go to the game.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
exec dotnet run --project src/Vantrel -c Release -- "$@"
