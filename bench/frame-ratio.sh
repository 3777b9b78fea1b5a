#!/usr/bin/env bash
# The game's frame rate against the empty window's, side by side: each round runs the empty window (the same
# window, font and renderer with nothing in its scene) and then a returning player's game at each height,
# entering the battle at 2 s, and prints each run's frames per second and its share of the empty window's.
# Rounds alternate the runs, so a machine whose load changes weighs on both alike.
#   bench/frame-ratio.sh [SECONDS] [ROUNDS] [FPS] [HEIGHT...]   # default: 30 s, 3 rounds, 60 fps (the window's cap), 20000 floors
# FPS 0 runs uncapped. WINDOW=WxH opens both windows at that size (e.g. WINDOW=1280x720, a wide window whose
# sides show the game's blurred picture). Needs xvfb-run.
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
seconds="${1:-30}"; rounds="${2:-3}"; fps="${3:-60}"
shift 3 || shift $#
heights=("$@")
[ ${#heights[@]} -gt 0 ] || heights=(20000)
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$here/Spire.slnx" -c Release -nologo -v quiet >/dev/null
game="$here/src/Spire.Desktop/bin/Release/net10.0/Spire.dll"
measuring="$here/src/Spire.Measuring/bin/Release/net10.0/Spire.Measuring.dll"
printf 'at 2.0 click 540 1332\nat %s quit\n' "$seconds" >"$work/game.txt"
printf 'at %s quit\n' "$seconds" >"$work/empty.txt"
for floors in "${heights[@]}"; do
  dotnet run -c Release --project "$here/bench/Spire.Bench" -- tower make-save "$floors" "$work/save-$floors" >/dev/null
done

# frames per second over the whole run, as the window reports it at the end
rate() { xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$@" --stats --fps "$fps" ${WINDOW:+--window "$WINDOW"} 2>&1 | sed -n 's/.* s: \([0-9.]*\) fps$/\1/p'; }

for round in $(seq "$rounds"); do
  load="$(cut -d' ' -f1 /proc/loadavg)"
  empty="$(rate "$measuring" --stress empty --data-dir "$work/empty" --input "$work/empty.txt")"
  line="round $round (load $load): empty window $empty fps"
  for floors in "${heights[@]}"; do
    rm -rf "$work/run"; cp -r "$work/save-$floors" "$work/run"
    played="$(rate "$game" --data-dir "$work/run" --input "$work/game.txt")"
    line="$line; $floors floors $played fps ($(awk -v a="$played" -v b="$empty" 'BEGIN { printf "%.3f", a / b }'))"
  done
  echo "$line"
done
