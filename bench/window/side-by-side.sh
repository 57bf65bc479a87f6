#!/usr/bin/env bash
# The windowed frame-rate comparison: a run uncapped (GamePlay, or $SCENE; seed 3, a tap every second for 20 s) in turn with the
# bare-window floor (raw-fps), three rounds by default, then the medians of each figure.
#   bench/window/side-by-side.sh [GAME_BUILD_DIR] [ROUNDS] [WIDTH HEIGHT]
# The machine's load moves both figures; the ratio of the two from the same minutes is the one to compare.
# GAME_BUILD_DIR holds volta.dll (default: this tree's Release build, built first).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
build="${1:-}"
rounds="${2:-3}"
width="${3:-}"
height="${4:-}"
if [ -z "$build" ]; then
  dotnet build "$root/src/Volta.App" -c Release -v q >/dev/null
  build="$root/src/Volta.App/bin/Release/net10.0"
fi
raw="${RAW_FPS:-/work/shared/bench/raw-fps}"
out="$(mktemp -d)"
script="$out/taps.script"
{ for t in $(seq 1 20); do echo "at $t tap"; done; echo "at 21 quit"; } >"$script"
size=()
if [ -n "$width" ]; then size=(--window "${width}x${height}"); fi

for r in $(seq 1 "$rounds"); do
  # xvfb-run -a can lose a race for a display number to another server starting at the same time: try again.
  for try in 1 2 3; do
    xvfb-run -a -s "-screen 0 1200x2200x24" dotnet "$build/volta.dll" --data-dir "$out/data$r.$try" --mute --seed 3 --scene "${SCENE:-GamePlay}" \
      --max-fps 0 --script "$script" --report "$out/game$r.json" "${size[@]}" >/dev/null 2>&1 && break
  done
  "$raw" | sed -n 's/raw fps //p' >"$out/raw$r.txt"
  python3 - "$out/game$r.json" "$out/raw$r.txt" <<'PY'
import json, sys
g = json.load(open(sys.argv[1])); raw = float(open(sys.argv[2]).read().strip())
print(f"round fps={g['fps']:.1f} raw={raw:.1f} ratio={g['fps']/raw:.3f} drawMs={g['drawMs']['mean']:.2f} "
      f"updateMean={g['updateMs']['mean']:.3f} updateP99={g['updateMs']['p99']:.3f} alloc={g['allocBytesPerFrame']} "
      f"drawAlloc={g.get('drawAllocBytesPerFrame', '-')} drawCalls={g.get('drawCallsPerFrame', '-')}")
PY
done
python3 - "$out" "$rounds" <<'PY'
import json, statistics as st, sys
d, n = sys.argv[1], int(sys.argv[2])
games = [json.load(open(f"{d}/game{r}.json")) for r in range(1, n + 1)]
raws = [float(open(f"{d}/raw{r}.txt").read().strip()) for r in range(1, n + 1)]
med = lambda xs: st.median(xs)
print(f"median fps={med([g['fps'] for g in games]):.1f} raw={med(raws):.1f} "
      f"ratio={med([g['fps'] / r for g, r in zip(games, raws)]):.3f} "
      f"drawMs={med([g['drawMs']['mean'] for g in games]):.2f} "
      f"updateMean={med([g['updateMs']['mean'] for g in games]):.3f} "
      f"updateP99={med([g['updateMs']['p99'] for g in games]):.3f} "
      f"alloc={med([g['allocBytesPerFrame'] for g in games])} "
      f"drawAlloc={med([g.get('drawAllocBytesPerFrame', 0) for g in games])} "
      f"drawCalls={med([g.get('drawCallsPerFrame', 0) for g in games])}")
PY
rm -rf "$out"
