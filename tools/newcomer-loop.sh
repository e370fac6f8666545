#!/usr/bin/env bash
# A newcomer's loop through the game, played by real mouse clicks on the game's window under Xvfb (xdotool), with
# a screenshot of every screen (ImageMagick's import):
#   splash, menu, the first battle's two tutorial lessons (the tower on the wall clicked, a tower bought in the
#   shop, the skill), the battle to its end, the finish dialog, the weapon selection, the cannon bought with gems,
#   a battle with it, the options dialog, the upgrade tabs with an upgrade on each, battle again; then the game
#   restarted on the same data folder.
# The profile is given 100 gems and 20000 coins at start (--gems, --coins) so the purchases can be shown
# without playing for them. Needs: Xvfb, xdotool, ImageMagick, the .NET SDK (the game is built first).
# Usage: tools/newcomer-loop.sh [OUT_DIR]   (run from the repository root)
set -euo pipefail

out=${1:-newcomer-loop}
data=$out/data
dll=src/Wallward/bin/Debug/net10.0/Wallward.dll
script=newcomer-loop
. "$(dirname "$0")/lib/virtual-display.sh"
need_tools Xvfb xdotool import dotnet
build_game
rm -rf "$data"
mkdir -p "$out"
log=$data/wallward.log

start_display

shot() { import -window root "$out/$1.png"; echo "shot $1"; }
# Waits for the game to log that a screen has loaded (the n-th time it does).
wait_screen() {
  local name=$1 n=${2:-1}
  local seen
  for _ in $(seq 1 600); do
    seen=$(grep -c "screen: $name\$" "$log" 2>/dev/null) || seen=0
    [ "$seen" -ge "$n" ] && return 0
    sleep 0.2
  done
  echo "no screen $name" >&2; exit 1
}
# Waits for a log line matching a pattern (the n-th time it is written).
wait_log() {
  local pattern=$1 n=${2:-1} seen
  for _ in $(seq 1 900); do
    seen=$(grep -c -- "$pattern" "$log" 2>/dev/null) || seen=0
    [ "$seen" -ge "$n" ] && return 0
    sleep 0.2
  done
  echo "no log line '$pattern'" >&2; exit 1
}
# Answers each level-up written since the last answer with its middle offer.
levels=0
answer_level_ups() {
  local now
  now=$(grep -c "level-up to level" "$log" 2>/dev/null) || now=0
  while [ "$levels" -lt "$now" ]; do
    levels=$((levels + 1)); sleep 1.5
    [ "$levels" -eq 1 ] && shot 10-level-up
    click 640 330
  done
}
start() {
  dotnet "$dll" --data-dir "$data" --seed 7 --speed 2 "$@" >>"$out/game.out" 2>&1 &
  game=$!
}
stop() { kill "$game"; wait "$game" 2>/dev/null || true; game=; }
# The splash lasts half a second: its picture comes from a run of its own, on a data folder of its own.
dotnet "$dll" --data-dir "$out/splash-data" --frames 3 --screenshot "$out/01-splash.png" >>"$out/game.out" 2>&1
echo "shot 01-splash"

start --gems 100 --coins 20000
wait_screen MainMenu; sleep 1.5; shot 02-menu
click 640 530                                   # PLAY: a newcomer goes straight into a first battle
wait_screen LoadingGamePlay; shot 03-loading
wait_screen Gameplay; sleep 3; shot 04-first-battle
wait_log "tutorial: the tower lesson"; sleep 0.5; shot 05-tutorial-tower
click 76 172                                    # the tower on the wall opens its slot, as the arrow under it does
sleep 0.8; shot 06-shop
click 278 262                                   # the minigun tower the pointer shows: its Buy button appears
sleep 0.5; shot 07-shop-buy
click 278 332                                   # Buy
wait_log "tutorial: the skill lesson"; sleep 0.5; shot 08-tutorial-skill
click 246 636                                   # the skill
sleep 2; shot 09-skill
# The battle runs until the wall falls; a level-up on the way is answered with its middle offer.
for _ in $(seq 1 900); do
  grep -q "finish: " "$log" 2>/dev/null && break
  answer_level_ups
  sleep 0.5
done
grep -q "finish: " "$log" || { echo "the first battle did not end" >&2; exit 1; }
grep -q "finish: stage [0-9]*, the wall has fallen" "$log" || { echo "the first battle did not end with the wall's fall" >&2; exit 1; }
sleep 1.5; shot 11-finish
click 640 554                                   # Continue
wait_screen End_SelectWeapone; sleep 1.5; shot 12-select-weapon
click 745 354                                   # the rocket launcher's buy button: 500 gems are too many
sleep 1; shot 13-not-enough-gem
click 640 457                                   # OK
sleep 0.5
click 745 216                                   # the cannon's buy button (80 gems)
sleep 1; shot 14-cannon-bought
click 1059 460                                  # BATTLE
wait_screen Gameplay 2; sleep 6; answer_level_ups; shot 15-battle-with-cannon
# Pause; a level-up that comes first is answered, and the pause is asked for again.
for _ in $(seq 1 20); do
  answer_level_ups
  click 1218 56
  sleep 1
  grep -q "battle: paused" "$log" && break
done
grep -q "battle: paused" "$log" || { echo "the battle did not pause" >&2; exit 1; }
shot 16-pause
click 515 446                                   # Leave
wait_screen End_SelectWeapone 2; sleep 1.5
click 1059 570                                  # UPGRADE
wait_screen Upgrade; sleep 1; shot 17-upgrade-weapons
click 683 540                                   # upgrade the cannon (15.000 coins)
sleep 1; shot 18-cannon-upgraded
click 374 131                                   # Towers tab
sleep 1; shot 19-towers
click 718 562                                   # buy slot 1 of the minigun tower (5.000)
sleep 0.5
click 1133 210                                  # equip it
sleep 1; shot 20-tower-bought
click 606 131                                   # Wall tab
sleep 1; shot 21-wall
click 706 492                                   # wall level 2 (200)
sleep 1; shot 22-wall-upgraded
click 1096 668                                  # BATTLE
wait_screen Gameplay 3; sleep 6; shot 23-battle-again
stop

# The same data folder again: every purchase is still there.
mv "$log" "$data/first-run.log"
start
wait_screen MainMenu; sleep 1.5; shot 24-restart-menu
click 1220 60                                   # the options
sleep 1.2; shot 25-options
xdotool key Escape                              # the Back key closes it, wherever its Back button sits
sleep 0.8
click 640 530                                   # PLAY: no longer a newcomer, so the weapon selection
wait_screen End_SelectWeapone; sleep 1.5; shot 26-restart-select-weapon
click 1059 570
wait_screen Upgrade; sleep 1; shot 27-restart-upgrade-weapons
click 374 131; sleep 1; shot 28-restart-towers
click 606 131; sleep 1; shot 29-restart-wall
stop
# The game met nothing it could not handle on the way.
if grep -h "\[error\]" "$data"/*.log; then echo "the game logged errors" >&2; exit 1; fi
echo "screenshots in $out"
