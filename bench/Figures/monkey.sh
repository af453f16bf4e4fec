#!/usr/bin/env bash
# The full monkey: 20 seeds x 50,000 frames = 1,000,000 frames of random play on the real game scene and the shipped
# levels, every rule checked after every frame (tests/Game.Tests/Monkey); then the same seeds again at the keyboard
# (the player's keys as well as the mouse, from a stream of choices of their own). CI runs a short slice of both.
#   bash bench/Figures/monkey.sh            # seeds 1..20
#   SEEDS=40 FRAMES=100000 bash bench/Figures/monkey.sh
#   LINKLINE_MONKEY_SEED=17 FRAMES=50000 bash bench/Figures/monkey.sh   # replay one seed
set -euo pipefail
cd "$(dirname "$0")/../.."
export LINKLINE_MONKEY_SEEDS="${SEEDS:-20}"
export LINKLINE_MONKEY_FRAMES="${FRAMES:-50000}"
echo "== monkey: ${LINKLINE_MONKEY_SEED:-seeds 1..$LINKLINE_MONKEY_SEEDS} x $LINKLINE_MONKEY_FRAMES frames"
dotnet build tests/Game.Tests -c Release -nologo -clp:ErrorsOnly
dotnet test tests/Game.Tests -c Release --no-build -nologo \
    --filter "FullyQualifiedName~Monkey.MonkeyTests" --logger "console;verbosity=detailed" \
    | grep -E "seeds x|monkey seed|replay:|Test Run|Passed!|Failed!"
