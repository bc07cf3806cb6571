"""Synthesises the voice clips of content/voice/ru.csv and en.csv with
espeak-ng and encodes them as small OGG Vorbis files.

Each line's text goes to espeak-ng on its standard input and every program
is started with an argument list, so no text or key ever passes through a
shell. A key becomes a file name only through safe_file_name(), which keeps
a few ASCII characters and transliterates or hex-encodes the rest; keys that
could name a path are refused.

A clip is made again only when its text or the voice settings changed, or its
file is missing; clips whose key left the CSV are deleted. The manifest lists
every clip with the text it was made from and its length in seconds.
"""

import csv
import hashlib
import io
import os
import subprocess
import sys
import tempfile
import wave

HERE = os.path.dirname(os.path.abspath(__file__))
MANIFEST = os.path.join(HERE, 'manifest.csv')
SETTINGS_STAMP = os.path.join(HERE, 'voice-settings.txt')

# A light female voice, a little higher and slower than the default, so the
# lines sound friendly and are easy for a small child to follow.
VOICES = {
    'ru': ['-v', 'ru+f3', '-p', '60', '-s', '140', '-g', '4'],
    'en': ['-v', 'en+f3', '-p', '60', '-s', '140', '-g', '4'],
}
OGG_OPTIONS = ['-Q', '-q', '2', '--resample', '22050', '--downmix']
MIN_SECONDS, MAX_SECONDS = 0.15, 12.0
# An audio book's chapter is a story read aloud, not a line: it may run longer.
MAX_CHAPTER_SECONDS = 90.0

TRANSLIT = dict(zip(
    'абвгдеёжзийклмнопрстуфхцчшщъыьэюя',
    ['a', 'b', 'v', 'g', 'd', 'e', 'yo', 'zh', 'z', 'i', 'y', 'k', 'l', 'm', 'n', 'o', 'p', 'r',
     's', 't', 'u', 'f', 'kh', 'ts', 'ch', 'sh', 'shch', '', 'y', '', 'e', 'yu', 'ya']))
PLAIN = set('abcdefghijklmnopqrstuvwxyz0123456789._-')


class VoiceError(Exception):
    pass


def check_key(key):
    if not key or key != key.strip():
        raise VoiceError(f'empty key or key with surrounding blanks: {key!r}')
    if '/' in key or '\\' in key or '..' in key:
        raise VoiceError(f'key could name a path: {key!r}')
    if any(ord(c) < 32 or ord(c) == 127 for c in key):
        raise VoiceError(f'key holds a control character: {key!r}')
    if len(key) > 100:
        raise VoiceError(f'key too long: {key!r}')


def safe_file_name(key):
    """A file name of lower-case ASCII letters, digits, '.', '_' and '-'.
    A key that is not already such a name gets a short hash of itself
    appended, so two keys never meet in one name."""
    check_key(key)
    out = []
    for c in key.lower():
        if c in PLAIN:
            out.append(c)
        elif c in TRANSLIT:
            out.append(TRANSLIT[c])
        elif c == ' ':
            out.append('_')
        else:
            out.append('x%04x' % ord(c))
    name = ''.join(out).strip('.') or 'clip'
    if name != key:
        name += '-' + hashlib.sha1(key.encode('utf-8')).hexdigest()[:8]
    return name[:90] + '.ogg'


def read_lines(path):
    with open(path, encoding='utf-8', newline='') as f:
        rows = list(csv.reader(f))
    if not rows or rows[0] != ['key', 'text']:
        raise VoiceError(f'{path}: header must be key,text')
    seen, lines = set(), []
    for n, row in enumerate(rows[1:], 2):
        if len(row) != 2 or not row[1].strip():
            raise VoiceError(f'{path}:{n}: expected a key and a text')
        key, text = row
        check_key(key)
        if key in seen:
            raise VoiceError(f'{path}:{n}: repeated key {key!r}')
        seen.add(key)
        lines.append((key, text))
    return lines


def read_manifest():
    if not os.path.exists(MANIFEST):
        return {}
    with open(MANIFEST, encoding='utf-8', newline='') as f:
        return {(r['language'], r['key']): r for r in csv.DictReader(f)}


def settings_text():
    return ''.join(f'{lang} {" ".join(VOICES[lang])} | oggenc {" ".join(OGG_OPTIONS)}\n' for lang in sorted(VOICES))


def synthesise(lang, text, target, longest=MAX_SECONDS):
    with tempfile.TemporaryDirectory() as tmp:
        wav = os.path.join(tmp, 'line.wav')
        # -b 1: the input is UTF-8; --stdin: the text is read as data.
        subprocess.run(['espeak-ng', *VOICES[lang], '-b', '1', '-w', wav, '--stdin'],
                       input=text.encode('utf-8'), check=True, capture_output=True)
        with wave.open(wav, 'rb') as w:
            seconds = w.getnframes() / float(w.getframerate())
        if not MIN_SECONDS <= seconds <= longest:
            raise VoiceError(f'{lang}: clip for {text!r} lasts {seconds:.2f} s')
        partial = target + '.part'
        subprocess.run(['oggenc', *OGG_OPTIONS, '-o', partial, wav], check=True, capture_output=True)
        os.replace(partial, target)
    return seconds


def write_manifest(rows):
    buf = io.StringIO()
    writer = csv.writer(buf, lineterminator='\n')
    writer.writerow(['language', 'key', 'file', 'text', 'duration'])
    writer.writerows(rows)
    partial = MANIFEST + '.part'
    with open(partial, 'w', encoding='utf-8', newline='') as f:
        f.write(buf.getvalue())
    os.replace(partial, MANIFEST)


def main():
    old = read_manifest()
    settings = settings_text()
    same_settings = os.path.exists(SETTINGS_STAMP) and open(SETTINGS_STAMP, encoding='utf-8').read() == settings
    rows, made, kept = [], 0, 0
    for lang in ('ru', 'en'):
        folder = os.path.join(HERE, lang)
        os.makedirs(folder, exist_ok=True)
        files = set()
        for key, text in read_lines(os.path.join(HERE, f'{lang}.csv')):
            name = safe_file_name(key)
            if name in files:
                raise VoiceError(f'{lang}: two keys give the file {name}')
            files.add(name)
            rel = f'{lang}/{name}'
            target = os.path.join(folder, name)
            prev = old.get((lang, key))
            if (same_settings and prev and prev['text'] == text and prev['file'] == rel
                    and os.path.exists(target)):
                seconds = float(prev['duration'])
                kept += 1
            else:
                seconds = synthesise(lang, text, target, MAX_CHAPTER_SECONDS if key.startswith('audiobook.') else MAX_SECONDS)
                made += 1
            rows.append([lang, key, rel, text, f'{seconds:.3f}'])
            # Some games load a word of two parts with its blank written as
            # "_"; both spellings lead to the one clip.
            if ' ' in key:
                rows.append([lang, key.replace(' ', '_'), rel, text, f'{seconds:.3f}'])
        for stale in sorted(set(os.listdir(folder)) - files):
            if stale.endswith('.ogg') or stale.endswith('.part'):
                os.remove(os.path.join(folder, stale))
    keys = [(r[0], r[1]) for r in rows]
    if len(set(keys)) != len(keys):
        raise VoiceError('an alias key repeats a key of the CSV')
    write_manifest(rows)
    with open(SETTINGS_STAMP, 'w', encoding='utf-8', newline='') as f:
        f.write(settings)
    print(f'{made} clips made, {kept} unchanged, {len(rows)} manifest rows')


if __name__ == '__main__':
    try:
        main()
    except (VoiceError, subprocess.CalledProcessError) as e:
        print(f'make-voice: {e}', file=sys.stderr)
        sys.exit(1)
