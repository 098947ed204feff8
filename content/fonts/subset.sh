#!/bin/sh
# Cuts the game's font out of the full Klee One. Run it after adding to characters.txt.
# Needs Debian's fonts-klee and python3-fonttools, or the full font as the first argument.
set -eu
here=$(dirname "$0")
full=${1:-/usr/share/fonts/truetype/klee/KleeOne-SemiBold.ttf}

# Latin and Latin-1, long vowels, punctuation, circled digits, kana, full-width digits.
ranges=20-7E,A0-FF,100-101,112-113,12A-12B,14C-14D,152-153,16A-16B,2010-205E,2212,2460-2473,3000,3041-30FF,FF10-FF19

"${PYTHON:-python3}" -m fontTools.subset "$full" --unicodes="$ranges" --text-file="$here/characters.txt" \
  --layout-features= --no-hinting --name-IDs='*' --output-file="$here/KleeOne-SemiBold.ttf"
