# Shared by the scripts that play the game by real clicks on a virtual display (sourced, not run).
# The caller sets `script` (its name in messages) before calling these.

# Exits with 2 when a tool the script needs is not installed.
need_tools() {
  local tool
  for tool in "$@"; do
    command -v "$tool" >/dev/null 2>&1 || { echo "$script: $tool is missing" >&2; exit 2; }
  done
}

build_game() {
  dotnet build src/Wallward -nologo -v q >/dev/null || { echo "$script: the build failed" >&2; exit 1; }
}

# Starts Xvfb on a display number no other X server holds (its lock file or socket would say so) and exports it.
# The game (`game`), any other processes (`pids`) and the display are stopped when the script exits.
start_display() {
  local n
  display=
  for _ in $(seq 1 50); do
    n=$((90 + RANDOM % 400))
    [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ] || { display=:$n; break; }
  done
  [ -n "$display" ] || { echo "$script: no free display number" >&2; exit 2; }
  Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  game=${game:-}
  trap stop_display EXIT
  export DISPLAY=$display LIBGL_ALWAYS_SOFTWARE=1
  sleep 1
  kill -0 "$xvfb" 2>/dev/null || { echo "$script: Xvfb did not start on $display" >&2; exit 2; }
}

stop_display() {
  local p
  [ -n "${game:-}" ] && kill "$game" 2>/dev/null || true
  for p in ${pids[@]+"${pids[@]}"}; do kill "$p" 2>/dev/null || true; done
  kill "$xvfb" 2>/dev/null || true
}

# A press and a release on one canvas point (the window fills the 1280 x 720 screen).
click() { xdotool mousemove "$1" "$2" sleep 0.1 mousedown 1 sleep 0.1 mouseup 1; sleep 0.3; }
