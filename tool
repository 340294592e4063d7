#!/bin/sh
# Runs a developer tool. See ./tool --help.
set -e
root=$(dirname "$0")
"$root/.ci/build" "$root/tools"
exec dotnet "$root/artifacts/bin/Wicketfold.Tools/release/Wicketfold.Tools.dll" "$@"
