"""The macOS archive check and the ad-hoc signer on small archives made here: each holds an app's
Info.plist and a few small Mach-O files, thin or fat, that state their minimum macOS one way or the
other, or not at all, signed or not."""

import contextlib
import importlib.machinery
import importlib.util
import io
import os
import plistlib
import shutil
import struct
import tempfile
import unittest
import zipfile



def load(name, path):
    loader = importlib.machinery.SourceFileLoader(name, os.path.join(os.path.dirname(__file__), "..", path))
    module = importlib.util.module_from_spec(importlib.util.spec_from_loader(name, loader))
    loader.exec_module(module)
    return module


check_macos = load("check_macos", "check-macos.py")
sign_macos = load("sign_macos", os.path.join("macos", "sign.py"))

ARM64, X86_64 = 0x0100000C, 0x01000007
IDENTIFIER = "com.mosslark.game"
INFO = {"CFBundleExecutable": "Mosslark", "CFBundleIdentifier": IDENTIFIER}


def packed(major, minor):
    return major << 16 | minor << 8


def build_version(major, minor):
    return struct.pack("<IIIIII", 0x32, 24, 1, packed(major, minor), packed(15, 5), 0)


def version_min(major, minor):
    return struct.pack("<IIII", 0x24, 16, packed(major, minor), packed(15, 5))


def segment(name, fileoff, filesize, sections=()):
    command = struct.pack("<II16sQQQQiiII", 0x19, 72 + 80 * len(sections), name, fileoff, filesize, fileoff, filesize, 5, 5, len(sections), 0)
    for offset, size in sections:
        command += struct.pack("<16s16sQQIIIIIIII", b"__text", name, offset, size, offset, 4, 0, 0, 0, 0, 0, 0)
    return command


def macho(cpu, *commands, room=64):
    """A program of three pages: its header, a page of code, and __LINKEDIT after them. The code
    starts `room` bytes after the load commands."""
    commands = (segment(b"__LINKEDIT", 0x2000, 0x800),) + commands
    size = sum(len(c) for c in commands) + 152
    text = segment(b"__TEXT", 0, 0x2000, [(32 + size + room, 0x2000 - 32 - size - room)])
    header = struct.pack("<IiiIIIII", 0xFEEDFACF, cpu, 0, 2, len(commands) + 1, size, 0, 0) + text + b"".join(commands)
    code = bytes(range(256)) * 32
    return (header + bytes(0x2000 - len(header)))[:0x1000] + code[:0x1000] + bytes(0x800)


def signed(data, identifier="libraylib", info_plist=None):
    return sign_macos.sign(data, identifier, info_plist)


def fat(*slices):
    header = struct.pack(">II", 0xCAFEBABE, len(slices))
    offset = 8 + 20 * len(slices)
    entries, bodies = b"", b""
    for cpu, data in slices:
        entries += struct.pack(">iiIII", cpu, 0, offset + len(bodies), len(data), 0)
        bodies += data
    return header + entries + bodies


def info_plist(promised):
    return plistlib.dumps(dict(INFO, LSMinimumSystemVersion=promised))


class CheckMacosTests(unittest.TestCase):
    def archive(self, rid, promised, files, sign=True):
        """An archive of the app; its thin programs signed as the release signs them, unless told not to."""
        folder = tempfile.mkdtemp()
        self.addCleanup(shutil.rmtree, folder)
        path = os.path.join(folder, f"Mosslark-1.0.0-{rid}.zip")
        with zipfile.ZipFile(path, "w") as archive:
            if promised:
                archive.writestr("M/Mosslark.app/Contents/Info.plist", info_plist(promised))
            archive.writestr("M/README.txt", "not a program")
            for name, data in files.items():
                if sign and data[:4] == b"\xcf\xfa\xed\xfe":
                    data = signed(data, IDENTIFIER, promised and info_plist(promised)) if name == "Mosslark" else signed(data)
                archive.writestr(f"M/Mosslark.app/Contents/MacOS/{name}", data)
        return path

    def problems(self, rid, promised, files, sign=True):
        with contextlib.redirect_stdout(io.StringIO()):
            return check_macos.check(self.archive(rid, promised, files, sign))[0]

    def test_archives(self):
        cases = [
            ("every program within the promise", "osx-arm64", "15.0",
             {"Mosslark": macho(ARM64, build_version(12, 0)), "libraylib.dylib": macho(ARM64, build_version(15, 0))}, []),
            ("a library newer than the promise", "osx-arm64", "14.0",
             {"Mosslark": macho(ARM64, build_version(12, 0)), "libraylib.dylib": macho(ARM64, build_version(15, 0))},
             ["libraylib.dylib (arm64) needs macOS 15.0, Info.plist promises 14.0"]),
            ("the older load command", "osx-x64", "15.0", {"Mosslark": macho(X86_64, version_min(10, 13))}, []),
            ("the older load command, newer than the promise", "osx-x64", "10.12",
             {"Mosslark": macho(X86_64, version_min(10, 13))}, ["needs macOS 10.13, Info.plist promises 10.12"]),
            ("no minimum stated", "osx-x64", "15.0", {"Mosslark": macho(X86_64)}, ["states no minimum macOS"]),
            ("another processor's program", "osx-x64", "15.0",
             {"Mosslark": macho(ARM64, build_version(12, 0))}, ["is not built for x86_64"]),
            ("a fat file with one slice too new", "osx-arm64", "14.0",
             {"libraylib.dylib": fat((X86_64, signed(macho(X86_64, build_version(13, 0)))), (ARM64, signed(macho(ARM64, build_version(15, 0)))))},
             ["(x86_64) is not built for arm64", "(arm64) needs macOS 15.0"]),
            ("no Info.plist", "osx-arm64", None, {"Mosslark": macho(ARM64, build_version(12, 0))}, ["0 app Info.plist files"]),
            ("no program at all", "osx-arm64", "15.0", {}, ["no Mach-O file at all"]),
        ]
        for name, rid, promised, files, expected in cases:
            with self.subTest(name):
                found = self.problems(rid, promised, files)
                self.assertEqual(len(found), len(expected), found)
                for problem, part in zip(found, expected):
                    self.assertIn(part, problem)


    def test_signatures(self):
        program = macho(ARM64, build_version(12, 0))
        library = macho(ARM64, build_version(15, 0))
        good = signed(program, IDENTIFIER, info_plist("15.0"))

        def flipped(data, at):
            return data[:at] + bytes([data[at] ^ 1]) + data[at + 1 :]

        cases = [
            ("signed by the release", {"Mosslark": good, "libraylib.dylib": signed(library)}, []),
            ("signed again over its signature", {"Mosslark": signed(good, IDENTIFIER, info_plist("15.0"))}, []),
            ("a library left unsigned", {"Mosslark": good, "libraylib.dylib": library}, ["libraylib.dylib (arm64) is not signed"]),
            ("a byte of code changed after signing", {"Mosslark": flipped(good, 0x1800)}, ["wrong hash for page 1"]),
            ("a byte of the header changed after signing", {"Mosslark": flipped(good, 40)}, ["wrong hash for page 0"]),
            ("the program under another identifier", {"Mosslark": signed(program, "Mosslark.Desktop")},
             ["is signed as Mosslark.Desktop, not as the app's com.mosslark.game"]),
            ("the program bound to another Info.plist", {"Mosslark": signed(program, IDENTIFIER, info_plist("14.0"))},
             ["bound to another Info.plist"]),
        ]
        for name, files, expected in cases:
            with self.subTest(name):
                found = self.problems("osx-arm64", "15.0", files, sign=False)
                self.assertEqual(len(found), len(expected), found)
                for problem, part in zip(found, expected):
                    self.assertIn(part, problem)

    def test_signing_is_the_same_however_often(self):
        once = signed(macho(X86_64, build_version(15, 0)))
        self.assertEqual(signed(once), once)

    def test_what_cannot_be_signed_is_refused(self):
        cases = [
            ("no room for the signature's load command", macho(X86_64, build_version(15, 0), room=8), "no room in the header"),
            ("a fat file", fat((X86_64, macho(X86_64, build_version(15, 0)))), "not a thin 64-bit Mach-O file"),
        ]
        for name, data, expected in cases:
            with self.subTest(name):
                with self.assertRaises(sign_macos.NotSignable) as refused:
                    signed(data)
                self.assertIn(expected, str(refused.exception))


if __name__ == "__main__":
    unittest.main()
