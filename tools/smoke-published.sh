#!/usr/bin/env bash
# Starts a player's build the way a player's machine would: unpacked in a folder of its own, no .NET SDK on the
# PATH and no DOTNET_ROOT, off-screen, for 60 frames with a screenshot; passes when it exits 0, its log names a
# self-contained build, and the screenshot is not blank.
#
#   tools/smoke-published.sh ARCHIVE.tar.gz [SCREENSHOT.png]
set -euo pipefail
archive=$1
here=$(cd "$(dirname "$0")" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
shot=${2:-$work/published.png}

tar -C "$work" -xzf "$archive"
game=$(find "$work" -mindepth 2 -maxdepth 2 -name Wallward -type f | head -1)
[ -n "$game" ] || { echo "no Wallward program in $archive"; exit 1; }

# The only tool the game runs is fontconfig's fc-match; the PATH holds that and nothing else.
mkdir "$work/bin"
if command -v fc-match >/dev/null 2>&1; then ln -s "$(command -v fc-match)" "$work/bin/fc-match"; fi
if env PATH="$work/bin" sh -c 'command -v dotnet' >/dev/null 2>&1; then echo "dotnet is still reachable"; exit 1; fi

cd "$(dirname "$game")"
started=$(date +%s%N)
status=0
env -u DOTNET_ROOT -u DOTNET_HOST_PATH -u MSBuildSDKsPath PATH="$work/bin" HOME="$work/home" \
  ./Wallward --offscreen --frames 60 --screenshot "$shot" --data-dir "$work/data" >"$work/out.txt" 2>&1 || status=$?
took=$(( ($(date +%s%N) - started) / 1000000 ))
if [ $status -ne 0 ]; then
  echo "the published build exited with $status:"; tail -20 "$work/out.txt"; exit 1
fi
head -1 "$work/data/wallward.log" | grep -q "self-contained" || { echo "the log does not name a self-contained build:"; head -1 "$work/data/wallward.log"; exit 1; }
python3 "$here/png-not-blank.py" "$shot"
echo "published build: $(head -1 "$work/data/wallward.log" | sed 's/^[^]]*] //'); 60 frames in $took ms; $(grep -o 'first frame drawn [0-9]* ms' "$work/data/wallward.log")"
