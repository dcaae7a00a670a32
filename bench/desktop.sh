#!/usr/bin/env bash
# The window's speed figures, always under a virtual display (Xvfb) with Mesa's software renderer:
# time from process start to the first frame, and frames per second of 500 sprites and 200 Chinese labels.
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
exec env -u DISPLAY -u WAYLAND_DISPLAY LIBGL_ALWAYS_SOFTWARE=1 ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}" "$ROOT/run.sh" --bench "$@"
