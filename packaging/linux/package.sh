#!/usr/bin/env bash
# Builds the release package for Linux: the game published self-contained for linux-x64 (it runs
# where no .NET is installed, its code compiled ahead of time), its icon, its menu entry and the
# installer, in dist/hushword-VERSION-linux-x64/ and as a .tar.gz beside it; and the same game as a
# Debian package, dist/hushword_VERSION_amd64.deb, where dpkg-deb is installed.
set -euo pipefail
cd "$(dirname "$0")/../.."
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
name="hushword-$version-linux-x64"
out="dist/$name"
deb="dist/hushword_${version}_amd64.deb"
rm -rf "$out" "dist/$name.tar.gz" "$deb"
dotnet publish src/Hushword.Desktop/Hushword.Desktop.csproj -c Release -r linux-x64 -o "$out/lib" -nologo -v q
# Documentation files are for the IDE, not the player.
rm -f "$out"/lib/*.xml
"$out/lib/Hushword.Desktop" --write-icon "$out/hushword.png"
cp packaging/linux/install.sh packaging/linux/hushword.desktop "$out/"
chmod +x "$out/install.sh"
tar -C dist -czf "dist/$name.tar.gz" "$name"
echo "$out"
echo "dist/$name.tar.gz ($(du -h "dist/$name.tar.gz" | cut -f1))"
if command -v dpkg-deb >/dev/null 2>&1; then
  packaging/linux/deb.sh "$out/lib" "$out/hushword.png" "$version" "$deb"
  echo "$deb ($(du -h "$deb" | cut -f1))"
else
  echo "no dpkg-deb here: no .deb made" >&2
fi
