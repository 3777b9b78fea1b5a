#!/usr/bin/env bash
# Restores, builds and runs every test, in six runs at once: the window tests under a virtual X server,
# the headless tests that run in parallel, and in four parts the ones that must run alone (each part a
# process of its own, whose global state no other part shares; see tests/Spire.Tests/SplitTestFramework.cs).
# The native executable is compiled meanwhile, from before the build on, in a build folder of its own
# (scripts/publish-native.sh); its window test waits for it.
# Meanwhile too, the formatter checks that the code is as `dotnet format` leaves it.
# Arguments go to every run, e.g. --filter.
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/deps.sh test
native="$PWD/artifacts/native/test"
rm -rf "$native" && mkdir -p "$native"
( status=0
  bash scripts/publish-native.sh "$native/out" >"$native/log" 2>&1 || status=$?
  { echo "$status"; cat "$native/log"; } >"$native/done.tmp" && mv "$native/done.tmp" "$native/done" ) &
compile=$!
format=""
trap 'kill $compile $format 2>/dev/null || true' EXIT
dotnet build Spire.slnx -c Release -nologo -v quiet

format_log="$(mktemp)"
dotnet format Spire.slnx --verify-no-changes --no-restore >"$format_log" 2>&1 &
format=$!

run() { dotnet test "$1" -c Release --no-build -nologo "${@:2}"; }
pids=()
SPIRE_NATIVE_GAME="$native/out/Spire" SPIRE_NATIVE_DONE="$native/done" xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test tests/Spire.WindowTests -c Release --no-build -nologo "$@" & pids+=($!)
SPIRE_TESTS=together run tests/Spire.Tests "$@" & pids+=($!)
for part in 1/4 2/4 3/4 4/4; do SPIRE_TESTS="alone $part" run tests/Spire.Tests "$@" & pids+=($!); done
status=0
for pid in "${pids[@]}"; do wait "$pid" || status=1; done
wait $compile || true
if ! wait $format; then
  echo "the code is not as 'dotnet format' leaves it (run it and commit the result):" >&2
  cat "$format_log" >&2
  status=1
fi
if [ "$(head -n1 "$native/done" 2>/dev/null)" != 0 ]; then
  echo "the native compile failed:" >&2
  cat "$native/log" >&2
  exit 1
fi
exit "$status"
