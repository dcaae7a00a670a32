#!/usr/bin/env bash
# Runs every test project of 云岚勇者录 and ends with one line: "N passed, N failed".
# The window tests run inside a virtual display (Xvfb) that this script starts when there is no display.
# Exits non-zero when a test failed, a project did not build, or a project ran no tests.
set -uo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
cd "$ROOT"
say() { echo "test.sh: $*"; }

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# Sound goes to OpenAL's null device; drawing uses Mesa's software renderer.
export ALSOFT_DRIVERS=null
export LIBGL_ALWAYS_SOFTWARE=1

PROJECTS=(tests/Yunlan.Engine.Tests tests/Yunlan.Game.Tests tests/Yunlan.Desktop.Tests)
WINDOW_PROJECT=tests/Yunlan.Desktop.Tests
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

rm -rf "$RESULTS"
for project in "${PROJECTS[@]}"; do
    name="$(basename "$project")"
    if [ "$project" = "$WINDOW_PROJECT" ] && [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
        start_xvfb
    fi
    say "running $name"
    timeout 600 dotnet test "$ROOT/$project" -c Release --no-build -nologo \
        --logger "trx;LogFileName=$name.trx" --logger "console;verbosity=minimal" --results-directory "$RESULTS"
    code=$?
    trx="$RESULTS/$name.trx"
    if [ ! -f "$trx" ]; then
        say "$name produced no results (exit code $code); counted as one failure"
        failed=$((failed + 1))
        continue
    fi
    p="$(counter passed "$trx")"; f="$(counter failed "$trx")"; t="$(counter total "$trx")"
    p="${p:-0}"; f="${f:-0}"; t="${t:-0}"
    passed=$((passed + p))
    failed=$((failed + f))
    if [ "$t" = 0 ]; then
        say "$name ran no tests; counted as one failure"
        failed=$((failed + 1))
    elif [ "$code" != 0 ] && [ "$f" = 0 ]; then
        say "$name ended with exit code $code although no test failed; counted as one failure"
        failed=$((failed + 1))
    fi
done

stop_xvfb
summary
