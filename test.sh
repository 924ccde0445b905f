#!/usr/bin/env bash
# Checks the formatting, builds, and runs every test. Arguments go to "dotnet test", e.g. --filter RoomJourneys.
set -euo pipefail
cd "$(dirname "$0")"

# The journeys draw in a real window, on a virtual screen, and read its pixels with ImageMagick. The watcher that ends a killed
# test host's programs lists their children with ps. MachineTests checks that every program a test starts is installed here.
# libfaketime sets the wall clock of a world apart from its monotonic clock; strace has a world's system calls fail.
if [ "$(uname)" = Linux ]; then
  packages=(xvfb xauth xdotool x11-xkb-utils libgl1 libglx-mesa0 libgl1-mesa-dri imagemagick procps libfaketime openssl strace)
  if command -v apt-get >/dev/null && ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
    sudo=$([ "$(id -u)" = 0 ] || echo sudo)
    $sudo apt-get update -qq
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${packages[@]}" >/dev/null
  fi
  screen=(xvfb-run --auto-servernum --server-args "-screen 0 1920x1080x24 -noreset")
fi

# The identity tests run against the identity service's own emulator, from its pinned command-line tools. They need Node.js
# and npm, which some systems package apart, and install into the user's cache, where the next run and CI find them. The
# tools' newer line needs Node.js 20.
if ! { command -v node && command -v npm; } >/dev/null && command -v apt-get >/dev/null; then
  sudo=$([ "$(id -u)" = 0 ] || echo sudo)
  $sudo apt-get update -qq
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq nodejs npm >/dev/null
fi
# The older line takes the newest 0.5 release of its analytics library, which now needs a uuid that Node.js 18 cannot
# load, so it is held at the release that the line was made with. Tools that do not run are installed again.
if [ "$(node -p 'process.versions.node.split(".")[0]')" -ge 20 ]; then
  firebase_tools=15.38.1 overrides='{}'
else
  firebase_tools=13.35.1 overrides='{ "universal-analytics": "0.5.3" }'
fi
tools="${XDG_CACHE_HOME:-$HOME/.cache}/glimmerock/firebase-tools-$firebase_tools"
if ! CI=true NO_UPDATE_NOTIFIER=1 "$tools/node_modules/.bin/firebase" --version >/dev/null 2>&1; then
  rm -rf "$tools"
  mkdir -p "$tools"
  echo "{ \"private\": true, \"overrides\": $overrides }" >"$tools/package.json"
  npm install --prefix "$tools" --no-save --no-audit --no-fund --loglevel=error "firebase-tools@$firebase_tools" >/dev/null
fi
export GLIMMEROCK_FIREBASE_TOOLS="$tools/node_modules/.bin/firebase"

# The world's flood tests attack it from Node.js processes that speak through the ws package, pinned beside the tools.
sockets="${XDG_CACHE_HOME:-$HOME/.cache}/glimmerock/ws-8.23.0"
if [ ! -f "$sockets/node_modules/ws/package.json" ]; then
  mkdir -p "$sockets"
  npm install --prefix "$sockets" --no-save --no-audit --no-fund --loglevel=error ws@8.23.0 >/dev/null
fi
export GLIMMEROCK_WS="$sockets/node_modules/ws"

dotnet format whitespace --folder --verify-no-changes --exclude artifacts
# The formatter does not wrap, so hold the code to .editorconfig's max_line_length here. Counting bytes that do not
# continue a UTF-8 character counts characters in any locale.
find src tests benchmarks -name '*.cs' -not -path '*/obj/*' -not -path '*/bin/*' -print0 | LC_ALL=C xargs -0 awk '
  { line = $0; gsub(/[\200-\277]/, "", line) }
  length(line) > 130 { print FILENAME ":" FNR ": " length(line) " columns, over 130"; long = 1 }
  END { exit long }'
dotnet build Glimmerock.slnx --configuration Release --verbosity quiet
touch artifacts/built

status=0
${screen[@]+"${screen[@]}"} dotnet test Glimmerock.slnx --configuration Release --no-build "$@" 2>&1 | tee artifacts/test.log || status=$?
awk -F'[:,]' '/^(Passed|Failed)! / { failed += $2; passed += $4 } END { print passed + 0 " passed, " failed + 0 " failed" }' artifacts/test.log
exit $status
