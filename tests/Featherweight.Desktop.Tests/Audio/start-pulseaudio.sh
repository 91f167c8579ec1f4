#!/usr/bin/env bash
# Starts a PulseAudio daemon with a null sink named "test".
#
#   start-pulseaudio.sh DIR   a new daemon of its own, kept wholly in DIR (new or empty, mode 700): its socket,
#                             pid file, state, cookie and log. Prints the address for PULSE_SERVER. It
#                             reads nothing of the user's and no other daemon is touched; stop it with
#                             stop-pulseaudio.sh DIR.
#   start-pulseaudio.sh       one for this shell's runtime folder (PULSE_RUNTIME_PATH or XDG_RUNTIME_DIR),
#                             unless one already runs there; prints "running" or "started".
#
# Works as root too: the daemon warns that it is meant for a user session, and runs all the same.
# Exits non-zero if no server answers.
set -euo pipefail

wait_for() {
    for _ in $(seq 1 50); do
        if pactl info >/dev/null 2>&1; then
            return 0
        fi
        sleep 0.1
    done
    return 1
}

if [ $# -ge 1 ]; then
    dir=$1
    # A new folder, or an empty one (as mktemp -d makes).
    if ! mkdir -m 700 "$dir" 2>/dev/null; then
        if [ ! -d "$dir" ] || [ -n "$(ls -A "$dir")" ]; then
            echo "start-pulseaudio.sh: $dir must be a new or empty folder" >&2
            exit 2
        fi
        chmod 700 "$dir"
    fi
    dir=$(cd "$dir" && pwd)
    mkdir "$dir/state" "$dir/config"
    export HOME="$dir" XDG_CONFIG_HOME="$dir/config" XDG_RUNTIME_DIR="$dir" \
        PULSE_RUNTIME_PATH="$dir" PULSE_STATE_PATH="$dir/state" PULSE_COOKIE="$dir/cookie"
    # The daemon refuses to start where a server is named; only the check below names its own.
    unset PULSE_SERVER DBUS_SESSION_BUS_ADDRESS
    # Every descriptor goes to /dev/null: a daemon holding a test runner's pipe open would keep the runner waiting.
    pulseaudio --start --exit-idle-time=-1 -n --log-target="file:$dir/log" \
        --load="module-null-sink sink_name=test" \
        --load="module-native-protocol-unix auth-anonymous=1 socket=$dir/native" </dev/null >/dev/null 2>&1 || true
    export PULSE_SERVER="unix:$dir/native"
    if wait_for && [ -s "$dir/pid" ]; then
        echo "$PULSE_SERVER"
        exit 0
    fi
    echo "pulseaudio did not answer in $dir:" >&2
    cat "$dir/log" >&2 2>/dev/null || true
    exit 1
fi

if pulseaudio --check 2>/dev/null; then
    echo running
    exit 0
fi

pulseaudio --start --exit-idle-time=-1 -n \
    --load="module-null-sink sink_name=test" \
    --load=module-native-protocol-unix </dev/null >/dev/null 2>&1

if wait_for; then
    echo started
    exit 0
fi
echo "pulseaudio did not answer after starting" >&2
exit 1
