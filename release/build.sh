#!/usr/bin/env bash
# Makes the release archives a player downloads, into dist/:
#
#   release/build.sh [--rid RID]... [VERSION]
#
#   Mosslark-VERSION-linux-x64.tar.gz   Native AOT binary, libraylib.so, menu entry, icons,
#                                       install.sh / uninstall.sh for ~/.local
#   mosslark_VERSION_amd64.deb          the same program as a Debian package, installing under /usr
#   Mosslark-VERSION-win-x64.zip        self-contained single-file Mosslark.exe, raylib.dll beside it
#   Mosslark-VERSION-osx-arm64.zip      Mosslark.app, self-contained single-file, libraylib.dylib inside
#   Mosslark-VERSION-osx-x64.zip        the same for Intel Macs
#   Mosslark-VERSION-SHA256SUMS.txt     checksums of this version's archives in dist/
#
# VERSION defaults to the one in Directory.Build.props. --rid (repeatable) makes only those
# archives, replacing just those in dist/, so systems built one after another add up; the default
# is all four. Native AOT compiles for this machine only, so the Windows and macOS builds are
# self-contained .NET (trimmed, single file) cross-published from here instead.
# Every archive is dated SOURCE_DATE_EPOCH (default: the time of the commit checked out), with its
# entries sorted and owned by root, so the same commit gives the same checksums.
# Needs: the .NET SDK, git, a C toolchain for Native AOT (clang or gcc; Debian: apt-get install
# clang), strip and dpkg-deb (binutils, dpkg-dev), zip, and python3 to sign the macOS programs.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD

rids=()
version=
while (($#)); do
    case $1 in
        --rid) rids+=("$2"); shift 2 ;;
        -h | --help) sed -n '2,/^set -euo/p' "$0" | sed '$d; s/^# \{0,1\}//'; exit 0 ;;
        -*) echo "release/build.sh: unknown option $1" >&2; exit 2 ;;
        *) version=$1; shift ;;
    esac
done
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
if [[ -z $version ]]; then
    version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
fi
if ! [[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]]; then
    echo "release/build.sh: '$version' is not a version like 1.2.0 or 1.2.0-beta.1" >&2
    exit 2
fi
for rid in "${rids[@]}"; do
    case $rid in
        linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
        *) echo "release/build.sh: no release is made for $rid" >&2; exit 2 ;;
    esac
done
if [[ " ${rids[*]} " == *" linux-x64 "* ]]; then
    if ! command -v clang >/dev/null && ! command -v gcc >/dev/null; then
        echo "release/build.sh: Native AOT needs clang or gcc (Debian: apt-get install clang)" >&2
        exit 1
    fi
    for tool in strip dpkg-deb dpkg-shlibdeps; do
        command -v $tool >/dev/null || { echo "release/build.sh: the Linux release needs $tool (Debian: apt-get install binutils dpkg-dev)" >&2; exit 1; }
    done
fi
if [[ " ${rids[*]} " != " linux-x64 " ]] && ! command -v zip >/dev/null; then
    echo "release/build.sh: the Windows and macOS archives need zip (Debian: apt-get install zip)" >&2
    exit 1
fi
if [[ " ${rids[*]} " == *" osx-"* ]] && ! command -v python3 >/dev/null; then
    echo "release/build.sh: signing the macOS programs needs python3 (Debian: apt-get install python3)" >&2
    exit 1
fi

if [[ -z ${SOURCE_DATE_EPOCH:-} ]]; then
    SOURCE_DATE_EPOCH=$(git log -1 --format=%ct 2>/dev/null) ||
        { echo "release/build.sh: not a git checkout: set SOURCE_DATE_EPOCH to the release's time" >&2; exit 1; }
fi
export SOURCE_DATE_EPOCH
# shellcheck source=archive.sh
source release/archive.sh

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dist=$root/dist
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$dist"
packages=$(dotnet nuget locals global-packages --list | sed -n "s/^global-packages: //p")
project=src/Mosslark.Desktop
# ContinuousIntegrationBuild maps the checkout's path away, so where it lies changes no byte.
common=(-c Release -p:Version="$version" -p:DebugType=none -p:DebugSymbols=false -p:ContinuousIntegrationBuild=true -nologo -v quiet)

# Debian orders 1.0.0~beta.1 before 1.0.0, as a pre-release should be.
deb_version=${version/-/\~}
deb=mosslark_${deb_version}_amd64.deb

echo "Mosslark $version: ${rids[*]}"

# The icon files come from the game itself, so they are the window's icon at every size.
dotnet run -c Release --project "$project" -- --write-icons "$work/icons" >/dev/null

# licenses FOLDER PUBLISHED RUNTIME-PACK: the game's own licence beside the README, and in licenses/
# the notices of the word lists and the font from the build, raylib's, and those of the .NET runtime
# the game carries.
licenses() {
    local to=$1/licenses pack
    mkdir -p "$to"
    cp LICENSE "$1/LICENSE.txt"
    cp "$2"/licenses/* "$to/"
    cp release/licenses/* "$to/"
    pack=$(find "$packages/microsoft.netcore.app.runtime.$3" -mindepth 1 -maxdepth 1 -type d | sort -V | tail -n 1)
    cp "$pack/LICENSE.TXT" "$to/dotnet-LICENSE.txt"
    cp "$pack/THIRD-PARTY-NOTICES.TXT" "$to/dotnet-THIRD-PARTY-NOTICES.txt"
}

linux() {
    local out=$work/publish/linux-x64 name=Mosslark-$version-linux-x64
    local stage=$work/stage/$name
    dotnet publish "$project" "${common[@]}" -r linux-x64 -p:PublishAot=true -p:StripSymbols=true -o "$out"
    mkdir -p "$stage"
    cp "$out/Mosslark.Desktop" "$stage/mosslark"
    strip --strip-unneeded --remove-section=.comment --remove-section=.note -o "$stage/libraylib.so" "$out/libraylib.so"
    licenses "$stage" "$out" nativeaot.linux-x64
    cp release/linux/mosslark.desktop release/linux/install.sh release/linux/uninstall.sh "$stage/"
    sed "s/@VERSION@/$version/g" release/linux/README.txt >"$stage/README.txt"
    for png in "$work"/icons/mosslark-*.png; do
        local size=${png##*-}
        size=${size%.png}
        mkdir -p "$stage/icons/hicolor/${size}x${size}/apps"
        cp "$png" "$stage/icons/hicolor/${size}x${size}/apps/mosslark.png"
    done
    settle "$stage" mosslark install.sh uninstall.sh
    tar_gz "$work/stage" "$name" "$dist/$name.tar.gz"
    release/debian/build-deb.sh "$stage" "$deb_version" "$dist/$deb"
}

# Trimmed, self-contained single file; the native drawing library stays a file of its own. Not
# ReadyToRun: it barely shortens the start, makes the file half as big again, and such a build
# fails to start under Wine, the one Windows-like loader at hand to check the archive with.
single_file() {
    dotnet publish "$project" "${common[@]}" -r "$1" --self-contained -p:PublishSingleFile=true \
        -p:PublishTrimmed=true "${@:3}" -o "$2"
}

windows() {
    local out=$work/publish/win-x64 name=Mosslark-$version-win-x64
    local stage=$work/stage/$name
    single_file win-x64 "$out" -p:ApplicationIcon="$work/icons/mosslark.ico"
    mkdir -p "$stage"
    cp "$out/Mosslark.Desktop.exe" "$stage/Mosslark.exe"
    cp "$out/raylib.dll" "$stage/"
    licenses "$stage" "$out" win-x64
    sed "s/@VERSION@/$version/g; s/\$/\r/" release/windows/README.txt >"$stage/README.txt"
    settle "$stage" Mosslark.exe
    zip_sorted "$work/stage" "$name" "$dist/$name.zip"
}

# The oldest macOS the app promises to start on; release/check-macos.py holds every program in it to that.
macos_minimum=$(sed -n '/LSMinimumSystemVersion/{n;s:.*<string>\(.*\)</string>.*:\1:p;}' release/macos/Info.plist)
# The app's program is signed under the app's identifier, as macOS expects of a bundle's program.
macos_identifier=$(sed -n '/CFBundleIdentifier/{n;s:.*<string>\(.*\)</string>.*:\1:p;}' release/macos/Info.plist)

macos() {
    local rid=$1 arch=$2 macs=$3
    local out=$work/publish/$rid name=Mosslark-$version-$rid
    local stage=$work/stage/$name app=$work/stage/$name/Mosslark.app
    single_file "$rid" "$out"
    mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
    cp "$out/Mosslark.Desktop" "$app/Contents/MacOS/Mosslark"
    cp "$out/libraylib.dylib" "$app/Contents/MacOS/"
    cp "$work/icons/mosslark.icns" "$app/Contents/Resources/"
    sed "s/@VERSION@/$version/g" release/macos/Info.plist >"$app/Contents/Info.plist"
    release/macos/sign.py "$macos_identifier" "$app/Contents/MacOS/Mosslark" "$app/Contents/Info.plist"
    release/macos/sign.py libraylib "$app/Contents/MacOS/libraylib.dylib"
    licenses "$stage" "$out" "$rid"
    sed "s/@VERSION@/$version/g; s/@ARCH@/$arch/g; s/@MACS@/$macs/g; s/@MINIMUM@/$macos_minimum/g" release/macos/README.txt >"$stage/README.txt"
    settle "$stage" Mosslark.app/Contents/MacOS/Mosslark
    zip_sorted "$work/stage" "$name" "$dist/$name.zip"
}

for rid in "${rids[@]}"; do
    echo "  $rid"
    rm -f "$dist/Mosslark-$version-$rid".*
    [[ $rid != linux-x64 ]] || rm -f "$dist/$deb"
    case $rid in
        linux-x64) linux ;;
        win-x64) windows ;;
        osx-arm64) macos osx-arm64 "Apple silicon" "Macs with Apple silicon (M1 and later)" ;;
        osx-x64) macos osx-x64 "Intel" "Intel Macs" ;;
    esac
done

# The checksums cover every archive of this version in dist/, those of earlier runs too.
sums=Mosslark-$version-SHA256SUMS.txt
made=()
for file in "$dist/Mosslark-$version"-*.tar.gz "$dist/Mosslark-$version"-*.zip "$dist/$deb"; do
    if [[ -f $file ]]; then
        made+=("${file##*/}")
    fi
done
(cd "$dist" && sha256sum -- "${made[@]}" >"$sums")
echo
cat "$dist/$sums"
echo
release/sizes.sh "$dist" "$version"
