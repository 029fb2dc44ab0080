#!/usr/bin/env bash
# Rebuilds src/Game/Assets/Fonts/ from Debian's fonts-noto-cjk: a subset of Noto Sans CJK SC
# (SIL OFL 1.1) with printable ASCII, Latin-1, general and CJK punctuation, full-width forms,
# the 3,755 level-1 characters of GB2312 and every CJK character that src/Game uses.
# Re-run it after adding Chinese text to the game so the new characters are drawn, not boxed.
#
# The output keeps CFF outlines (Raylib's stb_truetype reads them) and drops what Raylib never
# uses (OpenType layout, vertical metrics, hinting) to stay small.
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
out_dir="$repo/src/Game/Assets/Fonts"
font_name=NotoSansSC-Subset.otf
apt_packages=(fonts-noto-cjk fonttools python3-fonttools)
# Debian's python3, which is the one that sees python3-fonttools even when another python3 is first on PATH.
python=${PYTHON:-/usr/bin/python3}

missing=()
for p in "${apt_packages[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed' || missing+=("$p")
done
if ((${#missing[@]})); then
    sudo_cmd=()
    [[ $(id -u) -eq 0 ]] || sudo_cmd=(sudo)
    "${sudo_cmd[@]}" apt-get update
    DEBIAN_FRONTEND=noninteractive "${sudo_cmd[@]}" apt-get install -y --no-install-recommends "${missing[@]}"
fi

source_ttc=$(dpkg-query -L fonts-noto-cjk | grep '/NotoSansCJK-Regular\.ttc$' | head -n 1)
[[ -f $source_ttc ]] || { echo "NotoSansCJK-Regular.ttc not found in fonts-noto-cjk" >&2; exit 1; }

# Stamp the font with the source font's date, not today's, so a re-run with no new characters
# gives a byte-identical file and no diff.
export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(stat -c %Y "$source_ttc")}

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out_dir"

# The character list: fixed ranges plus whatever CJK text the game's sources and resources hold.
# Assets/Fonts/ itself is skipped so characters dropped from the game do not stick forever.
"$python" - "$repo/src/Game" "$out_dir" "$work/chars.txt" <<'PY'
import pathlib, sys

game_dir, fonts_dir, out_path = map(pathlib.Path, sys.argv[1:4])
chars = set()

def span(first, last):
    chars.update(chr(c) for c in range(first, last + 1))

span(0x20, 0x7E)          # printable ASCII
span(0xA0, 0xFF)          # Latin-1: punctuation, signs and accented letters
span(0x2010, 0x2027)      # dashes, quotes, bullet, ellipsis
span(0x2030, 0x203B)      # per mille, primes, reference mark
span(0x3000, 0x303F)      # CJK symbols and punctuation
span(0xFF01, 0xFF60)      # full-width ASCII forms
span(0xFFE0, 0xFFE6)      # full-width signs
chars.update("、。，！？：；“”‘’（）《》【】…—·％・")

# GB2312 level 1: rows 0xB0..0xD7, cells 0xA1..0xFE, except row 0xD7 which stops at 0xF9.
level1 = []
for row in range(0xB0, 0xD8):
    for cell in range(0xA1, 0xFF):
        if row == 0xD7 and cell > 0xF9:
            break
        level1.append(bytes([row, cell]).decode("gb2312"))
assert len(level1) == 3755, len(level1)
chars.update(level1)

def is_cjk(c):
    o = ord(c)
    return (0x2000 <= o <= 0x206F or 0x2E80 <= o <= 0x2FDF or 0x3000 <= o <= 0x30FF
            or 0x3400 <= o <= 0x4DBF or 0x4E00 <= o <= 0x9FFF or 0xF900 <= o <= 0xFAFF
            or 0xFE30 <= o <= 0xFE4F or 0xFF00 <= o <= 0xFFEF or 0x20000 <= o <= 0x2FA1F)

text_suffixes = {".cs", ".txt", ".json", ".csv", ".xml", ".md", ".yaml", ".yml", ".ini", ".tsv", ".lang"}
found = set()
if game_dir.is_dir():
    for path in sorted(game_dir.rglob("*")):
        if not path.is_file() or path.suffix.lower() not in text_suffixes:
            continue
        if fonts_dir in path.parents or {"bin", "obj"} & set(path.relative_to(game_dir).parts):
            continue
        found.update(c for c in path.read_text(encoding="utf-8", errors="ignore") if is_cjk(c))
extra = found - chars
chars |= found
out_path.write_text("".join(sorted(chars)), encoding="utf-8")
print(f"{len(chars)} characters ({len(extra)} from src/Game beyond the fixed set)")
PY

pyftsubset "$source_ttc" \
    --font-number=2 \
    --text-file="$work/chars.txt" \
    --output-file="$work/$font_name" \
    --layout-features= \
    --drop-tables+=BASE,GDEF,GPOS,GSUB,vhea,vmtx,VORG \
    --no-hinting \
    --desubroutinize \
    --name-IDs='*' \
    --notdef-outline

# The exact characters the font holds, for the code points Raylib must bake (LoadFontEx).
"$python" - "$work/$font_name" "$out_dir/charset.txt" <<'PY'
import pathlib, sys
from fontTools.ttLib import TTFont
cmap = TTFont(sys.argv[1])["cmap"].getBestCmap()
pathlib.Path(sys.argv[2]).write_text("".join(chr(c) for c in sorted(cmap)) + "\n", encoding="utf-8")
print(f"{len(cmap)} code points in the font")
PY

mv "$work/$font_name" "$out_dir/$font_name"

# OFL: every copy carries the copyright notice and the licence. The notice comes from the font,
# the licence text from the Debian package's copyright file.
copyright_file=$(dpkg-query -L fonts-noto-cjk | grep '/doc/fonts-noto-cjk/copyright$' | head -n 1)
"$python" - "$out_dir/$font_name" "$copyright_file" "$out_dir/OFL.txt" <<'PY'
import pathlib, sys
from fontTools.ttLib import TTFont
font_path, copyright_path, out_path = sys.argv[1:4]
notice = TTFont(font_path)["name"].getDebugName(0)
# Debian's copyright file: paragraphs split by blank lines; the licence paragraph starts with its
# "License:" line and continues indented, "." standing for an empty line.
licence = None
for paragraph in pathlib.Path(copyright_path).read_text(encoding="utf-8").split("\n\n"):
    head, _, body = paragraph.partition("\n")
    if head.strip() == "License: SIL-1.1" and body.strip():
        licence = "\n".join("" if l.strip() == "." else l[1:] for l in body.splitlines())
        break
if licence is None:
    sys.exit("OFL text not found in " + copyright_path)
text = (f"Noto Sans CJK SC (subset shipped with this game)\n{notice}\n\n"
        + licence.strip("\n") + "\n")
pathlib.Path(out_path).write_text(text, encoding="utf-8")
PY

ls -l "$out_dir"
