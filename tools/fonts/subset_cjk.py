#!/usr/bin/env python3
"""Cuts the CJK fonts the game ships down to the characters its texts use.

Run it again whenever a language file changes (assets/Resources/Texts/*.txt): each file that names a font
family in its header ("@font = NotoSansSC") gets that family's regular and bold faces, holding every
character of its texts plus printable ASCII, Latin-1 and the symbols the game draws, in
assets/Resources/Fonts. The art generator's titles use the serif bold of the same region, holding only the
words drawn into the art (tools/AssetForge/Fonts). The sources are Noto Sans CJK and Noto Serif CJK
(SIL Open Font License 1.1, which allows subsetting and shipping them; the licence is copied beside the
subsets), from the Debian package fonts-noto-cjk. Needs fontTools (Debian: python3-fonttools). The output
is the same bytes on every run for the same texts and sources.
"""
import pathlib
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

ROOT = pathlib.Path(__file__).resolve().parents[2]
TEXTS = ROOT / "assets" / "Resources" / "Texts"
SHIPPED = ROOT / "assets" / "Resources" / "Fonts"
ART = ROOT / "tools" / "AssetForge" / "Fonts"
SOURCES = pathlib.Path("/usr/share/fonts/opentype/noto")
LICENCE = pathlib.Path("/usr/share/doc/fonts-noto-cjk/copyright")

# The region of each family, as the collections name their faces ("Noto Sans CJK SC").
REGIONS = {"NotoSansSC": "SC", "NotoSansTC": "TC", "NotoSansJP": "JP", "NotoSansKR": "KR"}

# Whatever any text may hold beside its own words: digits, Latin letters and the symbols the game's texts
# use (the same list the renderer rasterises for every font).
COMMON = "".join(chr(c) for c in range(32, 127)) + "".join(chr(c) for c in range(160, 256)) \
    + "•…–—‘’“”−€™←↑→↓★☆✓✔✕✖♠♡♢♣♤♥♦♧×·"


def read(path):
    """The header and the texts of a language file, as the game reads it."""
    header, texts = {}, {}
    for line in path.read_text(encoding="utf-8").splitlines():
        if not line.strip() or line.lstrip().startswith("#") or "=" not in line:
            continue
        key, value = (part.strip() for part in line.split("=", 1))
        value = value.replace("\\n", "\n").replace("\\ ", " ")
        (header if key.startswith("@") else texts)[key] = value
    return header, texts


def face(collection_path, family):
    for font in TTCollection(str(collection_path)).fonts:
        if font["name"].getDebugName(1) == family:
            return font
    sys.exit(f"{collection_path} holds no face named {family}")


def cut(collection, family, characters, out):
    font = face(SOURCES / collection, family)
    options = subset.Options()
    options.hinting = False
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.layout_features = ["kern", "palt", "halt", "locl"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes={ord(c) for c in characters if not c.isspace() or c == " "})
    subsetter.subset(font)
    # The source's own timestamp stays, so the same texts give the same bytes.
    font.recalcTimestamp = False
    out.parent.mkdir(parents=True, exist_ok=True)
    font.save(str(out))
    print(f"{out.relative_to(ROOT)}: {len(set(characters))} characters, {out.stat().st_size // 1024} KiB")
    return font["name"].getDebugName(0)


def licence(notices):
    """The fonts' copyright notices and the SIL Open Font License, as Debian's copyright file gives it."""
    lines = LICENCE.read_text(encoding="utf-8").splitlines()
    start = next(i for i, line in enumerate(lines) if "SIL OPEN FONT LICENSE" in line) - 1
    end = next(i for i, line in enumerate(lines) if i > start and line.startswith("License:"))
    body = ["" if line.strip() == "." else line[1:] for line in lines[start:end]]
    head = ["Noto Sans CJK and Noto Serif CJK, subset to the characters of the game's texts by",
            "tools/fonts/subset_cjk.py (a Modified Version under the licence below).", ""]
    return "\n".join(head + sorted(set(notices)) + [""] + body).rstrip() + "\n"


def main():
    if not SOURCES.is_dir():
        sys.exit("Noto CJK is not installed: apt-get install fonts-noto-cjk")
    notices = []
    for path in sorted(TEXTS.glob("*.txt")):
        header, texts = read(path)
        family = header.get("@font")
        if family is None:
            continue
        region = REGIONS[family]
        words = "".join(texts.values()) + header.get("@name", "")
        art = "".join(v for k, v in texts.items() if k.startswith("Art")) + header.get("@name", "")
        for weight in ("Regular", "Bold"):
            notices.append(cut(f"NotoSansCJK-{weight}.ttc", f"Noto Sans CJK {region}", COMMON + words,
                               SHIPPED / f"{family}-{weight}.otf"))
        notices.append(cut("NotoSerifCJK-Bold.ttc", f"Noto Serif CJK {region}", art,
                           ART / f"NotoSerif{region}-Bold.otf"))
    for folder in (SHIPPED, ART):
        (folder / "LICENSE-NotoCJK.txt").write_text(licence(notices), encoding="utf-8")


if __name__ == "__main__":
    main()
