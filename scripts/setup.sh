#!/usr/bin/env bash
# Installs what a fresh machine lacks to build, run and test the game. Safe to run again: it only
# installs what is missing. Needs the .NET 10 SDK on PATH and, for system packages, root or sudo.
set -euo pipefail

# Libraries the native window loads at run time, and a virtual display for the window's smoke test.
packages=(libgl1 libegl1 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libxkbcommon0 xvfb xauth fonts-dejavu-core)

missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done

if [ ${#missing[@]} -gt 0 ]; then
  echo "setup: installing ${missing[*]}"
  sudo_cmd=""
  [ "$(id -u)" -eq 0 ] || sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: the .NET 10 SDK (dotnet) is not on PATH" >&2
  exit 1
fi
