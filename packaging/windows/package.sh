#!/usr/bin/env bash
# Builds the Windows package, on Linux or anywhere the SDK runs: the game published self-contained
# for win-x64 (it runs where no .NET is installed; nothing to install, unzip and start Hushword.exe),
# the .exe carrying the game's icon, in dist/hushword-VERSION-win-x64/ and as a .zip beside it.
set -euo pipefail
cd "$(dirname "$0")/../.."
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
name="hushword-$version-win-x64"
out="dist/$name"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
rm -rf "$out" "dist/$name.zip"
# The icon is drawn by the game itself, so the build for this machine writes it first.
dotnet run --project src/Hushword.Desktop -c Release -v q -- --write-icon "$work/hushword.ico"
dotnet publish src/Hushword.Desktop/Hushword.Desktop.csproj -c Release -r win-x64 -o "$out" -nologo -v q \
  -p:HushwordIcon="$work/hushword.ico"
# Documentation files are for the IDE, not the player.
rm -f "$out"/*.xml
# The program's name as players know it; the host finds its code by the name built into it.
mv "$out/Hushword.Desktop.exe" "$out/Hushword.exe"
(cd dist && zip -qr9 "$name.zip" "$name")
echo "$out"
echo "dist/$name.zip ($(du -h "dist/$name.zip" | cut -f1))"
