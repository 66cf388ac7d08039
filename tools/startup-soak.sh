#!/usr/bin/env bash
# Starts the game many times under Xvfb, with and without a sound device, and counts the starts
# that crash. Each start runs until its first frame is presented (plus a moment), then is asked to
# quit with SIGTERM; a start that dies of a signal of its own is a crash, one that exits non-zero
# before its first frame ended with an error.
#
#   tools/startup-soak.sh [starts per sound set-up, default 500] [parallel starts, default 4] [display]
#
# The sound set-ups: "none" (no sound card: the game runs silent) and "null" (ALSA's null
# device through a private ~/.asoundrc, so the audio device opens). The display: "shared" (one
# Xvfb, up before any start; the default) or "xvfb-run" (every start under an `xvfb-run -a` of
# its own, many at once, as test harnesses run it: now and then two of them pick the same display
# and the game is refused). Logs of failed starts are kept in the folder printed at the end.
set -uo pipefail
cd "$(dirname "$0")/.."
starts=${1:-500}
jobs=${2:-4}
displays=${3:-shared}

dotnet build src/Trivia.Desktop -c Release -nologo -v q >/dev/null || { echo "Build failed"; exit 1; }
work=$(mktemp -d /tmp/startup-soak.XXXXXX)
# A copy, so that a rebuild during the soak does not change the program under test.
cp -r src/Trivia.Desktop/bin/Release/net10.0 "$work/bin"
program=$work/bin/TriviaClimb

display=:$((90 + RANDOM % 400))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null' EXIT
sleep 1

mkdir -p "$work/null-home"
printf 'pcm.!default { type null }\n' >"$work/null-home/.asoundrc"

# One start: prints "ok", "crash <status>", "failed <status>" or "hang".
start_once() {
  local sound=$1 run=$2 dir log pid status
  dir=$(mktemp -d "$work/run.XXXXXX")
  log=$dir/log
  local home=$HOME
  [ "$sound" = null ] && home=$work/null-home
  local launch=("$program")
  [ "$displays" = xvfb-run ] && launch=(xvfb-run -a -s "-screen 0 1280x1024x24" "$program")
  DISPLAY=$display HOME=$home TRIVIA_DATA_DIR=$dir/data TRIVIA_PROBE_URL=http://127.0.0.1:9/ \
    "${launch[@]}" >"$log" 2>&1 &
  pid=$!
  local waited=0
  while kill -0 "$pid" 2>/dev/null && ! grep -qs 'First frame presented' "$log" && [ $waited -lt 200 ]; do
    sleep 0.05
    waited=$((waited + 1))
  done
  local reached=no
  grep -qs 'First frame presented' "$log" && reached=yes
  if kill -0 "$pid" 2>/dev/null; then
    [ $reached = yes ] && sleep 0.3
    # Under xvfb-run the game is its child.
    local game=$pid
    [ "$displays" = xvfb-run ] && game=$(pgrep -P "$pid" -x TriviaClimb || echo "$pid")
    kill -TERM "$game" 2>/dev/null
  fi
  wait "$pid"
  status=$?
  # xvfb-run's shell reports a crashed game in words.
  grep -qs 'Segmentation fault' "$log" && status=139
  # 143: ended by our SIGTERM without a handler; 0: an orderly quit.
  if [ $reached = yes ] && { [ $status -eq 0 ] || [ $status -eq 143 ]; }; then
    echo ok
    rm -rf "$dir"
  elif [ $reached = no ] && [ $waited -ge 200 ]; then
    echo "hang"
    mv "$dir" "$work/hang-$sound-$run"
  elif [ $status -gt 128 ] && [ $status -ne 143 ]; then
    echo "crash $status"
    mv "$dir" "$work/crash-$sound-$run"
  else
    echo "failed $status"
    mv "$dir" "$work/failed-$sound-$run"
  fi
}
export -f start_once
export work display program displays

for sound in none null; do
  results=$(seq 1 "$starts" | xargs -P "$jobs" -I{} bash -c "start_once $sound {}")
  ok=$(grep -c '^ok' <<<"$results")
  crashes=$(grep -c '^crash' <<<"$results")
  failed=$(grep -c '^failed' <<<"$results")
  hangs=$(grep -c '^hang' <<<"$results")
  statuses=$(grep -E '^(crash|failed)' <<<"$results" | sort | uniq -c | tr '\n' ' ')
  echo "sound $sound, $displays display: $starts starts, $ok ok, $crashes crashed, $failed ended with an error, $hangs hung ${statuses:+($statuses)}"
done
echo "Logs of failed starts: $work"
