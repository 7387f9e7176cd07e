#!/usr/bin/env bash
# Prints the Debian package's copyright file in the machine-readable form, one paragraph for each
# part the package is made of, from the licence texts of the staged Linux release folder.
#
#   release/debian/copyright.sh STAGED-FOLDER
#
# The Files patterns are the game's repository for its own parts, and nuget/PACKAGE-ID/ for those
# the build restores from NuGet.
set -euo pipefail
licenses=$1/licenses

# field FILE: FILE as the text of a field: every line indented, an empty one a lone dot.
field() {
    sed 's/\r$//; s/[[:space:]]*$//; s/^$/./; s/^/ /' "$1"
}

cat <<'END'
Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/
Upstream-Name: Mosslark
Comment: The package holds two files of code. /usr/lib/mosslark/mosslark is the game compiled to
 native code, with the Raylib-cs bindings, the .NET runtime, the word lists and the font inside
 it; /usr/lib/mosslark/libraylib.so is raylib, the drawing library. Every other file is the
 game's own.

Files: *
Copyright: 2026 the Mosslark developers
License: Expat

Files: src/Mosslark.Game/content/words/*
Copyright: 2000-2018 Kevin Atkinson, and the authors named in the licence text
License: SCOWL
Comment: The word lists, derived from SCOWL 2020.12.07 and compiled into
 /usr/lib/mosslark/mosslark.

Files: src/Mosslark.Desktop/Fonts/*
Copyright: 2003 Bitstream, Inc.
 DejaVu changes are in the public domain.
License: Bitstream-Vera
Comment: The DejaVu Sans Bold font, compiled into /usr/lib/mosslark/mosslark.

Files: nuget/raylib-cs/*
Copyright: 2018-2025 raylib-cs team
License: Zlib
Comment: The Raylib-cs 7.0.2 bindings, compiled into /usr/lib/mosslark/mosslark.

Files: nuget/raylib-cs/*/runtimes/*
Copyright: 2013-2024 Ramon Santamaria (@raysan5)
License: Zlib
Comment: raylib 5.5, installed as /usr/lib/mosslark/libraylib.so. It includes GLFW 3.4 (under
 the same licence) and the public-domain or MIT-licensed stb, miniaudio and other single-file
 libraries named in raylib's source.

Files: nuget/microsoft.dotnet.ilcompiler/*
 nuget/runtime.linux-x64.microsoft.dotnet.ilcompiler/*
 nuget/microsoft.netcore.app.runtime.nativeaot.linux-x64/*
Copyright: .NET Foundation and Contributors
License: Expat and dotnet-third-party-notices
Comment: The .NET runtime, compiled into /usr/lib/mosslark/mosslark. Some of its parts are under
 the Apache License, Version 2.0, whose text is in /usr/share/common-licenses/Apache-2.0.

License: Expat
END
sed -n '/^Permission is hereby granted/,$p' "$1/LICENSE.txt" | field /dev/stdin
echo
echo 'License: Zlib'
sed -n '/^This software is provided/,$p' "$licenses/Raylib-cs.txt" | field /dev/stdin
echo
echo 'License: SCOWL'
field "$licenses/SCOWL-COPYRIGHT.txt"
echo
echo 'License: Bitstream-Vera'
# The font's notice is itself a copyright file of this form: its licence paragraph, as it stands.
awk '/^License: bitstream-vera/ { on = 1; next } on && !/^ / { exit } on' "$licenses/DejaVu-LICENSE.txt"
echo
echo 'License: dotnet-third-party-notices'
field "$licenses/dotnet-THIRD-PARTY-NOTICES.txt"
