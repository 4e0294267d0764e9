"""Sound effects and ambiences: each is a few one-line layers, mixed."""

from dataclasses import dataclass, fields
from functools import partial

import numpy as np
import yaml

from . import dsp, instruments
from .ogg import Job

EFFECT_LEVEL = -18
AMBIENCE_LEVEL = -28
LOOP_OVERLAP = 0.25

ENVELOPES = {
    "flat": lambda x: 1,
    "decay": lambda x: np.exp(-4 * x) * (1 - x),
    "fall": lambda x: 1 - x,
    "rise": lambda x: x**2,
    "swell": lambda x: np.sin(np.pi * x) ** 2,
}


def frequencies(text):
    """Reads `440`, `A4` or `200>C6>300`."""
    return [dsp.hertz(dsp.note_number(p)) if p[0].isalpha() else float(p) for p in text.split(">")]


def numbers(text):
    return [float(part) for part in str(text).split(",")]


@dataclass
class Layer:
    """One line of a recipe: `instrument [pitch] [seconds] option=value...`."""

    instrument: str
    pitch: str = "440"
    seconds: float = 0.3
    at: float = 0
    gain: float = 1
    env: str = ""
    attack: float = 0.002
    low: str = ""
    high: str = ""
    band: str = ""
    q: float = 2
    vibrato: str = ""
    tremolo: str = ""
    fm: str = ""
    drive: float = 0
    crush: float = 0
    repeat: int = 1
    step: float = 0.1
    fade: float = 1
    jitter: float = 0
    scatter: float = 0

    @classmethod
    def parse(cls, line):
        instrument, *words = line.split()
        unpitched = instrument in instruments.NOISES or instrument in instruments.DRUMS
        values = dict(zip(["seconds"] if unpitched else ["pitch", "seconds"], (w for w in words if "=" not in w)))
        values.update(word.split("=") for word in words if "=" in word)
        types = {field.name: field.type for field in fields(cls)}
        if len(values) != len(words) or not values.keys() <= types.keys():
            raise ValueError(f"unknown or surplus word in '{line}'")
        return cls(instrument, **{name: types[name](value) for name, value in values.items()})

    def render(self, transpose, loop, random):
        mix = np.zeros(1)
        for index, chord in enumerate(self.pitch.split(",") * self.repeat):
            start = self.at + self.step * (index + self.jitter * random.random())
            shift = 2 ** ((transpose + self.scatter * random.uniform(-1, 1)) / 12)
            for pitch in chord.split("+"):
                hit = self._drone(pitch, shift, random) if self._fills(loop) else self._hit(pitch, shift, random)
                mix = dsp.add(mix, hit * self.gain * self.fade**index, dsp.count(start))
        return mix

    def _is_raw(self):
        return self.instrument in instruments.WAVES or self.instrument in instruments.NOISES

    def _fills(self, loop):
        return self.seconds == loop and self._is_raw() and self.env in ("", "flat")

    def _hit(self, pitch, shift, random):
        signal = self._sound(self._curve(pitch, shift), shift, random)
        envelope = ENVELOPES[self.env or ("decay" if self._is_raw() else "flat")]
        return dsp.fade(signal * envelope(np.linspace(0, 1, len(signal))), self.attack, 0.005)

    def _drone(self, pitch, shift, random):
        """A layer that lasts a whole loop: it holds whole cycles, and its end fades into its start."""
        curve = self._curve(pitch, shift)
        cycles = curve.sum() / dsp.RATE
        overlap = dsp.count(min(LOOP_OVERLAP, self.seconds / 2))
        signal = self._sound(np.pad(curve * round(cycles) / cycles, (0, overlap), mode="wrap"), shift, random)
        ramp = np.linspace(0, 1, overlap) ** (0.5 if self.instrument in instruments.NOISES else 1)
        signal[:overlap] *= ramp
        signal[-overlap:] *= ramp[::-1]
        return signal

    def _curve(self, pitch, shift):
        curve = shift * dsp.glide(frequencies(pitch), dsp.count(self.seconds))
        if self.vibrato:
            rate, semitones = numbers(self.vibrato)
            curve *= 2 ** (semitones / 12 * np.sin(dsp.TAU * rate * dsp.times(len(curve))))
        if self.fm:
            ratio, depth = numbers(self.fm)
            curve *= 1 + depth * np.sin(dsp.TAU * ratio * np.cumsum(curve) / dsp.RATE)
        return curve

    def _sound(self, curve, shift, random):
        signal = instruments.play(self.instrument, curve, random)
        power = signal.std()
        if self.drive:
            signal = np.tanh(signal * self.drive)
        if self.crush:
            signal = dsp.crush(signal, self.crush)
        band_pass = partial(dsp.band_pass, q=self.q)
        for response, text in ((dsp.low_pass, self.low), (dsp.high_pass, self.high), (band_pass, self.band)):
            if text:
                signal = dsp.filtered(signal, response, *(shift * f for f in frequencies(text)))
        # Filters change the colour alone, so that `gain` means the same on every layer.
        signal *= power / max(signal.std(), 1e-9)
        if self.tremolo:
            rate, depth = numbers(self.tremolo)
            signal *= 1 - depth * np.sin(np.pi * rate * dsp.times(len(signal))) ** 2
        return signal


def mix_layers(random, layers, level, transpose=0, loop=0, echo=None, reverb=0, room=1.2):
    mix = np.zeros(1)
    for line in layers:
        mix = dsp.add(mix, Layer.parse(line).render(transpose, loop, random), 0)
    if echo:
        mix = dsp.echo(mix, *(echo if isinstance(echo, list) else [echo]))
    if reverb:
        mix = dsp.reverb(mix, reverb, room, random)
    if loop:
        return dsp.levelled(dsp.wrap(mix, dsp.count(loop)), level, min(loop, 1))
    return dsp.levelled(dsp.trim(mix), level, 0.15)


def render(recipe, random):
    return mix_layers(random, **recipe)


def jobs(source, folder, level):
    for group, entry in (yaml.safe_load(source.read_text(encoding="utf-8")) or {}).items():
        recipe = dict(entry) if isinstance(entry, dict) else {"layers": entry}
        if isinstance(recipe.get("layers"), str):
            recipe["layers"] = [recipe["layers"]]
        recipe["level"] = level + recipe.get("level", 0)
        variations = recipe.pop("variations", None)
        if variations is None:
            yield Job(folder / f"{group}.ogg", recipe, render, quality=2)
        for number, semitones in enumerate(variations or [], 1):
            yield Job(folder / f"{group}.{number}.ogg", recipe | {"transpose": semitones}, render, quality=2)
