#!/usr/bin/env bash
# The reliability notices and the games pop-up as a newcomer meets them, by real clicks under Xvfb (xdotool),
# a screenshot of each step (ImageMagick's import), each on a new data folder:
#   save-*       a save that cannot be written from the very start: the notice on the menu, still there later,
#                gone after a click on it;
#   second-*     a second copy of the game on a folder the first copy holds: its read-only notice;
#   games-*      the "More Games" pop-up with 20 games (icons from a local server): scrolled by the wheel and by
#                the arrow keys, closed by Escape.
# Needs: Xvfb, xdotool, ImageMagick, python3; a built game (dotnet build src/Wallward).
# Usage: tools/reliability-shots.sh [OUT_DIR]   (run from the repository root)
set -euo pipefail
script=reliability-shots
. "$(dirname "$0")/lib/virtual-display.sh"

out=$(realpath -m "${1:-reliability-shots}")
dll=src/Wallward/bin/Debug/net10.0/Wallward.dll
rm -rf "$out"
mkdir -p "$out"

pids=()
start_display

shot() { import -window root "$out/$1.png"; echo "shot $1"; }
# Waits until the log (or output) file names the screen.
wait_for() {
  for _ in $(seq 1 600); do grep -q "$2" "$1" 2>/dev/null && return 0; sleep 0.2; done
  echo "never saw '$2' in $1" >&2; exit 1
}
start() { dotnet "$dll" --seed 7 "$@" >>"$out/game.out" 2>&1 & pids+=($!); }
stop_all() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; wait "$p" 2>/dev/null || true; done; pids=(); }

# 1. A folder where the profile's checksums go: every save fails, the first one already on the splash (--gems saves).
data=$out/save-data
mkdir -p "$data/profile2.dat.sum/inside"
start --data-dir "$data" --gems 10
wait_for "$data/wallward.log" "screen: MainMenu"; sleep 2; shot save-1-menu
sleep 15; shot save-2-menu-later
click 640 60                                    # the notice, high on the screen
sleep 1.5; shot save-3-closed
stop_all

# 2. A second copy on a folder the first holds.
data=$out/second-data
start --data-dir "$data"
wait_for "$data/wallward.log" "screen: MainMenu"; sleep 1
start --data-dir "$data"
wait_for "$out/game.out" "already running"; sleep 4; shot second-1-read-only
stop_all

# 3. The games pop-up: a list of 20 games and their icons from a server on this machine.
web=$out/web
mkdir -p "$web"
convert -size 128x128 xc:'#3a7bd5' -fill '#ffd34e' -draw 'circle 64,64 64,20' "$web/icon.png"
port=$((20000 + RANDOM % 20000))
python3 - "$web" "$port" <<'PY'
import json, sys
web, port = sys.argv[1], sys.argv[2]
games = [{"id": i, "name1": f"Game {i + 1}", "packageName": f"com.maker.game{i + 1}",
          "icon": f"http://127.0.0.1:{port}/icon.png", "priority": 0} for i in range(20)]
json.dump({"appsads": games}, open(f"{web}/list.json", "w"))
PY
(cd "$web" && exec python3 -m http.server "$port" --bind 127.0.0.1 >/dev/null 2>&1) & pids+=($!)
data=$out/games-data
mkdir -p "$data"
printf '{"ints":{"friststartads":1},"strings":{"adsEndpoint":"http://127.0.0.1:%s/list.json"}}' "$port" > "$data/settings.json"
start --data-dir "$data"
wait_for "$data/wallward.log" "screen: MainMenu"; sleep 3; shot games-1-menu
click 280 308                                   # the "+" beside the row: More Games
sleep 2.5; shot games-2-popup
xdotool mousemove 640 400 click 5; sleep 0.7; shot games-3-wheel-down
xdotool key --delay 250 Down Down Down Down Down; sleep 0.7; shot games-4-keys-to-the-end
xdotool click 4; sleep 0.7; shot games-5-wheel-up
xdotool key Escape; sleep 1.5; shot games-6-escape-closed
stop_all
grep -h "notice shown\|already running\|games list" "$out"/*/wallward.log "$out/game.out" | sort -u || true
