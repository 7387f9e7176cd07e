#!/usr/bin/env bash
# Builds the release again from a fresh clone of the commit checked out, in another folder and with
# nothing left from earlier builds, and compares each file byte for byte with the one in dist/.
# Run it after release/build.sh, with the same arguments:
#
#   release/check-reproducible.sh [--rid RID]... [VERSION]
#
# The working tree must be clean: dist/ is compared with what the commit alone builds. On a
# difference it names the files inside the archives that differ.
#
# Needs: git, cmp, unzip and dpkg-deb, beside what release/build.sh needs (Debian: apt-get install
# git diffutils unzip dpkg).
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
source release/needs.sh
needs release/check-reproducible.sh git:git cmp:diffutils unzip:unzip dpkg-deb:dpkg

fail() {
    echo "reproducible check: $*" >&2
    exit 1
}

[[ -z $(git status --porcelain) ]] || fail "the working tree has changes that are not committed; commit them first"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
git clone --quiet --no-checkout "$root" "$work/clone"
git -C "$work/clone" checkout --quiet --detach "$(git rev-parse HEAD)"
"$work/clone/release/build.sh" "$@" >"$work/build.log" 2>&1 || { cat "$work/build.log" >&2; fail "the second build failed"; }

# unpack ARCHIVE FOLDER
unpack() {
    mkdir -p "$2"
    case $1 in
        *.tar.gz) tar -C "$2" -xzf "$1" ;;
        *.zip) unzip -q "$1" -d "$2" ;;
        *.deb) dpkg-deb -R "$1" "$2" ;;
    esac
}

differ=0
for again in "$work/clone/dist"/*; do
    name=${again##*/}
    first=$root/dist/$name
    [[ -f $first ]] || fail "$name was built again but is not in dist/: build with the same arguments first"
    if [[ $name == *-SHA256SUMS.txt ]]; then
        # dist/ may hold more archives of the version than were built again; each sum must be there.
        missing=$(grep -vxFf "$first" "$again" || true)
        [[ -z $missing ]] || { echo "  $name: lacks $missing" >&2; differ=1; }
        continue
    fi
    if cmp -s "$first" "$again"; then
        echo "  $name: the same, $(sha256sum <"$again" | cut -c1-64)"
        continue
    fi
    differ=1
    echo "  $name: differs" >&2
    unpack "$first" "$work/first/$name"
    unpack "$again" "$work/again/$name"
    diff -rq "$work/first/$name" "$work/again/$name" | sed "s|$work/||g" >&2 || true
done
((differ == 0)) || fail "two builds of $(git rev-parse --short HEAD) differ"
echo "reproducible check: a second build of $(git rev-parse --short HEAD) in a fresh clone gives the same bytes"
