#!/usr/bin/env bash
# The window's speed figures, always under a virtual display (Xvfb) with Mesa's software renderer:
# time from process start to the first frame, fights of 1 to 40 enemies in a new game (frames per second, resident
# memory), and frames per second of 500 sprites and 200 Chinese labels.
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
# The fights play a new game in a data folder of their own, removed afterwards.
DATA="$(mktemp -d)"
trap 'rm -rf "$DATA"' EXIT
env -u DISPLAY -u WAYLAND_DISPLAY LIBGL_ALWAYS_SOFTWARE=1 ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}" "$ROOT/run.sh" --bench --data-dir "$DATA" "$@"
