#!/usr/bin/env bash
# Installs what is missing, then runs every check: format, build, content, tests.
set -euo pipefail
cd "$(dirname "$0")"

step() { printf '\n== %s\n' "$1"; }

# The window tests need a virtual display, software OpenGL, a way to send real input, a way to read a window's
# properties, and a window manager that can minimise.
if [ "$(uname)" = Linux ] && ! { command -v Xvfb && command -v xdotool && command -v xprop && command -v twm && ls /usr/lib/*/libGL.so.1; } >/dev/null 2>&1; then
  step "Installing the virtual display"
  sudo=$([ "$(id -u)" = 0 ] || echo sudo)
  $sudo apt-get update -qq
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xdotool x11-utils twm libgl1 libgl1-mesa-dri libglx-mesa0
fi

step "Format"
dotnet tool restore
dotnet csharpier check .

step "Build"
dotnet build -c Release

step "Content"
dotnet run -c Release --no-build --project src/Orvane.Tools -- check

step "Tests"
# The game's tests hold one engine to a process, so they run in a few processes side by side, each a share of them;
# between them the shares take every test once.
game=Orvane.Game.Tests
bridges="$game.World.BridgeFootTests."
grid="${bridges}Held_along_a_bridge_from_anywhere_before_either_end"
shares=(
  "FullyQualifiedName~$grid"
  "FullyQualifiedName~$bridges&FullyQualifiedName!~$grid"
  "(FullyQualifiedName~$game.World.&FullyQualifiedName!~$bridges)|FullyQualifiedName~$game.UserData.|FullyQualifiedName~$game.Screens."
  "FullyQualifiedName~$game.Services.|FullyQualifiedName~$game.Core."
  "FullyQualifiedName!~$game.World.&FullyQualifiedName!~$game.UserData.&FullyQualifiedName!~$game.Screens.&FullyQualifiedName!~$game.Services.&FullyQualifiedName!~$game.Core."
)
logs=$(mktemp -d)
runs=()
trap 'for run in "${runs[@]}"; do kill -- "-${run%%:*}" 2>/dev/null || true; done; rm -rf "$logs"' EXIT
# With job control on, the runs in the background are not made to ignore SIGINT, which some tests send to the game.
set -m
for project in Orvane.Engine.Tests Orvane.UserData.Tests Orvane.Tools.Tests Orvane.Desktop.Tests; do
  dotnet test "tests/$project" -c Release --no-build >"$logs/$project.log" 2>&1 &
  runs+=("$!:$project")
done
for i in "${!shares[@]}"; do
  dotnet test "tests/$game" -c Release --no-build --filter "${shares[$i]}" >"$logs/$game.$i.log" 2>&1 &
  runs+=("$!:$game.$i")
done
set +m
failed=0
for run in "${runs[@]}"; do
  log="$logs/${run#*:}.log"
  if wait "${run%%:*}"; then
    grep -E '^\s*Passed!' "$log" || cat "$log"
  else
    failed=1
    cat "$log"
  fi
done
sum() { cat "$logs"/*.log | grep -oE "$1: +[0-9]+" | awk '{ n += $2 } END { print n + 0 }'; }
printf '\nTests: %s passed, %s failed\n' "$(sum Passed)" "$(sum Failed)"
exit "$failed"
