#!/usr/bin/env bash
# Sets up and runs the game in its window; extra arguments go to the game. It runs the published
# build, whose precompiled code starts faster than a plain build's.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
dotnet publish src/Vantrel -c Release -o src/Vantrel/bin/Release/play -nologo -v q
exec src/Vantrel/bin/Release/play/Vantrel "$@"
