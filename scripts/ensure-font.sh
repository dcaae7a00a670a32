#!/usr/bin/env bash
# Makes sure the game has a Chinese font: fetches Noto Sans SC (scripts/fetch-font.sh) and, when that is not
# possible (no npm, no network), installs Debian's Noto CJK fonts instead, unless YUNLAN_FONT or an installed
# Chinese font already answers.
set -uo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

"$ROOT/scripts/fetch-font.sh" && exit 0
if [ -n "${YUNLAN_FONT:-}" ] || [ -f /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc ] \
    || [ -f /usr/share/fonts/truetype/wqy/wqy-microhei.ttc ]; then
    echo "ensure-font: using the font that is already installed"
    exit 0
fi
echo "ensure-font: installing fonts-noto-cjk instead"
"$ROOT/scripts/apt-need.sh" fonts-noto-cjk
