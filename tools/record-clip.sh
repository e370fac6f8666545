#!/bin/sh
# Records a seeded battle played by the autoplayer: the game writes its own frames (--record, the screenshot
# path, with the game clock stepping 1/60 s a frame so the clip keeps the game's pace), and ffmpeg encodes them
# as a video (battle.mp4) and an animated picture (battle.gif, kept under 5 MB by shrinking it until it fits).
# Needs Xvfb and ffmpeg; installs them from the system's packages when missing (as root).
#
# Usage: tools/record-clip.sh OUT_DIR [--stage N] [--seed N] [--from FRAME] [--seconds S] [--fps F]
#                             [--gif-fps F] [--width W] [--speed X] [--weapon KIND] [--keep-frames]
# The video has --fps frames a second at 1280 x 720; the picture --gif-fps at --width pixels wide.
# FROM is the first frame recorded, counted from the game's start at 60 frames a game second (times --speed).
set -e
out=${1:?usage: tools/record-clip.sh OUT_DIR [options]}
shift
stage=4 seed=7 from=1381 seconds=5 fps=30 gifps=15 width=720 speed=1 weapon= keep=
while [ $# -gt 0 ]; do
  case "$1" in
    --stage) stage=$2; shift ;;
    --seed) seed=$2; shift ;;
    --from) from=$2; shift ;;
    --seconds) seconds=$2; shift ;;
    --fps) fps=$2; shift ;;
    --gif-fps) gifps=$2; shift ;;
    --width) width=$2; shift ;;
    --speed) speed=$2; shift ;;
    --weapon) weapon=$2; shift ;;
    --keep-frames) keep=1 ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
  shift
done
case $((60 % fps)) in 0) ;; *) echo "--fps must divide 60 (60, 30, 20, 15, 12, 10, ...)" >&2; exit 2 ;; esac
every=$((60 / fps))
count=$((seconds * fps))
last=$((from + (count - 1) * every))
limit=$((5 * 1024 * 1024))

need=
command -v ffmpeg >/dev/null 2>&1 || need="$need ffmpeg"
command -v xvfb-run >/dev/null 2>&1 || need="$need xvfb xauth"
if [ -n "$need" ]; then
  [ "$(id -u)" = 0 ] || { echo "missing:$need (install them, or run as root)" >&2; exit 1; }
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq || true
  # shellcheck disable=SC2086
  apt-get install -y -qq --no-install-recommends $need
fi

mkdir -p "$out"
frames="$out/frames"
data=$(mktemp -d)
trap 'rm -rf "$data"; [ -n "$keep" ] || rm -rf "$frames"' EXIT
rm -rf "$frames"

dotnet build src/Wallward -v q -nologo >/dev/null
set -- --screen Gameplay --stage "$stage" --autoplay --seed "$seed" --speed "$speed" --data-dir "$data" \
  --frames "$last" --record "$frames" --record-every "$every" --record-from "$from"
[ -z "$weapon" ] || set -- "$@" --weapon "$weapon"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet src/Wallward/bin/Debug/net10.0/Wallward.dll "$@" >"$out/record.log" 2>&1
written=$(ls "$frames" | wc -l)
[ "$written" -eq "$count" ] || { echo "the game wrote $written frames of $count (see $out/record.log)" >&2; exit 1; }

ffmpeg -v error -y -framerate "$fps" -i "$frames/frame-%06d.png" -vf "scale=1280:-2" \
  -c:v libx264 -pix_fmt yuv420p -crf 20 -movflags +faststart "$out/battle.mp4"

# One palette for the whole clip; dithering only where frames change keeps the file small.
gif() {
  ffmpeg -v error -y -framerate "$fps" -i "$frames/frame-%06d.png" -filter_complex \
    "fps=$2,scale=$1:-1:flags=lanczos,split[a][b];[a]palettegen=stats_mode=diff:max_colors=128[p];[b][p]paletteuse=dither=bayer:bayer_scale=5:diff_mode=rectangle" \
    -loop 0 "$out/battle.gif"
}
gif "$width" "$gifps"
while [ "$(stat -c %s "$out/battle.gif")" -gt "$limit" ]; do
  width=$((width * 85 / 100))
  [ "$width" -ge 320 ] || { echo "battle.gif stays over 5 MB even at 320 pixels wide" >&2; exit 1; }
  gif "$width" "$gifps"
done
echo "$out/battle.mp4 and $out/battle.gif ($width px wide, $gifps frames a second, $(stat -c %s "$out/battle.gif") bytes)"
