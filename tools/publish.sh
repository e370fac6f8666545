#!/usr/bin/env bash
# A player's build of Wallward: self-contained (the .NET runtime inside), compiled ahead of time, only the native
# libraries of its platform, the art, and the icon; one archive per platform named with the version.
#
#   tools/publish.sh [--out DIR] [RID ...]      (default RIDs: linux-x64 win-x64 osx-arm64; default DIR: artifacts)
#
# The version is the project's Version property, or X.Y.Z when the commit is tagged vX.Y.Z. A platform whose
# runtime pack cannot be restored is skipped with a message; any other failure stops the script.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

out=artifacts
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out=$2; shift 2 ;;
    -h|--help) sed -n '2,8p' "$0"; exit 0 ;;
    *) rids+=("$1"); shift ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
mkdir -p "$out"
out=$(cd "$out" && pwd)

tag=$(git describe --tags --exact-match --match 'v[0-9]*' 2>/dev/null || true)
if [ -n "$tag" ]; then version=${tag#v}
else version=$(dotnet msbuild src/Wallward/Wallward.csproj -getProperty:Version -nologo); fi
echo "Wallward $version"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The icons come from the game's own SVG art, drawn by the game's own rasteriser.
echo "icons: drawing them with the game"
dotnet build src/Wallward -c Release -nologo -v q -clp:ErrorsOnly >"$work/icons-build.log" 2>&1 || { cat "$work/icons-build.log"; exit 1; }
dotnet src/Wallward/bin/Release/net10.0/Wallward.dll --export-icons "$work/icons" >/dev/null

# The restore of a platform's runtime pack fails with one of these when the package source does not serve it.
pack_missing='NU1101|NU1102|NU1103|NU1301|NETSDK1112|NETSDK1094|NETSDK1084'

linux_extras() {
  local dir=$1
  for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$dir/icons/hicolor/${size}x${size}/apps"
    cp "$work/icons/wallward-$size.png" "$dir/icons/hicolor/${size}x${size}/apps/wallward.png"
  done
  cp "$work/icons/wallward-256.png" "$dir/wallward.png"
  cp tools/desktop/wallward.desktop "$dir/wallward.desktop"
  cp tools/desktop/install-desktop-entry.sh "$dir/install-desktop-entry.sh"
  chmod +x "$dir/install-desktop-entry.sh" "$dir/Wallward"
}

# macOS opens a folder named .app with Contents/MacOS (the program) and Contents/Resources (the icon).
osx_bundle() {
  local dir=$1 app="$1/Wallward.app"
  mkdir -p "$work/app/Contents/MacOS" "$work/app/Contents/Resources"
  mv "$dir"/* "$work/app/Contents/MacOS/"
  cp "$work/icons/wallward.icns" "$work/app/Contents/Resources/wallward.icns"
  sed "s/@VERSION@/${version%%+*}/g" tools/desktop/Info.plist > "$work/app/Contents/Info.plist"
  chmod +x "$work/app/Contents/MacOS/Wallward"
  mv "$work/app" "$app"
}

archive() {
  local rid=$1 name=$2
  rm -f "$out/$name.tar.gz" "$out/$name.zip"
  case "$rid" in
    win-*)
      if command -v zip >/dev/null 2>&1; then (cd "$work/stage" && zip -qr -9 "$out/$name.zip" "$name")
      else (cd "$work/stage" && python3 -m zipfile -c "$out/$name.zip" "$name"); fi
      echo "$out/$name.zip" ;;
    *)
      tar -C "$work/stage" -czf "$out/$name.tar.gz" "$name"
      echo "$out/$name.tar.gz" ;;
  esac
}

made=() skipped=()
for rid in "${rids[@]}"; do
  name="wallward-$version-$rid"
  dir="$work/stage/$name"
  rm -rf "$dir"
  echo "$rid: publishing"
  started=$(date +%s)
  if ! dotnet publish src/Wallward -c Release -r "$rid" -nologo -v q -clp:ErrorsOnly \
       -p:Version="$version" -p:WallwardIcon="$work/icons/wallward.ico" -o "$dir" >"$work/$rid.log" 2>&1; then
    if grep -Eq "$pack_missing" "$work/$rid.log"; then
      echo "$rid: skipped: its runtime pack could not be restored from the configured package source:"
      grep -E "$pack_missing" "$work/$rid.log" | sed 's/^ */  /' | sort -u | head -3
      skipped+=("$rid")
      continue
    fi
    cat "$work/$rid.log"
    exit 1
  fi
  case "$rid" in
    linux-*) linux_extras "$dir" ;;
    osx-*) osx_bundle "$dir" ;;
  esac
  cp tools/desktop/README.txt "$dir/README.txt"
  files=$(find "$dir" -type f | wc -l)
  unpacked=$(du -sm "$dir" | cut -f1)
  file=$(archive "$rid" "$name")
  echo "$rid: $(basename "$file"): $(du -m "$file" | cut -f1) MB, $files files, $unpacked MB unpacked, $(( $(date +%s) - started )) s"
  made+=("$file")
done

echo "made ${#made[@]} archive(s) in $out${skipped[*]:+; skipped: ${skipped[*]}}"
