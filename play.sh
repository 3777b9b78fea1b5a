#!/usr/bin/env bash
# Builds and starts the game; arguments go to the game (see README: automation flags).
# The game runs in the caller's folder, so relative paths given to it (and in action scripts) mean what they say.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
bash "$here/scripts/deps.sh" run
dotnet build "$here/src/Spire.Desktop/Spire.Desktop.csproj" -c Release -nologo -v quiet -clp:NoSummary
exec dotnet "$here/src/Spire.Desktop/bin/Release/net10.0/Spire.dll" "$@"
