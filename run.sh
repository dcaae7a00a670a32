#!/usr/bin/env bash
# Builds 云岚勇者录 and starts it. Arguments go to the game:
#   --screenshot FILE [--frames N]   draw N frames (default 10), save the canvas as a PNG and exit
#   --data-dir DIR                   keep saves and preferences in DIR
#   --bench                          print start-up time and frames per second, then exit
# Without a display the game runs inside a virtual one (xvfb-run), so screenshots work on a server.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
cd "$ROOT"
say() { echo "run.sh: $*" >&2; }

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The game's live heap is a few MiB: a small first-generation budget keeps the collector from holding tens of MiB.
export DOTNET_GCgen0size="${DOTNET_GCgen0size:-0x400000}"

if ! command -v dotnet >/dev/null 2>&1; then
    say "the .NET SDK is needed (https://dotnet.microsoft.com/download); 'dotnet' is not on PATH"
    exit 1
fi

HAVE_DISPLAY=1
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then HAVE_DISPLAY=0; fi

# System libraries: OpenGL with Mesa's drivers, and a virtual display when there is no real one.
say "checking the system packages it needs (OpenGL, and Xvfb without a display)"
wanted=(libgl1 libgl1-mesa-dri)
[ "$HAVE_DISPLAY" = 0 ] && wanted+=(xvfb xauth)
"$ROOT/scripts/apt-need.sh" "${wanted[@]}"

say "fetching the Chinese font (Noto Sans SC) if it is not here yet"
"$ROOT/scripts/ensure-font.sh" || say "no Chinese font could be fetched or installed"

# The program is compiled ahead of time (ReadyToRun), so it starts without waiting for the JIT; where that cannot
# be made (another processor, no runtime pack to be had), the plain build runs instead.
case "$(uname -m)" in
    x86_64|amd64) RID=linux-x64 ;;
    aarch64|arm64) RID=linux-arm64 ;;
    *) RID="" ;;
esac
OUT="$ROOT/out/game"
GAME=()
if [ -n "$RID" ]; then
    say "building, compiled ahead of time (dotnet publish -c Release -r $RID -p:PublishReadyToRun=true into out/game)"
    if dotnet publish "$ROOT/src/Yunlan.Desktop/Yunlan.Desktop.csproj" -c Release -r "$RID" --self-contained false \
        -p:PublishReadyToRun=true -o "$OUT" -nologo -v quiet -clp:ErrorsOnly; then
        GAME=("dotnet" "$OUT/Yunlan.dll")
    else
        say "the ahead-of-time build failed; using the plain build"
    fi
fi
if [ "${#GAME[@]}" = 0 ]; then
    say "building (dotnet build -c Release)"
    dotnet build "$ROOT/src/Yunlan.Desktop/Yunlan.Desktop.csproj" -c Release -nologo -v quiet -clp:ErrorsOnly
    GAME=("dotnet" "$ROOT/src/Yunlan.Desktop/bin/Release/net10.0/Yunlan.dll")
fi
for a in "$@"; do
    # The benchmark measures Mesa's software renderer.
    if [ "$a" = "--bench" ]; then export LIBGL_ALWAYS_SOFTWARE="${LIBGL_ALWAYS_SOFTWARE:-1}"; fi
done

if [ "$HAVE_DISPLAY" = 1 ]; then
    say "starting the game"
    exec "${GAME[@]}" "$@"
fi
say "no display: starting the game inside a virtual display (xvfb-run)"
exec xvfb-run -a -s "-screen 0 1280x1440x24 -nolisten tcp" "${GAME[@]}" "$@"
