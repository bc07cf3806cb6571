"""Composes the game's music tracks, writes each as a MIDI file and renders it
to a looping OGG clip: content/music/<name>.mid and content/music/<name>.ogg,
one per track name the sheets use ("Music/<name>").

Each track is written here as a score: a melody in scale degrees over a chord
per bar (or per half bar), arranged for a few General MIDI instruments with a
bass line, an accompaniment pattern and, in the livelier tracks, light
percussion. The sections follow one another and the last bar turns back to the
first, so the clip loops.

A loop is rendered three times in a row and the middle pass is cut out: its
start then holds the reverb and the release of its own end, so the last sample
leads straight into the first. The loops last whole render blocks at the
output rate, so every pass renders alike to the sample and the cut is exact.
All tracks are brought to one RMS level, well under the voice clips.

A track is rendered again only when its score or the render settings changed,
or when its name is given on the command line; running the script twice leaves
every file as it was.
"""

import os
import re
import sys

import audio_tools as at

HERE = os.path.dirname(os.path.abspath(__file__))

# Output: mono Vorbis at 32 kHz, quality 3; every track at one RMS level, about
# 11 dB under the mean RMS of the voice clips (-23 dBFS).
RATE = 32000
QUALITY = 3
TARGET_RMS_DB = -34.0
GAIN = 0.5

T = at.TICKS_PER_BEAT
DURATIONS = {'w': 4 * T, 'h': 2 * T, 'q': T, 'e': T // 2, 's': T // 4, 't': T // 3}
MAJOR = (0, 2, 4, 5, 7, 9, 11)

# Chords as scale degrees of the key, root first; '+' raises and '-' lowers a degree by a semitone.
CHORDS = {
    'I': '1 3 5', 'ii': '2 4 6', 'iii': '3 5 7', 'IV': '4 6 1', 'V': '5 7 2', 'vi': '6 1 3',
    'V7': '5 7 2 4', 'ii7': '2 4 6 1', 'II7': '2 4+ 6 1',
}


def degree(text):
    """Semitones above the tonic of a degree such as 5, 4+, 3' (an octave up) or 7, (an octave down)."""
    m = re.fullmatch(r"([1-7])([+-]?)([',]*)", text)
    if not m:
        raise at.AudioError(f'not a degree: {text!r}')
    step = MAJOR[int(m.group(1)) - 1] + {'+': 1, '-': -1, '': 0}[m.group(2)]
    return step + 12 * (m.group(3).count("'") - m.group(3).count(','))


def chord_tones(name):
    if name not in CHORDS:
        raise at.AudioError(f'unknown chord {name!r}')
    return [degree(d) % 12 for d in CHORDS[name].split()]


class Phrase:
    """Bars of melody and chords. A melody bar is a list of notes, each a degree
    (or r for a rest, _ to hold the note before) followed by its length: w h q e s
    (whole to sixteenth), t (a third of a beat), added up when several are given,
    a trailing dot making it half as long again. A chord bar names one chord, or
    several that share the bar evenly, or name:beats."""

    def __init__(self, beats, melody, chords):
        self.beats = beats
        bar = beats * T
        mel_bars = [b.strip() for b in melody.strip().split('|')]
        chord_bars = [b.strip() for b in chords.strip().split('|')]
        if len(mel_bars) != len(chord_bars):
            raise at.AudioError(f'{len(mel_bars)} melody bars but {len(chord_bars)} chord bars')
        self.bars = len(mel_bars)
        self.notes = []   # (tick, length, semitones above the tonic)
        self.chords = []  # (tick, length, chord name)
        for i, text in enumerate(mel_bars):
            t = 0
            for token in text.split():
                m = re.fullmatch(r"(r|_|[1-7][+-]?[',]*)([whqest]+)(\.?)", token)
                if not m:
                    raise at.AudioError(f'bar {i + 1}: bad note {token!r}')
                length = sum(DURATIONS[c] for c in m.group(2))
                if m.group(3):
                    length = length * 3 // 2
                if m.group(1) == '_':
                    if not self.notes:
                        raise at.AudioError('a hold with no note before it')
                    start, held, pitch = self.notes[-1]
                    self.notes[-1] = (start, held + length, pitch)
                elif m.group(1) != 'r':
                    self.notes.append((i * bar + t, length, degree(m.group(1))))
                t += length
            if t != bar:
                raise at.AudioError(f'bar {i + 1} ({text!r}) lasts {t / T} beats, not {beats}')
        for i, text in enumerate(chord_bars):
            items = text.split()
            given = [it for it in items if ':' in it]
            if given and len(given) != len(items):
                raise at.AudioError(f'bar {i + 1}: give the beats of every chord or of none')
            t = i * bar
            for item in items:
                name, _, beats_text = item.partition(':')
                length = int(float(beats_text) * T) if beats_text else bar // len(items)
                chord_tones(name)
                self.chords.append((t, length, name))
                t += length
            if t != (i + 1) * bar:
                raise at.AudioError(f'chord bar {i + 1} ({text!r}) does not fill the bar')

    def chord_at(self, tick):
        for start, length, name in self.chords:
            if start <= tick < start + length:
                return name
        raise at.AudioError(f'no chord at tick {tick}')


class Voice:
    """One instrument of a track: a General MIDI program (none for percussion),
    its part (melody, chords, bass or drums), pattern and register."""

    def __init__(self, part, program=None, pattern=None, octave=0, low=48, velocity=80, legato=0.9,
                 pan=64, reverb=45, volume=100):
        self.part = part
        self.program = program
        self.pattern = pattern
        self.octave = octave
        self.low = low
        self.velocity = velocity
        self.legato = legato
        self.pan = pan
        self.reverb = reverb
        self.volume = volume


class Track:
    def __init__(self, name, tonic, bpm, beats, voices, phrases, form):
        self.name = name
        self.tonic = tonic
        self.bpm = bpm
        self.beats = beats
        self.voices = voices
        self.phrases = {k: Phrase(beats, *v) for k, v in phrases.items()}
        self.form = form  # (phrase, names of the voices that play it)
        if 60_000_000 % bpm:
            raise at.AudioError(f'{name}: {bpm} beats a minute give no whole microseconds a beat')
        self.tempo_us = 60_000_000 // bpm
        self.bars = sum(self.phrases[p].bars for p, _ in form)
        self.loop_ticks = self.bars * beats * T
        self.seconds = self.loop_ticks / T * self.tempo_us / 1e6
        samples = self.seconds * RATE
        if abs(samples - round(samples)) > 1e-6 or round(samples) % at.RENDER_BLOCK:
            raise at.AudioError(f'{name}: the loop is not a whole number of render blocks at {RATE} Hz')
        for _, names in form:
            for v in names.split():
                if v not in voices:
                    raise at.AudioError(f'{name}: the form names an unknown voice {v!r}')


# ---------------------------------------------------------------- playing the parts

def accent(tick, beats):
    """A little weight on the first beat of a bar, less on the other beats, least off the beat."""
    in_bar = tick % (beats * T)
    if in_bar == 0:
        return 8
    if beats == 4 and in_bar == 2 * T:
        return 4
    return 0 if in_bar % T == 0 else -5


def place(pc, low, tonic):
    """The key of pitch class pc (semitones above the tonic) at or above low, within an octave."""
    return low + ((tonic + pc - low) % 12)


def voicing(name, low, tonic):
    return sorted(place(pc, low, tonic) for pc in chord_tones(name))


def play_melody(score, ch, voice, phrase, offset, track):
    for start, length, pitch in phrase.notes:
        key = track.tonic + 12 * voice.octave + pitch
        held = max(T // 8, min(int(length * voice.legato), length - T // 16))
        score.note(ch, offset + start, held, key, voice.velocity + accent(start, track.beats))


def chord_spans(phrase, offset):
    return [(offset + s, length, name, s) for s, length, name in phrase.chords]


def play_chords(score, ch, voice, phrase, offset, track):
    beats = track.beats
    bar = beats * T
    for start, length, name, local in chord_spans(phrase, offset):
        notes = voicing(name, voice.low, track.tonic)
        top = notes + [notes[0] + 12]
        v = voice.velocity
        pattern = voice.pattern
        if pattern == 'block':
            score.note(ch, start, int(length * 0.96), notes[0], v)
            for k in notes[1:]:
                score.note(ch, start, int(length * 0.96), k, v - 6)
        elif pattern in ('arp', 'arp_up'):
            order = [0, 1, 2, 3, 2, 1, 2, 1] if pattern == 'arp' else [0, 1, 2, 3, 1, 2, 3, 2]
            if beats == 3:
                order = [0, 1, 2, 3, 2, 1]
            step = T // 2
            for i in range(length // step):
                t = start + i * step
                idx = order[((local + i * step) % bar) // step % len(order)]
                remaining = start + length - t
                score.note(ch, t, min(int(step * 1.8), remaining - T // 16), top[idx], v + accent(local + i * step, beats) // 2)
        elif pattern == 'alberti':
            order = [0, 2, 1, 2]
            step = T // 2
            for i in range(length // step):
                t = start + i * step
                score.note(ch, t, int(step * 0.95), notes[order[i % 4]], v + accent(local + i * step, beats) // 2)
        elif pattern in ('pulse', 'waltz', 'offbeat'):
            hits = []
            for b in range(length // T):
                beat_tick = local + b * T
                if pattern == 'pulse':
                    hits.append(b * T)
                elif pattern == 'waltz' and beat_tick % bar != 0:
                    hits.append(b * T)
                elif pattern == 'offbeat':
                    hits.append(b * T + T // 2)
            for h in hits:
                for j, k in enumerate(notes):
                    score.note(ch, start + h, int(T * 0.42), k, v - 4 * j + accent(local + h, beats) // 2)
        elif pattern == 'strum':
            # Down strokes on the beat, up strokes between, strings a few milliseconds apart.
            grid = [0, 2, 3, 5, 6, 7] if beats == 4 else [0, 2, 3, 4, 5]
            step = T // 2
            positions = [p for p in range((length // step)) if ((local // step) + p) % (2 * beats) in grid]
            for n, p in enumerate(positions):
                t = start + p * step
                nxt = start + positions[n + 1] * step if n + 1 < len(positions) else start + length
                up = ((local // step) + p) % 2 == 1
                strings = list(reversed(top)) if up else top
                for j, k in enumerate(strings):
                    score.note(ch, t + 10 * j, max(T // 8, nxt - t - 10 * j - T // 16), k, v - (10 if up else 0) - 3 * j)
        else:
            raise at.AudioError(f'unknown chord pattern {pattern!r}')


def play_bass(score, ch, voice, phrase, offset, track):
    spans = chord_spans(phrase, offset)
    for n, (start, length, name, local) in enumerate(spans):
        root = place(chord_tones(name)[0], voice.low, track.tonic)
        fifth = root + 7 if root + 7 < voice.low + 16 else root - 5
        v = voice.velocity
        pattern = voice.pattern
        if pattern == 'root':
            score.note(ch, start, int(length * 0.9), root, v)
        elif pattern == 'root5':
            if length >= 2 * T:
                half = length // 2
                score.note(ch, start, int(half * 0.9), root, v)
                score.note(ch, start + half, int(half * 0.9), fifth, v - 8)
            else:
                score.note(ch, start, int(length * 0.9), root, v)
        elif pattern == 'waltz':
            for b in range(length // T):
                if (local + b * T) % (track.beats * T) == 0:
                    score.note(ch, start + b * T, int(T * 0.9), root, v)
        elif pattern == 'oompah':
            for b in range(0, length // T, 2):
                score.note(ch, start + b * T, int(T * 0.5), root if b % 4 == 0 else fifth, v - (0 if b % 4 == 0 else 6))
        elif pattern == 'walk':
            beats_here = length // T
            nxt_name = spans[n + 1][2] if n + 1 < len(spans) else phrase.chords[0][2]
            nxt_root = place(chord_tones(nxt_name)[0], voice.low, track.tonic)
            third = place(chord_tones(name)[1], root, track.tonic)
            approach = fifth if nxt_root == root else nxt_root - 1 if nxt_root > root else nxt_root + 1
            line = {1: [root], 2: [root, approach], 3: [root, third, approach],
                    4: [root, third, fifth if fifth > root else root + 7, approach]}[beats_here]
            for b, k in enumerate(line):
                score.note(ch, start + b * T, int(T * 0.8), k, v - (0 if b == 0 else 6))
        else:
            raise at.AudioError(f'unknown bass pattern {pattern!r}')


# GM percussion keys.
KICK, SNARE, CLAP, HAT, TAMB = 36, 38, 39, 42, 54
SHAKER, WOOD_HI, WOOD_LO, TRI_MUTE, TRI = 70, 76, 77, 80, 81
TOM_LO, TOM_MID, TOM_HI = 45, 47, 50


def drum_bar(pattern, beats, bar_index, last):
    """(eighth, key, velocity) of one bar of a percussion pattern; `last` is the loop's final bar."""
    e = 2 * beats
    hits = []
    if pattern == 'shaker':
        hits += [(i, SHAKER, 44 if i % 2 == 0 else 28) for i in range(e)]
        hits += [(0, KICK, 50)]
        if beats == 3 and bar_index % 2 == 0:
            hits += [(0, TRI, 34)]
    elif pattern == 'hats':
        hits += [(i, HAT, 34 if i % 2 == 0 else 24) for i in range(e)]
        hits += [(0, KICK, 52), (4, KICK, 46)]
    elif pattern == 'wood':
        hits += [(0, KICK, 54), (4, KICK, 48), (2, WOOD_HI, 46), (6, WOOD_HI, 46), (7, WOOD_LO, 34)]
        hits += [(i, HAT, 30 if i % 2 == 0 else 20) for i in range(e)]
    elif pattern == 'tiptoe':
        hits += [(2, WOOD_LO, 40), (6, WOOD_LO, 40), (5, WOOD_HI, 26)]
        if bar_index % 2 == 0:
            hits += [(0, TRI_MUTE, 30)]
    elif pattern == 'gallop':
        hits += [(0, KICK, 60), (3, KICK, 44), (4, KICK, 56), (2, SNARE, 46), (6, SNARE, 46)]
        hits += [(i, HAT, 36 if i % 2 == 0 else 26) for i in range(e)]
        hits += [(i, TAMB, 26) for i in range(1, e, 2)]
    elif pattern == 'party':
        hits += [(0, KICK, 60), (4, KICK, 56), (2, CLAP, 44), (6, CLAP, 44)]
        hits += [(i, TAMB, 34 if i % 2 == 0 else 24) for i in range(e)]
    else:
        raise at.AudioError(f'unknown percussion pattern {pattern!r}')
    if last and pattern in ('gallop', 'party', 'hats'):
        # A short fill on the last two beats leads back to the top.
        hits = [h for h in hits if h[0] < 4 or h[1] == HAT]
        hits += [(4, SNARE, 40), (5, TOM_HI, 44), (6, TOM_MID, 48), (7, TOM_LO, 54), (4, KICK, 54)]
    if last and pattern == 'wood':
        hits = [h for h in hits if h[0] < 4]
        hits += [(4, WOOD_HI, 40), (5, WOOD_LO, 42), (6, WOOD_HI, 46), (7, WOOD_LO, 50)]
    return hits


def play_drums(score, voice, phrase, offset, track, first_bar, total_bars):
    bar = track.beats * T
    for b in range(phrase.bars):
        index = first_bar + b
        for eighth, key, vel in drum_bar(voice.pattern, track.beats, index, index == total_bars - 1):
            score.note(at.DRUM_CHANNEL, offset + b * bar + eighth * (T // 2), T // 4, key, vel * voice.velocity / 100)


def build_score(track):
    score = at.Score(track.tempo_us, track.beats, track.name)
    channels = {}
    free = [c for c in range(16) if c != at.DRUM_CHANNEL]
    drum_set_up = False
    for name, voice in track.voices.items():
        if voice.part == 'drums':
            if not drum_set_up:
                score.setup(at.DRUM_CHANNEL, 0, volume=voice.volume, pan=64, reverb=voice.reverb)
                drum_set_up = True
            channels[name] = at.DRUM_CHANNEL
        else:
            channels[name] = free.pop(0)
            score.setup(channels[name], voice.program, volume=voice.volume, pan=voice.pan, reverb=voice.reverb)
    offset = 0
    first_bar = 0
    for phrase_name, names in track.form:
        phrase = track.phrases[phrase_name]
        for name in names.split():
            voice = track.voices[name]
            ch = channels[name]
            if voice.part == 'melody':
                play_melody(score, ch, voice, phrase, offset, track)
            elif voice.part == 'chords':
                play_chords(score, ch, voice, phrase, offset, track)
            elif voice.part == 'bass':
                play_bass(score, ch, voice, phrase, offset, track)
            elif voice.part == 'drums':
                play_drums(score, voice, phrase, offset, track, first_bar, track.bars)
            else:
                raise at.AudioError(f'{track.name}: unknown part {voice.part!r}')
        offset += phrase.bars * track.beats * T
        first_bar += phrase.bars
    if score.end_tick > track.loop_ticks:
        raise at.AudioError(f'{track.name}: a note sounds past the end of the loop')
    return score


# ---------------------------------------------------------------- the tracks

def V(*args, **kwargs):
    return Voice(*args, **kwargs)


# GM programs.
PIANO, CELESTA, GLOCK, MUSIC_BOX, VIBES, MARIMBA, XYLO = 0, 8, 9, 10, 11, 12, 13
NYLON, STEEL, ACOUSTIC_BASS, FINGER_BASS = 24, 25, 32, 33
STRINGS, SLOW_STRINGS, PIZZ, HARP = 48, 49, 45, 46
MUTED_TRUMPET, TUBA, OBOE, BASSOON, CLARINET, FLUTE = 59, 58, 68, 70, 71, 73
BANJO, FIDDLE, STEEL_DRUMS = 105, 110, 114

TRACKS = []


def track(*args, **kwargs):
    TRACKS.append(Track(*args, **kwargs))


# Main menu and reward menu: friendly and unhurried, F major.
MENU_A = ['1e 2e 3q 5q 3q', '6q 6e 5e 3h', '4q 4e 3e 4q 6q', '5hq rq',
          '1e 2e 3q 5q 1\'q', '6e 7e 1\'q 6q 5q', '4q 6q 5q 7q']
track('menu', tonic=65, bpm=100, beats=4,
      voices={
          'marimba': V('melody', MARIMBA, velocity=96, legato=0.9, pan=56, reverb=50, volume=82),
          'glock': V('melody', GLOCK, octave=1, velocity=60, legato=0.6, pan=76, reverb=60, volume=127),
          'flute': V('melody', FLUTE, velocity=78, legato=0.95, pan=60, reverb=60, volume=79),
          'guitar': V('chords', NYLON, 'arp', low=48, velocity=62, pan=80, reverb=40, volume=85),
          'strings': V('chords', STRINGS, 'block', low=57, velocity=40, pan=48, reverb=60, volume=91),
          'bass': V('bass', ACOUSTIC_BASS, 'root5', low=36, velocity=82, pan=64, reverb=25, volume=93),
          'shaker': V('drums', pattern='shaker', velocity=115, reverb=30, volume=127),
      },
      phrases={
          'A': (' | '.join(MENU_A + ['1\'h rh']), 'I | vi | IV | V | I | vi | ii V | I'),
          'B': ('6h 4q 6q | 5h 7q 5q | 3\'q 2\'e 1\'e 7q 5q | 6h 1\'q 3\'q | 2\'h 6q 4q | 5q 7q 2\'h | 1\'q 6q 4q 6q | 5h 4q 2q',
                'IV | V | iii | vi | ii | V | IV | V7'),
          'A2': (' | '.join(MENU_A + ['1\'q 5q 4q 2q']), 'I | vi | IV | V | I | vi | ii V | I V7'),
      },
      form=[('A', 'marimba guitar bass'),
            ('B', 'flute guitar strings bass shaker'),
            ('A2', 'marimba glock guitar bass shaker')])

# The splash while the game starts: a bright opening call, then a short tune; G major.
track('splash', tonic=67, bpm=120, beats=4,
      voices={
          'celesta': V('melody', CELESTA, octave=1, velocity=92, legato=0.85, pan=58, reverb=60, volume=87),
          'glock': V('melody', GLOCK, octave=1, velocity=70, legato=0.5, pan=74, reverb=65, volume=79),
          'pizz': V('chords', PIZZ, 'pulse', low=55, velocity=64, pan=80, reverb=45, volume=71),
          'strings': V('chords', STRINGS, 'block', low=55, velocity=42, pan=46, reverb=60, volume=90),
          'bass': V('bass', ACOUSTIC_BASS, 'root5', low=38, velocity=80, reverb=25, volume=97),
          'shaker': V('drums', pattern='shaker', velocity=110, reverb=30, volume=127),
      },
      phrases={
          'J': ('5,e 1e 3e 5e 1\'h | 1\'q. 6e 4q 6q | 5q. 7e 2\'q 7q | 1\'q 5q 1\'h', 'I | IV | V | I'),
          'A': ('3q 3e 4e 5q 3q | 5q 3e 2e 3h | 6q 6e 5e 4q 6q | 2\'q 7q 5h | '
                '6e 7e 1\'q 6q 3q | 4q 6q 1\'h | 2\'q 1\'e 7e 6q 4+q | 5q 7q 2\'q rq',
                'I | iii | IV | V | vi | IV | II7 | V'),
          'B': ('1\'h 6q 4q | 5h. 3q | 4q 6q 1\'q 3\'q | 2\'h. rq | 1\'q 7q 6q 4q | 5q 3q 1q 3q | 2q 4q 6q 1\'q | 5q 7q 2\'q 4q',
                'IV | I | IV | V | IV | I | ii7 | V7'),
          'E': ('3q 3e 4e 5q 3q | 5q 3e 2e 3h | 6q 6e 5e 4q 6q | 2\'q 7q 5q 5,q', 'I | iii | IV | V7'),
      },
      form=[('J', 'celesta glock pizz bass'),
            ('A', 'celesta pizz bass shaker'),
            ('B', 'celesta strings pizz bass shaker'),
            ('E', 'celesta glock pizz bass shaker')])

# Calm games (tracing, drawing, colouring): a slow waltz on a music box over a harp; D major.
CALM_A = ['3h 2e 1e', '4q 6q 1\'q', '6h 5q', '5h.', '3q 5q 1\'q', '1\'q 7e 6e 4q', '5q 7,q 2q']
track('game_calm', tonic=62, bpm=80, beats=3,
      voices={
          'musicbox': V('melody', MUSIC_BOX, octave=1, velocity=88, legato=0.9, pan=58, reverb=65, volume=99),
          'celesta': V('melody', CELESTA, octave=0, velocity=62, legato=0.9, pan=74, reverb=65, volume=90),
          'flute': V('melody', FLUTE, velocity=70, legato=0.95, pan=60, reverb=65, volume=100),
          'harp': V('chords', HARP, 'arp', low=50, velocity=60, pan=72, reverb=55, volume=94),
          'strings': V('chords', SLOW_STRINGS, 'block', low=54, velocity=38, pan=50, reverb=65, volume=91),
          'bass': V('bass', HARP, 'waltz', low=38, velocity=84, pan=60, reverb=45, volume=127),
      },
      phrases={
          'A': (' | '.join(CALM_A + ['1h.']), 'I | IV | vi | V | I | IV | V | I'),
          'B': ('6q 1\'q 3\'q | 3\'q 2\'e 1\'e 7q | 1\'h 6q | 5h 3q | 4q 6q 2\'q | 1\'h 7q | 6q 4q 1\'q | 5h 4q',
                'vi | iii | IV | I | ii | V | IV | V7'),
          'A2': (' | '.join(CALM_A + ['1h 2q']), 'I | IV | vi | V | I | IV | V | I:2 V7:1'),
      },
      form=[('A', 'musicbox harp bass'),
            ('B', 'flute harp strings bass'),
            ('A2', 'musicbox celesta harp strings bass')])

# Word, letter and puzzle games: bouncy, with a tuba and a wood block; C major.
FUN_A = ['5e 5e 3q 5e 5e 3q', '1\'e 7e 6e 5e 3h', '6e 6e 4q 6e 6e 4q', '2\'e 1\'e 7e 6e 5h',
         '3e 5e 1\'e 5e 3e 5e 1\'q', '1\'q 6e 1\'e 3\'q 1\'q', '2\'q 6q 5q 7q']
track('game_fun', tonic=72, bpm=120, beats=4,
      voices={
          'xylo': V('melody', XYLO, velocity=105, legato=0.7, pan=56, reverb=45, volume=127),
          'glock': V('melody', GLOCK, velocity=48, legato=0.5, pan=78, reverb=55, volume=127),
          'clarinet': V('melody', CLARINET, octave=-1, velocity=84, legato=0.92, pan=60, reverb=50, volume=75),
          'pizz': V('chords', PIZZ, 'offbeat', low=55, velocity=64, pan=80, reverb=40, volume=76),
          'strings': V('chords', STRINGS, 'block', low=55, velocity=36, pan=46, reverb=55, volume=105),
          'tuba': V('bass', TUBA, 'oompah', low=36, velocity=84, pan=64, reverb=25, volume=103),
          'wood': V('drums', pattern='wood', velocity=90, reverb=30, volume=127),
      },
      phrases={
          'A': (' | '.join(FUN_A + ['1\'q 5q 1\'q rq']), 'I | I | IV | V | I | vi | ii7 V | I'),
          'B': ('3\'h 1\'q 6q | 7h 5q 2\'q | 1\'h 6q 4q | 5h. rq | 6e 7e 1\'e 2\'e 3\'q 1\'q | 2\'e 1\'e 7e 6e 5q 7q | 6q 4q 6q 1\'q | 2\'q 7q 5q 4q',
                'vi | V | IV | I | vi | V | IV | V7'),
          'A2': (' | '.join(FUN_A + ['1\'q 5q 7,q 2q']), 'I | I | IV | V | I | vi | ii7 V | I V7'),
      },
      form=[('A', 'xylo pizz tuba'),
            ('A', 'xylo glock pizz tuba wood'),
            ('B', 'clarinet pizz strings tuba wood'),
            ('A2', 'xylo glock pizz tuba wood')])

# Runner and journey games: on the road with a banjo and a fiddle; A major.
ACTION_A = ['1e 1e 3e 5e 1\'q 5q', '6e 6e 4e 6e 1\'q 6q', '5e 3e 5e 1\'e 3\'q 1\'q', '2\'e 1\'e 7e 6e 5h',
            '1e 1e 3e 5e 1\'q 5q', '6e 4e 6e 1\'e 6q 4q', '5e 7e 2\'e 7e 5e 7e 2\'q']
track('game_action', tonic=69, bpm=150, beats=4,
      voices={
          'xylo': V('melody', XYLO, velocity=104, legato=0.7, pan=54, reverb=40, volume=127),
          'fiddle': V('melody', FIDDLE, velocity=76, legato=0.85, pan=70, reverb=45, volume=127),
          'flute': V('melody', FLUTE, velocity=80, legato=0.9, pan=58, reverb=50, volume=77),
          'banjo': V('chords', BANJO, 'arp_up', low=57, velocity=58, pan=82, reverb=35, volume=105),
          'guitar': V('chords', STEEL, 'strum', low=52, velocity=56, pan=40, reverb=35, volume=82),
          'bass': V('bass', FINGER_BASS, 'walk', low=33, velocity=84, pan=64, reverb=20, volume=83),
          'drums': V('drums', pattern='gallop', velocity=85, reverb=25, volume=110),
          'hats': V('drums', pattern='hats', velocity=85, reverb=25, volume=110),
      },
      phrases={
          'A': (' | '.join(ACTION_A + ['1\'q. 5e 3q 1q']), 'I | IV | I | V | I | IV | V | I'),
          'B': ('3\'q 2\'e 1\'e 6h | 4q 6q 1\'h | 5q 3q 5q 1\'q | 7h 5h | 6q 1\'q 3\'q 1\'q | 1\'q 6q 4q 6q | 2\'q 6q 4q 2\'q | 7q 5q 4q 2q',
                'vi | IV | I | V | vi | IV | ii | V7'),
          'A2': (' | '.join(ACTION_A + ['1\'q 5q 4q 2q']), 'I | IV | I | V | I | IV | V | I V7'),
      },
      form=[('A', 'xylo banjo bass hats'),
            ('A', 'fiddle banjo bass drums'),
            ('B', 'flute guitar bass drums'),
            ('A2', 'xylo fiddle banjo bass drums')])

# The birthday party: steel drums, hand claps and a tambourine; B flat major.
PARTY_A = ['1q 3e 5e _q 3q', '2q 7,e 2e _q 5,q', '3q 1e 3e _q 6,q', '4q 6q 1\'q 6q',
           '1q 3e 5e _q 1\'q', '7e 1\'e 2\'e 7e _q 5q', '6q 4q 7q 2\'q']
track('birthday', tonic=70, bpm=125, beats=4,
      voices={
          'steel': V('melody', STEEL_DRUMS, velocity=92, legato=0.8, pan=56, reverb=45, volume=103),
          'marimba': V('melody', MARIMBA, octave=-1, velocity=60, legato=0.8, pan=76, reverb=45, volume=120),
          'trumpet': V('melody', MUTED_TRUMPET, velocity=72, legato=0.9, pan=60, reverb=50, volume=101),
          'piano': V('chords', PIANO, 'offbeat', low=58, velocity=56, pan=78, reverb=40, volume=125),
          'strings': V('chords', STRINGS, 'block', low=55, velocity=36, pan=46, reverb=55, volume=104),
          'bass': V('bass', FINGER_BASS, 'root5', low=34, velocity=86, pan=64, reverb=20, volume=84),
          'drums': V('drums', pattern='party', velocity=85, reverb=30, volume=117),
      },
      phrases={
          'A': (' | '.join(PARTY_A + ['1\'q 1\'e 1\'e 1\'q rq']), 'I | V | vi | IV | I | V | IV V | I'),
          'B': ('6h 4e 6e 1\'q | 1\'h 5q 3q | 1\'q 6e 4e 6h | 5hq 7q | 2\'q 1\'q 6q 4q | 5q 7q 2\'h | 1\'q 6q 4q 6q | 5q 4q 2q 7,q',
                'IV | I | IV | V | ii | V | IV | V7'),
          'A2': (' | '.join(PARTY_A + ['1\'q 5q 2q 7,q']), 'I | V | vi | IV | I | V | IV V | I V7'),
      },
      form=[('A', 'steel piano bass drums'),
            ('A', 'steel marimba piano bass drums'),
            ('B', 'trumpet piano strings bass drums'),
            ('A2', 'steel marimba piano bass drums')])

# Theatre plays: a puppet show on tiptoe, clarinet and bassoon over pizzicato; E flat major.
THEATRE_A = ['5e 4+e 5e 3e 1q rq', '2e 1+e 2e 7,e 5,q rq', '3e 2+e 3e 5e 1\'q 5q', '4q 2q 7,h',
             '6e 5+e 6e 4e 1q 4q', '5e 4+e 5e 3e 1\'q 5q', '4q 6q 5q 7,q']
track('theatre', tonic=63, bpm=96, beats=4,
      voices={
          'clarinet': V('melody', CLARINET, velocity=86, legato=0.6, pan=56, reverb=50, volume=95),
          'glock': V('melody', GLOCK, octave=1, velocity=56, legato=0.5, pan=78, reverb=60, volume=127),
          'bassoon': V('melody', BASSOON, octave=-1, velocity=86, legato=0.8, pan=60, reverb=50, volume=76),
          'pizz': V('chords', PIZZ, 'pulse', low=55, velocity=62, pan=80, reverb=45, volume=77),
          'celesta': V('chords', CELESTA, 'arp', low=67, velocity=50, pan=40, reverb=60, volume=80),
          'bass': V('bass', PIZZ, 'root5', low=36, velocity=84, pan=64, reverb=35, volume=95),
          'wood': V('drums', pattern='tiptoe', velocity=125, reverb=35, volume=127),
      },
      phrases={
          'A': (' | '.join(THEATRE_A + ['1q 5,q 1q rq']), 'I | V | I | V7 | IV | I | ii V | I'),
          'B': ('3h 6,q 1q | 7,h 5,q 3q | 4h 6q 1\'q | 5h. rq | 6q 5q 3q 1q | 2q 4+q 6q 1\'q | 5h 2\'q 7q | 2\'q 7q 5q 4q',
                'vi | iii | IV | I | vi | II7 | V | V7'),
          'A2': (' | '.join(THEATRE_A + ['1q 5,q 4q 2q']), 'I | V | I | V7 | IV | I | ii V | I V7'),
      },
      form=[('A', 'clarinet pizz bass wood'),
            ('B', 'bassoon pizz celesta bass wood'),
            ('A2', 'clarinet glock pizz bass wood')])

# Audio book chapters: quiet and spare under the reading voice; A flat major.
track('audiobook', tonic=68, bpm=75, beats=4,
      voices={
          'celesta': V('melody', CELESTA, velocity=70, legato=0.95, pan=58, reverb=70, volume=117),
          'vibes': V('melody', VIBES, velocity=86, legato=0.95, pan=66, reverb=70, volume=127),
          'piano': V('chords', PIANO, 'alberti', low=56, velocity=58, pan=72, reverb=60, volume=127),
          'strings': V('chords', SLOW_STRINGS, 'block', low=53, velocity=36, pan=50, reverb=70, volume=96),
          'bass': V('bass', PIANO, 'root', low=32, velocity=76, pan=60, reverb=55, volume=127),
      },
      phrases={
          'A': ('3h. rq | rq 6q 4h | 3h 1h | 2w | 5h 3h | rq 1\'q 6h | 4h 2h | 7,w',
                'I | IV | vi | V | I | IV | ii | V'),
          'B': ('6h. rq | 5h 7h | 1\'h 6h | 5w | 4q 6q 2\'h | 1\'h 7h | 6h 4h | 2w',
                'vi | iii | IV | I | ii | V | IV | V'),
      },
      form=[('A', 'celesta piano bass'),
            ('B', 'vibes piano strings bass')])

# Sticker books: a light waltz, vibraphone and oboe over a nylon guitar; E major.
STICKER_A = ['5q 1\'q 3\'q', '3\'h 2\'e 1\'e', '6h 1\'q', '7h 5q',
             '5q 1\'q 3\'q', '1\'q 3\'q 6\'q', '4\'q 3\'e 2\'e 6q']
track('stickerbook', tonic=64, bpm=100, beats=3,
      voices={
          'vibes': V('melody', VIBES, velocity=88, legato=0.9, pan=56, reverb=55, volume=115),
          'glock': V('melody', GLOCK, octave=1, velocity=44, legato=0.5, pan=78, reverb=60, volume=126),
          'oboe': V('melody', OBOE, velocity=74, legato=0.92, pan=60, reverb=55, volume=83),
          'guitar': V('chords', NYLON, 'waltz', low=55, velocity=58, pan=80, reverb=40, volume=106),
          'strings': V('chords', STRINGS, 'block', low=56, velocity=34, pan=46, reverb=60, volume=111),
          'bass': V('bass', ACOUSTIC_BASS, 'waltz', low=40, velocity=80, pan=64, reverb=25, volume=108),
          'shaker': V('drums', pattern='shaker', velocity=110, reverb=30, volume=127),
      },
      phrases={
          'A': (' | '.join(STICKER_A + ['7h 2\'q']), 'I | vi | IV | V | I | vi | ii | V'),
          'B': ('1\'h 6q | 5h 3q | 4h 6q | 5h. | 6q 1\'q 4\'q | 3\'h 1\'q | 2\'q 1\'q 6q | 7h 4q',
                'IV | I | ii | V | IV | I | ii | V7'),
          'A2': (' | '.join(STICKER_A + ['2\'h 4q']), 'I | vi | IV | V | I | vi | ii | V7'),
      },
      form=[('A', 'vibes guitar bass'),
            ('A', 'vibes glock guitar bass shaker'),
            ('B', 'oboe guitar strings bass shaker'),
            ('A2', 'vibes guitar bass shaker')])


# ---------------------------------------------------------------- rendering

def render_track(tr, ogg):
    loop = tr.loop_ticks
    samples = round(tr.seconds * RATE)
    with at.temp_dir() as tmp:
        full = os.path.join(tmp, 'full.wav')
        at.render_midi(build_score(tr).midi_bytes(repeats=3, loop_ticks=loop), full, RATE, GAIN, tmp)
        cut = os.path.join(tmp, 'cut.wav')
        at.sox(full, '-e', 'floating-point', '-b', '32', cut, 'trim', f'{samples}s', f'{samples}s', 'channels', '1')
        level = at.stats(cut)
        gain = TARGET_RMS_DB - level['rms']
        if level['peak'] + gain > -1.0:
            raise at.AudioError(f'{tr.name}: peaks would reach {level["peak"] + gain:.1f} dBFS at the target level')
        leveled = os.path.join(tmp, 'level.wav')
        at.sox(cut, '-e', 'floating-point', '-b', '32', leveled, 'gain', f'{gain:.3f}')
        at.encode_ogg(leveled, ogg, QUALITY)


def main():
    """Renders the tracks whose score or settings changed, and those named on the command line."""
    at.require_tools()
    settings = at.render_settings(RATE, GAIN) + f' | mono q{QUALITY} rms {TARGET_RMS_DB}'
    jobs, scores = [], set()
    for tr in TRACKS:
        midi = build_score(tr).midi_bytes()
        scores.add(tr.name + '.mid')
        at.write_if_changed(os.path.join(HERE, tr.name + '.mid'), midi)
        jobs.append((tr.name, midi + str(tr.loop_ticks).encode(), lambda ogg, tr=tr: render_track(tr, ogg)))
    at.update_clips(HERE, jobs, settings, forced=set(sys.argv[1:]), keep=scores)


if __name__ == '__main__':
    at.run_script('make-music', main)
