#!/usr/bin/env bash
# Builds and runs the game. Extra arguments go to the game (for example --frames 300 --screenshot shot.png).
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh
dotnet build src/Vesk.Desktop -c Release -nologo -v q
game=(dotnet src/Vesk.Desktop/bin/Release/net10.0/Vesk.Desktop.dll "$@")
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  echo "No display found: running in a virtual one (xvfb-run)."
  exec xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}"
fi
exec "${game[@]}"
