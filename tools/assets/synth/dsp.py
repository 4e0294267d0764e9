"""Signal helpers. A signal is an array of samples, with two columns when it is stereo."""

import re

import numpy as np

RATE = 44100
TAU = 2 * np.pi
CEILING = 0.75  # The encoder overshoots a little.
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
ACCIDENTALS = {"": 0, "#": 1, "b": -1}


def count(seconds):
    return round(seconds * RATE)


def times(length):
    return np.arange(length) / RATE


def note_number(name):
    """C4 is 60, a semitone is 1."""
    match = re.fullmatch(r"([A-G])([#b]?)(\d)", name)
    if not match:
        raise ValueError(f"'{name}' is not a note")
    return SEMITONES[match[1]] + ACCIDENTALS[match[2]] + 12 * (int(match[3]) + 1)


def hertz(number):
    return 440 * 2 ** ((number - 69) / 12)


def glide(points, length):
    """A curve through evenly spaced frequencies, straight to the ear."""
    return np.exp(np.interp(np.linspace(0, len(points) - 1, length), range(len(points)), np.log(points)))


def add(mix, signal, start):
    """Adds a signal to a mix, which grows when it has to, and gives the mix."""
    missing = start + len(signal) - len(mix)
    if missing > 0:
        mix = np.concatenate([mix, np.zeros((missing, *mix.shape[1:]))])
    mix[start : start + len(signal)] += signal
    return mix


def fade(signal, attack, release):
    t = times(len(signal))
    gain = np.minimum(1, t / max(attack, 1 / RATE)) * np.minimum(1, t[::-1] / max(release, 1 / RATE))
    return (signal.T * gain).T


def wrap(signal, length):
    """Folds what rings past the end back onto the start, so that the result loops without a seam."""
    looped = np.zeros((length, *signal.shape[1:]))
    for start in range(0, len(signal), length):
        add(looped, signal[start : start + length], 0)
    return looped


def trim(signal, floor=0.002):
    """Cuts the inaudible tail."""
    loud = np.nonzero(np.abs(signal) > floor * np.abs(signal).max())[0]
    return fade(signal[: loud[-1] + 1], 0, 0.005) if len(loud) else signal


def low_pass(frequency, cutoff):
    return 1 / np.sqrt(1 + (frequency / cutoff) ** 4)


def high_pass(frequency, cutoff):
    return low_pass(frequency, cutoff) * (frequency / cutoff) ** 2


def band_pass(frequency, centre, q=2):
    return 1 / np.sqrt(1 + (q * (frequency / centre - centre / np.maximum(frequency, 1))) ** 2)


def filtered(signal, response, *frequencies):
    """Filters a mono signal; several frequencies sweep the filter through them."""
    if len(frequencies) > 1:
        return _swept(signal, response, frequencies)
    size = _fft_size(len(signal) + 2048)
    gains = response(np.fft.rfftfreq(size, 1 / RATE), frequencies[0])
    return np.fft.irfft(np.fft.rfft(signal, size) * gains)[: len(signal)]


def _swept(signal, response, frequencies, size=1024, hop=256):
    window = np.hanning(size + 1)[:-1]
    frames = np.lib.stride_tricks.sliding_window_view(np.pad(signal, size), size)[::hop] * window
    gains = response(np.fft.rfftfreq(size, 1 / RATE), glide(frequencies, len(frames))[:, None])
    mix = np.zeros(len(signal) + 2 * size)
    for index, frame in enumerate(np.fft.irfft(np.fft.rfft(frames) * gains)):
        add(mix, frame * window, index * hop)
    return mix[size:-size] / (np.sum(window**2) / hop)


def _fft_size(length):
    return 1 << length.bit_length()


def crush(signal, rate):
    hold = max(1, round(RATE / rate))
    return np.repeat(signal[::hold], hold)[: len(signal)]


def echo(signal, delay, feedback=0.4):
    if not 0 < feedback < 1:
        raise ValueError("an echo's feedback lies between 0 and 1")
    mix = signal.copy()
    for repeat in range(1, int(np.log(0.005) / np.log(feedback)) + 1):
        mix = add(mix, signal * feedback**repeat, count(delay * repeat))
    return mix


def reverb(signal, amount, seconds, random):
    """Adds a room whose treble dies first."""
    if signal.ndim == 2:
        return np.column_stack([reverb(channel, amount, seconds, random) for channel in signal.T])
    t = times(count(seconds))
    room = filtered(filtered(random.standard_normal(len(t)), high_pass, 220), low_pass, 7000, 1200)
    room *= 1000 ** (-t / seconds) * np.clip((t - 0.012) / 0.02, 0, 1)
    room *= amount / np.linalg.norm(room)
    room[0] = 1
    length = len(signal) + len(room)
    size = _fft_size(length)
    return np.fft.irfft(np.fft.rfft(signal, size) * np.fft.rfft(room, size))[:length]


def loudness(signal, window):
    """The RMS of the loudest stretch of `window` seconds, with the bass counting for less, as it does to the ear."""
    mono = signal if signal.ndim == 1 else signal.mean(axis=1)
    span = count(window)
    energy = np.cumsum(np.pad(filtered(mono, high_pass, 120) ** 2, span))
    return np.sqrt(np.max(energy[span:] - energy[:-span]) / span)


def levelled(signal, decibels, window):
    """Brings a signal to a loudness, rounding off the peaks that would clip."""
    peak = np.abs(signal).max()
    if peak == 0:
        return signal
    signal = signal * min(10 ** (decibels / 20) / loudness(signal, window), 1.3 * CEILING / peak)
    knee = CEILING * 0.7
    excess = np.maximum(np.abs(signal) - knee, 0)
    return signal - np.sign(signal) * (excess - (CEILING - knee) * np.tanh(excess / (CEILING - knee)))
