#!/usr/bin/env bash
# Package smoke test: builds the linux-x64 player package with tools/package.sh, unpacks it into
# an empty folder and starts it the way a player without .NET would (no dotnet on PATH, a clean
# environment), headless for a few frames. One line per check: "smoke: ok <check>" or
# "smoke: FAIL <check> <reason>".
set -uo pipefail
cd "$(dirname "$0")/../.."
ROOT=$(pwd)
OUT="$ROOT/artifacts/package-smoke"
rm -rf "$OUT"; mkdir -p "$OUT"

if ! tools/package.sh linux-x64 >"$OUT/package.log" 2>&1; then
  echo "smoke: FAIL package tools/package.sh failed, see $OUT/package.log"; exit 1
fi
VERSION=$(dotnet msbuild src/App/Hoofbeat.csproj -getProperty:Version)
ARCHIVE="artifacts/Hoofbeat-$VERSION-linux-x64.tar.gz"
if [ ! -f "$ARCHIVE" ]; then echo "smoke: FAIL package $ARCHIVE was not made"; exit 1; fi
tar -C "$OUT" -xzf "$ARCHIVE"
GAME="$OUT/Hoofbeat-$VERSION-linux-x64"
echo "smoke: ok package $ARCHIVE ($(du -h "$ARCHIVE" | cut -f1))"

missing=""
for f in Hoofbeat libraylib.so Assets/Fonts/Quicksand-Regular.ttf README.txt licences/README.txt licences/raylib.txt licences/Quicksand-OFL.txt; do
  [ -e "$GAME/$f" ] || missing="$missing $f"
done
if [ -z "$missing" ]; then echo "smoke: ok package-contents"; else echo "smoke: FAIL package-contents missing:$missing"; fi

# A player's machine: no SDK on PATH, no DOTNET_ROOT, a home of its own.
HOME_DIR="$OUT/home"; mkdir -p "$HOME_DIR"
run() { env -i HOME="$HOME_DIR" PATH=/usr/bin:/bin LANG=C "$GAME/Hoofbeat" "$@"; }

printed=$(run --version 2>&1)
if [ "$printed" = "Hoofbeat $VERSION" ]; then echo "smoke: ok package-version"; else echo "smoke: FAIL package-version printed '$printed'"; fi

if timeout 120 env -i HOME="$HOME_DIR" PATH=/usr/bin:/bin LANG=C "$GAME/Hoofbeat" --headless --frames 30 >"$OUT/run.log" 2>&1 \
   && grep -q "Hoofbeat $VERSION" "$HOME_DIR/.local/share/Hoofbeat/logs/hoofbeat.log"; then
  echo "smoke: ok package-starts-headless"
else
  echo "smoke: FAIL package-starts-headless see $OUT/run.log"
fi
