"""Voices: the English text of every line whose speaker has an entry in voices.yaml."""

import csv
import re
import subprocess
import tempfile
import unicodedata

import numpy as np
import yaml

from . import dsp
from .ogg import Job

VOICE_LEVEL = -17
KEY, SPEAKER, ENGLISH = 0, 1, 4
STUTTER = re.compile(r"\b([a-z]{1,3})-((?:\1-)*)(?=\1)", re.IGNORECASE)
STUTTER_SECONDS = 0.11
PUNCTUATION = {"’": "'", "…": "...", "—": ", ", "–": ", ", "\\n": " ", "*": "", '"': ""}


def speakable(text, pronunciations):
    text = re.sub(r"<[^>]*>|\{[^}]*\}", "", text)
    for written, spoken in PUNCTUATION.items():
        text = text.replace(written, spoken)
    for written, spoken in pronunciations.items():
        text = re.sub(rf"\b{re.escape(written)}\b", spoken, text, flags=re.IGNORECASE)
    # The synthesiser would spell out a shouted word, and runs on through an ellipsis.
    text = re.sub(r"\b[A-Z]{2,}\b", lambda word: word[0].lower(), text)
    text = re.sub(r"\.{3}\s*(?=\w)", ", ", text)
    return unicodedata.normalize("NFKD", text).encode("ascii", "ignore").decode()


def say(text, voice, pace, sox):
    """The samples of a phrase, without the silence around it."""
    if not re.search(r"\w", text):
        return np.zeros(1)
    with tempfile.NamedTemporaryFile(suffix=".wav") as wav:
        flite = ["flite", "-voice", voice, "--setf", f"duration_stretch={1 / pace}", "-t", text, "-o", wav.name]
        subprocess.run(flite, check=True)
        convert = ["sox", "-R", wav.name, "-t", "f32", "-", "gain", "-12", "rate", str(dsp.RATE), *sox.split()]
        samples = np.frombuffer(subprocess.run(convert, check=True, stdout=subprocess.PIPE).stdout, np.float32)
    return dsp.trim(dsp.trim(samples.astype(float)[::-1], 0.015)[::-1], 0.005)


def speak(random, text, voice, pace=1, sox="", ring=None, crush=0, reverb=0):
    first, *rest = STUTTER.split(text)
    pieces = [say(first, voice, pace, sox)]
    for repeats, phrase in zip(rest[1::3], rest[2::3]):
        spoken = say(phrase, voice, pace, sox)
        head = np.pad(dsp.fade(spoken[: dsp.count(STUTTER_SECONDS)], 0, 0.01), (0, dsp.count(0.035)))
        pieces += [head] * (1 + repeats.count("-")) + [spoken]
    signal = np.concatenate(pieces)
    if ring:
        rate, depth = ring
        signal *= 1 - depth + depth * np.sin(dsp.TAU * rate * dsp.times(len(signal)))
    if crush:
        signal = 0.7 * signal + 0.3 * dsp.crush(signal, crush)
    if reverb:
        signal = dsp.trim(dsp.reverb(signal, reverb, 0.7, random), 0.005)
    return np.pad(dsp.levelled(signal, VOICE_LEVEL, 0.8), (dsp.count(0.02), dsp.count(0.1)))


def jobs(source, table, folder):
    settings = yaml.safe_load(source.read_text(encoding="utf-8"))
    speakers = {name.lower(): speaker for name, speaker in settings["speakers"].items()}
    lines = table.read_text(encoding="utf-8-sig").splitlines()[1:]
    for row in csv.reader(line for line in lines if not line.startswith("//")):
        if len(row) > ENGLISH and row[SPEAKER].lower() in speakers:
            line = speakers[row[SPEAKER].lower()] | {"text": speakable(row[ENGLISH], settings["pronunciations"])}
            yield Job(folder / f"{row[KEY]}.ogg", line, lambda line, random: speak(random, **line), quality=0)
