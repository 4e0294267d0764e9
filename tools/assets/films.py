#!/usr/bin/python3
"""Renders the keyframed sprites of films/<name>.yaml into the animated picture content/video/<name>.webp."""

import re
import subprocess
import sys
import tempfile
import xml.etree.ElementTree as ElementTree
from pathlib import Path

import numpy as np
import yaml

SOURCES = Path(__file__).resolve().parent
CONTENT = SOURCES.parent.parent / "content"
PIXELS_PER_UNIT = 100
QUALITY = 60


class Actor:
    """A sprite whose x, y, scale, rotation, alpha and frame are numbers or maps of seconds to numbers."""

    def __init__(self, number, sprite, period=None, **tracks):
        source = (CONTENT / "sprites" / f"{sprite}.svg").read_text()
        root = ElementTree.fromstring(source)
        # Actors share one document, so each gets ids of its own.
        self.picture = re.sub(r'( id="|url\(#|href="#)', rf"\1actor{number}-", source[source.index("<svg") :])
        self.frames = int(root.get("data-frames", 1))
        self.width = float(root.get("width")) / self.frames
        self.height = float(root.get("height"))
        self.pivot = [float(part) for part in root.get("data-pivot", "0.5 0.5").split()]
        self.period = period
        self.tracks = tracks

    def value(self, name, time, default):
        track = self.tracks.get(name, default)
        if not isinstance(track, dict):
            return track
        return np.interp(time % self.period if self.period else time, list(track), list(track.values()))

    def markup(self, time):
        x, y = (self.value(axis, time, 0) * PIXELS_PER_UNIT for axis in "xy")
        column = int(self.value("frame", time, 0)) % self.frames
        return f"""
        <g opacity="{self.value("alpha", time, 1)}" transform="translate({x} {-y})
           rotate({-self.value("rotation", time, 0)}) scale({self.value("scale", time, 1)})
           translate({-self.width * self.pivot[0]} {-self.height * (1 - self.pivot[1])})">
          <svg width="{self.width}" height="{self.height}" viewBox="{column * self.width} 0 {self.width} {self.height}">
            {self.picture}
          </svg>
        </g>"""


def render(name, view, size, seconds, actors, rate=12, background="#10283a", filter="null"):
    cast = [Actor(number, **actor) for number, actor in enumerate(actors)]
    width, height = (side * PIXELS_PER_UNIT for side in view)
    box = f"{-width / 2} {-height / 2} {width} {height}"
    with tempfile.TemporaryDirectory() as folder:
        for frame in range(round(seconds * rate)):
            body = "".join(actor.markup(frame / rate) for actor in cast)
            picture = f'<svg xmlns="http://www.w3.org/2000/svg" width="{size[0]}" height="{size[1]}" viewBox="{box}">{body}</svg>'
            draw = ["rsvg-convert", "--background-color", background, "--output", f"{folder}/{frame:04}.png"]
            subprocess.run(draw, input=picture.encode(), check=True)
        frames = ["-framerate", str(rate), "-i", f"{folder}/%04d.png", "-vf", filter]
        output = ["-c:v", "libwebp", "-quality", str(QUALITY), CONTENT / "video" / f"{name}.webp"]
        subprocess.run(["ffmpeg", "-y", "-loglevel", "error", *frames, *output], check=True)


def main():
    (CONTENT / "video").mkdir(exist_ok=True)
    wanted = sys.argv[1:]
    for source in sorted(SOURCES.glob("films/*.yaml")):
        if not wanted or source.stem in wanted:
            render(source.stem, **yaml.safe_load(source.read_text()))


if __name__ == "__main__":
    main()
