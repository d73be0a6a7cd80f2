#!/usr/bin/env bash
# Takes the screenshots of every page and play screen: each script here runs the real game in its
# window under Xvfb, with the flags and data folder it was written for, and writes its PNGs in this
# folder. Needs the .NET SDK and xvfb-run. All of them take about twenty minutes.
# Usage: bash docs/shots/take.sh [SCRIPT...]    e.g. bash docs/shots/take.sh pages ten
set -euo pipefail
cd "$(dirname "$0")"
dotnet build -v q ../../src/Plinthbox > /dev/null

run() {
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project ../../src/Plinthbox -- "$@"
}

take() {
  local name=$1 data
  data=$(mktemp -d)
  echo "$name.txt"
  case $name in
    pages) run --script pages.txt --data-dir "$data" ;;
    dialogs) run --script dialogs.txt --data-dir "$data" && run --script second-start.txt --data-dir "$data" ;;
    offline) run --script offline.txt --data-dir "$data" --offline ;;
    levelup) run --open puzzle --autoplay --seed 7 --script levelup.txt --data-dir "$data" ;;
    rush) run --open rush --seed 7 --script rush.txt --data-dir "$data" ;;
    merge) run --open merge --seed 7 --script merge.txt --data-dir "$data" ;;
    puzzle) run --open puzzle --seed 7 --script puzzle.txt --data-dir "$data" ;;
    ten) run --open ten --seed 1 --script ten.txt --data-dir "$data" ;;
    *) echo "no script named $name (pages, dialogs, offline, levelup, rush, merge, puzzle, ten)" >&2; rm -rf "$data"; return 2 ;;
  esac
  rm -rf "$data"
}

if [ $# -eq 0 ]; then set -- pages dialogs offline levelup rush merge puzzle ten; fi
for name in "$@"; do take "$name"; done
