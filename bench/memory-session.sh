#!/usr/bin/env bash
# A scripted play session in the window, for the memory it holds: the empty window first (the same
# window, font and renderer with nothing in the scene), then a returning player's game at each height
# given, entering the battle and tapping floors twice a second. Prints the --stats memory lines: one a
# minute (managed heap, what the last collection left, large objects, resident, peak resident) and the last.
#   bench/memory-session.sh [MINUTES] [HEIGHT...]      # default: 10 minutes, 100 and 20000 floors
# Needs xvfb-run; the runs go one after another, so each peak is its own.
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
minutes="${1:-10}"
shift || true
heights=("$@")
[ ${#heights[@]} -gt 0 ] || heights=(100 20000)
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$here/Spire.slnx" -c Release -nologo -v quiet >/dev/null
game="$here/src/Spire.Desktop/bin/Release/net10.0/Spire.dll"
# the empty window is a measuring scene: the measuring build opens it, in the same window and runtime settings
measuring="$here/src/Spire.Measuring/bin/Release/net10.0/Spire.Measuring.dll"
seconds=$((minutes * 60))

# enter (the play button), then a tap on a floor every half second, then quit
script="$work/session.txt"
{
  echo "at 2.0 click 540 1332"
  awk -v end="$seconds" 'BEGIN { i = 0; for (t = 5; t < end - 2; t += 0.5) { printf "at %.1f click %d %d\n", t, 300 + (i % 5) * 120, 700 + (i % 7) * 100; i++ } }'
  echo "at $seconds quit"
} >"$script"
echo "at $seconds quit" >"$work/empty.txt"

run() {
  local label="$1" program="$2"; shift 2
  echo "== $label, $minutes min"
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$program" --stats "$@" 2>&1 | grep "stats: .*memory\|stats: at" || true
}

run "empty window" "$measuring" --data-dir "$work/empty" --input "$work/empty.txt" --stress empty
for floors in "${heights[@]}"; do
  dotnet run -c Release --project "$here/bench/Spire.Bench" -- tower make-save "$floors" "$work/floor-$floors" >/dev/null
  run "$floors floors" "$game" --data-dir "$work/floor-$floors" --input "$script"
done
