#!/usr/bin/env bash
# Regenerates the bundled fonts under assets/fonts from the text tables:
#   DepthfireCJK.ttf   every character of both languages' texts (plus ASCII, punctuation, digits)
#   DepthfireTitle.ttf printable ASCII of a bold Latin display face, for titles
#   charset.txt        the characters baked into DepthfireCJK.ttf, read by the renderer
# and copies each font's licence beside it. Run after changing any text: bash tools/fonts/make-fonts.sh
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
cd "$root"

# Debian's python carries fontTools; the one first on PATH may not.
py=/usr/bin/python3
cjk_src=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
title_src=/usr/share/fonts/truetype/play/Play-Bold.ttf
out=assets/fonts
sources=src/Depthfire.Game/Content/Texts

have_tools() {
    [[ -f $cjk_src && -f $title_src ]] && "$py" -c 'import fontTools.subset' 2>/dev/null
}

if ! have_tools; then
    packages=(fonts-wqy-microhei fonts-play python3-fonttools)
    if [[ $(id -u) -ne 0 ]]; then
        echo "missing source fonts or fontTools; install them with: apt-get install -y ${packages[*]}" >&2
        exit 1
    fi
    apt-get install -y "${packages[@]}" || { apt-get update && apt-get install -y "${packages[@]}"; }
fi

mkdir -p "$out"
"$py" tools/fonts/fontkit.py charset --sources "$sources" --out "$out/charset.txt"

# Glyph names, hinting and the original timestamp are kept, so the same tables give the same bytes.
"$py" -m fontTools.subset "$cjk_src" --font-number=0 \
    --text-file="$out/charset.txt" --name-IDs='*' --notdef-outline \
    --output-file="$out/DepthfireCJK.ttf"

# The face's licence reserves its name for the unmodified font, so the subset gets a family of its own.
"$py" -m fontTools.subset "$title_src" \
    --unicodes=U+0020-007E --name-IDs='*' --notdef-outline \
    --output-file="$out/DepthfireTitle.ttf"
"$py" tools/fonts/fontkit.py rename --font "$out/DepthfireTitle.ttf" --family "Depthfire Title" --style Bold

cp /usr/share/doc/fonts-wqy-microhei/copyright "$out/LICENSE-WenQuanYi-MicroHei.txt"
{
    printf '\n\n==== Full text of the Apache License 2.0 referred to above ====\n\n'
    cat /usr/share/common-licenses/Apache-2.0
} >>"$out/LICENSE-WenQuanYi-MicroHei.txt"
cp /usr/share/doc/fonts-play/copyright "$out/LICENSE-Play.txt"

ls -l "$out"
