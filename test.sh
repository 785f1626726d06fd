#!/usr/bin/env bash
# Everything that CI runs: the format check, a Release build and all tests, those in a real window included.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

need_packages "${TEST_PACKAGES[@]}"
build Vorlan.slnx
dotnet format whitespace --folder --verify-no-changes --exclude artifacts
dotnet format style Vorlan.slnx --verify-no-changes --no-restore
dotnet test --solution Vorlan.slnx --configuration Release --no-build "$@"
