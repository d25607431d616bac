#!/usr/bin/env bash
# Times the game beside the floor program (a bare Raylib-cs window doing the least for the same
# jobs), interleaved in one sitting so that both see the same machine, and prints the ratios:
#   start-up: process start to the first frame shown, the game's published build with --screenshot
#             against the floor's screenshot mode (median of the rounds' ratios);
#   frame:    mean frame time of the benchmarks' busy scene in the unpaced window against the
#             floor's frames mode with the busy layout and the game's typeface;
#   round:    mean frame time of a running round of the real game in the unpaced window against the
#             floor drawing the same shapes and texts: what the round's last frame drew, written by
#             the game as a draw list, replayed by the floor each frame with Raylib's own calls
#             (benchmarks/floor-replay, added to the temporary copy of the floor only).
# Usage: bash benchmarks/side-by-side.sh [FLOOR_DIR]   (default: ../shared/floor beside the repository)
# ROUNDS (default 15), FRAME_ROUNDS (default 5) and ROUND_FRAME_ROUNDS (default 5) set how many of
# each run (0 skips that comparison); FRAMES (default 400) how many frames a frame run draws.
# Without a display it runs itself under a virtual one.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
floor_source="$(cd "${1:-$root/../shared/floor}" && pwd)"
rounds="${ROUNDS:-15}"
frame_rounds="${FRAME_ROUNDS:-5}"
round_frame_rounds="${ROUND_FRAME_ROUNDS:-5}"
frames="${FRAMES:-400}"

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$floor_source"
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

echo "building the floor, the game (published) and the benchmarks..." >&2
cp -r "$floor_source" "$work/floor-src"
# The copy's frames mode learns "--layout replay --draw-list FILE": the replay draws in place of a layout.
cp "$root/benchmarks/floor-replay/DrawListReplay.cs" "$work/floor-src/"
sed -i -e 's|^    var busyLayout = Option("--layout", "grid") == "busy";$|&\n    var replay = DrawListReplay.FromArgs(args, fontPath);|' \
  -e 's|^        if (busyLayout)$|        if (replay is not null)\n        {\n            replay.Draw();\n        }\n        else if (busyLayout)|' "$work/floor-src/Program.cs"
if ! grep -q 'DrawListReplay.FromArgs' "$work/floor-src/Program.cs" || ! grep -q 'replay.Draw();' "$work/floor-src/Program.cs"; then
  echo "the floor's frames mode has changed: the draw-list replay cannot be added to it" >&2
  exit 1
fi
(cd "$work/floor-src" && dotnet build -c Release -nologo -v q >/dev/null)
dotnet publish "$root/src/Vantrel" -c Release -o "$work/game" -nologo -v q >/dev/null
dotnet build "$root/benchmarks/Vantrel.Benchmarks" -c Release -nologo -v q >/dev/null
floor="$work/floor-src/bin/Release/net10.0/Floor.dll"
benchmarks="$root/benchmarks/Vantrel.Benchmarks/bin/Release/net10.0/Vantrel.Benchmarks.dll"
font="$work/game/Fonts/DejaVuSans.ttf"

# The milliseconds from process start to the mark "frame 1" in a trace on standard error.
first_frame() { awk '$1 == "TRACE" && $3 == "frame" && $4 == "1" { print $2; exit }'; }
median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) exit 1; print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
mean_ms() { sed -n 's/.* mean_ms=\([0-9.]*\).*/\1/p'; }

startup_ratios="$work/startup-ratios"; floor_starts="$work/floor-starts"; game_starts="$work/game-starts"
for ((i = 1; i <= rounds; i++)); do
  f=$(FLOOR_TRACE=1 dotnet "$floor" screenshot "$work/floor.png" 2>&1 >/dev/null | first_frame)
  g=$(VANTREL_TRACE=1 "$work/game/Vantrel" --data-dir "$work/data" --screenshot "$work/game.png" --frames 3 2>&1 >/dev/null | first_frame)
  echo "$f" >>"$floor_starts"; echo "$g" >>"$game_starts"
  awk -v g="$g" -v f="$f" 'BEGIN { printf "%.4f\n", g / f }' >>"$startup_ratios"
  echo "start-up round $i: game $g ms, floor $f ms" >&2
done

frame_ratios="$work/frame-ratios"; floor_frames="$work/floor-frames"; game_frames="$work/game-frames"
for ((i = 1; i <= frame_rounds; i++)); do
  f=$(dotnet "$floor" frames "$frames" --layout busy --font "$font" | mean_ms)
  g=$(dotnet "$benchmarks" window-frames "$frames" | mean_ms)
  echo "$f" >>"$floor_frames"; echo "$g" >>"$game_frames"
  awk -v g="$g" -v f="$f" 'BEGIN { printf "%.4f\n", g / f }' >>"$frame_ratios"
  echo "frame round $i: game $g ms, floor $f ms" >&2
done

round_ratios="$work/round-ratios"; floor_round_frames="$work/floor-round-frames"; game_round_frames="$work/game-round-frames"
draws="$work/round-draws.txt"
if ((round_frame_rounds > 0)); then
  # A first run writes the draw list of a round frame (and warms the machine up); it is not counted.
  counts=$(dotnet "$benchmarks" window-round-frames "$frames" --draw-list "$draws" 2>&1 >/dev/null | sed -n 's/^drew //p')
  echo "a round frame drew: $counts" >&2
fi
for ((i = 1; i <= round_frame_rounds; i++)); do
  f=$(dotnet "$floor" frames "$frames" --layout replay --draw-list "$draws" --font "$font" | mean_ms)
  g=$(dotnet "$benchmarks" window-round-frames "$frames" 2>/dev/null | mean_ms)
  echo "$f" >>"$floor_round_frames"; echo "$g" >>"$game_round_frames"
  awk -v g="$g" -v f="$f" 'BEGIN { printf "%.4f\n", g / f }' >>"$round_ratios"
  echo "round frame round $i: game $g ms, floor $f ms" >&2
done

if ((rounds > 0)); then
  printf 'start-up ratio (game / floor): %.2f   game %s ms, floor %s ms (medians of %d rounds)\n' \
    "$(median <"$startup_ratios")" "$(median <"$game_starts")" "$(median <"$floor_starts")" "$rounds"
fi
if ((frame_rounds > 0)); then
  printf 'frame ratio (game / floor):    %.2f   game %s ms, floor %s ms (medians of %d rounds, mean frame of the last %d of %d)\n' \
    "$(median <"$frame_ratios")" "$(median <"$game_frames")" "$(median <"$floor_frames")" "$frame_rounds" $((frames / 2)) "$frames"
fi
if ((round_frame_rounds > 0)); then
  printf 'round frame ratio (game / floor): %.2f   game %s ms, floor %s ms (medians of %d rounds, mean frame of the last %d of %d; the frame drew %s)\n' \
    "$(median <"$round_ratios")" "$(median <"$game_round_frames")" "$(median <"$floor_round_frames")" "$round_frame_rounds" $((frames / 2)) "$frames" "$counts"
fi
