#!/usr/bin/env bash
# Stops the daemon that start-pulseaudio.sh DIR started, by the id in its own pid file, and removes DIR.
# Any other PulseAudio on the machine is left alone.
set -euo pipefail
dir=$1
[ -d "$dir" ] || exit 0
pid=$(cat "$dir/pid" 2>/dev/null || true)
if [ -n "$pid" ] && [ "$(cat "/proc/$pid/comm" 2>/dev/null)" = pulseaudio ]; then
    kill -TERM "$pid" 2>/dev/null || true
    for _ in $(seq 1 50); do
        [ -e "/proc/$pid" ] || break
        sleep 0.1
    done
    kill -KILL "$pid" 2>/dev/null || true
fi
rm -rf "$dir"
