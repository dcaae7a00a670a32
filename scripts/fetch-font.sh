#!/usr/bin/env bash
# Fetches the Chinese font the game draws its text with (Noto Sans SC Regular, SIL Open Font License) into
# .fonts/ in the repository. The build copies it beside the program. Nothing is fetched when the file is
# already there and its digest is right.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
DEST="$ROOT/.fonts"
FONT="$DEST/NotoSansSC-Regular.ttf"
LICENSE="$DEST/LICENSE_FONT"
PACKAGE="@expo-google-fonts/noto-sans-sc@0.4.3"
SHA256="d45f67f0a7c0ca3f256950777ce6a61cc7ce5f9696d02900cbbaac25f8aa7d16"

digest_ok() { [ -f "$1" ] && [ "$(sha256sum "$1" | cut -d' ' -f1)" = "$SHA256" ]; }

if digest_ok "$FONT" && [ -f "$LICENSE" ]; then
    exit 0
fi

if ! command -v npm >/dev/null 2>&1; then
    echo "fetch-font: npm is not installed, so the font cannot be fetched (install npm, or 'apt-get install fonts-noto-cjk')" >&2
    exit 1
fi

echo "fetch-font: fetching Noto Sans SC ($PACKAGE) into .fonts/"
mkdir -p "$DEST"
WORK="$(mktemp -d "$DEST/.fetch.XXXXXX")"
trap 'rm -rf "$WORK"' EXIT

if ! (cd "$WORK" && npm pack --silent "$PACKAGE" >/dev/null 2>"$WORK/npm.log"); then
    echo "fetch-font: npm pack $PACKAGE failed:" >&2
    tail -n 5 "$WORK/npm.log" >&2 || true
    exit 1
fi

TARBALL="$(find "$WORK" -maxdepth 1 -name '*.tgz' | head -n 1)"
if [ -z "$TARBALL" ]; then
    echo "fetch-font: npm pack produced no archive" >&2
    exit 1
fi

tar -xzf "$TARBALL" -C "$WORK" package/400Regular/NotoSansSC_400Regular.ttf package/LICENSE_FONT

if ! digest_ok "$WORK/package/400Regular/NotoSansSC_400Regular.ttf"; then
    echo "fetch-font: the fetched font's sha256 is not the expected $SHA256; not using it" >&2
    exit 1
fi

# Move into place last, so an interrupted fetch never leaves a half-written font behind.
mv -f "$WORK/package/LICENSE_FONT" "$LICENSE.tmp" && mv -f "$LICENSE.tmp" "$LICENSE"
mv -f "$WORK/package/400Regular/NotoSansSC_400Regular.ttf" "$FONT.tmp" && mv -f "$FONT.tmp" "$FONT"
echo "fetch-font: font ready at .fonts/NotoSansSC-Regular.ttf"
