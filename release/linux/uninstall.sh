#!/bin/sh
# Removes what install.sh put under ~/.local (and $XDG_DATA_HOME). Your progress stays: it is in
# the data folder ($XDG_DATA_HOME/Mosslark or ~/.local/share/Mosslark, or MOSSLARK_DATA_DIR);
# delete that folder too to forget it.
set -eu

local_root="$HOME/.local"
case "${XDG_DATA_HOME:-}" in
    /*) share=$XDG_DATA_HOME ;;
    *) share="$local_root/share" ;;
esac

rm -rf "$local_root/lib/mosslark"
if [ -L "$local_root/bin/mosslark" ]; then
    rm -f "$local_root/bin/mosslark"
fi
rm -f "$share/applications/mosslark.desktop"
for icon in "$share"/icons/hicolor/*/apps/mosslark.png; do
    if [ -e "$icon" ]; then
        rm -f "$icon"
    fi
done
touch "$share/icons/hicolor" 2>/dev/null || true
if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$share/applications" 2>/dev/null || true
fi

echo "Mosslark is uninstalled. Your progress is still in ${MOSSLARK_DATA_DIR:-$share/Mosslark}."
