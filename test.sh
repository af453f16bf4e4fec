#!/usr/bin/env bash
# Every test of the game, on a fresh Debian or Ubuntu machine with only the .NET SDK: installs what the window
# tests need (Xvfb, xdotool, ImageMagick, the X and OpenGL libraries the window opens with), then runs them all.
# Arguments go on to `dotnet test` (for example --no-build, or --filter ...).
set -euo pipefail
cd "$(dirname "$0")"

command -v dotnet >/dev/null 2>&1 || { echo "test.sh: the .NET SDK is not installed (https://dot.net)" >&2; exit 1; }

# Debian package names; where a release renamed one, the first name it knows is taken.
needed=(xvfb xauth xdotool imagemagick x11-utils libgl1 libglx-mesa0 libx11-6 libxrandr2 libxi6 libxcursor1
    libxinerama1 fontconfig fonts-dejavu-core "libasound2t64|libasound2")

if command -v dpkg-query >/dev/null 2>&1; then
    missing=()
    for choice in "${needed[@]}"; do
        installed=""
        for name in ${choice//|/ }; do
            if dpkg-query -W -f='${Status}' "$name" 2>/dev/null | grep -q "install ok installed"; then
                installed=$name
                break
            fi
        done
        [ -n "$installed" ] || missing+=("$choice")
    done
    if [ ${#missing[@]} -gt 0 ]; then
        SUDO=()
        if [ "$(id -u)" -ne 0 ]; then
            command -v sudo >/dev/null 2>&1 || { echo "test.sh: needs root or sudo to install: ${missing[*]}" >&2; exit 1; }
            SUDO=(sudo)
        fi
        echo "The window tests need: ${missing[*]//|/ or }; installing them with apt-get${SUDO:+ (through sudo)}."
        "${SUDO[@]}" apt-get update -qq
        names=()
        for choice in "${missing[@]}"; do
            for name in ${choice//|/ }; do
                if apt-cache show "$name" >/dev/null 2>&1; then
                    names+=("$name")
                    break
                fi
            done
        done
        DEBIAN_FRONTEND=noninteractive "${SUDO[@]}" apt-get install -y -qq --no-install-recommends "${names[@]}" >/dev/null
        echo "Installed: ${names[*]}"
    fi
else
    echo "test.sh: not a Debian or Ubuntu machine; install Xvfb, xdotool and ImageMagick yourself" >&2
fi

# The window tests start an Xvfb of their own; LINKLINE_TEST_DISPLAY=:0 runs them on a real display instead.
exec dotnet test Linkline.slnx "$@"
