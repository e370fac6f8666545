#!/bin/sh
# Plays the first minute of a new player's battle in a real window on a virtual display, by clicks and keys, and
# takes a screenshot at each step: the weapon tutorial, the tower shop, the bought tower, the skill tutorial, the
# barrage in flight, the upgrade panel, the "Not enough coins" alert; then the warning banner of stage 5.
# Needs Xvfb, python3 (with libXtst) and ImageMagick's import. Usage: tools/battle-shots.sh OUT_DIR
set -e
out=${1:-battle-shots}
mkdir -p "$out"
data=$(mktemp -d)
here=$(dirname "$0")
dotnet build src/Wallward -v q -nologo >/dev/null
game=src/Wallward/bin/Debug/net10.0/Wallward.dll
display=:$((70 + $$ % 20))
Xvfb $display -screen 0 1280x720x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; rm -rf "$data"' EXIT
export DISPLAY=$display
sleep 1
shot() { import -window root "$out/$1.png"; }
input() { python3 "$here/xinput.py" "$@"; }

dotnet $game --screen Gameplay --seed 7 --data-dir "$data" >/dev/null 2>&1 &
run=$!
sleep 13.5; shot 1-tutorial-weapon
input click:64,228 sleep:0.6; shot 2-shop                 # the top tower slot opens the shop
input click:278,170 sleep:0.4; shot 3-shop-item           # the minigun's item shows its buy button
input click:278,244 sleep:0.3; shot 4-tower-bought
sleep 11.3; shot 5-tutorial-skill
input key:space sleep:0.8; shot 6-barrage                 # Space releases the skill
input key:2 sleep:0.5; shot 7-upgrade-panel               # 2 opens the top tower's upgrade panel
input click:354,195 sleep:0.4; shot 8-not-enough-coins
input key:Escape sleep:0.3 key:Escape sleep:0.3; shot 9-panel-closed-then-paused
kill $run

dotnet $game --screen Gameplay --stage 5 --seed 7 --data-dir "$data" >/dev/null 2>&1 &
run=$!
sleep 5; shot 10-warning
kill $run
echo "screenshots in $out"
