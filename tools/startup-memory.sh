#!/usr/bin/env bash
# Start-up and memory per scene, in a window (xvfb, software GL), each launch a first launch
# (empty settings folder, so the quality probe runs): the end of the first frame after the
# process started (first_frame_ms from --frame-stats), the log's start-up timeline and the peak
# resident memory ("Maximum resident set size" of /usr/bin/time -v). Prints the medians of
# ROUNDS launches per scene, and each launch. Usage, from the project root:
#   bash tools/startup-memory.sh [ROUNDS] [SCENE...]      (default: 3 MainMenu Menu Demo velm)
# The launches share a cache folder of their own, filled by one launch of each scene before the
# first counted (what every start-up after a player's first sees: the font baked, the methods that
# start-up compiles recorded); STARTUP_COLD=1 gives each launch an empty one (a player's very first
# start-up: the font is baked and nothing is compiled ahead). STARTUP_SECONDS sets --quit-after
# (default 4). Needs xvfb-run and GNU time (/usr/bin/time).
set -euo pipefail
rounds=${1:-3}; shift $(( $# > 0 ? 1 : 0 )) || true
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || scenes=(MainMenu Menu Demo velm)
seconds=${STARTUP_SECONDS:-4}
root=$(git rev-parse --show-toplevel)
work=$(mktemp -d); trap 'rm -rf "$work"' EXIT
command -v xvfb-run >/dev/null || { echo "startup-memory: xvfb-run is missing (apt-get install xvfb)" >&2; exit 2; }
[ -x /usr/bin/time ] || { echo "startup-memory: GNU time is missing (apt-get install time)" >&2; exit 2; }
dotnet build "$root/src/Desktop" -c Release -v q -nologo >"$work/build.log" 2>&1 || { tail -5 "$work/build.log"; exit 2; }
game=$(ls "$root"/src/Desktop/bin/Release/net*/WexaVelm.Desktop.dll | head -n1)
export WEXAVELM_CACHE_DIR="$work/cache"
launch() { xvfb-run -a -s "-screen 0 1280x720x24" /usr/bin/time -v dotnet "$game" --scene "$1" --settings-dir "$2" --quit-after "$seconds" --frame-stats 2>&1 || true; }
if [ "${STARTUP_COLD:-0}" != 1 ]; then
  for scene in "${scenes[@]}"; do launch "$scene" "$(mktemp -d -p "$work")" >/dev/null; done
fi
median() { sort -g | awk '{a[NR]=$1} END {print (NR == 0 ? 0 : NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }

echo "machine: $(nproc) cores; $(uptime | sed 's/.*load/load/'); cache: $([ "${STARTUP_COLD:-0}" = 1 ] && echo "empty each launch" || echo "filled")"
printf '%-10s %14s %12s  %s\n' scene first_frame_ms peak_rss_mb "launches (first frame ms / MB; timeline)"
for scene in "${scenes[@]}"; do
  : >"$work/f"; : >"$work/m"; runs=""
  for _ in $(seq "$rounds"); do
    dir=$(mktemp -d -p "$work")
    [ "${STARTUP_COLD:-0}" != 1 ] || export WEXAVELM_CACHE_DIR="$dir/cache"
    out=$(launch "$scene" "$dir")
    first=$(sed -n 's/.* first_frame_ms=\([0-9.]*\).*/\1/p' <<<"$out" | tail -n1)
    kb=$(sed -n 's/.*Maximum resident set size (kbytes): \([0-9]*\).*/\1/p' <<<"$out" | tail -n1)
    timeline=$(sed -n 's/.*startup: \(runtime=[^(]*\).*/\1/p' <<<"$out" | tail -n1)
    mb=$(( ${kb:-0} / 1024 ))
    echo "${first:-0}" >>"$work/f"; echo "$mb" >>"$work/m"
    runs+="${first:-?}/${mb} [${timeline% }]  "
  done
  printf '%-10s %14s %12s  %s\n' "$scene" "$(median <"$work/f")" "$(median <"$work/m")" "$runs"
done
