#!/usr/bin/env bash
# Start-up to the first drawn frame, as the log's "first frame drawn" line reports it, for several builds side by
# side, their runs interleaved so the machine's load falls on all alike:
#   first  a first start: an empty data folder, so the art is drawn and cached
#   warm   the art cache filled and every file in the page cache
#   cold   the art cache filled, but the build's files, its runtime and the cache dropped from the page cache
#          (the system's own libraries, Mesa's among them, stay cached)
# Prints each build's median per kind, with the median of its parts (runtime, window, art, first screen).
#
#   bench/measure-startup.sh [--runs N] [NAME=PROGRAM ...]
#
# PROGRAM is a published Wallward program or a Wallward.dll (run with dotnet). With no NAME=PROGRAM it measures
# the `dotnet run` build (dotnet build -c Release) against the player's build (tools/publish.sh linux-x64).
# Needs Xvfb (xvfb-run) unless a display is present, and python3 for dropping files from the page cache.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=7
builds=()
while [ $# -gt 0 ]; do
  case "$1" in
    --runs) runs=$2; shift 2 ;;
    *=*) builds+=("$1"); shift ;;
    *) sed -n '2,16p' "$0"; exit 2 ;;
  esac
done
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" --runs "$runs" "${builds[@]}"
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

if [ ${#builds[@]} -eq 0 ]; then
  dotnet build -c Release src/Wallward -nologo -v q -clp:ErrorsOnly >/dev/null
  tools/publish.sh --out "$work/archives" linux-x64 >/dev/null
  mkdir "$work/published"
  tar -C "$work/published" -xzf "$work"/archives/wallward-*-linux-x64.tar.gz
  builds=("dotnet-build=src/Wallward/bin/Release/net10.0/Wallward.dll" "published=$(ls -d "$work"/published/*)/Wallward")
fi

# The files a start reads, for the cold kind: the build's folder, and the shared runtime when it runs on dotnet.
files_of() {
  local program=$1
  echo "$(dirname "$program")"
  case "$program" in
    *.dll) local root; root=$(dirname "$(readlink -f "$(command -v dotnet)")")
           ls -d "$root"/shared/Microsoft.NETCore.App/* "$root"/host/fxr/* 2>/dev/null ;;
  esac
}

drop_from_page_cache() {
  python3 - "$@" <<'PY'
import os, sys
for top in sys.argv[1:]:
    for folder, _, names in os.walk(top):
        for name in names:
            try:
                fd = os.open(os.path.join(folder, name), os.O_RDONLY)
            except OSError:
                continue
            try:
                os.posix_fadvise(fd, 0, 0, os.POSIX_FADV_DONTNEED)
            finally:
                os.close(fd)
PY
}

start() {
  local program=$1 data=$2
  case "$program" in
    *.dll) env LIBGL_ALWAYS_SOFTWARE=1 dotnet "$program" --frames 1 --data-dir "$data" >/dev/null 2>&1 ;;
    *) env LIBGL_ALWAYS_SOFTWARE=1 "$program" --frames 1 --data-dir "$data" >/dev/null 2>&1 ;;
  esac
  grep "first frame drawn" "$data/wallward.log" | tail -1 | sed -E 's/.*drawn ([0-9]+) ms.*runtime ([0-9]+) ms, window ([0-9]+) ms, art ([0-9]+) ms, first screen ([0-9]+) ms.*/\1 \2 \3 \4 \5/'
}

for b in "${builds[@]}"; do
  name=${b%%=*}
  program=${b#*=}
  [ -e "$program" ] || { echo "$name: no program at $program"; exit 1; }
  mkdir -p "$work/data-$name"
  start "$program" "$work/data-$name" >/dev/null # fills the art cache
done

for i in $(seq "$runs"); do
  for b in "${builds[@]}"; do
    name=${b%%=*}
    program=${b#*=}
    rm -rf "$work/first-$name"
    start "$program" "$work/first-$name" >> "$work/$name.first"
    start "$program" "$work/data-$name" >> "$work/$name.warm"
    # shellcheck disable=SC2046
    drop_from_page_cache $(files_of "$program") "$work/data-$name/cache"
    start "$program" "$work/data-$name" >> "$work/$name.cold"
  done
done

median() { sort -n | awk '{v[NR]=$1} END {print (NR % 2) ? v[(NR+1)/2] : int((v[NR/2] + v[NR/2+1]) / 2)}'; }
printf '%-18s %-6s %7s %7s %7s %7s %7s   %s\n' build kind total runtime window art screen "all totals (ms)"
for b in "${builds[@]}"; do
  name=${b%%=*}
  for kind in first warm cold; do
    f="$work/$name.$kind"
    cols=()
    for c in 1 2 3 4 5; do cols+=("$(cut -d' ' -f$c "$f" | median)"); done
    printf '%-18s %-6s %7s %7s %7s %7s %7s   %s\n' "$name" "$kind" "${cols[@]}" "$(cut -d' ' -f1 "$f" | tr '\n' ' ')"
  done
done
echo "$runs runs of each, interleaved; $(nproc) cores, load average $(cut -d' ' -f1-3 /proc/loadavg)"
