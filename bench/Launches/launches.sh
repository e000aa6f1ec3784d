#!/usr/bin/env bash
# Start-up reliability: launches the built desktop program N times under its own `xvfb-run -a`, two at a time as the
# test suites do, and counts the launches that did not exit 0. A failed launch keeps its folder (output, Xvfb's
# messages, core file) for a look with `gdb -batch -ex bt PROGRAM FOLDER/core`.
#   dotnet build src/Desktop && bench/Launches/launches.sh 200
set -uo pipefail
runs=${1:-200}
program=${PROGRAM:-$(cd "$(dirname "$0")/../.." && pwd)/src/Desktop/bin/Debug/net10.0/Inkbrawl.Desktop}
root=$(mktemp -d -t inkbrawl-launches.XXXXXX)

launch() {
  local folder=$root/$1
  mkdir -p "$folder"
  (cd "$folder" && ulimit -c unlimited && exec timeout 120 xvfb-run -a -e "$folder/xvfb.txt" \
    "$program" --screenshot "$folder/last.png" --frames 5 --data-dir "$folder/data" >"$folder/output.txt" 2>&1)
  local code=$?
  if [ $code -eq 0 ]; then rm -rf "$folder"; else echo "launch $1: exit code $code, kept in $folder"; fi
  return $code
}

failed=0
for ((i = 0; i < runs; i += 2)); do
  launch $i & first=$!
  if ((i + 1 < runs)); then launch $((i + 1)) & second=$!; else second=; fi
  wait $first || failed=$((failed + 1))
  [ -z "$second" ] || wait $second || failed=$((failed + 1))
done
echo "$((runs - failed)) of $runs launches exited cleanly"
[ $failed -eq 0 ] && rmdir "$root"
[ $failed -eq 0 ]
