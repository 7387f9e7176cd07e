#!/usr/bin/env bash
# Checks the Debian package as a player who installs it meets it: lintian finds no error or
# warning, apt-get installs it with its dependencies, the installed game starts under a virtual
# display for a player with a fresh data folder and reaches its first frame, its menu entry and
# icons are in place, and apt-get removes it without a trace. Installs and removes a system
# package and a user of the check's own to play it, so it runs as root and refuses where mosslark
# is already installed.
#
#   release/check-deb.sh dist/mosslark_VERSION_amd64.deb
#
# Needs: apt-get, lintian, xvfb-run, setpriv, useradd (Debian: apt-get install lintian xvfb xauth
# util-linux passwd).
set -euo pipefail
source "$(dirname "$0")/needs.sh"
((${#} == 1)) || { echo "usage: release/check-deb.sh dist/mosslark_VERSION_amd64.deb" >&2; exit 2; }
package=$(realpath "$1")
needs release/check-deb.sh apt-get:apt dpkg-deb:dpkg lintian:lintian xvfb-run:xvfb xauth:xauth setpriv:util-linux \
    useradd:passwd userdel:passwd

fail() {
    echo "package check: $*" >&2
    exit 1
}

((EUID == 0)) || fail "installing a package needs root"
if dpkg-query -W -f='${Status}' mosslark 2>/dev/null | grep -q "ok installed"; then
    fail "mosslark is already installed here; remove it first (apt-get remove mosslark)"
fi
version=$(dpkg-deb -f "$package" Version)

export DEBIAN_FRONTEND=noninteractive
work=$(mktemp -d)
# A player of their own, made for the check: no root, a home folder and nothing else.
player=mosslark-check
made_player=
cleanup() {
    apt-get purge -y -qq mosslark >/dev/null 2>&1 || true
    [[ -z $made_player ]] || userdel "$player" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT

chmod 0755 "$work"
mkdir -p "$work/home"
if ! id "$player" >/dev/null 2>&1; then
    useradd --system --user-group --no-create-home --home-dir "$work/home" --shell /usr/sbin/nologin "$player"
    made_player=1
fi
chown "$player:" "$work/home"
as_player() {
    setpriv --reuid="$player" --regid="$(id -g "$player")" --clear-groups \
        env -i HOME="$work/home" PATH=/usr/bin:/bin:/usr/games "$@"
}

# A copy the player and apt's own user can read, wherever the original lies.
cp "$package" "$work/"
package=$work/${package##*/}
chmod 0644 "$package"

as_player lintian --fail-on error,warning "$package" || fail "lintian finds errors or warnings"
# The package lists may be older than the dependencies' versions: read them again once if so.
apt-get install -y -qq "$package" >"$work/apt.log" 2>&1 ||
    { apt-get update -qq && apt-get install -y -qq "$package" >"$work/apt.log" 2>&1; } ||
    { cat "$work/apt.log" >&2; fail "apt-get cannot install the package"; }

for file in /usr/games/mosslark /usr/lib/mosslark/libraylib.so /usr/share/applications/mosslark.desktop \
    /usr/share/doc/mosslark/copyright /usr/share/man/man6/mosslark.6.gz /usr/share/icons/hicolor/256x256/apps/mosslark.png; do
    [[ -e $file ]] || fail "$file was not installed"
done
exec_path=$(sed -n 's/^Exec=//p' /usr/share/applications/mosslark.desktop)
[[ -x $exec_path ]] || fail "the menu entry starts '$exec_path', which is not there"

as_player mosslark --version | grep -qx "Mosslark ${version//\~/-}" || fail "the installed game does not print its version"
as_player xvfb-run -a -s "-screen 0 1280x1024x24" \
    env MOSSLARK_REPORT_FIRST_FRAME=1 MOSSLARK_EXIT_AFTER_SECONDS=4 mosslark >"$work/out" 2>"$work/err" ||
    { cat "$work/err" >&2; fail "the installed game did not exit cleanly"; }
grep -q '^first-frame-ms' "$work/out" || fail "the installed game never reached its first frame"
[[ -f $work/home/.local/share/Mosslark/preferences.json ]] || fail "the installed game kept no progress in the player's data folder"
first_frame=$(awk '/^first-frame-ms/ { print $2 }' "$work/out")

apt-get purge -y -qq mosslark >/dev/null
leftover=$(find /usr -name 'mosslark*' 2>/dev/null || true)
[[ -z $leftover ]] || fail "removing the package left $leftover"
echo "package check: $(basename "$package") is lintian-clean, installs, starts for a player ($first_frame ms to the first frame) and is removed without a trace"
