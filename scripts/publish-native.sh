#!/usr/bin/env bash
# Compiles the game to one native executable for Linux x64 (no .NET needed to run it) into OUT_DIR:
# the executable "Spire" beside libraylib.so. Trimming and native-code warnings stop the build.
#   scripts/publish-native.sh OUT_DIR [PROJECT]     # PROJECT: another executable (the measuring build)
# Its build files go under artifacts/native, apart from the ordinary build's, so it can run while the
# tests use theirs. Needs clang and zlib1g-dev (installed when missing, as deps.sh does).
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:?usage: scripts/publish-native.sh OUT_DIR [PROJECT]}"
project="${2:-$here/src/Spire.Desktop/Spire.Desktop.csproj}"

missing=()
for p in clang zlib1g-dev; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed' || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ] && command -v apt-get >/dev/null 2>&1; then
  sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  echo "Installing: ${missing[*]}"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

dotnet publish "$project" -c Release -r linux-x64 -nologo -v quiet \
  -p:PublishAot=true -p:StripSymbols=true \
  --artifacts-path "$here/artifacts/native" -o "$out"
# what a player needs is the executable and the window library; symbols and documentation stay behind
rm -f "$out"/*.pdb "$out"/*.xml "$out"/*.dbg
test -f "$out/libraylib.so"
