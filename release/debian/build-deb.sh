#!/usr/bin/env bash
# Makes the Debian package from the staged Linux release folder, so it carries the same program as
# the archive: the program and its drawing library in /usr/lib/mosslark, /usr/games/mosslark, the
# menu entry, the icons, a manual page made from --help, the licences as the copyright file, and
# CHANGELOG.md as the package's changelog.
#
#   release/debian/build-deb.sh STAGED-FOLDER DEBIAN-VERSION OUT.deb
#
# Dated SOURCE_DATE_EPOCH like the archives. Needs dpkg-deb and dpkg-shlibdeps (dpkg-dev).
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
stage=$1 version=$2 out=$3
: "${SOURCE_DATE_EPOCH:?}"
source "$here/../archive.sh"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# dpkg-shlibdeps wants the files where a Debian source tree keeps a package's contents.
root=$work/debian/mosslark
lib=$root/usr/lib/mosslark doc=$root/usr/share/doc/mosslark
mkdir -p "$lib" "$root/usr/games" "$root/usr/share/applications" "$root/usr/share/man/man6" "$doc" "$root/DEBIAN"

cp "$stage/mosslark" "$stage/libraylib.so" "$lib/"
ln -s ../lib/mosslark/mosslark "$root/usr/games/mosslark"
sed 's|^Exec=.*|Exec=/usr/games/mosslark|' "$stage/mosslark.desktop" >"$root/usr/share/applications/mosslark.desktop"
cp -R "$stage/icons" "$root/usr/share/"

date=$(date -u -d "@$SOURCE_DATE_EPOCH" '+%Y-%m-%d')
{
    echo ".TH MOSSLARK 6 $date \"Mosslark $version\" Games"
    echo '.SH NAME'
    echo 'mosslark \- a word game: guess the hidden word, play the daily challenge, race the clock'
    echo '.SH DESCRIPTION'
    echo 'Guess a hidden English word of four to seven letters; after each guess every letter is'
    echo 'coloured green (right place), gold (elsewhere in the word) or grey (not in the word).'
    echo 'The game opens a window; its progress is kept in its data folder.'
    echo '.SH USAGE'
    echo '.nf'
    # The game's own help, set as it stands: roff's escape and minus made literal, no line read as a request.
    "$stage/mosslark" --help | sed 's/\\/\\e/g; s/-/\\-/g; s/^[.'\'']/\\\&&/'
    echo '.fi'
} | gzip -9 -n >"$root/usr/share/man/man6/mosslark.6.gz"

"$here/copyright.sh" "$stage" >"$doc/copyright"
# The maintainer is named once, in the control file.
maintainer=$(sed -n 's/^Maintainer: //p' "$here/control")
"$here/changelog.sh" "$here/../../CHANGELOG.md" "$version" "$maintainer" | gzip -9 -n >"$doc/changelog.gz"

settle "$root" usr/lib/mosslark/mosslark
# dpkg-shlibdeps reads what the programs link against; the libraries the drawing library opens
# itself when it starts (OpenGL, X11, ALSA) appear in no program header and are named here.
shlibs=$(cd "$work" && printf 'Source: mosslark\n\nPackage: mosslark\nArchitecture: amd64\n' >debian/control &&
    dpkg-shlibdeps -O -e"$lib/mosslark" -e"$lib/libraylib.so" | sed -n 's/^shlibs:Depends=//p')
# Installed-Size counts as dpkg does: each file's KiB rounded up, one for every folder and link.
size=$(find "$root" -path "$root/DEBIAN" -prune -o \( -type f -printf '%s\n' \) -o -printf '0\n' |
    awk '{ total += $1 ? int(($1 + 1023) / 1024) : 1 } END { print total }')
sed "s/@VERSION@/$version/; s/@SIZE@/$size/; s/@DEPENDS@/$shlibs, libasound2, libgl1, libx11-6/" \
    "$here/control" >"$root/DEBIAN/control"
(cd "$root" && find usr -type f | LC_ALL=C sort | xargs md5sum) >"$root/DEBIAN/md5sums"
chmod 0644 "$root/DEBIAN/control" "$root/DEBIAN/md5sums"
touch -d "@$SOURCE_DATE_EPOCH" "$root/DEBIAN/control" "$root/DEBIAN/md5sums"
dpkg-deb --root-owner-group -Zxz --threads-max=1 --build "$root" "$out" >/dev/null
