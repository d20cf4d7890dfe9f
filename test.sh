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
dotnet test -c Release --no-build
