#!/usr/bin/env bash
# Every cost figure of the game beside its yardstick from the same run, on Mesa's software renderer under Xvfb:
#   first login frame of the game (built, and published ahead of time with ReadyToRun) against a bare MonoGame +
#   FontStashSharp window; fights of 1 to 40 enemies in frames per second; resident memory in play against the
#   bare window's; an autosave against a bare write of the same bytes and per item as the bag grows; a node's
#   rectangle at depth 16; the game tests' duration.
# Usage: bench/costs.sh [RUNS]   (start-up is timed RUNS times each, default 3; the median is printed)
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$ROOT"
RUNS="${1:-3}"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 LIBGL_ALWAYS_SOFTWARE=1 ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT

"$ROOT/scripts/ensure-font.sh" >/dev/null 2>&1 || true
dotnet build Yunlan.slnx -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null
dotnet build bench/Yunlan.BareWindow -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null
dotnet publish src/Yunlan.Desktop/Yunlan.Desktop.csproj -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true \
    -o "$WORK/aot" -nologo -v quiet -clp:ErrorsOnly >/dev/null

BARE=(dotnet "$ROOT/bench/Yunlan.BareWindow/bin/Release/net10.0/Yunlan.BareWindow.dll" "$ROOT/.fonts/NotoSansSC-Regular.ttf")
# The game runs with the collector budget run.sh gives it.
GAME=(env DOTNET_GCgen0size="${DOTNET_GCgen0size:-0x400000}" dotnet "$ROOT/src/Yunlan.Desktop/bin/Release/net10.0/Yunlan.dll")
AOT=(env DOTNET_GCgen0size="${DOTNET_GCgen0size:-0x400000}" dotnet "$WORK/aot/Yunlan.dll")
xvfb() { env -u DISPLAY -u WAYLAND_DISPLAY xvfb-run -a -s "-screen 0 1280x1440x24 -nolisten tcp" "$@" 2>/dev/null; }
median() { sort -g | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
first() { grep -o 'first frame: [0-9.]*' | grep -o '[0-9.]*$'; }

: >"$WORK/bare"; : >"$WORK/game"; : >"$WORK/aotf"
for i in $(seq "$RUNS"); do
    # Taken in turns, so that all three see the same load on the machine.
    xvfb "${BARE[@]}" >"$WORK/bare.out"; first <"$WORK/bare.out" >>"$WORK/bare"
    d="$(mktemp -d -p "$WORK")"; xvfb "${GAME[@]}" --bench --data-dir "$d" >"$WORK/game.out"; first <"$WORK/game.out" >>"$WORK/game"
    d="$(mktemp -d -p "$WORK")"; xvfb "${AOT[@]}" --bench --data-dir "$d" >"$WORK/aot.out"; first <"$WORK/aot.out" >>"$WORK/aotf"
done
b="$(median <"$WORK/bare")"; g="$(median <"$WORK/game")"; a="$(median <"$WORK/aotf")"
echo "first frame, median of $RUNS: bare window $b s; game (login screen, tables loaded) built $g s = $(awk "BEGIN{printf \"%.2f\", $g/$b}")x, published ReadyToRun $a s = $(awk "BEGIN{printf \"%.2f\", $a/$b}")x (goal <= 1.5x)"
grep -E '^bare: ' "$WORK/bare.out" | sed 's/^bare: /bare window: /'
grep -E '^bench: (renderer|fight|resident|sprite)' "$WORK/aot.out" | sed 's/^bench: /game (ReadyToRun): /'
dotnet run -c Release --no-build --project bench/Yunlan.SaveBench -- 2000 | grep -E '^autosave of'
dotnet run -c Release --no-build --project bench/Yunlan.BattleBench -- 1 | grep -E '^node rectangle'
start=$(date +%s.%N)
dotnet test tests/Yunlan.Game.Tests -c Release --no-build 2>&1 | grep -E 'Passed!|Failed!' | sed 's/^/game tests: /'
echo "game tests took $(awk "BEGIN{printf \"%.1f\", $(date +%s.%N)-$start}") s from the command (goal < 25 s)"
