#!/usr/bin/env bash
# Prints the sizes of a version's archives in dist/ as the README's table (MB of 1,048,576 bytes):
# the download, all it unpacks to, and the program files in it.
#
#   release/sizes.sh DIST VERSION
set -euo pipefail
dist=$1 version=$2

mb() { awk -v bytes="$1" 'BEGIN { printf "%.1f", bytes / 1048576 }'; }
# listing ARCHIVE: "SIZE PATH" for every file in it.
listing() {
    case $1 in
        *.tar.gz) tar -tvzf "$1" | awk '$1 !~ /^d/ { print $3, $6 }' ;;
        *.zip) unzip -Z -l "$1" | awk '$1 !~ /^d/ && NF >= 10 { print $4, $10 }' ;;
        *.deb) dpkg-deb --fsys-tarfile "$1" | tar -tvf - | awk '$1 !~ /^[dl]/ { print $3, $6 }' ;;
    esac
}
# part LISTING NAME: "NAME SIZE-MB" for the file whose path ends in /NAME.
part() { awk -v name="$2" '$2 ~ "/" name "$" { printf "`%s` %.1f", name, $1 / 1048576 }' <<<"$1"; }

echo "| Archive | Download | Unpacked | Program |"
echo "|---|---|---|---|"
for archive in "$dist/Mosslark-$version"-*.tar.gz "$dist/Mosslark-$version"-*.zip "$dist"/mosslark_*_amd64.deb; do
    [[ -f $archive ]] || continue
    files=$(listing "$archive")
    unpacked=$(awk '{ total += $1 } END { print total }' <<<"$files")
    case $archive in
        *linux-x64* | *.deb) program="$(part "$files" mosslark) (Native AOT) + $(part "$files" libraylib.so)" ;;
        *win-x64*) program="$(part "$files" Mosslark.exe) + $(part "$files" raylib.dll)" ;;
        *osx-*) program="$(part "$files" Mosslark) + $(part "$files" libraylib.dylib)" ;;
    esac
    echo "| \`${archive##*/}\` | $(mb "$(stat -c %s "$archive")") | $(mb "$unpacked") | $program |"
done
