#!/usr/bin/env bash
# The package as a player gets it: builds it (with its lintian, desktop-file-validate and appstreamcli checks),
# installs it with dpkg -i, runs the installed `linkline --version` and `linkline --screenshot` from an empty folder
# under Xvfb, checks the picture is not blank and the save and the log landed in the player's folders, then removes the
# package with dpkg -r and checks nothing of it is left (a linkline package installed before is removed first).
# Needs root or sudo; CI runs it after the tests.
set -euo pipefail
cd "$(dirname "$0")/.."
SUDO=()
[ "$(id -u)" -eq 0 ] || SUDO=(sudo)

if dpkg-query -W -f='${Status}' linkline 2>/dev/null | grep -q "install ok installed"; then
    # Left by an earlier run that was stopped half-way: the test needs the package's own files, not those.
    echo "== removing the linkline package installed before"
    "${SUDO[@]}" dpkg -r linkline >/dev/null
fi
bash packaging/build-deb.sh
VERSION="$(dotnet msbuild src/Desktop/Desktop.csproj -nologo -getProperty:Version)"
DEB="packaging/out/linkline_${VERSION}_amd64.deb"
need_missing=()
for package in imagemagick xvfb xauth; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || need_missing+=("$package")
done
if [ ${#need_missing[@]} -gt 0 ]; then
    "${SUDO[@]}" apt-get update -qq
    DEBIAN_FRONTEND=noninteractive "${SUDO[@]}" apt-get install -y -qq --no-install-recommends "${need_missing[@]}" >/dev/null
fi

PLAYER="$(mktemp -d)"
removed=0
cleanup() {
    [ "$removed" -eq 1 ] || "${SUDO[@]}" dpkg -r linkline >/dev/null 2>&1 || true
    rm -rf "$PLAYER"
}
trap cleanup EXIT
fail() { echo "test-deb.sh: $*" >&2; exit 1; }

echo "== dpkg -i"
if ! "${SUDO[@]}" dpkg -i "$DEB" >/dev/null; then
    # A library the package depends on is missing: apt brings it from the distribution, and the install completes.
    DEBIAN_FRONTEND=noninteractive "${SUDO[@]}" apt-get install -f -y -qq >/dev/null
fi
dpkg -L linkline | grep -E '^/usr/(bin|games)/linkline$|\.desktop$|metainfo|scalable' | sed 's/^/   /'

echo "== linkline --version"
said="$(cd "$PLAYER" && linkline --version)"
echo "   $said"
[ "$said" = "linkline $VERSION" ] || fail "expected \"linkline $VERSION\""

echo "== linkline --screenshot, from an empty folder with a new player's home"
mkdir -p "$PLAYER/home" "$PLAYER/elsewhere"
printf 'pcm.!default { type null }\n' > "$PLAYER/home/.asoundrc"
(cd "$PLAYER/elsewhere" && env -u XDG_DATA_HOME -u XDG_STATE_HOME HOME="$PLAYER/home" \
    xvfb-run -a -s "-screen 0 1280x1024x24" linkline --screenshot shot.png >"$PLAYER/out.txt" 2>&1) \
    || { cat "$PLAYER/out.txt"; fail "the installed game did not take its screenshot"; }
colours="$(identify -format '%k' "$PLAYER/elsewhere/shot.png")"
size="$(identify -format '%wx%h' "$PLAYER/elsewhere/shot.png")"
echo "   shot.png $size, $colours colours"
[ "$colours" -ge 64 ] || fail "the screenshot is blank ($colours colours)"
[ -f "$PLAYER/home/.local/share/linkline/store.json" ] || fail "no store.json in the player's data folder"
[ -f "$PLAYER/home/.local/state/linkline/log.txt" ] || fail "no log.txt in the player's state folder"

echo "== dpkg -r"
"${SUDO[@]}" dpkg -r linkline >/dev/null
removed=1
[ ! -e /usr/bin/linkline ] && [ ! -e /usr/lib/linkline ] || fail "files of the package are left after dpkg -r"
echo "package test passed"
