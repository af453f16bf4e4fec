#!/usr/bin/env bash
# Builds packaging/out/linkline_<version>_amd64.deb from a self-contained publish of the game, then checks it with
# lintian, desktop-file-validate and appstreamcli (installing them with apt-get when they are missing) and prints
# their findings. Exits non-zero on a lintian error or a failed validation.
#   packaging/build-deb.sh [--no-checks]
# LINKLINE_HOMEPAGE sets the home page and the screenshots' address in the metadata.
set -euo pipefail
cd "$(dirname "$0")/.."
ROOT="$(pwd)"
HERE="$ROOT/packaging"
OUT="$HERE/out"
checks=1
[ "${1:-}" = "--no-checks" ] && checks=0

HOMEPAGE="${LINKLINE_HOMEPAGE:-https://linkline.example.org}"
MAINTAINER="${LINKLINE_MAINTAINER:-Linkline developers <maintainers@linkline.example.org>}"
VERSION="$(dotnet msbuild src/Desktop/Desktop.csproj -nologo -getProperty:Version)"
DATE="$(date -u +%Y-%m-%d)"
DEB="$OUT/linkline_${VERSION}_amd64.deb"

SUDO=()
[ "$(id -u)" -eq 0 ] || SUDO=(sudo)
need() {
    # need COMMAND PACKAGE...: installs the packages when the command is missing.
    local command=$1
    shift
    command -v "$command" >/dev/null 2>&1 && return
    echo "== installing $* (for $command)"
    "${SUDO[@]}" apt-get update -qq
    DEBIAN_FRONTEND=noninteractive "${SUDO[@]}" apt-get install -y -qq --no-install-recommends "$@" >/dev/null
}
need xvfb-run xvfb xauth
need dpkg-deb dpkg
need strip binutils

echo "== publish $VERSION"
rm -rf "$OUT"
mkdir -p "$OUT"
dotnet publish src/Desktop -c Release -r linux-x64 -o "$OUT/publish" -nologo -clp:ErrorsOnly
APP="$OUT/publish/linkline"

STAGE="$OUT/stage"
LIB="$STAGE/usr/lib/linkline"
DOC="$STAGE/usr/share/doc/linkline"
mkdir -p "$LIB" "$STAGE/usr/bin" "$STAGE/usr/games" "$DOC" "$STAGE/usr/share/applications" "$STAGE/usr/share/metainfo" \
    "$STAGE/usr/share/man/man6" "$STAGE/usr/share/icons" "$STAGE/DEBIAN"
# The program and its content; the debugging symbols stay behind.
(cd "$OUT/publish" && tar cf - --exclude='*.pdb' .) | (cd "$LIB" && tar xf -)
# raylib comes with all its symbols; of those it does not export, the game looks up a few functions of the window
# library inside it (the display check before the window, quick clicks, the monitor's work area), so they stay.
kept=()
for symbol in InitWindow glfwInit glfwSetMouseButtonCallback glfwGetMonitors glfwGetMonitorWorkarea; do
    kept+=(-K "$symbol")
done
strip --strip-unneeded "${kept[@]}" "$LIB/libraylib.so"
ln -s ../lib/linkline/linkline "$STAGE/usr/bin/linkline"
ln -s ../lib/linkline/linkline "$STAGE/usr/games/linkline"
"$APP" --export-icons "$STAGE/usr/share/icons" >/dev/null

# Screenshots for the software centres, taken by the game itself: a new player's first level, and a player further
# on at the home menu's road of levels.
SHOTS="$OUT/screenshots"
mkdir -p "$SHOTS"
shot() {
    # shot NAME STORE-JSON: one screenshot of a fresh data folder holding that store, at twice the default size.
    local name=$1 store=$2 home
    home="$(mktemp -d)"
    printf 'pcm.!default { type null }\n' > "$home/.asoundrc"
    mkdir -p "$home/data"
    [ -z "$store" ] || printf '%s' "$store" > "$home/data/store.json"
    (cd "$home" && HOME="$home" xvfb-run -a -s "-screen 0 1280x1440x24" \
        "$APP" --data-dir "$home/data" --size 720x1280 --screenshot "$SHOTS/$name.png" >"$home/out.txt" 2>&1) \
        || { cat "$home/out.txt" >&2; rm -rf "$home"; echo "build-deb.sh: the screenshot $name failed" >&2; exit 1; }
    rm -rf "$home"
}
shot first-level ""
shot home-road '{"ints":{"GameLevel":23,"LastNode":23,"FirstMoneyStatus":1,"CoinCollectable":1240},"strings":{}}'
screenshots=""
default=' type="default"'
for name in first-level home-road; do
    case $name in
        first-level) caption="A new player's first board, with the hint" ;;
        home-road) caption="The road of levels on the home menu" ;;
    esac
    screenshots+="    <screenshot$default><caption>$caption</caption><image type=\"source\" width=\"720\" height=\"1280\">$HOMEPAGE/screenshots/$name.png</image></screenshot>"$'\n'
    default=""
done

fill() {
    # fill TEMPLATE: the template with its @NAME@ fields filled in.
    local text
    text="$(cat "$1")"
    text="${text//@VERSION@/$VERSION}"
    text="${text//@DATE@/$DATE}"
    text="${text//@HOMEPAGE@/$HOMEPAGE}"
    text="${text//@SCREENSHOTS@/${screenshots%$'\n'}}"
    printf '%s\n' "$text"
}
install -m 0644 "$HERE/org.linkline.Linkline.desktop" "$STAGE/usr/share/applications/"
fill "$HERE/org.linkline.Linkline.metainfo.xml.in" > "$STAGE/usr/share/metainfo/org.linkline.Linkline.metainfo.xml"
fill "$HERE/linkline.6.in" | gzip -9n > "$STAGE/usr/share/man/man6/linkline.6.gz"
fill "$HERE/copyright" > "$DOC/copyright"
install -m 0644 "$ROOT/NOTICES.md" "$DOC/NOTICES.md"
RUNTIME_PACKS="${NUGET_PACKAGES:-$HOME/.nuget/packages}/microsoft.netcore.app.runtime.linux-x64"
RUNTIME="$(find "$RUNTIME_PACKS" -mindepth 1 -maxdepth 1 -type d | sort -V | tail -n 1)"
install -m 0644 "$RUNTIME/LICENSE.TXT" "$DOC/dotnet-LICENSE.txt"
install -m 0644 "$RUNTIME/THIRD-PARTY-NOTICES.TXT" "$DOC/dotnet-ThirdPartyNotices.txt"
printf 'linkline (%s) unstable; urgency=medium\n\n  * Release %s.\n\n -- %s  %s\n' \
    "$VERSION" "$VERSION" "$MAINTAINER" "$(date -u -R)" | gzip -9n > "$DOC/changelog.gz"
mkdir -p "$STAGE/usr/share/lintian/overrides"
install -m 0644 "$HERE/lintian-overrides" "$STAGE/usr/share/lintian/overrides/linkline"

# Plain permissions throughout: folders and programs 0755, everything else 0644.
find "$STAGE" -type d -exec chmod 0755 {} +
find "$STAGE" -type f -exec chmod 0644 {} +
chmod 0755 "$LIB/linkline" "$LIB/createdump"

SIZE="$(du -sk --exclude=DEBIAN "$STAGE" | cut -f1)"
cat > "$STAGE/DEBIAN/control" <<CONTROL
Package: linkline
Version: $VERSION
Architecture: amd64
Maintainer: $MAINTAINER
Installed-Size: $SIZE
Depends: libc6, libgcc-s1, libstdc++6, libgl1, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1, fontconfig, fonts-dejavu-core | fonts-liberation, libasound2t64 | libasound2
Section: games
Priority: optional
Homepage: $HOMEPAGE
Description: colour-path puzzle: join each pair of dots with a path
 Linkline is a calm, one-finger puzzle on small square boards. Press a dot and
 drag through neighbouring tiles to draw its path to its twin; join every
 colour and fill the board to win. Around it: a road of levels, coins, a daily
 bonus puzzle against the clock and a leaderboard.
CONTROL
(cd "$STAGE" && find usr -type f -print0 | sort -z | xargs -0 md5sum) > "$STAGE/DEBIAN/md5sums"
chmod 0644 "$STAGE/DEBIAN/md5sums"
dpkg-deb --root-owner-group -Zxz --build "$STAGE" "$DEB" >/dev/null
echo "== built $DEB ($(stat -c %s "$DEB") bytes, installed $SIZE KB)"

[ "$checks" -eq 1 ] || exit 0
need lintian lintian
need desktop-file-validate desktop-file-utils
need appstreamcli appstream
status=0
echo "== lintian"
lintian --tag-display-limit 0 "$DEB" | tee "$OUT/lintian.txt" || true
if grep -q '^E:' "$OUT/lintian.txt"; then
    echo "build-deb.sh: lintian reports errors" >&2
    status=1
fi
echo "== desktop-file-validate"
if desktop-file-validate "$STAGE/usr/share/applications/org.linkline.Linkline.desktop"; then echo "passed"; else status=1; fi
echo "== appstreamcli validate"
if appstreamcli validate --no-net --explain "$STAGE/usr/share/metainfo/org.linkline.Linkline.metainfo.xml"; then echo "passed"; else status=1; fi
exit $status
