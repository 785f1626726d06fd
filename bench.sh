#!/usr/bin/env bash
# ./bench.sh [filter]: runs the benchmarks whose names hold the filter, each against a reference in the same run.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

need_packages "${TEST_PACKAGES[@]}"
build Vorlan.slnx
artifacts/bin/Benchmarks/release/Benchmarks "$@"
