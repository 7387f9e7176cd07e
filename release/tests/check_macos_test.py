"""The macOS archive check on small archives made here: each holds an app's Info.plist and a few
Mach-O headers, thin or fat, that state their minimum macOS one way or the other, or not at all."""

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

_loader = importlib.machinery.SourceFileLoader("check_macos", os.path.join(os.path.dirname(__file__), "..", "check-macos.py"))
check_macos = importlib.util.module_from_spec(importlib.util.spec_from_loader("check_macos", _loader))
_loader.exec_module(check_macos)

ARM64, X86_64 = 0x0100000C, 0x01000007


def packed(major, minor):
    return major << 16 | minor << 8


def build_version(major, minor):
    return struct.pack("<IIIIII", 0x32, 24, 1, packed(major, minor), packed(15, 5), 0)


def version_min(major, minor):
    return struct.pack("<IIII", 0x24, 16, packed(major, minor), packed(15, 5))


def macho(cpu, *commands):
    body = b"".join(commands)
    return struct.pack("<IiiIIIII", 0xFEEDFACF, cpu, 0, 2, len(commands), len(body), 0, 0) + body


def fat(*slices):
    header = struct.pack(">II", 0xCAFEBABE, len(slices))
    offset = 8 + 20 * len(slices)
    entries, bodies = b"", b""
    for cpu, data in slices:
        entries += struct.pack(">iiIII", cpu, 0, offset + len(bodies), len(data), 0)
        bodies += data
    return header + entries + bodies


class CheckMacosTests(unittest.TestCase):
    def archive(self, rid, promised, files):
        folder = tempfile.mkdtemp()
        self.addCleanup(shutil.rmtree, folder)
        path = os.path.join(folder, f"Mosslark-1.0.0-{rid}.zip")
        with zipfile.ZipFile(path, "w") as archive:
            if promised:
                archive.writestr("M/Mosslark.app/Contents/Info.plist", plistlib.dumps({"LSMinimumSystemVersion": promised}))
            archive.writestr("M/README.txt", "not a program")
            for name, data in files.items():
                archive.writestr(f"M/Mosslark.app/Contents/MacOS/{name}", data)
        return path

    def problems(self, rid, promised, files):
        with contextlib.redirect_stdout(io.StringIO()):
            return check_macos.check(self.archive(rid, promised, files))[0]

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
             {"libraylib.dylib": fat((X86_64, macho(X86_64, build_version(13, 0))), (ARM64, macho(ARM64, build_version(15, 0))))},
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


if __name__ == "__main__":
    unittest.main()
