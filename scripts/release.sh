#!/usr/bin/env bash
# Builds the release a player downloads, into dist/:
#   spire-<version>-linux-x64.tar.gz   the native executable, libraylib.so, spire.desktop, the icon, a README
#   spire_<version>_amd64.deb          the same under /opt/spire, "spire" on the PATH, a menu entry, the icon
#   spire-<version>-win-x64.zip        a self-contained Windows folder (the .NET runtime inside; not native code,
#                                      which cannot be compiled for Windows here)
# Each is checked for its files; the Linux executable for holding no .NET runtime.
#   scripts/release.sh
# On Debian or Ubuntu it installs what it needs with apt-get (clang, zlib1g-dev, zip).
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
cd "$here"

missing=()
for p in zip; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed' || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ] && command -v apt-get >/dev/null 2>&1; then
  sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

version="$(dotnet msbuild src/Spire.Desktop/Spire.Desktop.csproj -getProperty:Version -nologo)"
[ -n "$version" ] || { echo "no version in Directory.Build.props" >&2; exit 1; }
work="$here/artifacts/release"
rm -rf "$work"
mkdir -p "$work" dist
fail() { echo "release: $*" >&2; exit 1; }

echo "== Linux x64, native"
bash scripts/publish-native.sh "$work/native"
dotnet run -c Release --project packaging/Spire.Icon -- "$work/icon" >/dev/null

exe="$work/native/Spire"
file -b "$exe" 2>/dev/null | grep -q '^ELF 64-bit' || head -c 4 "$exe" | grep -q 'ELF' || fail "$exe is not an ELF executable"
# a native executable links no .NET runtime and carries none beside it
if ldd "$exe" | grep -Ei 'coreclr|hostfxr|hostpolicy|clrjit|libmono|System\.Native' >/dev/null; then
  ldd "$exe"; fail "the executable links a .NET runtime library"
fi

if command -v desktop-file-validate >/dev/null 2>&1; then
  desktop-file-validate packaging/spire.desktop || fail "packaging/spire.desktop is not a valid desktop entry"
fi

name="spire-$version-linux-x64"
stage="$work/$name"
mkdir -p "$stage"
install -m 755 "$exe" "$stage/spire"
install -m 644 "$work/native/libraylib.so" "$stage/libraylib.so"
install -m 644 packaging/spire.desktop "$stage/spire.desktop"
install -m 644 "$work/icon/spire-256.png" "$stage/spire.png"
sed "s/@VERSION@/$version/" packaging/README.txt >"$stage/README.txt"
tar -C "$work" --owner=0 --group=0 -czf "dist/$name.tar.gz" "$name"

listed="$(tar -tzf "dist/$name.tar.gz" | sort | tr '\n' ' ')"
want="$name/ $name/README.txt $name/libraylib.so $name/spire $name/spire.desktop $name/spire.png "
[ "$listed" = "$want" ] || fail "the tarball holds: $listed; expected: $want"
if tar -tzf "dist/$name.tar.gz" | grep -Ei 'libcoreclr|libclrjit|libhostfxr|\.dll$' >/dev/null; then
  fail "the tarball carries .NET runtime files"
fi

echo "== .deb"
deb="$work/deb"
mkdir -p "$deb/DEBIAN" "$deb/opt/spire" "$deb/usr/bin" "$deb/usr/share/applications" \
  "$deb/usr/share/icons/hicolor/128x128/apps" "$deb/usr/share/icons/hicolor/256x256/apps" "$deb/usr/share/doc/spire"
install -m 755 "$exe" "$deb/opt/spire/spire"
install -m 644 "$work/native/libraylib.so" "$deb/opt/spire/libraylib.so"
ln -s /opt/spire/spire "$deb/usr/bin/spire"
install -m 644 packaging/spire.desktop "$deb/usr/share/applications/spire.desktop"
install -m 644 "$work/icon/spire-128.png" "$deb/usr/share/icons/hicolor/128x128/apps/spire.png"
install -m 644 "$work/icon/spire-256.png" "$deb/usr/share/icons/hicolor/256x256/apps/spire.png"
sed "s/@VERSION@/$version/" packaging/README.txt >"$deb/usr/share/doc/spire/README.txt"
size_kb="$(du -sk "$deb" | cut -f1)"
# the window and sound libraries are opened at run time, so the package names them itself
cat >"$deb/DEBIAN/control" <<CONTROL
Package: spire
Version: $version
Architecture: amd64
Maintainer: Spire developers <spire@localhost>
Installed-Size: $size_kb
Depends: libc6, libx11-6, libxext6, libxrandr2, libxi6, libxinerama1, libxcursor1, libgl1, libasound2, fontconfig, fonts-noto-cjk
Recommends: libgl1-mesa-dri, fonts-dejavu-core
Section: games
Priority: optional
Description: 英雄登塔 (Spire), an idle tower-climbing game
 Summon heroes onto a tower of numbered floors; they fall, walk and fight each
 floor's monster, and kills pay gold. A native build: no .NET runtime needed.
CONTROL
dpkg-deb --root-owner-group --build "$deb" "dist/spire_${version}_amd64.deb" >/dev/null
debfiles="$(dpkg-deb -c "dist/spire_${version}_amd64.deb" | awk '{print $6}' | sort | tr '\n' ' ')"
for f in ./opt/spire/spire ./opt/spire/libraylib.so ./usr/bin/spire ./usr/share/applications/spire.desktop \
         ./usr/share/icons/hicolor/256x256/apps/spire.png; do
  case " $debfiles " in *" $f "*) ;; *) fail "the .deb lacks $f" ;; esac
done

echo "== Windows x64, self-contained folder"
win="$work/spire-$version-win-x64"
dotnet publish src/Spire.Desktop/Spire.Desktop.csproj -c Release -r win-x64 --self-contained -nologo -v quiet \
  -p:PublishAot=false --artifacts-path "$here/artifacts/win" -o "$win"
rm -f "$win"/*.pdb "$win"/*.xml
for f in Spire.exe Spire.dll raylib.dll coreclr.dll hostfxr.dll System.Private.CoreLib.dll System.Text.Json.dll; do
  [ -f "$win/$f" ] || fail "the Windows folder lacks $f"
done
sed "s/@VERSION@/$version/" packaging/README-windows.txt >"$win/README.txt"
rm -f "dist/spire-$version-win-x64.zip"
(cd "$work" && zip -qr "$here/dist/spire-$version-win-x64.zip" "spire-$version-win-x64")
unzip -l "dist/spire-$version-win-x64.zip" | grep -q "spire-$version-win-x64/Spire.exe" || fail "the zip lacks Spire.exe"

echo "== dist"
ls -l dist/
echo "-- dist/$name.tar.gz"
tar -tvzf "dist/$name.tar.gz"
echo "-- dist/spire_${version}_amd64.deb"
dpkg-deb -c "dist/spire_${version}_amd64.deb"
echo "-- dist/spire-$version-win-x64.zip: $(unzip -Z1 "dist/spire-$version-win-x64.zip" | wc -l) files"
