#!/usr/bin/env bash
# Makes the players' packages: artifacts/Hoofbeat-<version>-<rid>.tar.gz (Linux) or .zip (Windows),
# each one folder with the self-contained game, its fonts and native libraries, a README for
# players and the licences of everything bundled.
#   tools/package.sh                 both linux-x64 and win-x64
#   tools/package.sh linux-x64       one runtime
set -euo pipefail
cd "$(dirname "$0")/.."
ROOT=$(pwd)
RIDS=("$@"); [ ${#RIDS[@]} -gt 0 ] || RIDS=(linux-x64 win-x64)
VERSION=$(dotnet msbuild src/App/Hoofbeat.csproj -getProperty:Version)
NUGET_ROOT=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')
mkdir -p artifacts

for rid in "${RIDS[@]}"; do
  case "$rid" in linux-x64|win-x64) ;; *) echo "package: unknown runtime '$rid' (linux-x64 or win-x64)" >&2; exit 2 ;; esac
  name="Hoofbeat-$VERSION-$rid"
  publish="$ROOT/artifacts/publish/$rid"
  stage="$ROOT/artifacts/stage/$name"
  rm -rf "$publish" "$stage"
  echo "package: publishing $rid"
  dotnet publish src/App/Hoofbeat.csproj -p:PublishProfile="$rid" -p:PublishDir="$publish/" -nologo -v quiet
  mkdir -p "$stage"
  # Symbols of the libraries stay out of a player's download.
  (cd "$publish" && find . -name '*.pdb' -delete)
  cp -a "$publish/." "$stage/"
  sed "s/@VERSION@/$VERSION/" tools/package/README-players.txt > "$stage/README.txt"
  mkdir -p "$stage/licences"
  cp src/Desktop/Assets/Fonts/*OFL*.txt "$stage/licences/"
  dotnet run --file tools/package/PackageTool.cs -- licences "$publish" "$NUGET_ROOT" tools/package/licences "$stage/licences"
  rm -f "artifacts/$name.tar.gz" "artifacts/$name.zip"
  if [ "$rid" = win-x64 ]; then
    dotnet run --file tools/package/PackageTool.cs -- zip "$stage" "artifacts/$name.zip"
    echo "package: artifacts/$name.zip"
  else
    tar -C "$ROOT/artifacts/stage" -czf "artifacts/$name.tar.gz" "$name"
    echo "package: artifacts/$name.tar.gz"
  fi
done
