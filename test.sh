#!/usr/bin/env bash
# Checks the formatting, builds, runs the tests, and plays the real game.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/require.sh

step() { printf '\n== %s (at %d s)\n' "$1" "$SECONDS"; }

require_dotnet
require_packages "${GAME_PACKAGES[@]}" xvfb xauth xdotool x11-utils openbox

step "Formatting"
dotnet tool restore
# Only what git tracks: a package cache or a tool's folder inside the clone is not ours to format.
if git rev-parse --is-inside-work-tree >/dev/null 2>&1; then
  git ls-files -z -- '*.cs' '*.csproj' '*.props' '*.targets' '*.slnx' | xargs -0 dotnet csharpier check
else
  dotnet csharpier check .
fi

step "Build"
dotnet build -c Release

step "Tests"
dotnet test -c Release --no-build

playtest=(dotnet artifacts/bin/Playtest/release/Playtest.dll)

step "Campaign"
"${playtest[@]}" campaign --worlds 3

step "A later world alone"
"${playtest[@]}" campaign --from 4 --worlds 1

step "A beginner's first world"
"${playtest[@]}" campaign --worlds 1 --player beginner --seed 1

step "A beginner's first five worlds, two tries each"
"${playtest[@]}" campaign --worlds 5 --player beginner --tries 2 --seed 2

step "Crashes in the middle of an action"
"${playtest[@]}" crash --only chest-gold,welcome,settlement-first,resume-waves,two-copies,folder

step "Monkey"
"${playtest[@]}" monkey --minutes 10

step "Every screen in each language"
"${playtest[@]}" screens artifacts/screens

step "The retained UI against frames drawn directly"
"${playtest[@]}" held --pictures artifacts/held

step "The real window"
xvfb-run -a -s "-screen 0 1280x1024x24" "${playtest[@]}" window

step "The real sound"
# Ninety seconds of battle give about ten bursts of fire after the guide's lesson and a battle at rest; sixty gave
# three. The defeat's cue is heard in a battle given up from home; the victory's only when the first battle is played
# to a win, which takes seven minutes or more: `listen DIR` without --battle-seconds.
xvfb-run -a -s "-screen 0 1280x1024x24" "${playtest[@]}" listen artifacts/listen --battle-seconds 90
