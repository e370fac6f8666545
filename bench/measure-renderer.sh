#!/bin/sh
# The renderer against a bare SpriteBatch: the Stress screen, then the bench's bare SpriteBatch program drawing the
# same map, sprite and particle counts, one after the other under the same Xvfb, uncapped, 1500 frames each.
# Prints both frame rates and their ratio. Run from the repository root after
#   dotnet build -c Release src/Wallward && dotnet build -c Release bench/Wallward.Bench
set -e
frames=${1:-1500}
data=$(mktemp -d)
cat > "$data/both.sh" <<INNER
export LIBGL_ALWAYS_SOFTWARE=1
dotnet src/Wallward/bin/Release/net10.0/Wallward.dll --screen Stress --uncapped --stats --frames $frames --data-dir "$data" >/dev/null 2>&1
dotnet bench/Wallward.Bench/bin/Release/net10.0/Wallward.Bench.dll --bare-spritebatch $frames "$data" > "$data/bare.txt" 2>/dev/null
INNER
xvfb-run -a -s "-screen 0 1280x720x24" sh "$data/both.sh"
# The Stress screen's rate: the mean of its per-second figures after the first two seconds.
stress=$(grep "stats: " "$data/wallward.log" | grep -v "for the run" | sed -E 's/.*stats: ([0-9.]+) fps.*/\1/' | tail -n +3 |
  awk '{ s += $1; n++ } END { if (n) printf "%.1f", s / n }')
bare=$(sed -E 's/.*: ([0-9.]+) fps.*/\1/' "$data/bare.txt")
echo "Stress screen: $stress fps"
cat "$data/bare.txt"
echo "ratio: $(awk -v a="$stress" -v b="$bare" 'BEGIN { printf "%.2f", a / b }')"
rm -rf "$data"
