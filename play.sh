#!/usr/bin/env bash
# Builds the game and opens it.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/require.sh

require_dotnet
require_packages "${GAME_PACKAGES[@]}"
exec dotnet run -c Release --project src/Velmora.Desktop -- "$@"
