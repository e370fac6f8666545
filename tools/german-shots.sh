#!/usr/bin/env bash
# The German screens, played by real clicks under Xvfb from a new data folder whose first start meets a German
# locale (LANG=de_DE.UTF-8): the menu, the options dialog (on Normal and on Hard), the controls dialog, the first
# battle, the tower shop, the level-up offers, the finish dialog and the upgrade hub, each as a small PNG.
# Needs: Xvfb, xdotool, ImageMagick, the .NET SDK. Usage: tools/german-shots.sh [OUT_DIR]  (from the repository root)
set -euo pipefail

out=${1:-german-shots}
data=$out/data
dll=src/Wallward/bin/Debug/net10.0/Wallward.dll
script=german-shots
. "$(dirname "$0")/lib/virtual-display.sh"
need_tools Xvfb xdotool import convert dotnet
build_game
rm -rf "$data"
mkdir -p "$out"
log=$data/wallward.log

start_display

# Full size, then a copy at 720 x 405 with few colours, small enough to keep in the repository.
shot() {
  import -window root "$out/$1-full.png"
  convert "$out/$1-full.png" -resize 720x405 +dither -colors 64 -strip "$out/$1.png"
  rm "$out/$1-full.png"
  echo "shot $1"
}
key() { xdotool key "$1"; sleep 0.5; }
wait_log() {
  local pattern=$1 n=${2:-1} seen
  for _ in $(seq 1 900); do
    seen=$(grep -c -- "$pattern" "$log" 2>/dev/null) || seen=0
    [ "$seen" -ge "$n" ] && return 0
    sleep 0.2
  done
  echo "no log line '$pattern'" >&2; exit 1
}

LANG=de_DE.UTF-8 LC_ALL= LC_MESSAGES= dotnet "$dll" --data-dir "$data" --seed 7 --speed 2 --gems 100 --coins 20000 >>"$out/game.out" 2>&1 &
game=$!
wait_log "screen: MainMenu"; sleep 1.5; shot menu
click 1220 60                                   # the options
sleep 1.2; shot options
click 760 432                                   # Schwierigkeit: Normal to Schwer, with its note
sleep 0.5; shot options-hard
click 760 432                                   # to Leicht, and back to Normal for the battle
click 760 432
click 490 641                                   # Steuerung
sleep 1; shot controls
click 520 173                                   # the skill's key: waits for a new one
sleep 0.5
key s
sleep 0.3
click 520 229                                   # the main weapon's key
sleep 0.5
key s                                           # taken by the skill: refused, naming it
sleep 0.3; shot controls-refused
click 459 629                                   # Standard wiederherstellen
sleep 0.3
key Escape
key Escape
click 640 530                                   # SPIELEN: a newcomer goes straight into a first battle
wait_log "screen: Gameplay"; sleep 3; shot battle
wait_log "tutorial: the tower lesson"; sleep 0.5
click 76 172                                    # the tower on the wall opens its shop
sleep 0.8; shot shop
click 278 262
sleep 0.5
click 278 332                                   # Kaufen
wait_log "tutorial: the skill lesson"; sleep 0.5
click 246 636                                   # the skill
levels=0
for _ in $(seq 1 900); do
  grep -q "finish: " "$log" 2>/dev/null && break
  now=$(grep -c "level-up to level" "$log" 2>/dev/null) || now=0
  if [ "$now" -gt "$levels" ]; then
    levels=$now; sleep 1.5
    [ "$levels" -eq 1 ] && shot level-up
    click 640 330
  fi
  sleep 0.5
done
grep -q "finish: " "$log" || { echo "the battle did not end" >&2; exit 1; }
sleep 1.5; shot finish
click 640 574                                   # Weiter
wait_log "screen: End_SelectWeapone"; sleep 1.5; shot weapons
click 1059 570                                  # VERBESSERN
wait_log "screen: Upgrade"; sleep 1; shot upgrade
kill "$game"; wait "$game" 2>/dev/null || true; game=
if grep -h "\[error\]" "$data"/*.log; then echo "the game logged errors" >&2; exit 1; fi
echo "screenshots in $out"
