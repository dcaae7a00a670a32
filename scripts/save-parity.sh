#!/usr/bin/env bash
# Plays the seeded headless game of SavePlayTests and compares its save bytes with a reference file
# (default: scripts/save-parity.ref, written by the build before a refactoring). With --write it refreshes the reference.
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$ROOT"
REF="$ROOT/scripts/save-parity.ref"
WRITE=0
for a in "$@"; do case "$a" in --write) WRITE=1 ;; *) REF="$a" ;; esac; done
OUT="$(mktemp)"
trap 'rm -f "$OUT"' EXIT
YUNLAN_SAVE_OUT="$OUT" dotnet test tests/Yunlan.Game.Tests -c Release --no-build -nologo -v quiet \
    --filter "FullyQualifiedName~SavePlayTests" >/dev/null
if [ "$WRITE" = 1 ]; then cp "$OUT" "$REF"; echo "save-parity: wrote $(wc -c <"$REF") bytes to $REF"; exit 0; fi
if cmp -s "$OUT" "$REF"; then echo "save-parity: identical ($(wc -c <"$REF") bytes)"; else echo "save-parity: the save differs from $REF"; cmp "$OUT" "$REF" || true; exit 1; fi
