#!/usr/bin/env bash
# Everything that CI runs: a Release build, the format check, one ./run.sh, and all tests, those in a real window included.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

need_packages "${TEST_PACKAGES[@]}"
build Vorlan.slnx
dotnet format whitespace --folder --verify-no-changes --exclude artifacts
dotnet format style Vorlan.slnx --verify-no-changes --no-restore
# The OpenGL driver keeps compiled shaders in the user's cache; the tests point it at a folder of their own likewise.
cache=$(mktemp -d)
summary=$(mktemp)
trap 'rm -rf "$cache" "$summary"' EXIT
log=$(env -u DISPLAY -u WAYLAND_DISPLAY XDG_CACHE_HOME="$cache" ./run.sh 2>&1) && grep -q "The title screen is up" <<<"$log" ||
  fail "./run.sh failed: $log"
status=0
dotnet test --solution Vorlan.slnx --configuration Release --no-build "$@" | tee "$summary" || status=$?
# One plain closing line, whatever the test platform's own summary looks like.
awk '$1 ~ /^(succeeded|failed|skipped):$/ { n[$1] = $2 }
     END { printf "%d passed, %d failed, %d skipped\n", n["succeeded:"], n["failed:"], n["skipped:"] }' "$summary"
exit $status
