#!/usr/bin/env bash
# ./run.sh [options of vorlan]: builds, publishes the sample's packages, serves them on loopback, and plays.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prepare.sh"

out=$root/artifacts/sample
bin=$root/artifacts/bin
options=("$@")

has_option() {
  [[ " ${options[*]-} " == *" $1 "* || " ${options[*]-} " == *" $1="* ]]
}

# Waits until a process that is still running has written a line to its log.
await_line() {
  until grep -qs "$3" "$2"; do
    kill -0 "$1" 2>/dev/null || return 1
    sleep 0.1
  done
}

# start_server VARIABLE NAME WHAT PORT COMMAND...: runs the command with a port as its last argument, the given one or, when
# that is taken, a free one, and sets the variable to the URL that the server prints.
start_server() {
  local -n url=$1
  local log=$out/$2.log what=$3 port=$4 attempt
  for attempt in "$port" 0; do
    rm -f "$log"
    "${@:5}" "$attempt" >"$log" 2>&1 &
    if await_line $! "$log" Serving; then
      url=$(awk '/Serving/ { print $NF; exit }' "$log")
      [ "$attempt" = "$port" ] || echo "Port $port is taken, so $what served at $url."
      return
    fi
    grep -qiE 'in use|taken' "$log" || break
  done
  fail "$(cat "$log")"
}

play_under_virtual_screen() {
  local picture=$out/screenshot.png log=$out/play.log screen=$out/screen.txt player
  rm -f "$picture" "$log" "$screen"
  Xvfb -displayfd 3 -screen 0 2560x2560x24 3>"$screen" 2>/dev/null &
  await_line $! "$screen" . || fail "The virtual screen did not start."
  has_option --screenshot || options+=(--screenshot "$picture")
  has_option --quit-after || options+=(--quit-after 120)

  DISPLAY=:$(cat "$screen") "$bin/Vorlan.Desktop/release/vorlan" "${options[@]}" > >(tee "$log") &
  player=$!
  local is_up=false has_raised=false
  if await_line $player "$log" "left the screen to the game\|GameApp.Entrance raised"; then
    if grep -qs "left the screen to the game" "$log"; then is_up=true; else has_raised=true; fi
    sleep 1
    kill $player 2>/dev/null || true
  fi
  # A player that gets no further than the launcher fails at --quit-after, and says where it stood.
  local status=0
  wait $player || status=$?
  [ ! -f "$picture" ] || echo "There is no display, so here is a screenshot: $picture"
  ! $has_raised || fail "The game's entry raised: its trace is above."
  $is_up || fail "The game's first screen did not come up."
  [ $status = 0 ] || fail "The player ended with status $status."
}

needs_screen=false
if [ "$(uname)" = Linux ] && [ -z "${DISPLAY-}${WAYLAND_DISPLAY-}" ] && ! has_option --headless; then
  needs_screen=true
  PLAY_PACKAGES+=("${SCREEN_PACKAGES[@]}")
fi

need_packages "${PLAY_PACKAGES[@]}"
echo "Building..."
build "$root/sample/Sample.slnf"

# The servers start first, so that the application folder can name the ports that they have.
mkdir -p "$out/Site"
trap 'kill $(jobs -p) 2>/dev/null || true; wait' EXIT
start_server content_url content "the packages are" 8081 "$bin/Vorlan.ContentTool/release/vorlan-content" serve "$out/Site" --port
start_server api_url api "the API is" 8082 "$bin/ApiServer/release/ApiServer" "$root/sample/ApiServer/Videos"
"$root/sample/publish.sh" "$out" "$content_url" "$api_url"

has_option --app || options+=(--app "$out/App")
has_option --data || options+=(--data "$out/Data")
has_option --device || options+=(--device "$root/sample/Devices/phone.json")
if $needs_screen; then
  play_under_virtual_screen
else
  "$bin/Vorlan.Desktop/release/vorlan" "${options[@]}" &
  wait $!
fi
