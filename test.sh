#!/usr/bin/env bash
# Restores, builds and runs every test; the desktop tests run under a virtual X server.
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/deps.sh test
dotnet build Spire.slnx -c Release -nologo -v quiet
xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test tests/Spire.Tests/Spire.Tests.csproj -c Release --no-build -nologo "$@"
