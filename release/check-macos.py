#!/usr/bin/env python3
"""Checks macOS release archives without a Mac: in each, the app's Info.plist promises a minimum
macOS (LSMinimumSystemVersion), and every Mach-O file in the archive must load there. A file's
minimum is read from its LC_BUILD_VERSION or LC_VERSION_MIN_MACOSX load command; one that needs a
later macOS than promised, states none, or is built for another processor fails the check.

Every Mach-O file must also carry a valid ad-hoc signature, which Apple silicon needs to load it:
a code directory whose hash of every page matches the file, whose requirements slot matches the
signature's requirements, and, for the app's main program, whose identifier is the app's
CFBundleIdentifier and whose Info.plist slot, if set, matches the app's Info.plist. The app is not
sealed as a whole (no Contents/_CodeSignature): the check says so as a known limit.

    release/check-macos.py dist/Mosslark-VERSION-osx-arm64.zip dist/Mosslark-VERSION-osx-x64.zip
"""

import hashlib
import plistlib
import struct
import sys
import zipfile

LC_VERSION_MIN_MACOSX = 0x24
LC_BUILD_VERSION = 0x32
LC_CODE_SIGNATURE = 0x1D
CODE_DIRECTORY = 0xFADE0C02
CS_ADHOC = 0x2
HASHES = {1: hashlib.sha1, 2: hashlib.sha256}
PLATFORM_MACOS = 1
CPU_TYPES = {0x01000007: "x86_64", 0x0100000C: "arm64"}
ARCHIVE_ARCHS = {"osx-x64": "x86_64", "osx-arm64": "arm64"}


def version(packed):
    """A Mach-O version, xxxx.yy.zz in nibbles, as a comparable tuple."""
    return (packed >> 16, (packed >> 8) & 0xFF, packed & 0xFF)


def text(v):
    return ".".join(str(part) for part in (v if v[2] else v[:2]))


def signature(data, offset, size, info_plist):
    """(identifier, problem or None) of the signature at that place in a thin Mach-O file."""
    blob = data[offset : offset + size]
    magic, _, count = struct.unpack_from(">III", blob, 0)
    if magic != 0xFADE0CC0:
        return None, "has a signature that is not a signature blob"
    kinds = dict(struct.unpack_from(">II", blob, 12 + 8 * i) for i in range(count))
    if 0 not in kinds:
        return None, "has no code directory in its signature"
    at = kinds[0]
    (magic, _, _, flags, hash_at, ident_at, special, slots, limit, hash_size, hash_type, _, page_shift) = struct.unpack_from(
        ">IIIIIIIIIBBBB", blob, at)
    identifier = blob[at + ident_at : blob.index(b"\0", at + ident_at)].decode()
    if magic != CODE_DIRECTORY or hash_type not in HASHES:
        return identifier, "has a code directory this check cannot read"
    if not flags & CS_ADHOC:
        return identifier, "is not signed ad hoc"
    if limit != offset:
        return identifier, f"has a signature covering {limit} bytes, not the {offset} before it"
    digest = HASHES[hash_type]
    page = 1 << page_shift
    pages = range(0, limit, page)
    if slots != len(pages):
        return identifier, f"has {slots} page hashes for {len(pages)} pages"
    for number, start in enumerate(pages):
        stored = blob[at + hash_at + number * hash_size : at + hash_at + (number + 1) * hash_size]
        if digest(data[start : min(start + page, limit)]).digest() != stored:
            return identifier, f"has a wrong hash for page {number} (bytes {start} on)"
    # Special slot -n lies n hashes before slot 0.
    def slot(n):
        return blob[at + hash_at - n * hash_size : at + hash_at - (n - 1) * hash_size] if n <= special else bytes(hash_size)
    if 2 in kinds:
        (length,) = struct.unpack_from(">I", blob, kinds[2] + 4)
        if slot(2) != digest(blob[kinds[2] : kinds[2] + length]).digest():
            return identifier, "has requirements its code directory does not hash"
    if info_plist is not None and slot(1) not in (bytes(hash_size), digest(info_plist).digest()):
        return identifier, "is bound to another Info.plist"
    return identifier, None


def slices(data, info_plist=None):
    """(processor, minimum or None, identifier, signature problem) of each slice of a Mach-O file;
    None when it is not one."""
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
            found += slices(data[offset : offset + size], info_plist) or []
        return found
    if magic not in (b"\xcf\xfa\xed\xfe", b"\xce\xfa\xed\xfe"):
        return None
    cpu, _, _, ncmds, _, _ = struct.unpack_from("<iiIIII", data, 4)
    at = 32 if magic == b"\xcf\xfa\xed\xfe" else 28
    minimum = None
    identifier, unsigned = None, "is not signed"
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", data, at)
        if cmd == LC_CODE_SIGNATURE:
            identifier, unsigned = signature(data, *struct.unpack_from("<II", data, at + 8), info_plist)
        elif cmd == LC_BUILD_VERSION:
            platform, minos = struct.unpack_from("<II", data, at + 8)
            if platform == PLATFORM_MACOS:
                minimum = version(minos)
        elif cmd == LC_VERSION_MIN_MACOSX:
            (packed,) = struct.unpack_from("<I", data, at + 8)
            minimum = version(packed)
        at += size
    return [(CPU_TYPES.get(cpu, hex(cpu)), minimum, identifier, unsigned)]


def check(path):
    problems = []
    arch = next((a for rid, a in ARCHIVE_ARCHS.items() if rid in path), None)
    with zipfile.ZipFile(path) as archive:
        plists = [n for n in archive.namelist() if n.endswith(".app/Contents/Info.plist")]
        if len(plists) != 1:
            return [f"{path}: {len(plists)} app Info.plist files, where one is wanted"], 0
        info_plist = archive.read(plists[0])
        info = plistlib.loads(info_plist)
        promised_text = info.get("LSMinimumSystemVersion", "")
        app = plists[0][: -len("Info.plist")]
        main_program = app + "MacOS/" + info.get("CFBundleExecutable", "")
        promised = tuple(int(p) for p in (promised_text.split(".") + ["0", "0"])[:3]) if promised_text else None
        if promised is None:
            return [f"{path}: Info.plist states no LSMinimumSystemVersion"], 0
        machos = 0
        for name in archive.namelist():
            if name.endswith("/"):
                continue
            main = name == main_program
            found = slices(archive.read(name), info_plist if main else None)
            if found is None:
                continue
            machos += 1
            for cpu, minimum, identifier, unsigned in found:
                where = f"{path}: {name} ({cpu})"
                if minimum is None:
                    problems.append(f"{where} states no minimum macOS")
                elif minimum > promised:
                    problems.append(f"{where} needs macOS {text(minimum)}, Info.plist promises {promised_text}")
                if arch and cpu != arch:
                    problems.append(f"{where} is not built for {arch}")
                if unsigned:
                    problems.append(f"{where} {unsigned}")
                elif main and identifier != info.get("CFBundleIdentifier"):
                    problems.append(f"{where} is signed as {identifier}, not as the app's {info.get('CFBundleIdentifier')}")
                signed = "not signed" if unsigned else f"signed ad hoc as {identifier}"
                print(f"  {name}: {cpu}, macOS {text(minimum) if minimum else '?'} or later, {signed}")
        if machos == 0:
            problems.append(f"{path}: no Mach-O file at all")
        if app + "_CodeSignature/CodeResources" not in archive.namelist():
            print(f"  known limit: {app[: -len('/Contents/')]} is not sealed (no Contents/_CodeSignature): its programs are signed, its other files not")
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
