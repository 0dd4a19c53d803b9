#!/usr/bin/env bash
# Sets up (once) and starts the game in a desktop window.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
exec dotnet run --project src/Zeto.Desktop -c Release -- "$@"
