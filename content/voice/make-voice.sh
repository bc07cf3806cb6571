#!/usr/bin/env bash
# Synthesises the voice clips listed in ru.csv and en.csv into ru/ and en/
# (OGG Vorbis, mono, 22050 Hz) and writes manifest.csv. Clips whose text and
# voice settings did not change are kept as they are.
#
# Needs espeak-ng, oggenc (vorbis-tools) and python3.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

for tool in espeak-ng oggenc python3; do
    if ! command -v "$tool" >/dev/null 2>&1; then
        echo "make-voice: $tool is not installed" >&2
        exit 1
    fi
done

# The texts are read by the Python helper and handed to espeak-ng on its
# standard input; nothing from the CSV files is ever evaluated by a shell.
exec python3 "$here/make_voice.py" "$@"
