#!/usr/bin/env bash
# Starts a PulseAudio daemon with a null sink named "test" for the sound tests, unless one already runs.
# Works as root too: the daemon warns that it is meant for a user session, and runs all the same.
# Prints "running" or "started"; exits non-zero if no server answers.
set -euo pipefail

if pulseaudio --check 2>/dev/null; then
    echo running
    exit 0
fi

# Every descriptor goes to /dev/null: a daemon holding a test runner's pipe open would keep the runner waiting.
pulseaudio --start --exit-idle-time=-1 -n \
    --load="module-null-sink sink_name=test" \
    --load=module-native-protocol-unix </dev/null >/dev/null 2>&1

for _ in $(seq 1 50); do
    if pactl info >/dev/null 2>&1; then
        echo started
        exit 0
    fi
    sleep 0.1
done
echo "pulseaudio did not answer after starting" >&2
exit 1
