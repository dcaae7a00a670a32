#!/usr/bin/env bash
# Every cost figure of the game as a ratio to its yardstick measured in the same run, on Mesa's software renderer
# under Xvfb. Runs that are compared are taken in turns (the order swapped every round), so both see the same
# load on the machine; each figure is the median of its runs, with the spread (lowest and highest) beside it.
#   first login frame   the game as ./run.sh starts it (published ReadyToRun into out/game) : a bare MonoGame +
#                       FontStashSharp window drawing one Chinese label (bench/Yunlan.BareWindow); goal <= 1.5x
#   fights              frames per second of the busiest fight (7 enemies, 3 pets; goal >= 200) and of 30 enemies
#                       (goal >= 120), and their ratio to the bare window's frames per second
#   memory              resident memory after the fights and over the first minutes of play : the bare window's;
#                       goal < 220 MiB and flat
#   autosave            one autosave of 90 items : a bare write, flush and rename of the same bytes; goal <= 1.15x,
#                       and per item as the bag grows (goal: flat)
#   tests               ./test.sh of the game tests (goal < 25 s) and the whole ./test.sh (goal < 60 s), warm
#   kept                the headless simulation against real time; node rectangles
# Usage: bench/costs.sh [RUNS]   (rounds of the start-up and fight comparisons, default 5 and 3)
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$ROOT"
RUNS="${1:-5}"
FIGHT_RUNS=$(( RUNS < 3 ? RUNS : 3 ))
MEMORY_SECONDS="${COSTS_MEMORY_SECONDS:-120}"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 LIBGL_ALWAYS_SOFTWARE=1 ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT
say() { echo "costs: $*" >&2; }

"$ROOT/scripts/ensure-font.sh" >/dev/null 2>&1 || true
say "building the game, the bare window and the benchmarks"
dotnet build Yunlan.slnx -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null
dotnet build bench/Yunlan.BareWindow -c Release -nologo -v quiet -clp:ErrorsOnly >/dev/null
# The program as ./run.sh builds and starts it.
dotnet publish src/Yunlan.Desktop/Yunlan.Desktop.csproj -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true \
    -o "$ROOT/out/game" -nologo -v quiet -clp:ErrorsOnly >/dev/null

BARE=(dotnet "$ROOT/bench/Yunlan.BareWindow/bin/Release/net10.0/Yunlan.BareWindow.dll" "$ROOT/.fonts/NotoSansSC-Regular.ttf")
# The game runs with the collector budget run.sh gives it.
GAME=(env DOTNET_GCgen0size="${DOTNET_GCgen0size:-0x400000}" dotnet "$ROOT/out/game/Yunlan.dll")
xvfb() { env -u DISPLAY -u WAYLAND_DISPLAY xvfb-run -a -s "-screen 0 1280x1440x24 -nolisten tcp" "$@" 2>/dev/null; }
# Median, lowest and highest of the numbers on standard input.
stats() { sort -g | awk '{a[NR]=$1} END {if (NR == 0) {print "- - -"; exit} print a[int((NR+1)/2)], a[1], a[NR]}'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN{ if (b > 0) printf "%.2f", a / b; else print "-" }'; }
num() { grep -ao "$1" | head -n 1 | grep -o '[0-9.]*$' || true; }

# ---- first login frame, and the bare window's frame rate and memory ----
say "first login frame: $RUNS rounds of the bare window and the game, in turns"
: >"$WORK/bare.ff"; : >"$WORK/game.ff"; : >"$WORK/ratio.ff"; : >"$WORK/bare.fps"; : >"$WORK/bare.rss"
bare_run() {
    xvfb "${BARE[@]}" >"$WORK/bare.out" || true
    b="$(num 'first frame: [0-9.]*' <"$WORK/bare.out")"; echo "$b" >>"$WORK/bare.ff"
    grep -ao '[0-9.]* frames per second' "$WORK/bare.out" | head -n 1 | grep -o '^[0-9.]*' >>"$WORK/bare.fps" || true
    grep -ao 'resident memory [0-9.]*' "$WORK/bare.out" | grep -o '[0-9.]*$' >>"$WORK/bare.rss" || true
}
game_run() {
    # A folder with an empty save: the login screen as a player sees it, and no fights afterwards.
    local d; d="$(mktemp -d -p "$WORK")"; : >"$d/rq.json"
    xvfb "${GAME[@]}" --bench --data-dir "$d" >"$WORK/game.out" || true
    g="$(num 'first frame: [0-9.]*' <"$WORK/game.out")"; echo "$g" >>"$WORK/game.ff"
    grep -a 'first frame marks' "$WORK/game.out" | sed 's/^bench: //' >"$WORK/game.marks" || true
}
for i in $(seq "$RUNS"); do
    if [ $((i % 2)) = 1 ]; then bare_run; game_run; else game_run; bare_run; fi
    if [ -n "$b" ] && [ -n "$g" ]; then echo "$(ratio "$g" "$b")" >>"$WORK/ratio.ff"; fi
done
read -r bm bl bh < <(stats <"$WORK/bare.ff")
read -r gm gl gh < <(stats <"$WORK/game.ff")
read -r rm rl rh < <(stats <"$WORK/ratio.ff")
read -r bfps _ _ < <(stats <"$WORK/bare.fps")
read -r brss _ _ < <(stats <"$WORK/bare.rss")
# The ratio of each round (the two runs next to each other) is the figure: the machine's load changes between rounds.
echo "first login frame: ${rm}x the bare window (goal <= 1.5x), median of the ratios of $RUNS rounds, spread $rl-${rh}x; game $gm s ($gl-$gh), bare window $bm s ($bl-$bh), medians of their own"
echo "  game's $(cat "$WORK/game.marks" 2>/dev/null) (last round)"

# ---- fights and the memory after them ----
say "fights: $FIGHT_RUNS runs of the window benchmark on a new game"
: >"$WORK/busy.fps"; : >"$WORK/thirty.fps"; : >"$WORK/fight.rss"
for i in $(seq "$FIGHT_RUNS"); do
    d="$(mktemp -d -p "$WORK")"
    xvfb "${GAME[@]}" --bench --data-dir "$d" >"$WORK/fight.out" || true
    num 'fight with  7 enemies and 3 pets in play: [0-9.]*' <"$WORK/fight.out" >>"$WORK/busy.fps"
    num 'fight with 30 enemies in play: [0-9.]*' <"$WORK/fight.out" >>"$WORK/thirty.fps"
    num 'resident memory in play: [0-9.]*' <"$WORK/fight.out" >>"$WORK/fight.rss"
    cp "$WORK/fight.out" "$WORK/fight.last"
    # The bare window's frame rate once more between the runs, under the same load.
    bare_run
done
read -r bfps bfl bfh < <(stats <"$WORK/bare.fps")
read -r fm fl fh < <(stats <"$WORK/busy.fps")
read -r tm tl th < <(stats <"$WORK/thirty.fps")
read -r mm ml mh < <(stats <"$WORK/fight.rss")
read -r brss brl brh < <(stats <"$WORK/bare.rss")
echo "busiest fight (hero, 3 pets, 7 enemies): $fm fps (spread $fl-$fh) = $(ratio "$fm" 200)x its goal of 200; $(ratio "$fm" "$bfps")x the bare window's $bfps fps ($bfl-$bfh)"
echo "30 enemies: $tm fps ($tl-$th) = $(ratio "$tm" 120)x its goal of 120; $(ratio "$tm" "$bfps")x the bare window's"
grep -aE '^bench: fight with' "$WORK/fight.last" | sed 's/^bench: /  last run: /' || true
echo "resident memory after the fights: $mm MiB ($ml-$mh) = $(ratio "$mm" 220)x the goal of 220 MiB; $(ratio "$mm" "$brss")x the bare window's $brss MiB ($brl-$brh)"
grep -aE '^bench: (resident memory by kind|resident memory in play after|sprite textures)' "$WORK/fight.last" | sed 's/^bench: /  last run: /' || true

# ---- memory over the first minutes of play ----
say "memory over $MEMORY_SECONDS s of play"
d="$(mktemp -d -p "$WORK")"
xvfb "${GAME[@]}" --memory-bench "$MEMORY_SECONDS" --data-dir "$d" >"$WORK/memory.out" || true
first="$(grep -a 'memory-bench: after' "$WORK/memory.out" | sed -n 2p | num 'resident [0-9.]*')"
last="$(grep -a 'memory-bench: after' "$WORK/memory.out" | tail -n 1 | num 'resident [0-9.]*')"
grep -a 'memory-bench: after' "$WORK/memory.out" | sed 's/^memory-bench: /  /' || true
echo "memory in play from 10 s to $MEMORY_SECONDS s: $first -> $last MiB ($(ratio "$last" "$first")x; goal flat, < 220 MiB = $(ratio "${last:-0}" 220)x the goal)"

# ---- the autosave ----
say "autosave"
dotnet run -c Release --no-build --project bench/Yunlan.SaveBench -- 2000 >"$WORK/save.out"
grep -E '^autosave of' "$WORK/save.out"

# ---- kept figures ----
dotnet run -c Release --no-build --project bench/Yunlan.BattleBench >"$WORK/battle.out" 2>&1 || true
grep -E '^(simulated|node rectangle)' "$WORK/battle.out" | sed 's/^/kept: /'

# ---- the tests, warm ----
say "tests"
start=$(date +%s.%N)
./test.sh tests/Yunlan.Game.Tests >"$WORK/tests-game.out" 2>&1 || true
gt=$(awk "BEGIN{printf \"%.1f\", $(date +%s.%N)-$start}")
start=$(date +%s.%N)
./test.sh >"$WORK/tests-all.out" 2>&1 || true
at=$(awk "BEGIN{printf \"%.1f\", $(date +%s.%N)-$start}")
gr="$(grep -o 'the test runs took [0-9.]*' "$WORK/tests-game.out" | grep -o '[0-9.]*$' || true)"
echo "game tests (./test.sh tests/Yunlan.Game.Tests, the test runs without the build): ${gr:-?} s = $(ratio "${gr:-0}" 25)x the goal of 25 s ($gt s with the build); $(tail -n 1 "$WORK/tests-game.out")"
echo "all tests (./test.sh): $at s = $(ratio "$at" 60)x the goal of 60 s; $(tail -n 1 "$WORK/tests-all.out")"
