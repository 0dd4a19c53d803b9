#!/usr/bin/env bash
# Installs what a fresh Debian machine lacks for Zeto: a Japanese font, fontconfig, OpenAL,
# and for the window tests a virtual screen with clicks and screenshots. Then restores NuGet packages.
set -euo pipefail
cd "$(dirname "$0")/.."

packages=(fontconfig fonts-dejavu-core fonts-ipafont-gothic libopenal1 xvfb xdotool imagemagick x11-apps)
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done

if [ ${#missing[@]} -gt 0 ]; then
  echo "setup: installing ${missing[*]}"
  sudo_cmd=()
  if [ "$(id -u)" -ne 0 ]; then sudo_cmd=(sudo); fi
  export DEBIAN_FRONTEND=noninteractive
  "${sudo_cmd[@]}" apt-get update -qq
  "${sudo_cmd[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"
fi

dotnet restore Zeto.sln --verbosity quiet
