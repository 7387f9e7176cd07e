#!/usr/bin/env bash
# Checks the Windows release archive without Windows: unzipped into an empty folder, its
# Mosslark.exe is run under Wine with a fresh Wine folder, first to print its version and its help,
# then under a virtual display with a fresh data folder, where it must reach its first frame,
# save there, and exit cleanly.
#
#   release/check-windows.sh dist/Mosslark-VERSION-win-x64.zip
#
# Needs: unzip, xvfb-run and Wine (Debian: apt-get install unzip xvfb xauth wine64).
set -euo pipefail
source "$(dirname "$0")/needs.sh"
((${#} == 1)) || { echo "usage: release/check-windows.sh dist/Mosslark-VERSION-win-x64.zip" >&2; exit 2; }
archive=$(realpath "$1")
# Debian's wine64 keeps its loader out of PATH unless the wine package is installed too.
PATH=$PATH:/usr/lib/wine
needs release/check-windows.sh unzip:unzip xvfb-run:xvfb xauth:xauth wine64:wine64 wineserver:wine64

if [[ -z "${MOSSLARK_CHECK_INNER:-}" ]]; then
    MOSSLARK_CHECK_INNER=1 exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$archive"
fi

fail() {
    echo "windows check: $*" >&2
    exit 1
}

# No Mono or Gecko installer dialogs, no debug chatter, a Wine folder of this run's own, and a
# temporary folder within it for the Wine server's socket.
export WINEDEBUG=-all WINEDLLOVERRIDES="mscoree,mshtml=" WINEPREFIX TMPDIR
work=$(mktemp -d)
WINEPREFIX=$work/wine TMPDIR=$work/tmp
mkdir "$TMPDIR"
# Ending the Wine folder's server ends every program still running in it.
cleanup() {
    [[ ! -d $WINEPREFIX ]] || wineserver -k 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT
mkdir "$work/unpacked"
unzip -q "$archive" -d "$work/unpacked"
folder=$(find "$work/unpacked" -mindepth 1 -maxdepth 1 -type d)
[[ $(find "$work/unpacked" -mindepth 1 -maxdepth 1 | wc -l) == 1 ]] || fail "the archive does not hold one folder"
version=$(basename "$folder")
version=${version#Mosslark-}
version=${version%-win-x64}
for file in Mosslark.exe raylib.dll README.txt LICENSE.txt licenses/raylib.txt licenses/dotnet-LICENSE.txt; do
    [[ -f $folder/$file ]] || fail "$file is missing"
done

# windows ARGS...: Mosslark.exe under Wine from its own folder, ended if it hangs.
windows() {
    (cd "$folder" && timeout 180 wine64 Mosslark.exe "$@") 2>>"$work/err" | tr -d '\r'
}

windows --version >"$work/out" || { cat "$work/err" >&2; fail "--version failed"; }
grep -qx "Mosslark $version" "$work/out" || fail "--version printed '$(cat "$work/out")', not Mosslark $version"
windows --help >"$work/out" || { cat "$work/err" >&2; fail "--help failed"; }
grep -q -- "--data-dir DIR" "$work/out" || fail "--help does not list the options"

data=$work/data
MOSSLARK_REPORT_FIRST_FRAME=1 MOSSLARK_EXIT_AFTER_SECONDS=5 windows --data-dir "Z:${data//\//\\}" >"$work/out" ||
    { cat "$work/err" >&2; fail "the game did not exit cleanly"; }
grep -q '^first-frame-ms' "$work/out" || { cat "$work/err" >&2; fail "the game never reached its first frame"; }
[[ -f $data/preferences.json ]] || fail "--data-dir was not used"
echo "windows check: $(basename "$archive") prints its version and help under Wine and reaches its first frame ($(awk '/^first-frame-ms/ { print $2 }' "$work/out") ms) on a fresh data folder"
