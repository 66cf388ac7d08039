#!/usr/bin/env bash
# The game server's load benchmark on SQLite and on a throw-away PostgreSQL (durable settings),
# both on loopback. Arguments go to the benchmark: --players 1000 --in-flight 64 --rounds 30 --seconds 120 --rows 1000000.
set -uo pipefail
cd "$(dirname "$0")/.."
source .ci/postgres.sh
postgres_start
trap postgres_stop EXIT
dotnet run -c Release --project bench/Trivia.ServerLoad -- "$@"
