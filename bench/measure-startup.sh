#!/bin/sh
# Start-up with a warm art cache: one start to fill the cache, then five that are timed; prints each start's
# "first frame drawn" line and the median. Run from the repository root after
#   dotnet build -c Release src/Wallward
# Needs Xvfb (xvfb-run) unless a display is present.
set -e
dll=src/Wallward/bin/Release/net10.0/Wallward.dll
data=$(mktemp -d)
run() {
  xvfb-run -a -s "-screen 0 1280x720x24" env LIBGL_ALWAYS_SOFTWARE=1 dotnet "$dll" --frames 1 --data-dir "$data" >/dev/null 2>&1
  grep "first frame drawn" "$data/wallward.log" | tail -1
}
run >/dev/null
: > "$data/starts.txt"
for i in 1 2 3 4 5; do
  line=$(run)
  echo "$line"
  echo "$line" | sed -E 's/.*drawn ([0-9]+) ms.*/\1/' >> "$data/starts.txt"
done
echo "median of five warm starts: $(sort -n "$data/starts.txt" | sed -n 3p) ms"
rm -rf "$data"
