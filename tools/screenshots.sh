#!/usr/bin/env bash
# Retakes every screenshot the README and the docs show, from the scripts in
# docs/scripts/screenshots/, each in a window under xvfb-run at 1280x720, and checks that every
# picture the README or a doc names (docs/screenshots/NAME.png) came out of this run.
# Usage, from anywhere in a clone:
#   bash tools/screenshots.sh [-o DIR] [SCRIPT...]
# -o DIR: where the pictures go (default docs/screenshots); SCRIPT: only these scripts (then only
# their pictures are checked). Each script says how the game is started on a line
#   # args: --scene Demo --seed 3 ...
# and may give the stored settings it starts from on a line
#   # settings: { "lang": "en" }
# (every run starts from a fresh settings folder). Exit 0 when every script passed and every
# named picture was taken, 1 otherwise. Needs xvfb-run (Debian: apt-get install xvfb).
set -euo pipefail
root=$(git -C "$(dirname "$0")" rev-parse --show-toplevel)
out=$root/docs/screenshots
while getopts "o:h" option; do
  case $option in
    o) out=$OPTARG ;;
    *) sed -n '2,14p' "$0" | sed 's/^# \{0,1\}//'; exit 2 ;;
  esac
done
shift $((OPTIND - 1))
scripts=("$@")
[ ${#scripts[@]} -gt 0 ] || scripts=("$root"/docs/scripts/screenshots/*.script)
command -v xvfb-run >/dev/null || { echo "screenshots: xvfb-run is missing (apt-get install xvfb)" >&2; exit 2; }
mkdir -p "$out"; out=$(cd "$out" && pwd)
work=$(mktemp -d); trap 'rm -rf "$work"' EXIT
dotnet build "$root/src/Desktop" -c Release -v q -nologo >"$work/build.log" 2>&1 || { tail -5 "$work/build.log"; exit 2; }
game=$(ls "$root"/src/Desktop/bin/Release/net*/WexaVelm.Desktop.dll | head -n1)
touch "$work/start"; sleep 1

failed=0; taken=()
for script in "${scripts[@]}"; do
  script=$(cd "$(dirname "$script")" && pwd)/$(basename "$script")
  name=$(basename "$script" .script)
  args_line=$(sed -n 's/^# args:[[:space:]]*//p' "$script" | head -n1)
  settings=$(sed -n 's/^# settings:[[:space:]]*//p' "$script" | head -n1)
  if ! grep -q '^# args:' "$script"; then
    echo "$name: no \"# args:\" line" >&2; failed=1; continue
  fi
  read -ra args <<<"$args_line"
  dir=$(mktemp -d -p "$work")
  [ -z "$settings" ] || printf '%s\n' "$settings" >"$dir/settings.json"
  started=$(date +%s)
  set +e
  (cd "$out" && xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --settings-dir "$dir" "${args[@]}" --script "$script") >"$work/$name.log" 2>&1
  code=$?
  set -e
  pictures=$(grep -o 'screenshot [^ #]*' "$script" | cut -d' ' -f2 | tr '\n' ' ')
  taken+=($pictures)
  if [ $code -ne 0 ]; then
    echo "$name: exit $code after $(( $(date +%s) - started )) s" >&2
    grep -E 'script line|ERROR' "$work/$name.log" | head -n5 >&2
    failed=1
  else
    echo "$name: $(wc -w <<<"$pictures") pictures in $(( $(date +%s) - started )) s"
  fi
done

# Every picture the README and the docs name must be fresh from this run (only the chosen
# scripts' own pictures when scripts were named).
if [ $# -gt 0 ]; then
  named=$(printf '%s\n' "${taken[@]}")
else
  named=$(grep -rhoE 'docs/screenshots/[A-Za-z0-9._-]+\.png' "$root/README.md" "$root/docs" --include='*.md' | sed 's|docs/screenshots/||' | sort -u)
fi
missing=0
for picture in $named; do
  if [ ! -f "$out/$picture" ] || [ ! "$out/$picture" -nt "$work/start" ]; then
    echo "not taken: $picture" >&2; missing=$((missing + 1))
  fi
done
[ $missing -eq 0 ] || { echo "$missing pictures named in the README or the docs were not taken" >&2; failed=1; }
[ $failed -eq 0 ] && echo "all pictures in $out"
exit $failed
