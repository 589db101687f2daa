#!/usr/bin/env bash
# Builds Forecourt and starts it. Try --help.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/scripts/requirements.sh"

need_dotnet
need_window_libraries
install_missing

game=$root/artifacts/bin/Forecourt.Desktop/release/Forecourt.Desktop.dll
stamp=$root/artifacts/play.stamp
if [[ ! -f $game || ! -f $stamp || -n $(find "$root/src" "$root"/Directory.* -newer "$stamp" -print -quit) ]]; then
  echo "Building Forecourt..."
  mkdir -p "$root/artifacts"
  touch "$stamp.pending"
  build "$root/src/Forecourt.Desktop" -p:RunAnalyzers=false
  mv "$stamp.pending" "$stamp"
fi

# Once built, nothing else would be printed until the game ends: say that it is coming.
case " $* " in
  *" --help "* | *" -h "* | *" -\? "* | *" --version "*) ;;
  *) echo "Starting Forecourt: its window opens in a moment." ;;
esac

# The game takes this process's place, so that Ctrl+C and SIGTERM reach it and it saves.
exec dotnet "$game" "$@"
