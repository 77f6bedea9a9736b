#!/usr/bin/env bash
# Makes the Debian package from a published linux-x64 folder: the game in /usr/lib/hushword, the
# command /usr/bin/hushword, the menu entry and the icon in /usr/share, and the package's papers.
#   packaging/linux/deb.sh LIB ICON VERSION OUT.deb
set -euo pipefail
lib=$1 icon=$2 version=$3 deb=$4
here=$(cd "$(dirname "$0")" && pwd)
root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT
mkdir -p "$root/DEBIAN" "$root/usr/lib" "$root/usr/bin" "$root/usr/games" "$root/usr/share/applications" \
  "$root/usr/share/icons/hicolor/256x256/apps" "$root/usr/share/doc/hushword" "$root/usr/share/lintian/overrides"
cp -R "$lib" "$root/usr/lib/hushword"
ln -s ../lib/hushword/Hushword.Desktop "$root/usr/bin/hushword"
ln -s ../lib/hushword/Hushword.Desktop "$root/usr/games/hushword"
# MonoGame ships its SDL with its symbols; a package ships libraries without them.
if command -v strip >/dev/null 2>&1; then strip --strip-unneeded "$root"/usr/lib/hushword/libSDL2*.so*; fi
sed "s|@EXEC@|hushword|" "$here/hushword.desktop" > "$root/usr/share/applications/com.norvo.hushword.desktop"
cp "$icon" "$root/usr/share/icons/hicolor/256x256/apps/hushword.png"
cp "$here/debian/copyright" "$root/usr/share/doc/hushword/copyright"
cp "$here/debian/lintian-overrides" "$root/usr/share/lintian/overrides/hushword"
printf 'hushword (%s) stable; urgency=medium\n\n  * Release %s.\n\n -- Norvo Games <hushword@norvo.games>  %s\n' \
  "$version" "$version" "$(date -R -u -d "@$(git log -1 --format=%ct 2>/dev/null || date +%s)")" |
  gzip -9n > "$root/usr/share/doc/hushword/changelog.gz"
# Files as a package ships them: owned by root (see --root-owner-group), readable by all, programs executable.
find "$root" -type d -exec chmod 755 {} +
find "$root/usr" -type f -exec chmod 644 {} +
chmod 755 "$root/usr/lib/hushword/Hushword.Desktop"
find "$root/usr/lib/hushword" -name '*.so*' -exec chmod 644 {} +
size=$(du -sk "$root/usr" | cut -f1)
sed -e "s|@VERSION@|$version|" -e "s|@SIZE@|$size|" "$here/debian/control" > "$root/DEBIAN/control"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
