#!/bin/sh
# The renderer against a bare SpriteBatch: the Stress screen and the bench's bare SpriteBatch program drawing the
# same map, sprite and particle counts and the same HUD text, one after the other under the same Xvfb, uncapped;
# alternating pairs of 1000 frames (the first of a pair alternates too), llvmpipe on four threads. Prints each
# pair's frame rates and CPU time a frame (the whole process, the rasteriser's threads too) and two ratios, the
# Stress screen's against the bare program's (1 or more: the Stress screen is as fast or faster): frames per
# second, and CPU time a frame, which a shared machine's load disturbs far less. Then the median of each.
# Run from the repository root after
#   dotnet build -c Release src/Wallward && dotnet build -c Release bench/Wallward.Bench
# Usage: sh bench/measure-renderer.sh [frames] [pairs]
set -e
frames=${1:-1000}
pairs=${2:-4}
data=$(mktemp -d)
cat > "$data/pairs.sh" <<INNER
export LIBGL_ALWAYS_SOFTWARE=1 LP_NUM_THREADS=\${LP_NUM_THREADS:-4}
stress() {
  rm -f "$data/wallward.log"
  dotnet src/Wallward/bin/Release/net10.0/Wallward.dll --screen Stress --uncapped --stats --frames $frames --data-dir "$data" >/dev/null 2>&1
  # The means of its per-second figures after the first two seconds: frames per second, CPU ms a frame.
  grep "stats: " "$data/wallward.log" | grep -v "for the run" | tail -n +3 |
    sed -E 's/.*stats: ([0-9.]+) fps.*process CPU ([0-9.]+) ms.*/\1 \2/' |
    awk '{ f += \$1; c += \$2; n++ } END { printf "%.1f %.2f", f / n, c / n }' > "$data/stress.txt"
}
bare() {
  dotnet bench/Wallward.Bench/bin/Release/net10.0/Wallward.Bench.dll --bare-spritebatch $frames "$data" 2>/dev/null |
    sed -E 's/.*: ([0-9.]+) fps, process CPU ([0-9.]+) ms.*/\1 \2/' > "$data/bare.txt"
}
for k in \$(seq 1 $pairs); do
  if [ \$((k % 2)) -eq 1 ]; then stress; bare; else bare; stress; fi
  echo "\$(cat "$data/stress.txt") \$(cat "$data/bare.txt")" | awk '{ printf "Stress %.1f fps %.2f ms CPU, bare SpriteBatch %.1f fps %.2f ms CPU, ratio %.2f fps %.2f CPU\n", \$1, \$2, \$3, \$4, \$1 / \$3, \$4 / \$2 }'
done
INNER
xvfb-run -a -s "-screen 0 1280x720x24" sh "$data/pairs.sh" | tee "$data/pairs.txt"
median() { sort -n | awk '{ r[NR] = $1 } END { printf "%.2f", NR % 2 ? r[(NR + 1) / 2] : (r[NR / 2] + r[NR / 2 + 1]) / 2 }'; }
echo "median ratio: $(sed -E 's/.*ratio ([0-9.]+) fps.*/\1/' "$data/pairs.txt" | median) fps, $(sed -E 's/.*fps ([0-9.]+) CPU$/\1/' "$data/pairs.txt" | median) CPU"
rm -rf "$data"
