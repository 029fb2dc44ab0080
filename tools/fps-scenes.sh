#!/usr/bin/env bash
# The README's frame-rate table: every scene, each run in turn with the yardstick (bench/Yardstick,
# a plain Raylib program: 300 unlit cubes through an off-screen picture and a line of text), so a
# noisy, shared machine shows in both; prints the medians of ROUNDS runs and of the per-round
# ratios. Usage, from anywhere in a clone:
#   bash tools/fps-scenes.sh [ROUNDS] [SECONDS] [ENTRY...]
# An entry is a scene name, or NAME=SCENE:SCRIPT for a scene driven by an input script (default
# entries: every scene of the table). FPS_BASELINE=DIR measures beside another project folder
# instead of the yardstick (its program takes SECONDS and prints "fps=F"). FPS_QUALITY=N runs
# every scene at that stored quality level (default: none stored, a first launch, where the game
# picks the level for the machine). Needs xvfb-run (Debian: apt-get install xvfb).
set -euo pipefail
rounds=${1:-3}; seconds=${2:-8}; shift $(( $# > 2 ? 2 : $# )) || true
entries=("$@")
[ ${#entries[@]} -gt 0 ] || entries=(MainMenu Menu Demo "Demo-monitor=Demo:docs/scripts/monitor-up.script" BackendTest velm)
root=$(git rev-parse --show-toplevel)
baseline=${FPS_BASELINE:-$root/bench/Yardstick}
work=$(mktemp -d); trap 'rm -rf "$work"' EXIT
command -v xvfb-run >/dev/null || { echo "fps-scenes: xvfb-run is missing (apt-get install xvfb)" >&2; exit 2; }
project=$(ls "$baseline"/*.csproj 2>/dev/null | head -n1 || true)
[ -n "$project" ] || { echo "fps-scenes: no project in $baseline (FPS_BASELINE)" >&2; exit 2; }
dotnet build "$project" -c Release -v q -nologo -o "$work/baseline-out" >"$work/build.log" 2>&1 || { tail -5 "$work/build.log"; exit 2; }
baseline_dll="$work/baseline-out/$(basename "$project" .csproj).dll"
dotnet build "$root/src/Desktop" -c Release -v q -nologo >"$work/game-build.log" 2>&1 || { tail -5 "$work/game-build.log"; exit 2; }
game=$(ls "$root"/src/Desktop/bin/Release/net*/WexaVelm.Desktop.dll | head -n1)
screen=(xvfb-run -a -s "-screen 0 1280x720x24")

baseline_fps() { "${screen[@]}" dotnet "$baseline_dll" "$seconds" 2>/dev/null | sed -n 's/.*fps=\([0-9.]*\).*/\1/p' | tail -n1; }
# Prints "fps p95_ms" of one run of the game.
game_run() {
  local scene=$1 script=$2 dir; dir=$(mktemp -d -p "$work")
  [ -z "${FPS_QUALITY:-}" ] || echo "{ \"SavedQuality\": $FPS_QUALITY }" >"$dir/settings.json"
  local args=(--scene "$scene" --settings-dir "$dir" --quit-after "$((seconds + 2))" --fps-limit 0 --frame-stats)
  [ -z "$script" ] || args+=(--script "$root/$script")
  local out; out=$("${screen[@]}" dotnet "$game" "${args[@]}" 2>&1 || true)
  local line; line=$(grep 'frame-stats:' <<<"$out" | tail -n1 || true)
  echo "$(sed -n 's/.* fps=\([0-9.]*\).*/\1/p' <<<"$line") $(sed -n 's/.* p95_ms=\([0-9.]*\).*/\1/p' <<<"$line")" | awk '{print ($1 == "" ? 0 : $1), ($2 == "" ? 0 : $2)}'
}
median() { sort -g | awk '{a[NR]=$1} END {print (NR%2 ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2)}'; }

echo "machine: $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg); $rounds rounds of ${seconds} s, yardstick: $(basename "$project" .csproj)"
printf '%-14s %9s %8s %9s %7s\n' entry "game fps" p95_ms "yardstick" ratio
for entry in "${entries[@]}"; do
  name=${entry%%=*}; source=${entry#*=}; scene=${source%%:*}; script=""
  [[ $source == *:* ]] && script=${source#*:}
  : >"$work/g"; : >"$work/p"; : >"$work/b"; : >"$work/r"
  for _ in $(seq "$rounds"); do
    b=$(baseline_fps); read -r g p < <(game_run "$scene" "$script")
    echo "$b" >>"$work/b"; echo "$g" >>"$work/g"; echo "$p" >>"$work/p"
    awk -v g="$g" -v b="$b" 'BEGIN { if (b > 0) printf "%.3f\n", g / b; else print 0 }' >>"$work/r"
  done
  printf '%-14s %9s %8s %9s %7s\n' "$name" "$(median <"$work/g")" "$(median <"$work/p")" "$(median <"$work/b")" "$(median <"$work/r")"
done
