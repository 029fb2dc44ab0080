#!/usr/bin/env python3
"""Writes docs/scripts/screenshots/night-end.script: a whole seeded first night played to 6 AM.

The night is seeded, so a fixed list of key presses wins it; this finds that list by playing the
night headless again and again, each time answering the first event nothing answers yet: a robot
stepping into a doorway (shut that door 1.5 s later, open it a second after the robot moved on) or
a camera breaking down (hold R for 10.6 s from half a second after, then put the monitor down).
Run it again whenever the night's timings change.

Usage, from the project root: python3 tools/night-end-script.py [--seed N]
"""
import argparse
import json
import os
import re
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "docs", "scripts", "screenshots", "night-end.script")
SETTINGS = {"DaysCompleted": 1, "lang": "en", "captionsAutoOn": 1}
STEP = 0.05
LINE = re.compile(r"\[\s*([0-9.]+)\]\s+INFO\s+(.*)")


def script_text(actions, seed, final):
    lines = [
        "# A whole first night to 6 AM: dawn, the night's figures and a Menu button. Seed %d, night 1; the" % seed,
        "# player shuts each door a robot steps into (1.5 s after, opening it a second after it left) and",
        "# repairs each broken camera (R held 10.6 s from half a second after it broke).",
        "# Made by tools/night-end-script.py: run it again when the night's timings change.",
        "# args: --scene Demo --seed %d --fixed-step %g" % (seed, STEP),
        "# settings: " + json.dumps(SETTINGS),
    ]
    now = 0.0
    for at, line in sorted(actions):
        # Each key line takes one frame of its own.
        if at > now + STEP / 2:
            lines.append("wait %.3f" % (at - now))
            now = at
        lines.append(line)
        now += STEP
    lines += final
    return "\n".join(lines) + "\n"


def play(text, seed, build):
    with tempfile.TemporaryDirectory() as folder:
        with open(os.path.join(folder, "settings.json"), "w") as f:
            json.dump(SETTINGS, f)
        path = os.path.join(folder, "night.script")
        with open(path, "w") as f:
            f.write(text)
        run = subprocess.run(
            ["dotnet", build, "--headless", "--scene", "Demo", "--seed", str(seed), "--fixed-step", str(STEP),
             "--settings-dir", folder, "--script", path],
            capture_output=True, text=True)
        events = []
        for raw in (run.stdout + run.stderr).splitlines():
            m = LINE.search(raw)
            if m:
                events.append((float(m.group(1)), m.group(2)))
        return run.returncode, events


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--seed", type=int, default=1)
    args = parser.parse_args()
    subprocess.run(["dotnet", "build", os.path.join(ROOT, "src", "Desktop"), "-v", "q", "-nologo"], check=True,
                   stdout=subprocess.DEVNULL)
    build = os.path.join(ROOT, "src", "Desktop", "bin", "Debug", "net10.0", "WexaVelm.Desktop.dll")
    final = ["until active //EndPanel 600", "wait 3", "screenshot night-end.png", "quit"]
    actions = []
    answered = set()
    for _ in range(80):
        code, events = play(script_text(actions, args.seed, final), args.seed, build)
        if code == 0:
            with open(OUT, "w") as f:
                f.write(script_text(actions, args.seed, final))
            print("night-end-script: %d key lines, written to %s" % (len(actions), os.path.relpath(OUT, ROOT)))
            return 0
        todo = None
        shut = {}  # robot -> the key of the door shut against it
        for at, text in events:
            door = re.match(r"(\w+) steps into the (left|right) doorway\.", text)
            moved = re.match(r"(\w+) moves to ", text)
            if door:
                robot, key = door.group(1), "A" if door.group(2) == "left" else "D"
                if (at, text) not in answered:
                    todo = [(at + 1.5, "key tap " + key)]
                shut[robot] = key
            elif moved and moved.group(1) in shut:
                key = shut.pop(moved.group(1))
                if (at, text) not in answered:
                    todo = [(at + 1.0, "key tap " + key)]
            elif re.match(r'The camera on ".*" breaks down\.', text) and (at, text) not in answered:
                todo = [(at + 0.5, "key down R"), (at + 11.15, "key up R"), (at + 11.3, "key tap SPACE")]
            if todo:
                answered.add((at, text))
                break
        if not todo:
            sys.stderr.write("night-end-script: the night ended (exit %d) with nothing left to answer\n" % code)
            return 1
        actions += todo
    sys.stderr.write("night-end-script: no winning list after 80 tries\n")
    return 1


if __name__ == "__main__":
    sys.exit(main())
