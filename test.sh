#!/usr/bin/env bash
# Restores, builds and runs every test; the desktop tests run under a virtual X server.
# The native executable is compiled meanwhile (scripts/publish-native.sh); its window test waits for it.
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/deps.sh test
dotnet build Spire.slnx -c Release -nologo -v quiet

native="$PWD/artifacts/native/test"
rm -rf "$native" && mkdir -p "$native"
( status=0
  bash scripts/publish-native.sh "$native/out" >"$native/log" 2>&1 || status=$?
  { echo "$status"; cat "$native/log"; } >"$native/done.tmp" && mv "$native/done.tmp" "$native/done" ) &
compile=$!
trap 'kill $compile 2>/dev/null || true' EXIT

status=0
SPIRE_NATIVE_GAME="$native/out/Spire" SPIRE_NATIVE_DONE="$native/done" xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test tests/Spire.Tests/Spire.Tests.csproj -c Release --no-build -nologo "$@" || status=$?
wait $compile || true
if [ "$(head -n1 "$native/done" 2>/dev/null)" != 0 ]; then
  echo "the native compile failed:" >&2
  cat "$native/log" >&2
  exit 1
fi
exit $status
