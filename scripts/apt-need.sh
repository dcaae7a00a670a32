#!/usr/bin/env bash
# Installs the given Debian/Ubuntu packages that are not installed yet (with sudo when not root).
# Does nothing on systems without dpkg. Usage: scripts/apt-need.sh PACKAGE...
set -euo pipefail

command -v dpkg-query >/dev/null 2>&1 || exit 0
missing=()
for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
[ "${#missing[@]}" -gt 0 ] || exit 0

echo "apt-need: installing ${missing[*]}"
SUDO=""
if [ "$(id -u)" != 0 ]; then SUDO="sudo"; fi
$SUDO apt-get update -qq
DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
