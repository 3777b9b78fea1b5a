#!/usr/bin/env bash
# Builds and starts the game; arguments go to the game (see README: automation flags).
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/deps.sh run
dotnet build src/Spire.Desktop/Spire.Desktop.csproj -c Release -nologo -v quiet
exec dotnet src/Spire.Desktop/bin/Release/net10.0/Spire.dll "$@"
