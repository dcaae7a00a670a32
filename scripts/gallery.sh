#!/usr/bin/env bash
# Writes a picture of every listed screen, in a new game and in a rich one (top level, full bags, every
# companion, hundreds of millions), plus the pop-ups whose content varies at their largest, into a folder
# (default out/gallery/). The pictures are drawn by the game's real window with the real font, under Xvfb when
# there is no display, by the window tests of the layout check. Usage: scripts/gallery.sh [FOLDER]
set -uo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$ROOT"
OUT="$(realpath -m "${1:-$ROOT/out/gallery}")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 ALSOFT_DRIVERS=null LIBGL_ALWAYS_SOFTWARE=1

wanted=(libgl1 libgl1-mesa-dri)
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then wanted+=(xvfb xauth); fi
"$ROOT/scripts/apt-need.sh" "${wanted[@]}" || echo "gallery.sh: could not install the system packages" >&2
"$ROOT/scripts/ensure-font.sh" || echo "gallery.sh: no Chinese font could be fetched or installed" >&2
dotnet build "$ROOT/tests/Yunlan.Desktop.Tests" -c Release -nologo -v quiet -clp:ErrorsOnly || exit 1

rm -rf "$OUT"
mkdir -p "$OUT"
run=(dotnet test "$ROOT/tests/Yunlan.Desktop.Tests" -c Release --no-build -nologo
     --filter "FullyQualifiedName~LayoutWindowTests" --logger "console;verbosity=minimal")
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    YUNLAN_SHOTS="$OUT" xvfb-run -a -s "-screen 0 1280x1440x24 -nolisten tcp" "${run[@]}"
else
    YUNLAN_SHOTS="$OUT" "${run[@]}"
fi
code=$?
echo "gallery.sh: $(find "$OUT" -name '*.png' | wc -l) pictures in $OUT"
exit $code
