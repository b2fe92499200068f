#!/usr/bin/env bash
# The windowed benchmark: the game against an empty raylib window of the same shape, under one X
# server, run in turn round after round, with the medians and the ratios printed at the end.
#
#   bench/windowed/run.sh                       # the game built from this tree
#   bench/windowed/run.sh old=/path/Pillfall.Desktop.dll new=/other/Pillfall.Desktop.dll
#
# ROUNDS (default 3), LEVEL_FRAMES (default 300, counted after LEVEL_WARM = 300 frames: the level's
# opening tweens are over) and MENU_FRAMES (default 240) set the length of a series. Needs Xvfb, xdotool.
#
# Figures: processor time (user + sys, every thread: the software rasteriser's too) per frame, drawn
# as fast as possible, in level 5 and in the main menu; process start to the first frame and to the
# first main-menu frame that takes input (a returning profile, sound on, the normal frame rate);
# the longest frame after that; managed allocation per frame and peak resident memory in the level.
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
rounds=${ROUNDS:-3}
level_frames=${LEVEL_FRAMES:-300}
level_warm=${LEVEL_WARM:-300}
menu_frames=${MENU_FRAMES:-240}
work=$(mktemp -d /tmp/pillfall-windowed.XXXXXX)

echo "building..." >&2
dotnet build "$root/bench/EmptyWindow" -c Release -o "$work/empty" -v q -nologo >&2
empty="$work/empty/EmptyWindow.dll"
games=("$@")
if [ ${#games[@]} -eq 0 ]; then
    dotnet build "$root/src/Pillfall.Desktop" -c Release -o "$work/game" -v q -nologo >&2
    games=("now=$work/game/Pillfall.Desktop.dll")
fi

# One X server for every run.
display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; rm -rf "$work"' EXIT
export DISPLAY=$display
for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && break; sleep 0.1; done

results="$work/results"
: >"$results"

# probe LABEL FIGURE-PREFIX COMMAND...: runs it and files its "probe NAME VALUE" lines.
probe() {
    local label=$1 kind=$2
    shift 2
    local status=0
    timeout 300 "$@" 2>"$work/err" >/dev/null || status=$?
    # A run that ended early (a crash) is left out of the medians and said, rather than ending the series.
    if [ "$status" -ne 0 ]; then echo "  $label $kind run ended with status $status; left out" >&2; fi
    { grep '^probe ' "$work/err" || true; } | while read -r _ name value; do
        echo "$label $kind.$name $value" >>"$results"
    done
}

# A returning player: a profile that chose its language on an earlier launch.
profile="$work/profile"
first_game=${games[0]#*=}
prepare_profile() {
    rm -rf "$profile"
    PILLFALL_PROBE=1 PILLFALL_PROBE_FRAMES=30 dotnet "$first_game" --data-dir "$profile" --mute 2>"$work/prep" &
    local game=$!
    local window=""
    for _ in $(seq 100); do
        window=$(xdotool search --name '^Pillfall$' 2>/dev/null | head -1) && [ -n "$window" ] && break
        sleep 0.1
    done
    # The English flag of the language panel, in a 540 × 960 window.
    # Held for a few frames: a slow frame would miss a press and release that fall between two polls.
    for _ in $(seq 20); do
        sleep 0.5
        kill -0 $game 2>/dev/null || break
        xdotool mousemove --window "$window" 170 568 2>/dev/null || true
        sleep 0.3
        xdotool mousedown 1 2>/dev/null || true
        sleep 0.3
        xdotool mouseup 1 2>/dev/null || true
    done
    wait $game || true
    grep -q '^probe menu-interactive-ms' "$work/prep" || { echo "could not prepare a returning profile" >&2; exit 1; }
}
prepare_profile
clean_profile="$work/profile.clean"
cp -r "$profile" "$clean_profile"
fresh_profile() { rm -rf "$profile"; cp -r "$clean_profile" "$profile"; }

# A returning player's content cache: each build keeps its own (a build clears away the others'),
# filled once before the rounds by a short run in a level and one in the menu with sound.
cache_of() { echo "$work/cache-$1"; }
for game in "${games[@]}"; do
    label=${game%%=*} dll=${game#*=}
    fresh_profile
    XDG_CACHE_HOME=$(cache_of "$label") timeout 300 dotnet "$dll" --data-dir "$profile" --mute --level 5 --frames 60 >/dev/null 2>&1 || true
    fresh_profile
    XDG_CACHE_HOME=$(cache_of "$label") timeout 300 dotnet "$dll" --data-dir "$profile" --frames 240 >/dev/null 2>&1 || true
done

for round in $(seq "$rounds"); do
    echo "round $round of $rounds" >&2
    PILLFALL_PROBE_UNCAPPED=1 PILLFALL_PROBE_FRAMES=$((level_warm + level_frames)) PILLFALL_PROBE_WARM=$level_warm probe empty run dotnet "$empty"
    for game in "${games[@]}"; do
        label=${game%%=*} dll=${game#*=}
        export XDG_CACHE_HOME
        XDG_CACHE_HOME=$(cache_of "$label")
        fresh_profile
        PILLFALL_PROBE=1 PILLFALL_PROBE_UNCAPPED=1 PILLFALL_PROBE_WARM=$level_warm probe "$label" level \
            dotnet "$dll" --data-dir "$profile" --mute --level 5 --frames $((level_warm + level_frames))
        fresh_profile
        PILLFALL_PROBE=1 PILLFALL_PROBE_UNCAPPED=1 PILLFALL_PROBE_FRAMES=$menu_frames probe "$label" menu \
            dotnet "$dll" --data-dir "$profile" --mute
        fresh_profile
        PILLFALL_PROBE=1 PILLFALL_PROBE_FRAMES=120 probe "$label" start \
            dotnet "$dll" --data-dir "$profile"
    done
done

median() { # LABEL FIGURE
    awk -v l="$1" -v f="$2" '$1 == l && $2 == f { print $3 }' "$results" | sort -g |
        awk '{ v[NR] = $1 } END { if (NR == 0) print "nan"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b + 0 == 0 || a == "nan") print "nan"; else printf "%.2f", a / b }'; }

e_cpu=$(median empty run.frame-cpu-ms)
e_first=$(median empty run.first-frame-ms)
e_rss=$(median empty run.peak-rss-kib)
echo
echo "medians of $rounds rounds under one X server (CPU is user + sys per frame, uncapped)"
printf '%-48s %12s\n' "empty window: CPU per frame (ms)" "$e_cpu"
printf '%-48s %12s\n' "empty window: start to first frame (ms)" "$e_first"
printf '%-48s %12s\n' "empty window: peak RSS (MiB)" "$(awk -v k="$e_rss" 'BEGIN { printf "%.0f", k / 1024 }')"
for game in "${games[@]}"; do
    label=${game%%=*}
    l_cpu=$(median "$label" level.frame-cpu-ms)
    m_cpu=$(median "$label" menu.frame-cpu-ms)
    first=$(median "$label" start.first-frame-ms)
    scene=$(median "$label" start.first-scene-frame-ms)
    menu=$(median "$label" start.menu-interactive-ms)
    longest=$(median "$label" start.longest-frame-after-menu-ms)
    rss=$(median "$label" level.peak-rss-kib)
    alloc=$(median "$label" level.frame-alloc-bytes)
    echo
    echo "$label:"
    printf '  %-46s %8s ms  %6s x\n' "level 5 CPU per frame vs empty" "$l_cpu" "$(ratio "$l_cpu" "$e_cpu")"
    printf '  %-46s %8s ms  %6s x\n' "main menu CPU per frame vs empty" "$m_cpu" "$(ratio "$m_cpu" "$e_cpu")"
    printf '  %-46s %8s ms  %6s x\n' "start to first frame vs empty" "$first" "$(ratio "$first" "$e_first")"
    printf '  %-46s %8s ms  %6s x\n' "start to the first scene's first frame vs empty" "$scene" "$(ratio "$scene" "$e_first")"
    printf '  %-46s %8s ms\n' "start to interactive main menu" "$menu"
    printf '  %-46s %8s ms\n' "longest frame after the menu shows" "$longest"
    printf '  %-46s %8s B\n' "managed allocation per level frame (all threads)" "$alloc"
    printf '  %-46s %8s MiB %6s x\n' "peak RSS in a level vs empty" "$(awk -v k="$rss" 'BEGIN { printf "%.0f", k / 1024 }')" "$(ratio "$rss" "$e_rss")"
done
