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

Files: src/Mosslark.Game/content/words/Meanings.tsv
Copyright: 2006 Princeton University
License: WordNet
Comment: The definitions shown at the end of a game, taken from WordNet 3.0 and compiled into
 /usr/lib/mosslark/mosslark.

Files: src/Mosslark.Game/content/words/de/*
Copyright: 1999-2016 Björn Jacke <bjoern@j3e.de>
License: GPL-3+
Comment: The German word lists, derived from igerman98 (GPL-2+) and compiled into
 /usr/lib/mosslark/mosslark.

Files: src/Mosslark.Game/content/words/es/*
Copyright: 1994-2008 Santiago Rodriguez <srodri@fi.upm.es>
 1997-2001 Enrique Zanardi <ezanard@debian.org>
License: GPL-3+
Comment: The Spanish word lists, derived from espa~nol (GPL-2+) and compiled into
 /usr/lib/mosslark/mosslark.

Files: src/Mosslark.Game/content/words/fr/*
Copyright: 1989 Paul Leyland <pcl@ox.ac.uk>
 1997-2000 Christophe Le Bars <clebars@debian.org>
License: GPL-3+
Comment: The French word lists, derived from the French word list of Paul Leyland (GPL-2+) and
 compiled into /usr/lib/mosslark/mosslark.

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
echo 'License: WordNet'
sed -n '/^This software and database is being provided/,$p' "$licenses/WORDNET-LICENSE.txt" | field /dev/stdin
echo
cat <<'END'
License: GPL-3+
 This program is free software: you can redistribute it and/or modify it under the terms of the
 GNU General Public License as published by the Free Software Foundation, either version 3 of the
 License, or (at your option) any later version.
 .
 This program is distributed in the hope that it will be useful, but WITHOUT ANY WARRANTY; without
 even the implied warranty of MERCHANTABILITY or FITNESS FOR A PARTICULAR PURPOSE. See the GNU
 General Public License for more details.
 .
 On Debian systems, the complete text of the GNU General Public License version 3 can be found in
 /usr/share/common-licenses/GPL-3.
END
echo
echo 'License: Bitstream-Vera'
# The font's notice is itself a copyright file of this form: its licence paragraph, as it stands.
awk '/^License: bitstream-vera/ { on = 1; next } on && !/^ / { exit } on' "$licenses/DejaVu-LICENSE.txt"
echo
echo 'License: dotnet-third-party-notices'
field "$licenses/dotnet-THIRD-PARTY-NOTICES.txt"
