"""What the music and the sound-effect scripts share: a small Standard MIDI File
writer, rendering with fluidsynth and the General MIDI soundfont, level and
encoding with sox and oggenc, and the manifest that lets a run skip every clip
whose source did not change.

Every program is started with an argument list; nothing passes through a shell.
The steps are chosen to be repeatable: fluidsynth renders without chorus (its
modulation would make two passes of a loop differ) on one thread, sox runs in
its repeatable mode and oggenc is given a fixed stream serial number, so the
same score gives the same file.
"""

import csv
import hashlib
import io
import os
import re
import subprocess
import sys
import tempfile

SOUNDFONT = '/usr/share/sounds/sf2/FluidR3_GM.sf2'
TICKS_PER_BEAT = 480
# fluidsynth renders in blocks of this many samples and starts MIDI events on
# block boundaries; a loop that lasts whole blocks renders the same every pass.
RENDER_BLOCK = 64
DRUM_CHANNEL = 9
OGG_SERIAL = '20240'
TOOLS = ('fluidsynth', 'sox', 'oggenc')

# Raised by hand whenever a change to this module alters the rendered sound.
PIPELINE_VERSION = '1'


class AudioError(Exception):
    pass


def require_tools():
    missing = [t for t in TOOLS if not any(os.access(os.path.join(p, t), os.X_OK)
                                           for p in os.environ.get('PATH', '').split(os.pathsep))]
    if missing:
        raise AudioError('not installed: ' + ', '.join(missing) + ' (Debian packages fluidsynth, sox, vorbis-tools)')
    if not os.path.exists(SOUNDFONT):
        raise AudioError(f'no soundfont at {SOUNDFONT} (Debian package fluid-soundfont-gm)')


# ---------------------------------------------------------------- MIDI files

def _vlq(value):
    out = [value & 0x7F]
    value >>= 7
    while value:
        out.append(0x80 | (value & 0x7F))
        value >>= 7
    return bytes(reversed(out))


class Score:
    """Timed MIDI events of one piece, in ticks of TICKS_PER_BEAT per quarter note.

    Set-up events (programs and controllers) are sent once at the start; notes
    can be written several times over, one loop length apart, so that a loop is
    rendered with what its own end leaves sounding at its start."""

    def __init__(self, tempo_us, beats_per_bar, name):
        self.tempo_us = tempo_us
        self.beats_per_bar = beats_per_bar
        self.name = name
        self._setup = []
        self._events = []

    def setup(self, channel, program=None, volume=100, pan=64, reverb=40):
        if program is not None:
            self._setup.append(bytes([0xC0 | channel, program]))
        for controller, value in ((7, volume), (10, pan), (91, reverb), (93, 0), (11, 127)):
            self._setup.append(bytes([0xB0 | channel, controller, value]))

    def note(self, channel, tick, length, key, velocity):
        if not 0 <= key <= 127:
            raise AudioError(f'{self.name}: key {key} out of range')
        if length <= 0:
            raise AudioError(f'{self.name}: note of length {length} at tick {tick}')
        velocity = max(1, min(127, int(round(velocity))))
        self._events.append((tick, 2, bytes([0x90 | channel, key, velocity])))
        self._events.append((tick + length, 1, bytes([0x80 | channel, key, 0])))

    @property
    def end_tick(self):
        return max((t for t, _, _ in self._events), default=0)

    def midi_bytes(self, repeats=1, loop_ticks=None, tail_ticks=0):
        """A format-0 file of the score, its notes written `repeats` times
        `loop_ticks` apart, followed by `tail_ticks` of silence."""
        if repeats > 1 and not loop_ticks:
            raise AudioError('repeats need a loop length')
        meta = [
            (0, b'\xFF\x03' + _vlq(len(self.name.encode('ascii'))) + self.name.encode('ascii')),
            (0, b'\xFF\x51\x03' + self.tempo_us.to_bytes(3, 'big')),
            (0, bytes([0xFF, 0x58, 0x04, self.beats_per_bar, 2, 24, 8])),
        ]
        timed = [(0, -1, i, e) for i, e in enumerate(self._setup)]
        for r in range(repeats):
            shift = r * (loop_ticks or 0)
            timed.extend((t + shift, order, i, e) for i, (t, order, e) in enumerate(self._events))
        # At one tick: set-up first, then note ends, then note starts.
        timed.sort(key=lambda e: (e[0], e[1], e[2]))
        body = bytearray()
        now = 0
        for tick, event in meta:
            body += _vlq(tick - now) + event
        for tick, _, _, event in timed:
            body += _vlq(tick - now) + event
            now = tick
        end = max(now, (repeats * loop_ticks if loop_ticks else now)) + tail_ticks
        body += _vlq(end - now) + b'\xFF\x2F\x00'
        header = b'MThd' + (6).to_bytes(4, 'big') + (0).to_bytes(2, 'big') + (1).to_bytes(2, 'big') + TICKS_PER_BEAT.to_bytes(2, 'big')
        return header + b'MTrk' + len(body).to_bytes(4, 'big') + bytes(body)


def write_if_changed(path, data):
    if os.path.exists(path):
        with open(path, 'rb') as f:
            if f.read() == data:
                return False
    partial = path + '.part'
    with open(partial, 'wb') as f:
        f.write(data)
    os.replace(partial, path)
    return True


# ---------------------------------------------------------------- rendering

REVERB = {'room-size': 0.55, 'damp': 0.45, 'width': 0.8, 'level': 0.55}


def render_settings(rate, gain):
    return (f'fluidsynth {os.path.basename(SOUNDFONT)} rate {rate} gain {gain} no chorus reverb '
            + ' '.join(f'{k}={v}' for k, v in sorted(REVERB.items())) + f' | pipeline {PIPELINE_VERSION}')


def run(args):
    result = subprocess.run(args, capture_output=True)
    if result.returncode != 0:
        raise AudioError(f'{args[0]} failed: {result.stderr.decode("utf-8", "replace").strip()}')
    return result


def render_midi(midi_bytes, wav_path, rate, gain, tmp):
    """Renders MIDI bytes to a 32-bit float stereo WAV."""
    mid = os.path.join(tmp, 'render.mid')
    with open(mid, 'wb') as f:
        f.write(midi_bytes)
    args = ['fluidsynth', '-n', '-i', '-q', '-C', '0', '-R', '1', '-g', str(gain), '-r', str(rate),
            '-o', f'audio.period-size={RENDER_BLOCK}',
            '-o', 'synth.cpu-cores=1', '-o', 'synth.polyphony=512']
    for key, value in sorted(REVERB.items()):
        args += ['-o', f'synth.reverb.{key}={value}']
    args += ['-T', 'wav', '-O', 'float', '-F', wav_path, SOUNDFONT, mid]
    run(args)


def sox(*args):
    return run(['sox', '-R', '-V1', *args])


def stats(path):
    """sox's statistics of a file: 'peak' and 'rms' (dBFS, all channels), 'dc', 'length' (s)."""
    text = run(['sox', '-R', '-V1', path, '-n', 'stats']).stderr.decode('utf-8', 'replace')

    def value(label):
        m = re.search(r'^' + re.escape(label) + r'\s+(\S+)', text, re.M)
        if not m:
            raise AudioError(f'sox stats of {path}: no "{label}"')
        return float(m.group(1))

    return {'peak': value('Pk lev dB'), 'rms': value('RMS lev dB'), 'dc': value('DC offset'),
            'length': value('Length s')}


def encode_ogg(wav_path, ogg_path, quality):
    partial = ogg_path + '.part'
    run(['oggenc', '-Q', '-q', str(quality), '-s', OGG_SERIAL, '-o', partial, wav_path])
    os.replace(partial, ogg_path)


# ---------------------------------------------------------------- manifest

MANIFEST_HEADER = ['name', 'file', 'seconds', 'peak_db', 'rms_db', 'source']


def source_hash(*parts):
    h = hashlib.sha1()
    for part in parts:
        h.update(part if isinstance(part, bytes) else str(part).encode('utf-8'))
        h.update(b'\0')
    return h.hexdigest()[:16]


def read_manifest(path):
    if not os.path.exists(path):
        return {}
    with open(path, encoding='utf-8', newline='') as f:
        return {r['name']: r for r in csv.DictReader(f)}


def write_manifest(path, rows):
    buf = io.StringIO()
    writer = csv.writer(buf, lineterminator='\n')
    writer.writerow(MANIFEST_HEADER)
    writer.writerows(rows)
    write_if_changed(path, buf.getvalue().encode('utf-8'))


def remove_stale(folder, keep, extensions=('.ogg', '.mid', '.part')):
    for name in sorted(os.listdir(folder)):
        if name.endswith(extensions) and name not in keep:
            os.remove(os.path.join(folder, name))


def update_clips(folder, jobs, settings, forced=(), keep=()):
    """Brings the clips <name>.ogg of a folder and its manifest.csv up to date.

    Each job is (name, recipe, make): the recipe is the bytes the clip is made
    from, and make(path) writes the clip. A clip is made again when its recipe
    or the settings changed, its file is missing or its name is forced; the
    other clips stay as they are. Files of names no job has are deleted, apart
    from those in keep."""
    manifest = os.path.join(folder, 'manifest.csv')
    old = read_manifest(manifest)
    rows, names, made = [], set(keep), 0
    for name, recipe, make in jobs:
        ogg_name = name + '.ogg'
        names.add(ogg_name)
        ogg = os.path.join(folder, ogg_name)
        source = source_hash(recipe, settings)
        prev = old.get(name)
        if prev and prev['source'] == source and os.path.exists(ogg) and name not in forced:
            rows.append([prev[k] for k in MANIFEST_HEADER])
            continue
        make(ogg)
        made += 1
        level = stats(ogg)
        rows.append([name, ogg_name, f'{level["length"]:.3f}', f'{level["peak"]:.2f}', f'{level["rms"]:.2f}', source])
        print(f'{name}: {level["length"]:.2f} s, peak {level["peak"]:.1f} dB, RMS {level["rms"]:.1f} dB')
    remove_stale(folder, names)
    write_manifest(manifest, rows)
    print(f'{made} made, {len(jobs) - made} unchanged')


def run_script(label, main):
    try:
        main()
    except (AudioError, OSError) as e:
        print(f'{label}: {e}', file=sys.stderr)
        sys.exit(1)


def temp_dir():
    return tempfile.TemporaryDirectory(prefix='tumbli-audio-')
