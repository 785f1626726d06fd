#!/usr/bin/env bash
# Everything that CI runs: a Release build, the format check, one ./run.sh, and all tests, those in a real window included.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

need_packages "${TEST_PACKAGES[@]}"
build Vorlan.slnx
dotnet format whitespace --folder --verify-no-changes --exclude artifacts
dotnet format style Vorlan.slnx --verify-no-changes --no-restore
log=$(env -u DISPLAY -u WAYLAND_DISPLAY ./run.sh 2>&1) && grep -q "The title screen is up" <<<"$log" || fail "./run.sh failed: $log"
summary=$(mktemp)
trap 'rm -f "$summary"' EXIT
status=0
dotnet test --solution Vorlan.slnx --configuration Release --no-build "$@" | tee "$summary" || status=$?
# One plain closing line, whatever the test platform's own summary looks like.
awk '$1 ~ /^(succeeded|failed|skipped):$/ { n[$1] = $2 }
     END { printf "%d passed, %d failed, %d skipped\n", n["succeeded:"], n["failed:"], n["skipped:"] }' "$summary"
exit $status
