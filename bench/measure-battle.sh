#!/bin/sh
# A 20-minute autoplayed battle (battle after battle, as the bot plays) at ten times speed in the window, with
# --stats; prints the run's stats line: frame times, collections per generation in all and after the first
# minute. Run from the repository root after
#   dotnet build -c Release src/Wallward
set -e
minutes=${1:-20}
frames=$((minutes * 60 * 6 + 600))   # 1/60 s frames at --speed 10 step 1/6 s each; a little over
data=$(mktemp -d)
xvfb-run -a -s "-screen 0 1280x720x24" env LIBGL_ALWAYS_SOFTWARE=1 dotnet src/Wallward/bin/Release/net10.0/Wallward.dll \
  --screen Gameplay --autoplay --seed 7 --speed 10 --stats --frames "$frames" --data-dir "$data" >/dev/null 2>&1
grep "stats for the run" "$data/wallward.log"
grep -c "\[error\]" "$data/wallward.log" | sed 's/^/errors logged: /'
rm -rf "$data"
