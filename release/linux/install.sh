#!/bin/sh
# Installs Mosslark for the current user under ~/.local (the menu entry and icons under
# $XDG_DATA_HOME when it is set); no administrator rights needed.
# Run it from the unpacked folder: ./install.sh    (./uninstall.sh takes it away again)
set -eu

here=$(cd "$(dirname "$0")" && pwd)
local_root="$HOME/.local"
lib="$local_root/lib/mosslark"
bin="$local_root/bin"
# As the desktop looks for them: an XDG_DATA_HOME that is not an absolute path does not count.
case "${XDG_DATA_HOME:-}" in
    /*) share=$XDG_DATA_HOME ;;
    *) share="$local_root/share" ;;
esac

if [ ! -x "$here/mosslark" ]; then
    echo "install.sh: run me from the unpacked Mosslark folder (mosslark is missing beside me)" >&2
    exit 1
fi

rm -rf "$lib"
mkdir -p "$lib" "$bin" "$share/applications"
cp -R "$here/mosslark" "$here/libraylib.so" "$here/licenses" "$here/README.txt" "$here/uninstall.sh" "$lib/"
ln -sf "$lib/mosslark" "$bin/mosslark"

for icon in "$here"/icons/hicolor/*/apps/mosslark.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$share/icons/hicolor/$size/apps"
    cp "$icon" "$share/icons/hicolor/$size/apps/mosslark.png"
done

# The menu entry starts the installed binary by its full path, so it works whether or not
# ~/.local/bin is on the desktop session's PATH.
sed "s|^Exec=.*|Exec=\"$lib/mosslark\"|" "$here/mosslark.desktop" >"$share/applications/mosslark.desktop"

# Let the desktop notice the new entry and icons now rather than at the next login.
touch "$share/icons/hicolor" 2>/dev/null || true
if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$share/applications" 2>/dev/null || true
fi

echo "Mosslark is installed: find it in your applications menu, or run $bin/mosslark"
case ":$PATH:" in
    *":$bin:"*) ;;
    *) echo "($bin is not on your PATH, so type the full path to start it from a terminal.)" ;;
esac
