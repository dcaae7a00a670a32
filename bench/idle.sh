#!/usr/bin/env bash
# The idle cost of the window, under a virtual display (Xvfb) with Mesa's software renderer: a new game is
# started by a press on its button, then the CPU share of one core is measured in play, in the background and
# minimised. The game runs on a temporary data folder of its own.
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
exec env -u DISPLAY -u WAYLAND_DISPLAY LIBGL_ALWAYS_SOFTWARE=1 ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}" "$ROOT/run.sh" --idle-bench "$@"
