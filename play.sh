#!/usr/bin/env bash
# Builds and starts the game; arguments go to the game (see README: automation flags).
# The game runs in the caller's folder, so relative paths given to it (and in action scripts) mean what they say.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
bash "$here/scripts/deps.sh" run
# the build speaks only when it fails
if ! build_log=$(dotnet build "$here/src/Spire.Desktop/Spire.Desktop.csproj" -c Release -nologo -v quiet 2>&1); then
  echo "$build_log" >&2
  exit 1
fi
exec dotnet "$here/src/Spire.Desktop/bin/Release/net10.0/Spire.dll" "$@"
