# Sourced by the bench scripts: a virtual screen of their own.
# start_screen NAME FIRST LAST picks a free display number in FIRST..LAST, starts Xvfb there (1280x1024x24),
# waits for it and exports DISPLAY; at exit the caller's bench_cleanup (if it defines one) runs, then Xvfb stops.

start_screen() {
  local name=$1 first=$2 last=$3 n
  display=""
  for n in $(seq "$first" "$last"); do
    if [ ! -e "/tmp/.X11-unix/X$n" ] && [ ! -e "/tmp/.X$n-lock" ]; then display=":$n"; break; fi
  done
  [ -n "$display" ] || { echo "$name: no free X display number" >&2; exit 1; }
  Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  trap stop_screen EXIT
  for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done
  export DISPLAY="$display"
}

stop_screen() {
  if declare -F bench_cleanup >/dev/null; then bench_cleanup; fi
  kill "$xvfb_pid" 2>/dev/null || true
  wait "$xvfb_pid" 2>/dev/null || true
}
