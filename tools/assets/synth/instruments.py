"""The instruments of scores and recipes. Each turns a `Note` into samples, about equally loud."""

import numpy as np

from . import dsp
from .dsp import RATE, TAU

TOP_FREQUENCY = 13000


class Note:
    """A pitch curve that is held for its length and may ring on after it."""

    def __init__(self, frequencies, random):
        self.frequencies = frequencies
        self.seconds = len(frequencies) / RATE
        self.random = random

    def span(self, release=0.0, vibrato=0.0):
        """The time and the phase of each sample; the vibrato sets in gently, as a player's does."""
        frequencies = np.pad(self.frequencies, (0, dsp.count(release)), mode="edge")
        t = dsp.times(len(frequencies))
        frequencies = frequencies * (1 + vibrato * np.minimum(1, t / 0.3) * np.sin(TAU * 5.6 * t))
        return t, TAU * np.cumsum(frequencies) / RATE

    def partials(self, phase, partials):
        """Sums (ratio, amplitude) pairs, leaving out those too high to be sampled."""
        highest = TOP_FREQUENCY / self.frequencies.max()
        return sum((amplitude * np.sin(ratio * phase) for ratio, amplitude in partials if ratio <= highest), 0 * phase)

    def harmonics(self, phase, amplitude, most=48):
        return self.partials(phase, ((k, amplitude(k)) for k in range(1, most + 1)))

    def noise(self, length, response, frequency):
        signal = dsp.filtered(self.random.standard_normal(length), response, frequency)
        return signal / signal.std()


def wave(amplitude):
    return lambda note: note.harmonics(note.span()[1], amplitude)


def coloured_noise(slope):
    def play(note):
        return 0.5 * note.noise(len(note.frequencies), lambda f, corner: dsp.high_pass(f, corner) / (corner + f) ** slope, 60)

    return play


def crackle(note):
    length = len(note.frequencies)
    return note.random.standard_normal(length) * (note.random.random(length) < 0.004)


def struck(*modes, click):
    """A body that rings for the note's length; a mode is (ratio, amplitude, how much faster it dies)."""

    def play(note):
        t, phase = note.span()
        body = note.partials(phase, ((r, a * np.exp(-5.5 * d * t / note.seconds)) for r, a, d in modes))
        hammer = note.noise(len(t), dsp.band_pass, min(6000, 4 * note.frequencies[0])) * np.exp(-t / 0.004)
        return dsp.fade(body + click * hammer, 0.001, min(0.05, note.seconds / 4))

    return play


def organ(note):
    t, phase = note.span(0.07, vibrato=0.005)
    flue = note.partials(phase, [(1, 0.5), (2, 0.3), (3, 0.15), (4, 0.12), (6, 0.05), (8, 0.035)])
    celeste = note.harmonics(phase * 1.004, lambda k: 0.17 / k**1.2, 12)
    chiff = 0.07 * note.noise(len(t), dsp.band_pass, 3 * note.frequencies[0]) * np.exp(-t / 0.03)
    return dsp.fade((flue + celeste) * (1 + 0.08 * np.sin(TAU * 5.6 * t)) + chiff, 0.014, 0.08)


def flute(note):
    t, phase = note.span(0.08, vibrato=0.007)
    breath = 0.025 * note.noise(len(t), dsp.band_pass, 2 * note.frequencies[0])
    return dsp.fade(note.partials(phase, [(1, 0.65), (2, 0.16), (3, 0.08), (4, 0.02)]) + breath, 0.04, 0.1)


def reed(note):
    _, phase = note.span(0.05, vibrato=0.003)
    return dsp.fade(note.harmonics(phase, lambda k: (0.6 if k % 2 else 0.12) / k**1.15, 15), 0.025, 0.07)


def brass(note):
    t, phase = note.span(0.06, vibrato=0.004)
    phase = phase + TAU * note.frequencies[0] * 0.0006 * np.exp(-t / 0.025)
    brightness = 0.8 + 3.4 * (1 - np.exp(-t / 0.035)) * (0.7 + 0.3 * np.exp(-t / 0.2))
    return dsp.fade(note.harmonics(phase, lambda k: 0.5 * np.exp((1 - k) / brightness) / k**0.35, 20), 0.02, 0.08)


def pad(note):
    _, phase = note.span(0.6)
    strings = (note.harmonics(phase * d + 40 * d, lambda k: np.exp(-k / 6) / k, 10) for d in (0.996, 1, 1.0047))
    return dsp.fade(0.33 * sum(strings), min(0.35, note.seconds / 2), 0.65)


def choir(note):
    """A mechanical "ah": the harmonics near the vowel's formants stand out."""
    _, phase = note.span(0.12, vibrato=0.012)
    pitch = note.frequencies[0]

    def amplitude(k):
        formants = ((800, 1), (1200, 0.6), (2900, 0.3))
        return (0.25 / k + sum(a * dsp.band_pass(k * pitch, f, 7) for f, a in formants)) / k**0.5

    tone = note.harmonics(phase, amplitude, 24)
    return dsp.fade(0.45 * tone / tone.std(), 0.05, 0.14)


def string(ring, mellow, place, release):
    """A string set off at `place` along its length, whose higher harmonics die sooner."""

    def play(note):
        t, phase = note.span(release)

        def amplitude(k):
            return np.sin(np.pi * k * place) / k**mellow * np.exp(-t * (0.6 + 0.4 * k**1.3) / ring)

        return dsp.fade(0.9 * note.harmonics(phase, amplitude, 18) / np.sin(np.pi * place), 0.003, release)

    return play


def chime(ring, *modes, click):
    """A struck body that rings for its own time, however short the note."""
    body = struck(*modes, click=click)
    return lambda note: body(Note(np.full(dsp.count(ring), note.frequencies[0]), note.random))


def kick(t, note):
    return 1.5 * np.sin(TAU * (52 * t + 2.6 * (1 - np.exp(-t / 0.025)))) * np.exp(-t / 0.075)


def snare(t, note):
    rattle = note.noise(len(t), lambda f, centre: dsp.band_pass(f, centre, 0.6), 3000)
    return 0.4 * rattle * np.exp(-t / 0.05) + 0.6 * np.sin(TAU * 190 * t) * np.exp(-t / 0.035)


def tom(t, note):
    return np.sin(TAU * (105 * t + 2.5 * (1 - np.exp(-t / 0.05)))) * np.exp(-t / 0.1)


def block(t, note):
    return (0.6 * np.sin(TAU * 880 * t) + 0.25 * np.sin(TAU * 2130 * t)) * np.exp(-t / 0.016)


def cymbal(gain, ring):
    return lambda t, note: gain * note.noise(len(t), dsp.band_pass, 8000) * np.exp(-t / ring)


def drum(shape, seconds):
    return lambda note: dsp.fade(shape(dsp.times(dsp.count(seconds)), note), 0.0005, seconds / 5)


WAVES = {
    "sine": wave(lambda k: 0.7 * (k == 1)),
    "triangle": wave(lambda k: 0.7 * np.sin(np.pi * k / 2) / k**2),
    "square": wave(lambda k: 0.5 * (k % 2) / k),
    "pulse": wave(lambda k: 0.55 * np.sin(np.pi * k / 4) / k),
    "saw": wave(lambda k: 0.45 / k),
}
NOISES = {"noise": coloured_noise(0), "pink": coloured_noise(0.5), "brown": coloured_noise(1), "crackle": crackle}
DRUMS = {
    "kick": drum(kick, 0.35),
    "snare": drum(snare, 0.3),
    "hat": drum(cymbal(0.16, 0.018), 0.1),
    "open": drum(cymbal(0.13, 0.1), 0.45),
    "crash": drum(cymbal(0.2, 0.42), 1.8),
    "tom": drum(tom, 0.45),
    "block": drum(block, 0.1),
}
INSTRUMENTS = {
    "bell": struck((0.5, 0.2, 0.8), (1, 0.6, 1), (1.19, 0.25, 1.4), (2, 0.35, 1.7), (2.74, 0.2, 2.5), (4.07, 0.12, 4), click=0.1),
    "wood": struck((1, 0.8, 1), (2.57, 0.4, 1.9), (4.2, 0.2, 3), (6.3, 0.1, 4.5), click=0.3),
    "metal": struck(*((r, 0.42 / r**0.5, r**0.5) for r in (1, 1.47, 2.09, 2.56, 3.39, 4.18, 5.43, 6.8)), click=0.3),
    "glass": struck((1, 0.7, 1), (2.32, 0.35, 1.5), (4.25, 0.2, 2.4), (6.63, 0.1, 3.5), click=0.08),
    "musicbox": chime(1.8, (1, 0.8, 1), (2, 0.1, 2), (3.01, 0.05, 3), (6.27, 0.16, 7), click=0.03),
    "marimba": chime(0.6, (1, 1, 1), (3.98, 0.3, 4), (9.2, 0.08, 9), click=0.06),
    "pluck": string(ring=0.35, mellow=1.3, place=0.3, release=0.12),
    "piano": string(ring=0.9, mellow=1.75, place=0.17, release=0.15),
    "bass": string(ring=0.55, mellow=1.4, place=0.27, release=0.05),
    "organ": organ,
    "flute": flute,
    "reed": reed,
    "brass": brass,
    "pad": pad,
    "choir": choir,
}
EVERYTHING = WAVES | NOISES | DRUMS | INSTRUMENTS


def play(name, frequencies, random):
    if name not in EVERYTHING:
        raise ValueError(f"there is no instrument '{name}'")
    return EVERYTHING[name](Note(frequencies, random))
