#!/usr/bin/python3
"""Renders the game's sound effects, ambiences, music and voices into content/audio."""

import argparse
import sys
from concurrent.futures import ThreadPoolExecutor
from pathlib import Path

from synth import ogg, recipes, scores, voices

SOURCES = Path(__file__).resolve().parent
CONTENT = SOURCES.parent.parent / "content"
AUDIO = CONTENT / "audio"


def all_jobs():
    for source in sorted(SOURCES.glob("effects/*.yaml")):
        yield from recipes.jobs(source, AUDIO / "effects" / source.stem, recipes.EFFECT_LEVEL)
    for source in sorted(SOURCES.glob("interface/*.yaml")):
        yield from recipes.jobs(source, AUDIO / "interface", recipes.EFFECT_LEVEL)
    for source in sorted(SOURCES.glob("ambience/*.yaml")):
        yield from recipes.jobs(source, AUDIO / "ambience", recipes.AMBIENCE_LEVEL)
    for source in sorted(SOURCES.glob("music/*.yaml")):
        yield from scores.jobs(source, AUDIO / "music")
    yield from voices.jobs(SOURCES / "voices.yaml", CONTENT / "Localization.csv", AUDIO / "voices")


def run(job):
    """Renders one file and says whether that worked."""
    name = job.path.relative_to(AUDIO)
    try:
        sys.stdout.write(f"{name}: {job.write():.2f} s\n")
        return True
    except (ValueError, TypeError, KeyError) as error:
        print(f"{name}: {type(error).__name__}: {error}", file=sys.stderr)
        return False


def orphans(jobs):
    """The files that were rendered here once and have lost their source."""
    wanted = {job.path for job in jobs}
    return [path for path in sorted(AUDIO.rglob("*.ogg")) if path not in wanted and ogg.stored_digest(path)]


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("only", nargs="?", default="", help="keep to the files whose path holds this text")
    parser.add_argument("--force", action="store_true", help="also render the files whose source is unchanged")
    parser.add_argument("--check", action="store_true", help="write nothing; fail if a file is out of date")
    options = parser.parse_args()

    def chosen(path):
        return options.only in path.relative_to(AUDIO).as_posix()

    jobs = list(all_jobs())
    stale = [job for job in jobs if chosen(job.path) and (options.force or not job.is_current())]
    unwanted = list(filter(chosen, orphans(jobs)))

    if options.check:
        for path in [job.path for job in stale] + unwanted:
            print(f"{path.relative_to(AUDIO)}: out of date", file=sys.stderr)
        return 1 if stale or unwanted else 0

    for path in unwanted:
        path.unlink()
        print(f"{path.relative_to(AUDIO)}: removed")
    with ThreadPoolExecutor(4) as pool:
        return 0 if all(list(pool.map(run, stale))) else 1


if __name__ == "__main__":
    sys.exit(main())
