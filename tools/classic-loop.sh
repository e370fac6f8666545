#!/usr/bin/env bash
# A classic stage played by real mouse clicks on the game's window under Xvfb (xdotool), with a screenshot of
# every step (ImageMagick's import): the menu, the stage selection, the upgrade hub with its three tabs, the
# classic battle (the mouse held down and swept over the lanes), its result and the stage selection again; then
# the same stage played by the autoplayer to its victory, and the stage selection with the stars won.
# The profile is given coins (--coins) for a stronger minigun bought on the hub's weapon tab first.
# Needs: Xvfb, xdotool, ImageMagick, the .NET SDK (the game is built first).
# Usage: tools/classic-loop.sh [OUT_DIR]   (run from the repository root)
set -euo pipefail

out=${1:-classic-loop}
data=$out/data
dll=src/Wallward/bin/Debug/net10.0/Wallward.dll
script=classic-loop
. "$(dirname "$0")/lib/virtual-display.sh"
need_tools Xvfb xdotool import dotnet
build_game
rm -rf "$data"
mkdir -p "$out"
log=$data/wallward.log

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

dotnet "$dll" --data-dir "$data" --seed 7 --coins 1000000 >>"$out/game.out" 2>&1 &
game=$!
wait_screen MainMenu; sleep 1.5; shot 01-menu
click 960 530                                   # CLASSIC
wait_screen StageSelect; sleep 1; shot 02-stage-select
click 94 258                                    # the forest's first stage
wait_screen Upgrade; sleep 1; shot 03-upgrade
for _ in $(seq 1 9); do click 683 538; sleep 0.4; done   # the minigun's upgrades, up to its last level
click 373 131                                   # the tower tab: both minigun slots bought and raised, equipped
for _ in 1 2 3 4; do click 718 562; click 1070 562; done
click 1133 207
click 606 131                                   # the wall tab: up to the strongest wall
for _ in 1 2 3 4 5; do click 705 490; done
shot 04-upgraded
click 1096 666                                  # BATTLE: into the classic stage
wait_screen Gameplay; sleep 4; shot 05-classic-battle
# Hold the fire and sweep the lanes until the stage's result is written.
xdotool mousemove 420 360 mousedown 1
for i in $(seq 1 400); do
  grep -q "classic stage .* ends" "$log" 2>/dev/null && break
  for y in 200 300 400 500 560 460 360 260; do xdotool mousemove $((360 + (i % 5) * 60)) $y; sleep 0.05; done
  [ "$i" -eq 60 ] && shot 06-classic-fight
  # Now and then the skill, once its gauge is full (a click on a gauge that is not full does nothing).
  if [ $((i % 15)) -eq 0 ]; then xdotool mouseup 1; click 246 636; xdotool mousemove 420 360 mousedown 1; fi
done
xdotool mouseup 1
sleep 4; shot 07-classic-result
click 640 554                                   # Continue: back to the stage selection
wait_screen StageSelect 2; sleep 1; shot 08-stage-select-after

# The same stage again, played by the autoplayer (it aims at the enemy nearest the wall, as a sweeping mouse does
# not): the settings still hold the stage chosen by the clicks above. Its victory writes the stars on the tile.
kill "$game"; wait "$game" 2>/dev/null || true
dotnet "$dll" --data-dir "$data" --seed 7 --speed 2 --autoplay --screen Gameplay >>"$out/game.out" 2>&1 &
game=$!
for _ in $(seq 1 1500); do grep -q "classic stage .* ends: won" "$log" 2>/dev/null && break; sleep 0.2; done
grep "classic stage .* ends" "$log" | tail -1
sleep 3.5; shot 09-classic-victory
kill "$game"; wait "$game" 2>/dev/null || true; game=
# The tiles read the stars from the saved profile.
dotnet "$dll" --data-dir "$data" --screen StageSelect --frames 90 --screenshot "$out/10-stage-select-stars.png" >>"$out/game.out" 2>&1
echo "shot 10-stage-select-stars"
