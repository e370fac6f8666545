#!/bin/sh
# The renderer against a bare SpriteBatch: the Stress screen, then the bench's bare SpriteBatch program drawing the
# same map, sprite and particle counts and the same HUD text, one after the other under the same Xvfb, uncapped;
# four alternating pairs of 1000 frames, llvmpipe on four threads (steadier on a shared machine). Prints each
# pair's frame rates and ratio, and the median ratio. Run from the repository root after
#   dotnet build -c Release src/Wallward && dotnet build -c Release bench/Wallward.Bench
set -e
frames=${1:-1000}
data=$(mktemp -d)
cat > "$data/pairs.sh" <<INNER
export LIBGL_ALWAYS_SOFTWARE=1 LP_NUM_THREADS=\${LP_NUM_THREADS:-4}
for k in 1 2 3 4; do
  rm -f "$data/wallward.log"
  dotnet src/Wallward/bin/Release/net10.0/Wallward.dll --screen Stress --uncapped --stats --frames $frames --data-dir "$data" >/dev/null 2>&1
  # The Stress screen's rate: the mean of its per-second figures after the first two seconds.
  stress=\$(grep "stats: " "$data/wallward.log" | grep -v "for the run" | sed -E 's/.*stats: ([0-9.]+) fps.*/\1/' | tail -n +3 |
    awk '{ s += \$1; n++ } END { printf "%.1f", s / n }')
  bare=\$(dotnet bench/Wallward.Bench/bin/Release/net10.0/Wallward.Bench.dll --bare-spritebatch $frames "$data" 2>/dev/null |
    sed -E 's/.*: ([0-9.]+) fps.*/\1/')
  echo "\$stress \$bare" | awk '{ printf "Stress %.1f fps, bare SpriteBatch %.1f fps, ratio %.2f\n", \$1, \$2, \$1 / \$2 }'
done
INNER
xvfb-run -a -s "-screen 0 1280x720x24" sh "$data/pairs.sh" | tee "$data/pairs.txt"
echo "median ratio: $(sed -E 's/.*ratio ([0-9.]+)/\1/' "$data/pairs.txt" | sort -n | awk '{ r[NR] = $1 } END { printf "%.2f", (r[2] + r[3]) / 2 }')"
rm -rf "$data"
