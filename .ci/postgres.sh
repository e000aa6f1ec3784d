# Sourced by .ci/run: a throw-away PostgreSQL server for the server tests.
# Installs Debian's server package when missing, runs it as the postgres user in a temporary data
# folder on a loopback port, exports INKBRAWL_TEST_POSTGRES and stops it when the calling shell exits.

postgres_bin() {
  ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1
}

start_test_postgres() {
  if [ -z "$(postgres_bin)" ] || ! id postgres >/dev/null 2>&1; then
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq postgresql >/dev/null
  fi
  local bin; bin="$(postgres_bin)"
  PG_TEST_DIR="$(mktemp -d /tmp/inkbrawl-pg.XXXXXX)"
  local password; password="$(head -c 18 /dev/urandom | base64 | tr -d '/+=')"
  printf '%s\n' "$password" > "$PG_TEST_DIR/pwfile"
  mkdir -p "$PG_TEST_DIR/data" "$PG_TEST_DIR/socket"
  chown -R postgres: "$PG_TEST_DIR"
  chmod 700 "$PG_TEST_DIR"
  runuser -u postgres -- "$bin/initdb" -D "$PG_TEST_DIR/data" -U postgres --auth=scram-sha-256 --pwfile="$PG_TEST_DIR/pwfile" -E UTF8 >/dev/null
  rm -f "$PG_TEST_DIR/pwfile"
  trap stop_test_postgres EXIT
  # max_connections: every test class runs its own server with a pool of up to 100 connections, several at once
  # a port that looked free can be taken before the server binds it: try a few
  local port attempt
  for attempt in 1 2 3 4 5; do
    port="$(free_port)"
    if runuser -u postgres -- "$bin/pg_ctl" -D "$PG_TEST_DIR/data" -l "$PG_TEST_DIR/server.log" -w -s \
      -o "-c listen_addresses=127.0.0.1 -p $port -k $PG_TEST_DIR/socket -c max_connections=1000 -c fsync=off" start; then
      break
    fi
    echo "PostgreSQL did not start on port $port (attempt $attempt):" >&2
    tail -n 20 "$PG_TEST_DIR/server.log" >&2 || true
    [ "$attempt" -lt 5 ] || return 1
  done
  export INKBRAWL_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=postgres;Password=$password;Database=postgres"
}

free_port() {
  local port
  for _ in $(seq 1 100); do
    port=$((20000 + RANDOM % 40000))
    # nothing answers on the port: take it
    if ! (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then break; fi
  done
  echo "$port"
}

stop_test_postgres() {
  if [ -n "${PG_TEST_DIR:-}" ] && [ -d "$PG_TEST_DIR/data" ]; then
    runuser -u postgres -- "$(postgres_bin)/pg_ctl" -D "$PG_TEST_DIR/data" -m fast -w -s stop || true
    rm -rf "$PG_TEST_DIR"
  fi
}
