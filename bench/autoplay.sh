#!/usr/bin/env bash
# The bot run over every shipped level, timed against the old sixty-level run measured in the same go.
# Fails when the perfect bot no longer wins some level on any of the five seeds.
# Usage: bench/autoplay.sh [seeds]   (default 5)
set -euo pipefail
cd "$(dirname "$0")/.."
seeds="${1:-5}"
dotnet build tools/Orbin.Autoplay -c Release -v quiet -nologo >/dev/null
tool=(dotnet tools/Orbin.Autoplay/bin/Release/net10.0/Orbin.Autoplay.dll)
last=$(ls content/levels/level_*.json | wc -l)

run() { # name, then the tool's options; prints the summary line and the seconds taken
  local name=$1; shift
  local t0 t1 out rc=0
  t0=$(date +%s.%N)
  out=$("${tool[@]}" "$@" 2>/dev/null) || rc=$?
  t1=$(date +%s.%N)
  secs=$(awk -v a="$t0" -v b="$t1" 'BEGIN { print b - a }')
  printf '%-34s %6.1f s   %s\n' "$name" "$secs" "$(echo "$out" | grep -E '^[0-9]+ plays of' | head -1)"
  return $rc
}

run "baseline: perfect, levels 1-60" --levels 1-60 --seeds "$seeds"; base=$secs
status=0
run "perfect, levels 1-$last" --levels "1-$last" --seeds "$seeds" || status=$?; all=$secs
run "person-like, levels 1-$last" --levels "1-$last" --seeds "$seeds" --bot person; person=$secs
printf 'whole run against the baseline: perfect %.2fx, person-like %.2fx (%s levels against 60)\n' \
  "$(awk -v a="$all" -v b="$base" 'BEGIN { print a / b }')" "$(awk -v a="$person" -v b="$base" 'BEGIN { print a / b }')" "$last"
[ "$status" -eq 0 ] || echo "the perfect bot no longer wins every level on some seed (or a play failed)"
exit "$status"
