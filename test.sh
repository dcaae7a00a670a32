#!/usr/bin/env bash
# Runs every test project of 云岚勇者录 and ends with one line: "N passed, N failed".
# The projects run side by side (the game tests in several processes, by group of test classes); each run's
# output is printed once it ends. The window tests run inside a virtual display (Xvfb) that this script starts
# when there is no display. Usage: ./test.sh [PROJECT...]   (default: every test project)
# Exits non-zero when a test failed, a project did not build, or a project ran no tests.
set -uo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
cd "$ROOT"
say() { echo "test.sh: $*"; }

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# Sound goes to OpenAL's null device; drawing uses Mesa's software renderer.
export ALSOFT_DRIVERS=null
export LIBGL_ALWAYS_SOFTWARE=1

PROJECTS=(tests/Yunlan.Game.Tests tests/Yunlan.Engine.Tests tests/Yunlan.Desktop.Tests)
if [ "$#" -gt 0 ]; then PROJECTS=("${@%/}"); fi
RESULTS="$ROOT/TestResults"
passed=0
failed=0

summary() {
    echo "$passed passed, $failed failed"
    [ "$failed" = 0 ] && [ "$passed" -gt 0 ]
    exit $?
}

if ! command -v dotnet >/dev/null 2>&1; then
    say "the .NET SDK is needed; 'dotnet' is not on PATH"
    failed=1
    summary
fi

# What the window tests need: a virtual display, OpenGL with Mesa's drivers, a Chinese font.
"$ROOT/scripts/apt-need.sh" xvfb xauth libgl1-mesa-dri libgl1 || say "could not install the system packages; the window tests may fail"

say "fetching the Chinese font (Noto Sans SC) if it is not here yet"
"$ROOT/scripts/ensure-font.sh" || say "no Chinese font could be fetched or installed; the window tests will fail"

say "building everything once (dotnet build -c Release)"
if ! dotnet build "$ROOT/Yunlan.slnx" -c Release -nologo -v quiet -clp:ErrorsOnly; then
    say "the build failed"
    failed=$((failed + ${#PROJECTS[@]}))
    summary
fi

XVFB_PID=""
stop_xvfb() { if [ -n "$XVFB_PID" ]; then kill "$XVFB_PID" 2>/dev/null; wait "$XVFB_PID" 2>/dev/null; XVFB_PID=""; fi; }
trap stop_xvfb EXIT

# Starts Xvfb on the first free display number and points DISPLAY at it.
start_xvfb() {
    if ! command -v Xvfb >/dev/null 2>&1; then
        say "Xvfb is not installed (apt-get install xvfb); the window tests cannot run"
        return 1
    fi
    local n
    for n in $(seq 99 199); do
        [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ] && continue
        Xvfb ":$n" -screen 0 1280x1440x24 -nolisten tcp >/dev/null 2>&1 &
        XVFB_PID=$!
        for _ in $(seq 1 100); do
            [ -e "/tmp/.X11-unix/X$n" ] && { export DISPLAY=":$n"; say "virtual display :$n started"; return 0; }
            kill -0 "$XVFB_PID" 2>/dev/null || break
            sleep 0.1
        done
        stop_xvfb
    done
    say "could not start Xvfb"
    return 1
}

# Reads one value ("passed", "failed", "total") from the counters of a test results file.
counter() { grep -o '<Counters [^>]*>' "$2" | head -n 1 | grep -o " $1=\"[0-9]*\"" | grep -o '[0-9]*'; }

# The game tests keep the game in statics, so they run one at a time inside a process; they run in a few
# processes at once instead, each on a group of test classes: the classes of the folders (subsystems) a group
# names, "Activities:1/2" being the first half of that folder's files. A last group takes every class that no
# group names, so each test runs exactly once. The groups are of about the same duration.
GAME_DIR=tests/Yunlan.Game.Tests
GAME_GROUPS=("Reachability Items" "Activities:1/2 Companions" "Activities:2/2 Hero" "Online Core")
game_classes() { grep -ohE '^\s*public (sealed |static |abstract |partial )*class [A-Za-z0-9_]+' "$@" 2>/dev/null | awk '{print $NF}' | sort -u; }
any_of() { local out="" c; for c in "$@"; do out+="${out:+|}FullyQualifiedName~Yunlan.Game.Tests.$c."; done; echo "$out"; }
none_of() { local out="" c; for c in "$@"; do out+="${out:+&}FullyQualifiedName!~Yunlan.Game.Tests.$c."; done; echo "$out"; }
# The files of one part: "Dir" or "Dir:k/n" (the k-th of n equal runs of its files in name order).
part_files() {
    local dir="${1%%:*}" files k n per
    mapfile -t files < <(ls "$GAME_DIR/$dir"/*.cs 2>/dev/null | sort)
    if [ "$1" = "$dir" ]; then printf '%s\n' "${files[@]}"; return; fi
    k="${1#*:}"; n="${k#*/}"; k="${k%/*}"
    per=$(( (${#files[@]} + n - 1) / n ))
    printf '%s\n' "${files[@]:$(( (k - 1) * per )):per}"
}
GROUP_NAMES=(); GROUP_FILTERS=()
plan_game_groups() {
    local named=() group part files cls
    for group in "${GAME_GROUPS[@]}"; do
        files=()
        for part in $group; do mapfile -t -O "${#files[@]}" files < <(part_files "$part"); done
        mapfile -t cls < <(game_classes "${files[@]}")
        [ "${#cls[@]}" -gt 0 ] || continue
        GROUP_NAMES+=("${group// /+}"); GROUP_FILTERS+=("$(any_of "${cls[@]}")"); named+=("${cls[@]}")
    done
    GROUP_NAMES+=(rest); GROUP_FILTERS+=("$(none_of "${named[@]}")")
}

# One test run: its name, its project, its filter ("" for all). Runs in the background; see finish_run.
RUN_NAMES=(); RUN_PIDS=(); RUN_OPTIONAL=()
start_run() {
    local name="$1" project="$2" filter="$3" optional="${4:-0}"
    local args=("$ROOT/$project" -c Release --no-build -nologo
        --logger "trx;LogFileName=$name.trx" --logger "console;verbosity=minimal" --results-directory "$RESULTS")
    [ -n "$filter" ] && args+=(--filter "$filter")
    ( timeout 600 dotnet test "${args[@]}" >"$RESULTS/$name.log" 2>&1; echo $? >"$RESULTS/$name.code" ) &
    RUN_NAMES+=("$name"); RUN_PIDS+=($!); RUN_OPTIONAL+=("$optional")
}

# Adds a finished run's counters to the total; a run without results, or with no tests (unless it may have
# none), or ending badly although no test failed, counts as one failure.
finish_run() {
    local name="$1" optional="$2"
    local trx="$RESULTS/$name.trx" code p f t
    code="$(cat "$RESULTS/$name.code" 2>/dev/null || echo 1)"
    say "$name:"
    if [ ! -f "$trx" ] && [ "$optional" = 1 ] && grep -q "No test matches the given testcase filter" "$RESULTS/$name.log"; then
        echo "    no test outside the groups"
        return
    fi
    grep -vE '^\s*$' "$RESULTS/$name.log" | grep -vE '^(Test run for|A total of|Results File:|VSTest version)' | sed 's/^/    /'
    if [ ! -f "$trx" ]; then
        say "$name produced no results (exit code $code); counted as one failure"
        failed=$((failed + 1))
        return
    fi
    p="$(counter passed "$trx")"; f="$(counter failed "$trx")"; t="$(counter total "$trx")"
    p="${p:-0}"; f="${f:-0}"; t="${t:-0}"
    passed=$((passed + p))
    failed=$((failed + f))
    if [ "$t" = 0 ] && [ "$optional" != 1 ]; then
        say "$name ran no tests; counted as one failure"
        failed=$((failed + 1))
    elif [ "$code" != 0 ] && [ "$f" = 0 ] && [ "$t" != 0 ]; then
        say "$name ended with exit code $code although no test failed; counted as one failure"
        failed=$((failed + 1))
    fi
}

rm -rf "$RESULTS"
mkdir -p "$RESULTS"
TESTS_START=$(date +%s.%N)
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then start_xvfb; fi
for project in "${PROJECTS[@]}"; do
    name="$(basename "$project")"
    if [ "$project" = "$GAME_DIR" ]; then
        plan_game_groups
        say "running $name in ${#GROUP_NAMES[@]} processes side by side (${GROUP_NAMES[*]//:/ })"
        for i in "${!GROUP_NAMES[@]}"; do
            # The last group holds only classes that no folder names, and may well be empty.
            start_run "$name.${GROUP_NAMES[$i]//[:\/]/-}" "$project" "${GROUP_FILTERS[$i]}" "$([ "${GROUP_NAMES[$i]}" = rest ] && echo 1 || echo 0)"
        done
    else
        say "running $name"
        start_run "$name" "$project" ""
    fi
done
for i in "${!RUN_NAMES[@]}"; do
    wait "${RUN_PIDS[$i]}"
    finish_run "${RUN_NAMES[$i]}" "${RUN_OPTIONAL[$i]}"
done

say "the test runs took $(awk "BEGIN{printf \"%.1f\", $(date +%s.%N) - $TESTS_START}") s"
stop_xvfb
summary
