#!/usr/bin/env bash
# Builds the macOS package: Hushword.app, with the game published self-contained for Apple silicon
# (osx-arm64) and Intel (osx-x64) side by side in it and a launcher that starts the one for the Mac
# it is on, its Info.plist and its icon, in dist/hushword-VERSION-macos/ and as a .zip beside it.
set -euo pipefail
cd "$(dirname "$0")/../.."
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
name="hushword-$version-macos"
out="dist/$name"
app="$out/Hushword.app/Contents"
rm -rf "$out" "dist/$name.zip"
mkdir -p "$app/MacOS" "$app/Resources"
for rid in osx-arm64 osx-x64; do
  dotnet publish src/Hushword.Desktop/Hushword.Desktop.csproj -c Release -r "$rid" -o "$app/MacOS/$rid" -nologo -v q
  rm -f "$app/MacOS/$rid"/*.xml
done
dotnet run --project src/Hushword.Desktop -c Release -v q -- --write-icon "$app/Resources/Hushword.icns"
sed "s|@VERSION@|$version|g" packaging/macos/Info.plist > "$app/Info.plist"
cp packaging/macos/Hushword "$app/MacOS/Hushword"
chmod 755 "$app/MacOS/Hushword"
printf 'APPL????' > "$app/PkgInfo"
# zip keeps the programs' execute bits, which macOS needs to start them.
(cd "$out" && zip -qry9 "../$name.zip" Hushword.app)
echo "$out/Hushword.app"
echo "dist/$name.zip ($(du -h "dist/$name.zip" | cut -f1))"
