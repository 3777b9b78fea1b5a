#!/usr/bin/env bash
# Restores, builds and runs every test: the headless tests and, beside them, the window tests under a
# virtual X server (both projects run at once; arguments go to both, e.g. --filter).
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/deps.sh test
dotnet build Spire.slnx -c Release -nologo -v quiet
xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test Spire.slnx -c Release --no-build -nologo "$@"
