#!/usr/bin/env bash
# Window smoke test: builds the game once, then opens every registered scene in the real window
# on a virtual display, lets it run 90 frames and checks its screenshot is there and not blank.
# Prints one line per scene: "smoke: ok <scene>" or "smoke: FAIL <scene> <reason>".
set -uo pipefail
cd "$(dirname "$0")/../.."
ROOT=$(pwd)
OUT=${SMOKE_OUT:-"$ROOT/artifacts/smoke"}
FRAMES=${SMOKE_FRAMES:-90}
mkdir -p "$OUT"

for tool in xvfb-run identify; do
  if ! command -v "$tool" >/dev/null; then echo "smoke: FAIL setup $tool is not installed"; exit 1; fi
done

if ! dotnet build src/App -c Release -o "$OUT/app" >"$OUT/build.log" 2>&1; then
  echo "smoke: FAIL build see $OUT/build.log"; exit 1
fi
APP="$OUT/app/Hoofbeat.dll"

scenes=$(dotnet "$APP" --list-scenes 2>/dev/null)
if [ -z "$scenes" ]; then echo "smoke: FAIL list-scenes no scenes registered"; exit 1; fi

failed=0
while read -r index name; do
  [ -n "$name" ] || continue
  shot="$OUT/$name.png"
  data=$(mktemp -d)
  rm -f "$shot"
  timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet "$APP" --scene "$name" --frames "$FRAMES" --screenshot "$shot" --data-dir "$data" >"$OUT/$name.log" 2>&1
  status=$?
  rm -rf "$data"
  if [ ! -s "$shot" ]; then
    echo "smoke: FAIL $name no screenshot (exit $status, see $OUT/$name.log)"; failed=1; continue
  fi
  colours=$(identify -format %k "$shot" 2>/dev/null || echo 0)
  if [ "${colours:-0}" -le 1 ]; then
    echo "smoke: FAIL $name screenshot is a single colour"; failed=1; continue
  fi
  if [ "$status" != "0" ]; then
    echo "smoke: FAIL $name exit status $status (see $OUT/$name.log)"; failed=1; continue
  fi
  echo "smoke: ok $name"
done <<< "$scenes"
exit $failed
