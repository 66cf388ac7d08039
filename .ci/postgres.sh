# Sourced: a throw-away PostgreSQL cluster on a free loopback port, for the store tests and the
# load benchmark. `postgres_start [fast]` installs PostgreSQL when missing, runs initdb in a temporary
# folder as an unprivileged user with a random password, starts the server and exports
# TRIVIA_TEST_POSTGRES; `postgres_stop` stops it and removes the folder. "fast" turns off fsync
# (tests only: the cluster is thrown away anyway).

postgres_bin() { ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1; }

postgres_start() {
  local bin user=trivia-pg port password settings tries=0
  bin=$(postgres_bin)
  if [ -z "$bin" ]; then
    echo "Installing postgresql"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends postgresql >/dev/null 2>&1
    bin=$(postgres_bin)
  fi
  if [ -z "$bin" ]; then echo "PostgreSQL could not be installed: its tests will be skipped"; return 0; fi
  # PostgreSQL refuses to run as root.
  id -u "$user" >/dev/null 2>&1 || useradd --system --no-create-home --shell /usr/sbin/nologin "$user"
  PG_DIR=$(mktemp -d)
  chown "$user" "$PG_DIR"
  password=$(od -An -tx1 -N16 /dev/urandom | tr -d ' \n')
  printf '%s\n' "$password" > "$PG_DIR/pw"
  chown "$user" "$PG_DIR/pw"
  local started=
  if runuser -u "$user" -- "$bin/initdb" -D "$PG_DIR/data" -U postgres --pwfile="$PG_DIR/pw" -A scram-sha-256 -E UTF8 --locale=C >"$PG_DIR/initdb.log" 2>&1; then
    # A port that looked free may be taken by the time the server binds it: a few tries.
    for candidate in $(shuf -i 20000-60000 -n 40); do
      (exec 3<>"/dev/tcp/127.0.0.1/$candidate") 2>/dev/null && continue
      port=$candidate
      settings="-c listen_addresses=127.0.0.1 -p $port -k $PG_DIR -c max_connections=300"
      [ "${1:-}" = fast ] && settings="$settings -c fsync=off -c synchronous_commit=off -c full_page_writes=off"
      if runuser -u "$user" -- "$bin/pg_ctl" -D "$PG_DIR/data" -l "$PG_DIR/server.log" -o "$settings" -w -t 60 start >/dev/null; then started=1; break; fi
      [ $((++tries)) -ge 3 ] && break
    done
  fi
  rm -f "$PG_DIR/pw"
  if [ -z "$started" ]; then
    echo "PostgreSQL did not start: its tests will be skipped"
    cat "$PG_DIR/initdb.log" "$PG_DIR/server.log" 2>/dev/null | tail -5
    rm -rf "$PG_DIR"; PG_DIR=
    return 0
  fi
  PG_USER=$user PG_BIN=$bin
  export TRIVIA_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=postgres;Password=$password;Database=postgres"
  echo "PostgreSQL $("$bin/postgres" --version | awk '{print $3}') on 127.0.0.1:$port"
}

postgres_stop() {
  [ -n "${PG_DIR:-}" ] || return 0
  runuser -u "$PG_USER" -- "$PG_BIN/pg_ctl" -D "$PG_DIR/data" -m fast -w stop >/dev/null 2>&1
  rm -rf "$PG_DIR"
  PG_DIR=
  unset TRIVIA_TEST_POSTGRES
}
