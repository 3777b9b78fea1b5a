#!/usr/bin/env bash
# The JIT build (dotnet Spire.dll, as play.sh starts it) and the native build (scripts/publish-native.sh)
# side by side, on the same scripts and the same X server:
#   - launch: seven starts of each on a new data folder, in turns, from the command to the end of the
#     login's first frame (min and median);
#   - a scripted play session in the window, for the memory it holds and its frame times: the empty window
#     first (the same window, font and renderer with nothing in the scene; a measuring scene, so the measuring
#     build of each kind opens it), then a returning player's game at each height given, entering the battle and tapping floors twice a second. Both builds play each session
#     at the same time, so they share the machine's load alike; the sessions go one after another.
# Prints each run's --stats lines (memory once a minute and at the end, frame times), then a table of both.
#   bench/memory-session.sh [MINUTES] [HEIGHT...]      # default: 10 minutes, 100 and 20000 floors
# Needs Xvfb (started here when there is no display), clang and zlib1g-dev for the native build.
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
minutes="${1:-10}"
shift || true
heights=("$@")
[ ${#heights[@]} -gt 0 ] || heights=(100 20000)
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$here/Spire.slnx" -c Release -nologo -v quiet >/dev/null
bash "$here/scripts/publish-native.sh" "$work/native" >/dev/null
bash "$here/scripts/publish-native.sh" "$work/native-measuring" "$here/src/Spire.Measuring/Spire.Measuring.csproj" >/dev/null
jit=(dotnet "$here/src/Spire.Desktop/bin/Release/net10.0/Spire.dll")
native=("$work/native/Spire")
jit_measuring=(dotnet "$here/src/Spire.Measuring/bin/Release/net10.0/Spire.Measuring.dll")
native_measuring=("$work/native-measuring/Spire.Measuring")
seconds=$((minutes * 60))

# milliseconds from the command to the line the window writes after its first frame
launch() {
  local dir="$work/launch-$RANDOM$RANDOM" start
  start=$(date +%s%N)
  "$@" --data-dir "$dir" --frames 1 2>&1 | while IFS= read -r line; do
    case "$line" in *"frames run"*) echo $((($(date +%s%N) - start) / 1000000)) ;; esac
  done
  rm -rf "$dir"
}
# "min / median" seconds of the numbers on standard input
min_median() { sort -n | awk '{ v[NR] = $1 } END { printf "%.2f / %.2f s", v[1] / 1000, v[int((NR + 1) / 2)] / 1000 }'; }

echo "== launch to the login's first frame, 7 starts each (load: $(cut -d' ' -f1-3 /proc/loadavg))"
: >"$work/launch-jit"; : >"$work/launch-native"
for i in 1 2 3 4 5 6 7; do
  launch "${jit[@]}" >>"$work/launch-jit"
  launch "${native[@]}" >>"$work/launch-native"
done
echo "JIT:    $(tr '\n' ' ' <"$work/launch-jit")ms"
echo "native: $(tr '\n' ' ' <"$work/launch-native")ms"

# enter (the play button), then a tap on a floor every half second, then quit
script="$work/session.txt"
{
  echo "at 2.0 click 540 1332"
  awk -v end="$seconds" 'BEGIN { i = 0; for (t = 5; t < end - 2; t += 0.5) { printf "at %.1f click %d %d\n", t, 300 + (i % 5) * 120, 700 + (i % 7) * 100; i++ } }'
  echo "at $seconds quit"
} >"$script"
echo "at $seconds quit" >"$work/empty.txt"

# one session of both builds at once; each build's stats lines go to its own file
session() {
  local label="$1" saved="$2"; shift 2
  for build in jit native; do
    rm -rf "$work/data-$build"
    if [ -n "$saved" ]; then cp -r "$saved" "$work/data-$build"; fi
  done
  local a=("${jit[@]}") b=("${native[@]}") extra=()
  if [ "$label" = "empty window" ]; then a=("${jit_measuring[@]}"); b=("${native_measuring[@]}"); extra=(--stress empty); fi
  ("${a[@]}" --stats --data-dir "$work/data-jit" "$@" "${extra[@]}" 2>&1 | grep "stats: " >"$work/$label.jit" || true) &
  local first=$!
  ("${b[@]}" --stats --data-dir "$work/data-native" "$@" "${extra[@]}" 2>&1 | grep "stats: " >"$work/$label.native" || true)
  wait $first
  for build in jit native; do
    echo "== $label, $minutes min, $build"
    grep "stats: .*memory\|stats: at\|frame time" "$work/$label.$build" || true
  done
}

labels=("empty window")
session "empty window" "" --input "$work/empty.txt"
for floors in "${heights[@]}"; do
  dotnet run -c Release --project "$here/bench/Spire.Bench" -- tower make-save "$floors" "$work/floor-$floors" >/dev/null
  session "$floors floors" "$work/floor-$floors" --input "$script"
  labels+=("$floors floors")
done

peak() { sed -n 's/.*stats: memory:.*peak resident \([0-9]*\) MB.*/\1 MB/p' "$1" | tail -n1; }
frames() { sed -n 's/.*frame time median \([0-9.]*\) ms, p99 \([0-9.]*\) ms, max \([0-9.]*\) ms.*/\1 \/ \2 \/ \3 ms/p' "$1" | tail -n1; }
echo
echo "== side by side (load at the end: $(cut -d' ' -f1-3 /proc/loadavg))"
printf '%-50s %-26s %-26s\n' "" "JIT" "native"
printf '%-50s %-26s %-26s\n' "launch to the login's first frame, min / median" "$(min_median <"$work/launch-jit")" "$(min_median <"$work/launch-native")"
for label in "${labels[@]}"; do
  printf '%-50s %-26s %-26s\n' "$label: peak resident" "$(peak "$work/$label.jit")" "$(peak "$work/$label.native")"
  printf '%-50s %-26s %-26s\n' "$label: frame median / p99 / max" "$(frames "$work/$label.jit")" "$(frames "$work/$label.native")"
done
