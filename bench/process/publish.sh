#!/usr/bin/env bash
# Publishes the game and both yardsticks the same way into bench/out/, for
# MOSSLARK_BENCH_FORM=published bench/process/run.sh.
#   bench/process/publish.sh [aot|r2r]   (default aot; Native AOT needs clang)
set -euo pipefail
cd "$(dirname "$0")/../.."
kind=${1:-aot}
case $kind in
    aot) props=(-p:PublishAot=true) ;;
    r2r) props=(-p:PublishReadyToRun=true --self-contained) ;;
    *) echo "usage: $0 [aot|r2r]" >&2; exit 2 ;;
esac
rm -rf bench/out
dotnet publish -c Release -r linux-x64 "${props[@]}" -o bench/out/clear bench/Mosslark.Bench.ClearBaseline
dotnet publish -c Release -r linux-x64 "${props[@]}" -o bench/out/board bench/Mosslark.Bench.BoardBaseline
dotnet publish -c Release -r linux-x64 "${props[@]}" -o bench/out/game src/Mosslark.Desktop
