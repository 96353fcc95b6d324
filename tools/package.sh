#!/usr/bin/env bash
# Makes the packages a player unpacks and runs, with no .NET installed:
#   artifacts/packages/vesk-linux-x64.tar.gz   the game, a launcher (vesk), a .desktop entry and the icon
#   artifacts/packages/vesk-win-x64.zip        the game (Vesk.Desktop.exe)
# Each is self-contained (its own runtime), compiled ahead of time, with the framework trimmed of what the
# game never reaches, the content and resources, and the licences and credits.
# Usage: bash tools/package.sh [linux-x64] [win-x64]   (both by default)
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh

rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64)
out=artifacts/packages
mkdir -p "$out"
zipped="$PWD/$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
packages=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')

# The licence of each package the game ships, from its own description; a licence given as a file is
# copied beside the list.
licences() {
  local deps=$1 folder=$2
  echo "# Third-party software in this package"
  echo
  echo "- .NET runtime and ASP.NET Core (Microsoft): MIT"
  sed -n '/"libraries"/,$p' "$deps" | grep -B1 '"type": "package"' | grep -o '"[^"]*/[^"]*"' | tr -d '"' | while IFS=/ read -r id version; do
    local home="$packages/${id,,}/$version" licence file
    licence=$(sed -n 's:.*<license type="expression">\(.*\)</license>.*:\1:p' "$home/${id,,}.nuspec" 2>/dev/null | head -n 1)
    file=$(sed -n 's:.*<license type="file">\(.*\)</license>.*:\1:p' "$home/${id,,}.nuspec" 2>/dev/null | head -n 1)
    if [ -z "$licence" ] && [ -n "$file" ] && [ -f "$home/$file" ]; then
      cp "$home/$file" "$folder/$id-LICENSE.txt"
      licence="see $id-LICENSE.txt"
    fi
    echo "- $id $version: ${licence:-see its package}"
  done
  echo
  echo "The icons are from Game Icons (CC BY 3.0, see icons-CREDITS.md); the font is DejaVu Sans (see DejaVu-LICENSE.txt)."
}

profile=""
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64) ;;
    *) echo "No package for '$rid': linux-x64 or win-x64" >&2; exit 2 ;;
  esac

  stage="$work/$rid/vesk"
  echo "Packaging $rid"
  dotnet publish src/Vesk.Desktop -c Release -r "$rid" -p:VeskPackage=true -o "$stage" -nologo -v q
  # The server comes as the game's library; its own program needs an installed runtime.
  rm -f "$stage"/Vesk.Server "$stage"/Vesk.Server.exe "$stage"/Vesk.Server.runtimeconfig.json
  # The game's own symbols stay (a logged exception names its lines); a native library's are left out.
  rm -f "$stage"/libSkiaSharp.pdb
  mkdir -p "$stage/licences"
  cp content/icons/CREDITS.md "$stage/licences/icons-CREDITS.md"
  cp content/fonts/DejaVu-LICENSE.txt "$stage/licences/"
  licences "$stage/Vesk.Desktop.deps.json" "$stage/licences" > "$stage/licences/THIRD-PARTY.md"

  if [ "$rid" = linux-x64 ]; then
    cp tools/package/vesk tools/package/vesk.desktop tools/package/vesk.png "$stage/"
    chmod +x "$stage/vesk" "$stage/Vesk.Desktop"
    # One headless start of the package itself leaves the list of the methods a start still compiles on
    # the spot; shipped, a first start has them compiled on a worker ahead of need.
    run="$work/run"
    if env -u DOTNET_ROOT VESK_DATA_DIR="$run/data" VESK_CONFIG_DIR="$run/config" VESK_SERVER= "$stage/Vesk.Desktop" --headless --frames 300 >/dev/null 2>&1 \
      && [ -f "$run/data/cache/start-up.jitprofile" ]; then
      profile="$work/start-up.jitprofile"
      cp "$run/data/cache/start-up.jitprofile" "$profile"
    else
      echo "The package's first run failed: it ships without the start-up list" >&2
    fi
    rm -rf "$run"
    [ -n "$profile" ] && cp "$profile" "$stage/Resources/"
    rm -f "$out/vesk-$rid.tar.gz"
    tar -C "$work/$rid" -czf "$out/vesk-$rid.tar.gz" vesk
    echo "  $out/vesk-$rid.tar.gz ($(du -h "$out/vesk-$rid.tar.gz" | cut -f1))"
  else
    # The list made by the Linux run serves Windows too: it names methods, not machine code.
    [ -n "$profile" ] && cp "$profile" "$stage/Resources/"
    rm -f "$out/vesk-$rid.zip"
    if command -v zip >/dev/null 2>&1; then
      (cd "$work/$rid" && zip -qr9 "$zipped/vesk-$rid.zip" vesk)
    else
      (cd "$work/$rid" && python3 -m zipfile -c "$zipped/vesk-$rid.zip" vesk)
    fi
    echo "  $out/vesk-$rid.zip ($(du -h "$out/vesk-$rid.zip" | cut -f1))"
  fi
done
