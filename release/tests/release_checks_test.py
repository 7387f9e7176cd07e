"""The release checks when what they run is missing, or when they fail midway: each names the
missing tool and the Debian package that brings it, and none leaves anything in the temporary
folder."""

import os
import shutil
import subprocess
import tempfile
import unittest

RELEASE = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
SYSTEM_PATH = ["/usr/local/bin", "/usr/bin", "/bin", "/usr/local/sbin", "/usr/sbin", "/sbin"]


class ReleaseCheckTests(unittest.TestCase):
    def folder(self):
        folder = tempfile.mkdtemp()
        self.addCleanup(shutil.rmtree, folder)
        return folder

    def path_without(self, hidden):
        """A PATH of one folder holding every command of the system's but the hidden ones."""
        folder = self.folder()
        for system in SYSTEM_PATH:
            for name in os.listdir(system) if os.path.isdir(system) else []:
                target, link = os.path.join(system, name), os.path.join(folder, name)
                if name not in hidden and not os.path.lexists(link) and os.access(target, os.X_OK):
                    os.symlink(target, link)
        return folder

    def run_check(self, script, path):
        """(exit code, standard error, what the check left in its temporary folder)."""
        temporary = self.folder()
        archive = os.path.join(self.folder(), "Mosslark-1.1.0-any.zip")
        open(archive, "wb").close()
        run = subprocess.run(
            [os.path.join(RELEASE, script), archive],
            env={"PATH": path, "TMPDIR": temporary, "HOME": self.folder()},
            stdin=subprocess.DEVNULL, capture_output=True, text=True, timeout=300)
        return run.returncode, run.stderr, os.listdir(temporary)

    def test_a_missing_tool_is_named_with_its_package(self):
        cases = [
            ("check-linux.sh", "file", "file"),
            ("check-linux.sh", "xdotool", "xdotool"),
            ("check-linux.sh", "xprop", "x11-utils"),
            ("check-linux.sh", "xvfb-run", "xvfb"),
            ("check-windows.sh", "unzip", "unzip"),
            ("check-windows.sh", "xvfb-run", "xvfb"),
            ("check-deb.sh", "lintian", "lintian"),
            ("check-deb.sh", "setpriv", "util-linux"),
            ("check-reproducible.sh", "git", "git"),
        ]
        for script, tool, package in cases:
            with self.subTest(f"{script} without {tool}"):
                code, error, left = self.run_check(script, self.path_without({tool}))
                self.assertEqual(code, 1, error)
                self.assertIn(f"needs {tool}", error)
                self.assertIn(f"apt-get install {package}", error)
                self.assertEqual(left, [])

    def test_a_check_that_fails_midway_leaves_nothing_behind(self):
        # An empty file in place of the archive: the checks get as far as unpacking it.
        for script, tools in [("check-linux.sh", ["xvfb-run", "xdotool", "xprop", "file"]),
                              ("check-windows.sh", ["xvfb-run", "unzip", "/usr/lib/wine/wine64"])]:
            with self.subTest(script):
                if not all(shutil.which(tool) for tool in tools):
                    self.skipTest(f"{script} needs {', '.join(tools)}")
                code, error, left = self.run_check(script, os.pathsep.join(SYSTEM_PATH))
                self.assertNotEqual(code, 0, error)
                self.assertNotIn("needs", error)
                self.assertEqual(left, [])


if __name__ == "__main__":
    unittest.main()
