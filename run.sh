#!/usr/bin/env bash
# Builds the game if anything has changed, then runs it. ./run.sh --help lists the commands.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
game="$root/artifacts/bin/Glimmerock.Desktop/release/Glimmerock.Desktop.dll"
stamp="$root/artifacts/built"

# What goes into the build: the code, the settings that are built into the game, and the build's own settings. A folder
# counts as well, since a file deleted or renamed in it changes the folder's time.
inputs=("$root/src" "$root/resources/settings.json" "$root"/Directory.*.props "$root/global.json")
if [ ! -f "$game" ] || [ ! -f "$stamp" ] || [ -n "$(find "${inputs[@]}" -newer "$stamp" -print -quit)" ]; then
  echo "Building Glimmerock..." >&2
  output=$(dotnet build "$root/src/Desktop" --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
  touch "$stamp"
fi
exec dotnet "$game" "$@"
