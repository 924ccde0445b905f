#!/usr/bin/env bash
# Builds the playtest driver and runs it, on a virtual screen if there is no other. See docs/playtesting.md.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
if [ -z "${NO_BUILD:-}" ]; then
  if ! output=$(dotnet build "$root/tests/Playtest" --verbosity quiet -nodeReuse:false 2>&1 </dev/null); then
    echo "$output" >&2
    exit 1
  fi
fi

driver=(dotnet "$root/artifacts/bin/Glimmerock.Playtest/debug/Glimmerock.Playtest.dll" "$@")
if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run --auto-servernum --server-args "-screen 0 2560x1440x24" "${driver[@]}"
fi
exec "${driver[@]}"
