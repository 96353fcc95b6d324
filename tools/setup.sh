#!/usr/bin/env bash
# Installs what the game and its tests need on a fresh Debian machine that has the .NET 10 SDK:
# the GL and X libraries the window needs, Xvfb for machines without a display, and PostgreSQL,
# whose binaries the server's tests start a throwaway cluster with (the service itself is not used).
set -euo pipefail

need=()
have_pkg() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"; }
for pkg in libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 xvfb xauth; do
  have_pkg "$pkg" || need+=("$pkg")
done
ls /usr/lib/postgresql/*/bin/initdb >/dev/null 2>&1 || need+=(postgresql)

if [ ${#need[@]} -gt 0 ]; then
  echo "Installing: ${need[*]}"
  sudo_cmd=""
  [ "$(id -u)" -ne 0 ] && sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq "${need[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is missing: install it first (https://learn.microsoft.com/dotnet/core/install/linux-debian)." >&2
  exit 1
fi
