#!/usr/bin/env bash
# Rebuilds the shipped fonts in assets/Fonts from Debian's font packages: a Latin face (DejaVu Sans)
# and a CJK face (Droid Sans Fallback), each cut down to the characters the game can show or a player
# can type, so the two together stay near 2.5 MB. Needs: apt-get install fonts-dejavu-core
# fonts-droid-fallback python3-fonttools. Debian's own interpreter runs fontTools (another python3
# earlier on PATH may not have it).
set -euo pipefail
cd "$(dirname "$0")/../.."
py=/usr/bin/python3
out=assets/Fonts
latin_src=/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf
cjk_src=$(dpkg -L fonts-droid-fallback | grep 'DroidSansFallbackFull.ttf$')
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Latin, Greek, Cyrillic, punctuation, currency, arrows and the common symbols.
latin="U+0020-007E,U+00A0-024F,U+0370-03FF,U+0400-04FF,U+2000-206F,U+20A0-20CF,U+2100-214F,U+2190-21FF,U+2200-22FF,U+25A0-25FF,U+2600-26FF,U+FFFD"

# Han characters of the three national sets (GB 2312, Big5, JIS X 0208) cover what the four languages
# write and nearly every name a player types; kana, CJK punctuation and the full-width forms complete them.
"$py" - "$work/cjk.txt" <<'PY'
import sys
cps = set()
for cp in range(0x3400, 0xA000):
    ch = chr(cp)
    for enc in ("gb2312", "big5", "shift_jis"):
        try:
            ch.encode(enc)
            cps.add(cp)
            break
        except UnicodeEncodeError:
            pass
for a, b in ((0x3000, 0x303F), (0x3040, 0x30FF), (0x31F0, 0x31FF), (0xFF00, 0xFFEF)):
    cps.update(range(a, b + 1))
open(sys.argv[1], "w").write(",".join("U+%04X" % c for c in sorted(cps)))
PY

common=(--layout-features= --no-hinting --drop-tables+=GSUB,GPOS,GDEF,kern,MATH,vhea,vmtx,FFTM --name-IDs='*' --notdef-outline)
"$py" -m fontTools.subset "$latin_src" --unicodes="$latin" --output-file="$out/DejaVuSans-Subset.ttf" "${common[@]}"
"$py" -m fontTools.subset "$cjk_src" --unicodes-file="$work/cjk.txt" --output-file="$out/DroidSansFallback-Subset.ttf" "${common[@]}"
cp /usr/share/doc/fonts-dejavu-core/copyright "$out/DejaVuSans-LICENSE.txt"
{ cat /usr/share/doc/fonts-droid-fallback/copyright; echo; cat /usr/share/common-licenses/Apache-2.0; } >"$out/DroidSansFallback-LICENSE.txt"
cat >"$out/README.md" <<'TXT'
# Fonts

Made by `tools/fonts/subset-fonts.sh` from Debian's font packages; each file keeps its original licence
beside it.

- `DejaVuSans-Subset.ttf`: DejaVu Sans (Bitstream Vera licence, DejaVu changes in the public domain),
  cut down to Latin, Greek, Cyrillic, punctuation and common symbols. See `DejaVuSans-LICENSE.txt`.
- `DroidSansFallback-Subset.ttf`: Droid Sans Fallback Full (Apache License 2.0), cut down to the Han
  characters of GB 2312, Big5 and JIS X 0208, kana, CJK punctuation and the full-width forms. The only
  change to the font is the removal of glyphs and tables outside that set. See `DroidSansFallback-LICENSE.txt`.
- `fonts.json`: the font families the game's texts name, each a list of faces tried in order.
TXT
ls -l "$out"
