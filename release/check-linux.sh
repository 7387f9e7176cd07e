#!/usr/bin/env bash
# Checks a Linux release archive as a player would meet it: unpacked into an empty folder and
# started there under a virtual display, with a fresh data folder and nothing on PATH (so no
# .NET either). It must reach its first frame and exit cleanly, its window's class must match the
# menu entry's StartupWMClass, and install.sh / uninstall.sh must work in a fresh home folder. Its
# drawing library must be stripped and no text in it executable.
#
#   release/check-linux.sh dist/Mosslark-VERSION-linux-x64.tar.gz
#
# Needs: xvfb-run, file, xprop and xdotool (Debian: apt-get install xvfb xauth file x11-utils xdotool).
set -euo pipefail
source "$(dirname "$0")/needs.sh"
((${#} == 1)) || { echo "usage: release/check-linux.sh dist/Mosslark-VERSION-linux-x64.tar.gz" >&2; exit 2; }
archive=$(realpath "$1")
needs release/check-linux.sh xvfb-run:xvfb xauth:xauth file:file xprop:x11-utils xdotool:xdotool

if [[ -z "${MOSSLARK_CHECK_INNER:-}" ]]; then
    MOSSLARK_CHECK_INNER=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$archive"
fi

fail() {
    echo "release check: $*" >&2
    exit 1
}

work=$(mktemp -d)
game=
# A game still running would make its data folder again as it is removed: it is ended first.
cleanup() {
    [[ -z $game ]] || { kill "$game" 2>/dev/null; wait "$game" 2>/dev/null; } || true
    rm -rf "$work"
}
trap cleanup EXIT
mkdir "$work/unpacked" "$work/empty-path" "$work/home"
tar -C "$work/unpacked" -xzf "$archive"
folder=$(find "$work/unpacked" -mindepth 1 -maxdepth 1 -type d)
[[ $(find "$work/unpacked" -mindepth 1 -maxdepth 1 | wc -l) == 1 ]] || fail "the archive does not hold one folder"
version=$(basename "$folder")
version=${version#Mosslark-}
version=${version%-linux-x64}

for file in mosslark libraylib.so mosslark.desktop README.txt LICENSE.txt install.sh uninstall.sh \
    licenses/SCOWL-COPYRIGHT.txt licenses/WORDNET-LICENSE.txt licenses/raylib.txt licenses/Raylib-cs.txt licenses/dotnet-LICENSE.txt; do
    [[ -f $folder/$file ]] || fail "$file is missing"
done
file "$folder/libraylib.so" | grep -q ', stripped' || fail "libraylib.so is not stripped"
executable_texts=$(find "$folder/licenses" "$folder/README.txt" "$folder/LICENSE.txt" "$folder/mosslark.desktop" -type f -perm /111)
[[ -z $executable_texts ]] || fail "texts marked executable: $executable_texts"
for size in 16 24 32 48 64 128 256 512; do
    file "$folder/icons/hicolor/${size}x$size/apps/mosslark.png" | grep -q "$size x $size" || fail "no $size px icon"
done

# play ARGS...: runs the unpacked game from its own folder with nothing inherited but the display.
play() {
    (cd "$folder" && exec env -i HOME="$work/home" DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY:-}" PATH="$work/empty-path" "$@")
}

# as_player ARGS...: the same in a shell with the system's usual commands, for the scripts.
as_player() {
    (cd "$folder" && env -i HOME="$work/home" PATH=/usr/local/bin:/usr/bin:/bin "$@")
}

play ./mosslark --version | grep -qx "Mosslark $version" || fail "--version does not print $version"

data=$work/data
play MOSSLARK_REPORT_FIRST_FRAME=1 MOSSLARK_EXIT_AFTER_SECONDS=6 ./mosslark --data-dir "$data" >"$work/out" 2>"$work/err" &
game=$!
class=$(sed -n 's/^StartupWMClass=//p' "$folder/mosslark.desktop")
# The window is found by its title, then its class and icons are read once the game has set them.
for _ in $(seq 1 50); do
    sleep 0.1
    window=$(xdotool search --name '^Mosslark$' 2>/dev/null | head -n 1) || continue
    wm_class=$(xprop -id "$window" WM_CLASS 2>/dev/null) || continue
    icons=$(xprop -id "$window" _NET_WM_ICON 2>/dev/null) || continue
    [[ $icons == *"Icon (128 x 128)"* ]] && break
done
[[ -n ${window:-} ]] || fail "no window appeared"
[[ ${wm_class:-} == *"\"$class\"" ]] || fail "window class '${wm_class:-}' does not match StartupWMClass=$class"
[[ ${icons:-} == *"Icon (16 x 16)"* && $icons == *"Icon (128 x 128)"* ]] || fail "the window has no icon"
if ! wait "$game"; then
    game=
    cat "$work/err" >&2
    fail "the game did not exit cleanly"
fi
game=
grep -q '^first-frame-ms' "$work/out" || fail "the game never reached its first frame"
[[ -f $data/preferences.json ]] || fail "--data-dir was not used"

# The speed game reads the word lists compiled into the binary before its first frame.
play MOSSLARK_REPORT_FIRST_FRAME=1 MOSSLARK_EXIT_AFTER_SECONDS=3 MOSSLARK_BENCH_SCENE=speed MOSSLARK_DATA_DIR="$work/data-speed" ./mosslark >"$work/out" 2>"$work/err" ||
    { cat "$work/err" >&2; fail "the speed game did not exit cleanly"; }
grep -q '^first-frame-ms' "$work/out" || fail "the speed game never reached its first frame"

# Install into a fresh home folder, start the installed copy, uninstall; the progress stays.
local_root=$work/home/.local
as_player ./install.sh >/dev/null
[[ -L $local_root/bin/mosslark ]] || fail "install.sh made no ~/.local/bin/mosslark"
play "$local_root/bin/mosslark" --version | grep -qx "Mosslark $version" || fail "the installed game does not start"
entry=$local_root/share/applications/mosslark.desktop
exec_path=$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$entry")
[[ -x $exec_path ]] || fail "the installed menu entry starts '$exec_path', which is not there"
[[ -f $local_root/share/icons/hicolor/256x256/apps/mosslark.png ]] || fail "install.sh put no icons"
mkdir -p "$local_root/share/Mosslark" && touch "$local_root/share/Mosslark/preferences.json"
as_player "$local_root/lib/mosslark/uninstall.sh" >/dev/null
leftover=$(find "$local_root" -name 'mosslark*' | grep -v '/share/Mosslark' || true)
[[ -z $leftover ]] || fail "uninstall.sh left $leftover"
[[ -f $local_root/share/Mosslark/preferences.json ]] || fail "uninstall.sh removed the player's progress"

echo "release check: $(basename "$archive") unpacks, starts without .NET ($(awk '/^first-frame-ms/ { print $2 }' "$work/out") ms to the first frame), installs and uninstalls"
