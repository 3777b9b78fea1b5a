#!/usr/bin/env bash
# Plays the same few seconds in the window every time and writes the main screen and each of its five
# tabs as PNG into DIR (default: screens/): a player past the tutorial on floor 20, the same seed, game
# time in fixed steps. Run it before and after a change that should draw nothing new, then compare:
#   scripts/screens.sh /tmp/before; ...change...; scripts/screens.sh /tmp/after; diff -r /tmp/before /tmp/after
# The PNG encoder is deterministic, so the same pixels give the same bytes. Needs a display (or xvfb-run).
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
out="$(mkdir -p "${1:-screens}" && cd "${1:-screens}" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/data"
echo '{"player_name":"小明","is_guide_over":true,"guide_index":4,"current_level":20,"current_coin":"50K","gold_auto":"2K","diamond_count":100}' \
  > "$work/data/GameData.json"
cat > "$work/tabs.txt" <<SCRIPT
at 2.0 click-node Login/play_btn
at 4.0 screenshot $out/main.png
at 4.2 click-node Bottom/hero/normal_btn
at 5.2 screenshot $out/hero.png
at 5.4 click-node Bottom/skill/normal_btn
at 6.4 screenshot $out/skill.png
at 6.6 click-node Bottom/equip/normal_btn
at 7.6 screenshot $out/equip.png
at 7.8 click-node Bottom/shop/normal_btn
at 8.8 screenshot $out/shop.png
at 9.0 click-node Bottom/rebirth/normal_btn
at 10.0 screenshot $out/rebirth.png
at 10.2 quit
SCRIPT
"$here/play.sh" --data-dir "$work/data" --seed 5 --fixed-step 4 --input "$work/tabs.txt" >/dev/null
ls "$out"
