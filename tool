#!/bin/sh
# Runs a developer tool. See ./tool --help.
set -e
root=$(dirname "$0")
"$root/.ci/build" "$root/tools"
# The soak plays a match on every core at once, each allocating fast: a collector for each core keeps them from all
# waiting on one.
if [ "$1" = soak ]; then export DOTNET_gcServer=1; fi
# The load's players are read on the sockets' own threads: handed to the pool, thousands of them would wait in its queue
# and be timed as the server.
if [ "$1" = load ]; then export DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS=1; fi
# The bench plays the game in this process, which should start as the game's does.
if [ "$1" = bench ]; then export MALLOC_ARENA_MAX="${MALLOC_ARENA_MAX:-2}"; fi
exec dotnet "$root/artifacts/bin/Wicketfold.Tools/release/Wicketfold.Tools.dll" "$@"
