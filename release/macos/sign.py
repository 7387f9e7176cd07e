#!/usr/bin/env python3
"""Signs Mach-O programs ad hoc, as macOS's own signing tool does without a certificate: a code
directory holding the SHA-256 hash of every 4 KiB page of the file up to the signature, under an
identifier, with an empty set of requirements. Apple silicon refuses to load code without one. A
signature already there (the linker's, the SDK's) is replaced; a file without one gains it, where
its header has room for the one more load command.

    release/macos/sign.py IDENTIFIER FILE [INFO.PLIST]

With INFO.PLIST (the app's main program), the signature binds the app's Info.plist too. Only thin
64-bit files are signed: the release builds no other kind. The bundle as a whole is not sealed
(that needs a resource list this tool does not write).
"""

import hashlib
import struct
import sys

MH_MAGIC_64 = 0xFEEDFACF
MH_EXECUTE = 2
LC_SEGMENT_64 = 0x19
LC_CODE_SIGNATURE = 0x1D
CPU_ARM64 = 0x0100000C

SUPERBLOB = 0xFADE0CC0
CODE_DIRECTORY = 0xFADE0C02
REQUIREMENTS = 0xFADE0C01
CMS_WRAPPER = 0xFADE0B01
CS_ADHOC = 0x2
CS_EXECSEG_MAIN_BINARY = 0x1
HASH_SHA256 = 2
PAGE_SHIFT = 12
PAGE = 1 << PAGE_SHIFT
CODE_DIRECTORY_HEADER = 88  # the version 0x20400 layout, with the executable segment's fields


class NotSignable(Exception):
    pass


def align(value, to):
    return (value + to - 1) // to * to


def load_commands(data):
    """(offset, command, size) of each load command of a thin 64-bit Mach-O file."""
    magic, _, _, _, ncmds, _, _, _ = struct.unpack_from("<IiiIIIII", data, 0)
    if magic != MH_MAGIC_64:
        raise NotSignable("not a thin 64-bit Mach-O file")
    at = 32
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", data, at)
        yield at, cmd, size
        at += size


def segment(data, at):
    """(name, fileoff, filesize, number of sections) of the LC_SEGMENT_64 at that offset."""
    name = data[at + 8 : at + 24].rstrip(b"\0").decode()
    fileoff, filesize, _, _, nsects = struct.unpack_from("<QQiiI", data, at + 40)
    return name, fileoff, filesize, nsects


def sign(data, identifier, info_plist=None):
    """The file's bytes signed ad hoc under the identifier."""
    data = bytearray(data)
    cputype, filetype, ncmds, sizeofcmds = (struct.unpack_from("<i", data, 4)[0], *struct.unpack_from("<III", data, 12))
    signature_at = linkedit_at = text = None
    first_section = len(data)
    for at, cmd, _ in load_commands(data):
        if cmd == LC_CODE_SIGNATURE:
            signature_at = at
        elif cmd == LC_SEGMENT_64:
            name, fileoff, filesize, nsects = segment(data, at)
            if name == "__LINKEDIT":
                linkedit_at = at
            elif name == "__TEXT":
                text = (fileoff, filesize)
            for i in range(nsects):
                offset = struct.unpack_from("<I", data, at + 72 + i * 80 + 48)[0]
                if offset:
                    first_section = min(first_section, offset)
    if linkedit_at is None or text is None:
        raise NotSignable("no __TEXT or __LINKEDIT segment")
    _, linkedit_off, linkedit_end, _ = segment(data, linkedit_at)
    linkedit_end += linkedit_off

    if signature_at is None:
        # The signature goes at the end, after a load command naming it in the header's spare room.
        if 32 + sizeofcmds + 16 > first_section:
            raise NotSignable("no room in the header for a signature's load command")
        if linkedit_end != len(data):
            raise NotSignable("__LINKEDIT does not end the file")
        signature_at = 32 + sizeofcmds
        struct.pack_into("<II", data, signature_at, LC_CODE_SIGNATURE, 16)
        struct.pack_into("<II", data, 16, ncmds + 1, sizeofcmds + 16)
        code_limit = align(len(data), 16)
    else:
        code_limit = struct.unpack_from("<I", data, signature_at + 8)[0]
        if not linkedit_off <= code_limit <= len(data):
            raise NotSignable("the signature there lies outside __LINKEDIT")
    del data[code_limit:]
    data.extend(b"\0" * (code_limit - len(data)))

    requirements = struct.pack(">III", REQUIREMENTS, 12, 0)
    cms = struct.pack(">II", CMS_WRAPPER, 8)
    ident = identifier.encode() + b"\0"
    special = [hashlib.sha256(info_plist).digest() if info_plist is not None else bytes(32), hashlib.sha256(requirements).digest()]
    code_slots = (code_limit + PAGE - 1) // PAGE
    directory_size = CODE_DIRECTORY_HEADER + len(ident) + 32 * (len(special) + code_slots)
    blobs_at = 12 + 8 * 3
    signature_size = blobs_at + directory_size + len(requirements) + len(cms)

    # The header names the signature's place and size before the pages, the header's among them, are hashed.
    struct.pack_into("<II", data, signature_at + 8, code_limit, signature_size)
    linkedit_size = code_limit + signature_size - linkedit_off
    vm_page = 0x4000 if cputype == CPU_ARM64 else 0x1000
    struct.pack_into("<QQQ", data, linkedit_at + 32, align(linkedit_size, vm_page), linkedit_off, linkedit_size)

    hashes = b"".join(hashlib.sha256(data[i : i + PAGE]).digest() for i in range(0, code_limit, PAGE))
    ident_at = CODE_DIRECTORY_HEADER
    hash_at = ident_at + len(ident) + 32 * len(special)
    directory = struct.pack(
        ">IIIIIIIIIBBBBIIIIQQQQ",
        CODE_DIRECTORY, directory_size, 0x20400, CS_ADHOC, hash_at, ident_at, len(special), code_slots, code_limit,
        32, HASH_SHA256, 0, PAGE_SHIFT, 0, 0, 0, 0, 0,
        text[0], text[1], CS_EXECSEG_MAIN_BINARY if filetype == MH_EXECUTE else 0,
    ) + ident + b"".join(reversed(special)) + hashes
    index = [(0, blobs_at), (2, blobs_at + len(directory)), (0x10000, blobs_at + len(directory) + len(requirements))]
    superblob = struct.pack(">III", SUPERBLOB, signature_size, len(index))
    superblob += b"".join(struct.pack(">II", kind, offset) for kind, offset in index) + directory + requirements + cms
    return bytes(data) + superblob


def main(args):
    if len(args) not in (2, 3):
        print(__doc__.strip(), file=sys.stderr)
        return 2
    identifier, path = args[0], args[1]
    info_plist = open(args[2], "rb").read() if len(args) == 3 else None
    with open(path, "rb") as file:
        data = file.read()
    try:
        signed = sign(data, identifier, info_plist)
    except NotSignable as reason:
        print(f"release/macos/sign.py: {path}: {reason}", file=sys.stderr)
        return 1
    with open(path, "wb") as file:
        file.write(signed)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
