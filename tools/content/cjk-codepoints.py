"""Prints, one U+XXXX a line, every character of the given translation files that the Latin faces lack."""
import sys
from fontTools.ttLib import TTFont

latin_paths, lg_paths = sys.argv[1].split(","), sys.argv[2:]
covered = set()
for path in latin_paths:
    covered |= set(TTFont(path).getBestCmap())

wanted = set()
for path in lg_paths:
    with open(path, encoding="utf-8") as f:
        for line in f:
            parts = line.rstrip("\n").split("=")
            if len(parts) == 2:
                wanted |= {ord(c) for c in parts[1] if ord(c) >= 0x20}
for c in sorted(wanted - covered):
    print("U+%04X" % c)
