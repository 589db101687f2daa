#!/usr/bin/env bash
# Builds everything and runs every test: the unit tests, those of the real window, and the autoplayer.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source scripts/requirements.sh

need_dotnet
need_window_libraries
need_virtual_screen
install_missing

echo "Building..."
build Forecourt.slnx

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"
passed=0 failed=0

# tally STATUS PASSED FAILED. A run that ends badly counts as a failure even if it reported none.
tally() {
  passed=$((passed + $2))
  failed=$((failed + ($1 != 0 && $3 == 0 ? 1 : $3)))
}

# figure PATTERN FILE: the number that follows the pattern's last appearance, or 0.
figure() {
  grep -soE "$1[0-9]+" "$2" | tail -1 | grep -oE '[0-9]+$' || echo 0
}

unit_tests() {
  local status=0 report=$results/tests.trx
  dotnet test artifacts/bin/Forecourt.Tests/release/Forecourt.Tests.dll \
    --results-directory "$results" --logger "trx;LogFileName=tests.trx" || status=$?
  tally $status "$(figure ' passed="' $report)" "$(figure ' failed="' $report)"
}

# autoplay COMMAND [OPTIONS]: counts as one test, unless it reports its own counts as the gallery does.
autoplay() {
  local status=0 report=$results/$1.log
  xvfb-run --auto-servernum --server-args "-screen 0 1280x720x24" \
    dotnet artifacts/bin/Forecourt.Autoplay/release/Forecourt.Autoplay.dll "$@" | tee "$report" || status=$?
  if grep -q '"passed":' "$report"; then
    tally $status "$(figure '"passed":' "$report")" "$(figure '"failed":' "$report")"
  else
    tally $status $((status == 0)) 0
  fi
}

unit_tests
autoplay gallery --shots "$results/gallery"
autoplay tutorial --shots "$results/tutorial"
autoplay tutorial --seed 2
autoplay bench
autoplay restarts
autoplay career --cars 4
autoplay monkey --minutes 4

echo "$passed passed, $failed failed"
((failed == 0 && passed > 0))
