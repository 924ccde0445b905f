#!/usr/bin/env bash
# Measures the real game and server in release mode; benchmarks/README.md says what each figure is.
# Arguments choose among: room start server text, and siege, which is not run by default (siege:idle runs only its idle
# connections, between calm runs). The figures also go to artifacts/bench.txt.
set -euo pipefail
cd "$(dirname "$0")"
output=$(dotnet build benchmarks --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }

if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}" ]; then
  screen=(xvfb-run --auto-servernum --server-args "-screen 0 1920x1080x24 -noreset")
fi
${screen[@]+"${screen[@]}"} dotnet artifacts/bin/Glimmerock.Benchmarks/release/Glimmerock.Benchmarks.dll "$@" | tee artifacts/bench.txt
