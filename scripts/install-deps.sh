#!/usr/bin/env bash
# Installs the Debian packages Petal Salon needs beyond the .NET SDK: a virtual screen for the
# window tests (xvfb, xauth), the Mesa OpenGL drivers MonoGame draws with, and fontconfig for
# the SVG rasteriser. Safe to run again; does nothing when everything is there.
set -euo pipefail

packages=(xvfb xauth libgl1-mesa-dri libglx-mesa0 libegl1 libfontconfig1 libx11-6 libxtst6)
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ ${#missing[@]} -eq 0 ]; then
  echo "install-deps: everything is installed"
  exit 0
fi
echo "install-deps: installing ${missing[*]}"
sudo_cmd=()
if [ "$(id -u)" -ne 0 ]; then sudo_cmd=(sudo); fi
export DEBIAN_FRONTEND=noninteractive
"${sudo_cmd[@]}" apt-get update -qq
"${sudo_cmd[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" </dev/null
