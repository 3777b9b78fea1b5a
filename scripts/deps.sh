#!/usr/bin/env bash
# Installs the Debian packages the game needs when any is missing.
#   scripts/deps.sh run    run-time libraries of the window, sound and a CJK font
#   scripts/deps.sh test   the same, plus a virtual X server for the desktop tests
set -euo pipefail

run_pkgs=(libx11-6 libxext6 libx11-xcb1 libxxf86vm1 libglx0 libglx-mesa0 libgl1-mesa-dri
          libxrandr2 libxcursor1 libxi6 libxinerama1 libasound2
          fontconfig fonts-noto-cjk fonts-dejavu-core)
test_pkgs=(xvfb xauth xdotool python3-xlib fonts-droid-fallback)

want=("${run_pkgs[@]}")
[ "${1:-run}" = test ] && want+=("${test_pkgs[@]}")

missing=()
for p in "${want[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed' || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0

if ! command -v apt-get >/dev/null 2>&1; then
  echo "Missing packages: ${missing[*]} (no apt-get here: install them with your package manager)" >&2
  exit 0
fi
sudo=""
[ "$(id -u)" -ne 0 ] && sudo="sudo"
echo "Installing: ${missing[*]}"
$sudo apt-get update -qq
DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
