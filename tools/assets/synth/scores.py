"""Music: tracks play the bars of sections, in a given order."""

import re
from dataclasses import dataclass
from itertools import cycle, islice

import numpy as np
import yaml

from . import dsp, instruments
from .ogg import Job

MUSIC_LEVEL = -21
DRUM_LETTERS = {"k": "kick", "s": "snare", "h": "hat", "o": "open", "c": "crash", "t": "tom", "b": "block"}
ACCENTS = {"!": 1.35, "?": 0.55}
CHORDS = {
    "": (0, 4, 7),
    "m": (0, 3, 7),
    "6": (0, 4, 7, 9),
    "m6": (0, 3, 7, 9),
    "7": (0, 4, 7, 10),
    "m7": (0, 3, 7, 10),
    "maj7": (0, 4, 7, 11),
    "m7b5": (0, 3, 6, 10),
    "dim": (0, 3, 6, 9),
    "aug": (0, 4, 8),
    "sus": (0, 5, 7),
}


@dataclass
class Event:
    """A word of a line, with its start and length in bars."""

    word: str
    start: float
    length: float


def split_evenly(words, start, length):
    """Shares a stretch of time between words; a list among them shares its own part again."""
    for index, word in enumerate(words):
        share = length / len(words)
        if isinstance(word, list):
            yield from split_evenly(word, start + index * share, share)
        else:
            yield Event(word, start + index * share, share)


def read_line(line, bars):
    """The events of a line, repeated to fill `bars`."""
    events = []
    for number, bar in enumerate(islice(cycle(str(line).split("|")), bars)):
        words = [group.split() if group else word for group, word in re.findall(r"\(([^)]*)\)|([^\s(]+)", bar)]
        for event in split_evenly(words or ["."], number, 1):
            if event.word == "-" and events:
                events[-1].length += event.length
            else:
                events.append(event)
    return [event for event in events if event.word not in (".", "-")]


def chord_notes(name, degree, octave):
    """The notes of a degree (1, 3, 5, 7, 8, each ' an octave up, each _ down) or of the whole chord (x)."""
    match = re.fullmatch(r"([A-G][#b]?)(.*)", name)
    if not match or match[2] not in CHORDS:
        raise ValueError(f"'{name}' is not a chord")
    steps = CHORDS[match[2]]
    lowest = 12 * (octave + 1 + degree.count("'") - degree.count("_"))
    root = dsp.note_number(match[1] + "0") % 12
    if degree[0] == "x":
        # Kept within one octave, the voices move little from chord to chord.
        return [lowest + (root + step) % 12 for step in steps]
    return [lowest + root + {"1": 0, "3": steps[1], "5": steps[2], "7": (*steps, 12)[3], "8": 12}[degree[0]]]


class Track:
    """One instrument's part of the mix."""

    def __init__(self, random, instrument, gain=1, pan=0, octave=3, transpose=0, hold=0.9, low=0, echo=None):
        self.random, self.instrument, self.gain, self.pan = random, instrument, gain, pan
        self.octave, self.transpose, self.hold, self.low, self.echo = octave, transpose, hold, low, echo
        self.sounds = {}
        self.hits = []

    def play(self, word, chord, transpose, start, seconds):
        gain = ACCENTS.get(word[-1], 1) * self.random.uniform(0.92, 1)
        sounds = [s for part in word.rstrip("!?").split("+") for s in self._sounds(part, chord, transpose, seconds)]
        self.hits += [(sound, gain / len(sounds) ** 0.5, dsp.count(start)) for sound in sounds]

    def _sounds(self, word, chord, transpose, seconds):
        if self.instrument == "drums":
            return [self._sound(DRUM_LETTERS[letter], 0, 1) for letter in word]
        notes = [dsp.note_number(word)] if word[0].isupper() else chord_notes(chord, word, self.octave)
        length = dsp.count(seconds * self.hold)
        return [self._sound(self.instrument, note + transpose + self.transpose, length) for note in notes]

    def _sound(self, instrument, note, length):
        key = (instrument, note, length)
        if key not in self.sounds:
            sound = instruments.play(instrument, np.full(length, dsp.hertz(note)), self.random)
            if instrument in instruments.WAVES:
                sound = dsp.fade(sound * (0.6 + 0.4 * np.exp(-dsp.times(length) / 0.12)), 0.003, 0.015)
            self.sounds[key] = dsp.filtered(sound, dsp.low_pass, self.low) if self.low else sound
        return self.sounds[key]

    def stereo(self, beat_seconds):
        mono = np.zeros(max((start + len(sound) for sound, _, start in self.hits), default=1))
        for sound, gain, start in self.hits:
            dsp.add(mono, sound * gain, start)
        if self.echo:
            mono = dsp.echo(mono, self.echo * beat_seconds, 0.3)
        angle = (self.pan + 1) * np.pi / 4
        return np.outer(mono * self.gain, [np.cos(angle), np.sin(angle)])


def perform(random, tempo, tracks, sections, order, beats=4, swing=0, loop=True, reverb=0.3, room=1.8, level=0):
    players = {name: Track(random, **settings) for name, settings in tracks.items()}

    def seconds(bars):
        whole, part = divmod(bars * beats, 1)
        return (whole + np.interp(part, [0, 0.5, 1], [0, 0.5 + swing / 6, 1])) * 60 / tempo

    first_bar = 0
    for name, shift in re.findall(r"(\w+)([+-]\d+)?", order):
        lines = {track: line for track, line in sections[name].items() if line is not None}
        bars = max(str(line).count("|") + 1 for line in lines.values())
        chords = read_line(lines.pop("chords", "C"), bars)
        for track, line in lines.items():
            for event in read_line(line, bars):
                chord = next((c.word for c in reversed(chords) if c.start <= event.start + 1e-6), "C")
                start, end = seconds(first_bar + event.start), seconds(first_bar + event.start + event.length)
                players[track].play(event.word, chord, int(shift or 0), start, end - start)
        first_bar += bars

    mix = np.zeros((1, 2))
    for player in players.values():
        mix = dsp.add(mix, player.stereo(60 / tempo), 0)
    if reverb:
        mix = dsp.reverb(mix, reverb, room, random)
    mix = dsp.wrap(mix, dsp.count(seconds(first_bar))) if loop else dsp.trim(mix)
    return dsp.levelled(mix, MUSIC_LEVEL + level, min(6, len(mix) / dsp.RATE))


def render(score, random):
    return perform(random, **score)


def arranged(score, parts, **changes):
    """The score with only the tracks in `parts`, each playing the line that it names."""
    sections = {
        name: {track: lines.get(line) for track, line in (parts | {"chords": "chords"}).items()}
        for name, lines in score["sections"].items()
    }
    return score | {"sections": sections} | changes


def jobs(source, folder):
    score = yaml.safe_load(source.read_text(encoding="utf-8"))
    arrangements = score.pop("arrangements", None)
    if arrangements is None:
        yield Job(folder / f"{source.stem}.ogg", score, render, quality=2)
    for name, arrangement in (arrangements or {}).items():
        yield Job(folder / f"{source.stem}-{name}.ogg", arranged(score, **arrangement), render, quality=2)
