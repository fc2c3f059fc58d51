#!/usr/bin/env bash
# Rebuilds the game's bundled fonts in assets/fonts/ from Debian's font packages.
#
# Run it again whenever the texts in assets/localization/ change (a new language, a new
# word in Chinese, Japanese or Korean): the CJK font carries exactly the CJK characters the
# texts use, so a new character shows as a blank until the font is rebuilt.
#
#   tools/fonts/subset-fonts.sh          # from anywhere inside the repository
#
# What it makes (commit all of it):
#   NurseryRounded-Bold.ttf    Latin (Latin-1, Extended-A), Greek, punctuation, currency:
#                              the game's main face, from Comfortaa Bold, renamed because
#                              its licence reserves the name "Comfortaa"
#   NotoSans-Regular.ttf       Cyrillic (the rounded face draws т and п like m and n, which
#                              Russian readers stumble over) and what the main face lacks
#   NotoSansHebrew-Regular.ttf Hebrew
#   NotoSansArabic-Regular.ttf Arabic, with the presentation forms the game draws
#   NotoSansThai-Regular.ttf   Thai
#   WenQuanYiMicroHei-Subset.ttf  the CJK characters of the texts plus ASCII
#   (the Noto faces are the regular weight: its strokes match the rounded bold face)
#   and each font's licence beside it.
#
# Needs: fonts-comfortaa fonts-noto-core fonts-wqy-microhei python3-fonttools. They are
# installed with apt-get when missing and the script runs as root; otherwise it stops and
# names them. Uses Debian's /usr/bin/python3 on purpose: another python earlier on PATH
# usually lacks fontTools.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out="$repo/assets/fonts"
loc="$repo/assets/localization"
py=/usr/bin/python3
kit="$here/fontkit.py"

comfortaa=/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf
noto=/usr/share/fonts/truetype/noto
wqy=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc

# --- packages ---------------------------------------------------------------------------
need=()
[[ -f $comfortaa ]] || need+=(fonts-comfortaa)
[[ -f $noto/NotoSansArabic-Regular.ttf ]] || need+=(fonts-noto-core)
[[ -f $wqy ]] || need+=(fonts-wqy-microhei)
"$py" -c "import fontTools" 2>/dev/null || need+=(python3-fonttools)
if ((${#need[@]})); then
  if [[ $(id -u) -eq 0 ]] && command -v apt-get >/dev/null; then
    echo "installing ${need[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "missing packages: ${need[*]} (install them, or run this as root)" >&2
    exit 1
  fi
fi

# --- ranges -----------------------------------------------------------------------------
# printable ASCII, Latin-1, Latin Extended-A, Romanian comma letters, Greek,
# general punctuation, super/subscripts, currency, letterlike (™ №), arrows, math (− × ≈ ≤),
# shapes (● ▶ ★ ♥), check marks, replacement character
latin="0020-007E,00A0-00FF,0100-017F,0218-021B,02BC,02C6-02DD,0370-03FF,2010-205E,2070-209F,20A0-20BF,2100-214F,2190-21FF,2212,2215,2219,221E,2248,2260,2264,2265,25A0-25FF,2605,2606,2661,2665,2713,2714,2715,2716,FFFD"
cyrillic="0400-04FF"
hebrew="0590-05FF,FB1D-FB4F,20AA,0020,00A0,002C,002E,003A,2010-2015"
# Arabic letters, digits and marks; Forms-A for the Persian-style letters; Forms-B
arabic="0600-06FF,FB50-FBFF,FE70-FEFF,0020,00A0,002C,002E,003A,200C,200D"
thai="0E00-0E7F,0020,00A0,002C,002E"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

subset() { # font output unicodes [extra options]
  local font=$1 dest=$2 codes=$3; shift 3
  "$py" -m fontTools.subset "$font" --unicodes="$codes" --output-file="$dest" \
    --layout-features='' --no-hinting --desubroutinize --name-IDs='*' --name-languages='*' \
    --notdef-outline --drop-tables+=kern,GSUB,GPOS,GDEF,FFTM "$@"
  printf '  %-30s %7d bytes\n' "$(basename "$dest")" "$(stat -c %s "$dest")"
}

echo "collecting characters from ${loc#$repo/}"
"$py" "$kit" chars "$loc" "$work/chars.txt"
"$py" "$kit" cjk "$work/chars.txt" "$work/cjk.txt"

echo "subsetting"
subset "$comfortaa" "$out/NurseryRounded-Bold.ttf" "$latin"
"$py" "$kit" rename "$out/NurseryRounded-Bold.ttf" "Nursery Rounded"
"$py" "$kit" missing "$latin" "$comfortaa" "$work/latin-gaps.txt"
subset "$noto/NotoSans-Regular.ttf" "$out/NotoSans-Regular.ttf" "$cyrillic,$(cat "$work/latin-gaps.txt")"
subset "$noto/NotoSansHebrew-Regular.ttf" "$out/NotoSansHebrew-Regular.ttf" "$hebrew"
subset "$noto/NotoSansArabic-Regular.ttf" "$out/NotoSansArabic-Regular.ttf" "$arabic"
subset "$noto/NotoSansThai-Regular.ttf" "$out/NotoSansThai-Regular.ttf" "$thai"
subset "$wqy" "$out/WenQuanYiMicroHei-Subset.ttf" "" --font-number=0 --text-file="$work/cjk.txt"

echo "licences"
{
  echo "NurseryRounded-Bold.ttf is a subset of Comfortaa Bold (Debian package fonts-comfortaa),"
  echo "renamed because the original reserves the font name \"Comfortaa\"."
  echo
  cat /usr/share/doc/fonts-comfortaa/copyright
} >"$out/NurseryRounded-OFL.txt"
{
  echo "NotoSans-Regular.ttf, NotoSansHebrew-Regular.ttf, NotoSansArabic-Regular.ttf and"
  echo "NotoSansThai-Regular.ttf are subsets of the Noto fonts of the same names (Debian package fonts-noto-core)."
  echo
  cat /usr/share/doc/fonts-noto-core/copyright
} >"$out/Noto-OFL.txt"
{
  echo "WenQuanYiMicroHei-Subset.ttf is a subset of WenQuanYi Micro Hei (Debian package"
  echo "fonts-wqy-microhei), used under the Apache License 2.0."
  echo
  cat /usr/share/doc/fonts-wqy-microhei/copyright
} >"$out/WenQuanYiMicroHei-LICENSE.txt"

echo "checking coverage"
"$py" "$kit" coverage "$work/chars.txt" "$out"/NurseryRounded-Bold.ttf "$out"/NotoSans-Regular.ttf \
  "$out"/NotoSansHebrew-Regular.ttf "$out"/NotoSansArabic-Regular.ttf "$out"/NotoSansThai-Regular.ttf \
  "$out"/WenQuanYiMicroHei-Subset.ttf
echo "done: $(du -ch "$out"/*.ttf | tail -1 | cut -f1) of fonts in ${out#$repo/}"
