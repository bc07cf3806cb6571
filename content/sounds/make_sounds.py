"""Makes the game's short sound effects: content/sounds/<name>.ogg, loaded at
"Sounds/<name>". The tonal ones are little scores rendered with fluidsynth and
the General MIDI soundfont; the bubble pops are swept sine tones from sox.
Every effect is cut to its length with a short fade and brought to one RMS
level, a few dB under the voice clips (their mean RMS is -23 dBFS).

An effect is made again only when its score or the settings changed; running
the script twice leaves every file as it was.
"""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, '..', 'music'))

import audio_tools as at  # noqa: E402

RATE = 32000
QUALITY = 4
GAIN = 0.5
TARGET_RMS_DB = -27.0
PEAK_LIMIT_DB = -6.0
FADE_SECONDS = 0.04
TEMPO_US = 500_000  # 120 beats a minute: a tick is about a millisecond

# GM programs and percussion keys.
CELESTA, GLOCK, VIBES, MARIMBA, XYLO, HARP, STRINGS = 8, 9, 11, 12, 13, 46, 48
TRI_MUTE, TRI = 80, 81


def ms(milliseconds):
    return round(milliseconds * at.TICKS_PER_BEAT * 1000 / TEMPO_US)


def score(name, programs):
    """A score with one channel per program, in the order given."""
    s = at.Score(TEMPO_US, 4, name)
    for channel, program in enumerate(programs):
        s.setup(channel, program, volume=110, reverb=50)
    s.setup(at.DRUM_CHANNEL, 0, volume=100, reverb=40)
    return s


def run_of_notes(s, channel, keys, start_ms, gap_ms, length_ms, velocity, last_length_ms=None):
    for i, key in enumerate(keys):
        last = i == len(keys) - 1
        s.note(channel, ms(start_ms + i * gap_ms), ms(last_length_ms if last and last_length_ms else length_ms), key, velocity)


def success():
    s = score('success', [CELESTA, GLOCK])
    run_of_notes(s, 0, [84, 88, 91, 96], 0, 65, 260, 96, 520)
    run_of_notes(s, 1, [84, 88, 91, 96], 0, 65, 160, 58, 400)
    return s, 1.0


def fail():
    # Two soft wooden notes going down: "not this one", never a buzzer.
    s = score('fail', [MARIMBA, VIBES])
    run_of_notes(s, 0, [69, 64], 0, 190, 200, 88, 380)
    run_of_notes(s, 1, [57, 52], 0, 190, 200, 50, 380)
    return s, 0.75


def popup_show():
    s = score('popup_show', [HARP])
    run_of_notes(s, 0, [72, 76, 79, 84], 0, 35, 300, 80, 360)
    return s, 0.55


def popup_hide():
    s = score('popup_hide', [HARP])
    run_of_notes(s, 0, [84, 79, 76, 72], 0, 35, 300, 74, 360)
    return s, 0.55


def get_reward():
    s = score('get_reward', [GLOCK, CELESTA, STRINGS])
    keys = [79, 84, 88, 91, 96, 100]
    run_of_notes(s, 0, keys, 0, 70, 220, 66, 700)
    run_of_notes(s, 1, keys, 0, 70, 260, 92, 800)
    for key in (60, 64, 67, 72):
        s.note(2, ms(350), ms(800), key, 64)
    s.note(at.DRUM_CHANNEL, ms(350), ms(100), TRI, 54)
    return s, 1.5


def star_appear():
    s = score('star_appear', [CELESTA, GLOCK])
    run_of_notes(s, 0, [88, 95], 0, 90, 300, 90, 500)
    run_of_notes(s, 1, [88, 95], 0, 90, 200, 52, 400)
    s.note(at.DRUM_CHANNEL, 0, ms(80), TRI_MUTE, 44)
    return s, 0.8


def end_round():
    # "Ta-da": two quick notes up, then the chord.
    s = score('end_round', [XYLO, VIBES])
    run_of_notes(s, 0, [79, 81], 0, 110, 90, 92)
    for key in (72, 76, 79, 84):
        s.note(0, ms(230), ms(500), key, 86 if key == 84 else 70)
        s.note(1, ms(230), ms(700), key, 70)
    return s, 1.2


def part_complete():
    # A stroke of a letter is traced: a light sparkle, shorter than the letter's success.
    s = score('part_complete', [GLOCK, CELESTA])
    run_of_notes(s, 0, [91, 96], 0, 70, 180, 78, 320)
    run_of_notes(s, 1, [91, 96], 0, 70, 140, 48, 260)
    return s, 0.6


def item_move():
    # A letter floats in: one soft rising slide on the harp.
    s = score('item_move', [HARP])
    run_of_notes(s, 0, [76, 83], 0, 60, 200, 70, 280)
    return s, 0.4


def item_hint():
    # "Here I am": one bright tap of the glockenspiel.
    s = score('item_hint', [GLOCK])
    s.note(0, 0, ms(300), 91, 70)
    return s, 0.4


def bridge_create():
    # A plank laid down: a wooden knock and a small marimba step up.
    s = score('bridge_create', [MARIMBA])
    run_of_notes(s, 0, [67, 74], 0, 80, 160, 88, 260)
    return s, 0.45


SCORES = {f.__name__: f for f in (success, fail, popup_show, popup_hide, get_reward, star_appear, end_round, part_complete, item_move, item_hint, bridge_create)}

# A bubble pop: a short sine going up quickly, soft at both ends. (seconds, from Hz, to Hz)
POPS = {
    'bubble_pop_1': (0.11, 300, 1100),
    'bubble_pop_2': (0.12, 380, 1350),
    'bubble_pop_3': (0.13, 260, 950),
    # The platform runner's jump: a longer, lower spring upwards.
    'platform_jump': (0.22, 220, 700),
}


def finish(raw, length, ogg, tmp):
    """Cuts to the length with a short fade, brings the RMS to the target and encodes."""
    cut = os.path.join(tmp, 'cut.wav')
    at.sox(raw, '-e', 'floating-point', '-b', '32', cut, 'channels', '1', 'trim', '0', f'{length}',
           'fade', 'h', '0', f'{length}', f'{FADE_SECONDS}')
    level = at.stats(cut)
    gain = TARGET_RMS_DB - level['rms']
    if level['peak'] + gain > PEAK_LIMIT_DB:
        raise at.AudioError(f'{ogg}: peaks would reach {level["peak"] + gain:.1f} dBFS at the target level')
    leveled = os.path.join(tmp, 'level.wav')
    at.sox(cut, '-e', 'floating-point', '-b', '32', leveled, 'gain', f'{gain:.3f}')
    at.encode_ogg(leveled, ogg, QUALITY)


def make_score(name, ogg):
    s, length = SCORES[name]()
    with at.temp_dir() as tmp:
        raw = os.path.join(tmp, 'raw.wav')
        at.render_midi(s.midi_bytes(tail_ticks=ms(length * 1000)), raw, RATE, GAIN, tmp)
        finish(raw, length, ogg, tmp)


def make_pop(name, ogg):
    seconds, low, high = POPS[name]
    with at.temp_dir() as tmp:
        raw = os.path.join(tmp, 'raw.wav')
        at.sox('-n', '-r', str(RATE), '-c', '1', '-e', 'floating-point', '-b', '32', raw,
               'synth', f'{seconds}', 'sine', f'{low}/{high}', 'fade', 'q', '0.004', f'{seconds}', f'{seconds * 0.7:.3f}')
        finish(raw, seconds, ogg, tmp)


def main():
    at.require_tools()
    settings = at.render_settings(RATE, GAIN) + f' | mono q{QUALITY} rms {TARGET_RMS_DB} fade {FADE_SECONDS}'
    jobs = []
    for name, recipe in SCORES.items():
        s, length = recipe()
        jobs.append((name, s.midi_bytes() + repr(length).encode(), lambda ogg, n=name: make_score(n, ogg)))
    for name, pop in POPS.items():
        jobs.append((name, repr(pop).encode(), lambda ogg, n=name: make_pop(n, ogg)))
    at.update_clips(HERE, jobs, settings, forced=set(sys.argv[1:]))


if __name__ == '__main__':
    at.run_script('make-sounds', main)
