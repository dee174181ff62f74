#!/usr/bin/env bash
# Runs a command beside a throw-away PostgreSQL cluster of its own: initdb in a scratch folder, a free port on the
# loopback, stopped and removed at the end. The command finds the server in ZEPHAN_POSTGRES. Where PostgreSQL cannot be
# had, it says so and exits 0 without running the command.
set -u

bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
[ -n "$bin" ] || bin=$(command -v pg_ctl 2>/dev/null | xargs -r readlink -f | xargs -r dirname)
if [ -z "$bin" ] || [ ! -x "$bin/initdb" ]; then
  echo "PostgreSQL cannot be had on this machine: the tests on PostgreSQL are skipped."
  exit 0
fi

scratch=$(mktemp -d /tmp/zephan-postgres.XXXXXX)
as=()
if [ "$(id -u)" = 0 ]; then
  # The server refuses to run as root.
  id postgres >/dev/null 2>&1 || useradd --system --no-create-home postgres
  chown postgres "$scratch"
  as=(runuser -u postgres --)
fi
port=$(python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])' 2>/dev/null || echo 54329)

stop() { "${as[@]}" "$bin/pg_ctl" -D "$scratch/data" -m immediate stop >/dev/null 2>&1; rm -rf "$scratch"; }
trap stop EXIT

"${as[@]}" "$bin/initdb" -D "$scratch/data" -U zephan -A trust --no-sync >"$scratch/initdb.log" 2>&1 ||
  { cat "$scratch/initdb.log"; exit 1; }
"${as[@]}" "$bin/pg_ctl" -D "$scratch/data" -l "$scratch/server.log" -w \
  -o "-p $port -k $scratch -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=200" start >/dev/null ||
  { cat "$scratch/server.log"; exit 1; }
"${as[@]}" "$bin/createdb" -h 127.0.0.1 -p "$port" -U zephan zephan || exit 1

ZEPHAN_POSTGRES="postgresql://zephan@127.0.0.1:$port/zephan" "$@"
