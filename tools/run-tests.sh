#!/usr/bin/env bash
# Builds everything and runs every test project (the smoke tests open real windows, under Xvfb
# when there is no display), the headless play-through among them. Ends with one line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."
bash tools/setup.sh || exit 1

results=$(mktemp -d)
# The server's tests start throwaway PostgreSQL clusters in here; whatever a crashed test host left
# running is stopped at the end (by the process ids in the clusters' own pid files).
if [ "$(id -u)" -eq 0 ] && [ -d /var/lib/postgresql ]; then
  # Run as root the clusters belong to the postgres user: in its home, which a temporary folder
  # closed to others cannot take from it.
  postgres_root=$(mktemp -d /var/lib/postgresql/vesk-tests.XXXXXX)
  chown postgres:postgres "$postgres_root"
else
  postgres_root=$(mktemp -d)
fi
chmod 755 "$postgres_root"
export VESK_TEST_POSTGRES_ROOT="$postgres_root"
stop_clusters() {
  for pid_file in "$postgres_root"/vesk-postgres-*/data/postmaster.pid; do
    [ -f "$pid_file" ] && kill -QUIT "$(head -n 1 "$pid_file")" 2>/dev/null
  done
  rm -rf "$results" "$postgres_root"
}
trap stop_clusters EXIT

dotnet build Vesk.sln -nologo -v q || { echo "0 passed, 1 failed"; exit 1; }
# The Linux package, which a smoke test unpacks into an empty folder and starts with no .NET to be found.
bash tools/package.sh linux-x64 >/dev/null || { echo "0 passed, 1 failed"; exit 1; }
# The window play (tests/Vesk.Smoke) opens its window inside the test process, so without a
# display the whole test run goes under a virtual one. Its screenshots stay in artifacts/play-window/.
display=()
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  display=(xvfb-run -a -s "-screen 0 1920x1080x24")
fi
# The smoke tests open windows and start the game as separate processes: they run on their own,
# after the rest, so a busy machine does not starve their frames and time-outs.
"${display[@]}" dotnet test Vesk.sln --no-build -nologo -v q --logger "trx" --results-directory "$results" --filter "FullyQualifiedName!~Vesk.Smoke"
status=$?
"${display[@]}" dotnet test tests/Vesk.Smoke --no-build -nologo -v q --logger "trx" --results-directory "$results"
smoke=$?
[ "$status" -eq 0 ] && status=$smoke
# The server's protocol and store tests once more, on PostgreSQL (the tests above ran them on SQLite,
# and the fleet's own tests on PostgreSQL already). A cluster that cannot start fails them, with its reason.
VESK_TEST_STORE=postgres dotnet test tests/Vesk.Server.Tests --no-build -nologo -v q --logger "trx" --results-directory "$results" \
  --filter "Store!=Sqlite&Store!=Postgres&FullyQualifiedName!~Vesk.Server.Tests.Client&FullyQualifiedName!~Vesk.Server.Tests.StartUp"
postgres=$?
[ "$status" -eq 0 ] && status=$postgres

passed=0
failed=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
done

if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  failed=1 # the run broke before it could count (a crashed test host)
fi
echo "$passed passed, $failed failed"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
