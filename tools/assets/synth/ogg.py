"""Ogg files that carry a digest of their source, so that no separate record of what was rendered is needed."""

import hashlib
import json
import re
import subprocess
from dataclasses import dataclass
from pathlib import Path
from typing import Callable

import numpy as np

from .dsp import RATE

HEADER_BYTES = 1024


def stored_digest(path):
    with open(path, "rb") as file:
        match = re.search(rb"SOURCE=([0-9a-f]{16})", file.read(HEADER_BYTES))
    return match and match[1].decode()


@dataclass
class Job:
    """One file to render: `render(source, random)` gives its samples, mono or in two columns."""

    path: Path
    source: object
    render: Callable
    quality: int

    @property
    def digest(self):
        return hashlib.sha256(json.dumps(self.source, sort_keys=True).encode()).hexdigest()[:16]

    def is_current(self):
        return self.path.exists() and stored_digest(self.path) == self.digest

    def write(self):
        """Renders and encodes the file, and gives its length in seconds."""
        samples = self.render(self.source, np.random.default_rng(int(self.digest, 16)))
        self.path.parent.mkdir(parents=True, exist_ok=True)
        command = ["oggenc", "--quiet", "--raw", f"--raw-chan={samples.ndim}", f"--raw-rate={RATE}", "--serial=1"]
        command += [f"--quality={self.quality}", f"--comment=SOURCE={self.digest}", f"--output={self.path}", "-"]
        subprocess.run(command, input=np.round(samples * 32767).astype("<i2").tobytes(), check=True)
        return len(samples) / RATE
