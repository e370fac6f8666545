#!/usr/bin/env bash
# Replays and the daily challenge by real clicks under Xvfb (xdotool), with a screenshot of each step
# (ImageMagick's import): an autoplayed battle is recorded headless first; then in the window the Best Stage
# board's Watch button, its replay paused at 4x, back to the menu, today's daily run played and left, and the
# daily board with the run on it. Needs: Xvfb, xdotool, ImageMagick; a built game (dotnet build src/Wallward).
# Usage: tools/replay-loop.sh [OUT_DIR]   (run from the repository root)
set -euo pipefail
script=replay-loop
. "$(dirname "$0")/lib/virtual-display.sh"

out=${1:-replay-loop}
data=$out/data
dll=src/Wallward/bin/Debug/net10.0/Wallward.dll
rm -rf "$data"
mkdir -p "$out"
log=$data/wallward.log

# A battle for the boards and the Watch button, played by the autoplayer without a window.
dotnet "$dll" --data-dir "$data" --offscreen --autoplay --seed 5 --speed 20 --frames 6000 --uncapped >>"$out/game.out" 2>&1
ls "$data/replays"

start_display

shot() { import -window root "$out/$1.png"; echo "shot $1"; }
wait_screen() {
  local name=$1 n=${2:-1} seen
  for _ in $(seq 1 600); do
    seen=$(grep -c "screen: $name\$" "$log" 2>/dev/null) || seen=0
    [ "$seen" -ge "$n" ] && return 0
    sleep 0.2
  done
  echo "no screen $name" >&2; exit 1
}

# The log starts afresh with each run, so screens are counted in the window's run.
rm -f "$log"
dotnet "$dll" --data-dir "$data" --seed 7 >>"$out/game.out" 2>&1 &
game=$!
wait_screen MainMenu 1
sleep 2
shot 01-menu
click 640 646          # Best Stage
sleep 2
shot 02-watch-button
click 640 511          # Watch
sleep 3
xdotool key 4
sleep 3
xdotool key space
sleep 1
shot 03-paused-4x
xdotool key Escape     # back to the menu
wait_screen MainMenu 2
sleep 2
click 344 646          # Daily
sleep 2
shot 04-daily
click 400 610          # Play
wait_screen Gameplay 1
sleep 3
xdotool mousemove 900 400 mousedown 1
sleep 20
xdotool mouseup 1
shot 05-daily-battle
xdotool key Escape
sleep 2
click 515 444          # Leave
wait_screen End_SelectWeapone 1
sleep 1
xdotool key Escape
wait_screen MainMenu 3
sleep 2
click 344 646          # Daily
sleep 2
shot 06-daily-board
kill "$game"; wait "$game" 2>/dev/null || true; game=
ls "$data/replays"
cat "$data/daily.json"
