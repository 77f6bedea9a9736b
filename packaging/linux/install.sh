#!/bin/sh
# Installs this Hushword package for the current user, with no root and no .NET needed:
#   the game         ~/.local/lib/hushword/        (the files of this package's lib/)
#   a command        ~/.local/bin/hushword
#   the icon         ~/.local/share/icons/hicolor/256x256/apps/hushword.png
#   the menu entry   ~/.local/share/applications/com.norvo.hushword.desktop
# Run it again to update; "install.sh --uninstall" removes all four (the player's preferences,
# kept in ~/.local/share/hushword, stay).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/hushword
bin=$HOME/.local/bin
icon=$data/icons/hicolor/256x256/apps/hushword.png
entry=$data/applications/com.norvo.hushword.desktop

refresh() {
  # Menus notice the new entry by themselves; these make it immediate where they exist.
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$lib"
  rm -f "$bin/hushword" "$icon" "$entry"
  refresh
  echo "Hushword removed. Your preferences are still in ${data}/hushword."
  exit 0
fi
if [ ! -x "$here/lib/Hushword.Desktop" ]; then
  echo "install.sh: run it from the unpacked package (lib/Hushword.Desktop is missing)." >&2
  exit 1
fi

mkdir -p "$lib" "$bin" "$(dirname "$icon")" "$(dirname "$entry")"
# A fresh copy: files of an older version must not linger beside the new ones.
rm -rf "$lib.new"
cp -R "$here/lib" "$lib.new"
rm -rf "$lib"
mv "$lib.new" "$lib"
ln -sf "$lib/Hushword.Desktop" "$bin/hushword"
cp "$here/hushword.png" "$icon"
# The entry names the game by its full path: ~/.local/bin is not on every desktop's PATH.
sed "s|@EXEC@|\"$lib/Hushword.Desktop\"|" "$here/hushword.desktop" > "$entry"
chmod 644 "$entry" "$icon"
refresh
echo "Hushword installed: find it in the Games section of your applications menu, or run $bin/hushword."
