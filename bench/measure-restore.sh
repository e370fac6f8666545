#!/usr/bin/env bash
# What a first restore downloads, into an empty package folder: the whole solution (what `dotnet test` needs) and
# the Linux player's build alone (what tools/publish.sh linux-x64 needs, runtime packs included). Prints the
# download (the .nupkg files) and the unpacked size, and the heaviest packages.
#
#   bench/measure-restore.sh [REVISION]      (default HEAD; the tree of that commit is restored, not the work tree)
set -euo pipefail
cd "$(dirname "$0")/.."
rev=${1:-HEAD}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
git archive "$rev" | tar -x -C "$work"
mkdir "$work/tree"
mv "$work"/* "$work/tree/" 2>/dev/null || true
mv "$work"/.[!.]* "$work/tree/" 2>/dev/null || true

report() {
  local what=$1 folder=$2
  local count download unpacked
  count=$(find "$folder" -mindepth 1 -maxdepth 1 -type d | wc -l)
  download=$(find "$folder" -name '*.nupkg' -printf '%s\n' | awk '{s+=$1} END {printf "%.0f", s/1048576}')
  unpacked=$(du -sm "$folder" | cut -f1)
  echo "$what: $count packages, $download MB downloaded, $unpacked MB unpacked; heaviest downloads:"
  for d in "$folder"/*/; do
    printf '%s %s\n' "$(find "$d" -name '*.nupkg' -printf '%s\n' | awk '{s+=$1} END {printf "%.1f", s/1048576}')" "$(basename "$d")"
  done | sort -rn | head -8 | sed -E 's/^([^ ]+) /  \1 MB  /'
}

(cd "$work/tree" && NUGET_PACKAGES="$work/solution" dotnet restore Wallward.slnx --no-http-cache -v q >/dev/null)
report "solution ($rev)" "$work/solution"
(cd "$work/tree" && NUGET_PACKAGES="$work/player" dotnet restore src/Wallward -r linux-x64 \
   -p:SelfContained=true -p:PublishReadyToRun=true --no-http-cache -v q >/dev/null)
report "player's linux-x64 build ($rev)" "$work/player"
