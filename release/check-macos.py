#!/usr/bin/env python3
"""Checks macOS release archives without a Mac: in each, the app's Info.plist promises a minimum
macOS (LSMinimumSystemVersion), and every Mach-O file in the archive must load there. A file's
minimum is read from its LC_BUILD_VERSION or LC_VERSION_MIN_MACOSX load command; one that needs a
later macOS than promised, states none, or is built for another processor fails the check.

    release/check-macos.py dist/Mosslark-VERSION-osx-arm64.zip dist/Mosslark-VERSION-osx-x64.zip
"""

import plistlib
import struct
import sys
import zipfile

LC_VERSION_MIN_MACOSX = 0x24
LC_BUILD_VERSION = 0x32
PLATFORM_MACOS = 1
CPU_TYPES = {0x01000007: "x86_64", 0x0100000C: "arm64"}
ARCHIVE_ARCHS = {"osx-x64": "x86_64", "osx-arm64": "arm64"}


def version(packed):
    """A Mach-O version, xxxx.yy.zz in nibbles, as a comparable tuple."""
    return (packed >> 16, (packed >> 8) & 0xFF, packed & 0xFF)


def text(v):
    return ".".join(str(part) for part in (v if v[2] else v[:2]))


def slices(data):
    """(processor, minimum or None) of each slice of a Mach-O file; None when it is not one."""
    magic = data[:4]
    if magic in (b"\xca\xfe\xba\xbe", b"\xca\xfe\xba\xbf"):
        wide = magic == b"\xca\xfe\xba\xbf"
        (count,) = struct.unpack_from(">I", data, 4)
        if count > 64:  # a Java class file shares the magic; real fat files hold a few slices
            return None
        found = []
        for i in range(count):
            if wide:
                cpu, _, offset, size, _, _ = struct.unpack_from(">iiQQII", data, 8 + i * 32)
            else:
                cpu, _, offset, size, _ = struct.unpack_from(">iiIII", data, 8 + i * 20)
            found += slices(data[offset : offset + size]) or []
        return found
    if magic not in (b"\xcf\xfa\xed\xfe", b"\xce\xfa\xed\xfe"):
        return None
    cpu, _, _, ncmds, _, _ = struct.unpack_from("<iiIIII", data, 4)
    at = 32 if magic == b"\xcf\xfa\xed\xfe" else 28
    minimum = None
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", data, at)
        if cmd == LC_BUILD_VERSION:
            platform, minos = struct.unpack_from("<II", data, at + 8)
            if platform == PLATFORM_MACOS:
                minimum = version(minos)
        elif cmd == LC_VERSION_MIN_MACOSX:
            (packed,) = struct.unpack_from("<I", data, at + 8)
            minimum = version(packed)
        at += size
    return [(CPU_TYPES.get(cpu, hex(cpu)), minimum)]


def check(path):
    problems = []
    arch = next((a for rid, a in ARCHIVE_ARCHS.items() if rid in path), None)
    with zipfile.ZipFile(path) as archive:
        plists = [n for n in archive.namelist() if n.endswith(".app/Contents/Info.plist")]
        if len(plists) != 1:
            return [f"{path}: {len(plists)} app Info.plist files, where one is wanted"], 0
        promised_text = plistlib.loads(archive.read(plists[0])).get("LSMinimumSystemVersion", "")
        promised = tuple(int(p) for p in (promised_text.split(".") + ["0", "0"])[:3]) if promised_text else None
        if promised is None:
            return [f"{path}: Info.plist states no LSMinimumSystemVersion"], 0
        machos = 0
        for name in archive.namelist():
            if name.endswith("/"):
                continue
            found = slices(archive.read(name))
            if found is None:
                continue
            machos += 1
            for cpu, minimum in found:
                where = f"{path}: {name} ({cpu})"
                if minimum is None:
                    problems.append(f"{where} states no minimum macOS")
                elif minimum > promised:
                    problems.append(f"{where} needs macOS {text(minimum)}, Info.plist promises {promised_text}")
                if arch and cpu != arch:
                    problems.append(f"{where} is not built for {arch}")
                print(f"  {name}: {cpu}, macOS {text(minimum) if minimum else '?'} or later")
        if machos == 0:
            problems.append(f"{path}: no Mach-O file at all")
    return problems, promised_text


def main(paths):
    if not paths:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    problems = []
    for path in paths:
        print(f"{path}:")
        found, promised = check(path)
        problems += found
        if not found:
            print(f"  every program loads on the promised macOS {promised}")
    for problem in problems:
        print(f"release check: {problem}", file=sys.stderr)
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
