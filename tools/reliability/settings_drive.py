#!/usr/bin/env python3
"""Reliability drives for the stored settings, run against the built game (headless).

  kills N   start the game N times on one folder with a script that stores a counter every frame,
            SIGKILL it at a random moment while it writes, and check after each kill that the file
            reads, holds everything written before the kill, and was never moved aside.
  files     start the game once on each of a set of hand-edited and damaged settings files and check
            that every run starts and ends cleanly, that what can be read is read (nothing moved aside),
            and that what cannot is moved aside byte for byte.

Usage: python3 tools/reliability/settings_drive.py [--game DLL] [--work DIR] [--jobs N] kills 100 | files
Everything it writes goes under --work (a fresh temporary folder by default), never into the repository.
"""
import argparse, json, os, random, re, signal, subprocess, sys, tempfile, time
from concurrent.futures import ThreadPoolExecutor

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
DEFAULT_GAME = os.path.join(ROOT, "src/Desktop/bin/Release/net10.0/WexaVelm.Desktop.dll")


def run_game(game, folder, args, timeout=60):
    cmd = ["dotnet", game, "--headless", "--settings-dir", folder] + args
    started = time.monotonic()
    p = subprocess.run(cmd, capture_output=True, text=True, timeout=timeout)
    return p.returncode, p.stderr, time.monotonic() - started


def lenient_load(raw):
    """What the game is meant to read: BOM, comments and trailing commas allowed, bare NaN/Infinity as null."""
    text = raw.decode("utf-8")
    if text.startswith("\ufeff"):
        text = text[1:]
    return json.loads(strip_comments(text), parse_constant=lambda _: None)


def strip_comments(text):
    out, i, n = [], 0, len(text)
    while i < n:
        c = text[i]
        if c == '"':
            j = i + 1
            while j < n and text[j] != '"':
                j += 2 if text[j] == "\\" else 1
            out.append(text[i:j + 1]); i = j + 1
        elif text.startswith("//", i):
            j = text.find("\n", i); i = n if j < 0 else j
        elif text.startswith("/*", i):
            j = text.find("*/", i); i = n if j < 0 else j + 2
        else:
            out.append(c); i += 1
    return re.sub(r",(\s*[}\]])", r"\1", "".join(out))


# ---------------------------------------------------------------- kills

def kills(game, work, count, seed):
    rng = random.Random(seed)
    folder = os.path.join(work, "kills")
    os.makedirs(folder, exist_ok=True)
    settings = os.path.join(folder, "settings.json")
    with open(settings, "w") as f:
        json.dump({"DaysCompleted": 4, "UnlockLevel": 2, "lang": "en", "note": [1, "two"], "Counter": 0}, f)
    script = os.path.join(work, "writes.script")
    lost = corrupt = aside = 0
    written_before = []
    for n in range(count):
        before = json.load(open(settings))["Counter"]
        # Each run counts on from what the file holds, so a rollback shows as a smaller number.
        with open(script, "w") as f:
            for i in range(before + 1, before + 6001):
                f.write(f"setting Counter {i}\nwait 0.02\n")
        p = subprocess.Popen(["dotnet", game, "--headless", "--settings-dir", folder, "--scene", "Menu", "--script", script],
                             stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        # Start-up takes about a second; from then on a write lands every frame.
        time.sleep(rng.uniform(0.6, 2.5))
        p.send_signal(signal.SIGKILL)
        p.wait()
        raw = open(settings, "rb").read()
        try:
            values = json.loads(raw)
        except ValueError:
            corrupt += 1
            print(f"kill {n + 1}: the file does not parse: {raw[:80]!r}")
            continue
        kept = values.get("DaysCompleted") == 4 and values.get("UnlockLevel") == 2 and values.get("lang") == "en" and values.get("note") == [1, "two"]
        if not kept or values.get("Counter", -1) < before:
            lost += 1
            print(f"kill {n + 1}: lost something: {values} (counter was {before})")
        written_before.append(values.get("Counter", 0) - before)
        if any(".unreadable-" in name for name in os.listdir(folder)):
            aside += 1
    leftovers = [name for name in os.listdir(folder) if name.endswith(".tmp")]
    # The next start clears what the last kill left behind.
    code, _, _ = run_game(game, folder, ["--scene", "Menu", "--quit-after", "0.5"])
    after = [name for name in os.listdir(folder) if name.endswith(".tmp")]
    print(f"kills: {count}, file unreadable after a kill: {corrupt}, values lost or rolled back: {lost}, moved aside: {aside}")
    print(f"writes that landed between two kills: min {min(written_before)}, median {sorted(written_before)[len(written_before) // 2]}, max {max(written_before)}")
    print(f"temporary files left by the kills: {len(leftovers)}; after the next start: {len(after)} (exit {code})")
    return corrupt == 0 and lost == 0 and aside == 0 and not after and code == 0


# ---------------------------------------------------------------- files

VALID = b'{\n  "DaysCompleted": 4,\n  "UnlockLevel": 2,\n  "lang": "en",\n  "volumeMusic": 40,\n  "key_LeftDoor": "F"\n}\n'
KEYS = ["DaysCompleted", "UnlockLevel", "lang", "volumeMaster", "volumeMusic", "volumeEffects", "SavedQuality",
        "captions", "reducedFlash", "softerScare", "key_MoveForward", "key_LeftDoor", "Current_Level", "SavedLanguage"]
WRONG = ["true", "false", "null", "3.5", "-1", "0", "99999", "2147483648", "-2147483649", "1e400", "-1e400",
         "123456789012345678901234567890", '"three"', '""', '"\\u0000"', "[]", "[1, 2]", "{}", '{"a": 1}',
         '"ESCAPE"', '"F11"', '"S"', "NaN", "Infinity", "-Infinity"]


def cases(rng):
    readable = {
        "bom": b"\xef\xbb\xbf" + VALID,
        "trailing-comma": VALID.replace(b'"F"\n}', b'"F",\n}'),
        "trailing-comma-list": b'{ "note": [1, 2, ], "DaysCompleted": 4, }',
        "comments": b"// my save\n" + VALID.replace(b'"lang": "en",', b'"lang": "en", /* was zh */'),
        "nan": VALID.replace(b"40", b"NaN"),
        "infinity": VALID.replace(b"40", b"Infinity"),
        "minus-infinity": VALID.replace(b"40", b"-Infinity"),
        "bom-comma-nan": b"\xef\xbb\xbf" + b'{ "DaysCompleted": 4, "volumeMusic": NaN, }',
        "crlf": VALID.replace(b"\n", b"\r\n"),
        "empty-object": b"{}",
        "unicode-key": '{ "名字": "夜", "DaysCompleted": 4 }'.encode("utf-8"),
        "deep": b'{ "x": ' + b"[" * 50 + b"]" * 50 + b', "DaysCompleted": 4 }',
        "long-text": b'{ "lang": "' + b"e" * 100000 + b'" }',
    }
    for key in KEYS:
        for i, value in enumerate(WRONG):
            other = '"lang": "en"' if key == "DaysCompleted" else '"DaysCompleted": 4'
            readable[f"type-{key}-{i}"] = f'{{ "{key}": {value}, {other} }}'.encode()
    unreadable = {
        "empty": b"",
        "spaces": b"   \n",
        "not-an-object": b"[1, 2, 3]",
        "a-number": b"42",
        "repeated-key": b'{ "DaysCompleted": 3, "DaysCompleted": 4 }',
        "lower-nan": b'{ "DaysCompleted": nan }',
        "single-quotes": b"{ 'DaysCompleted': 4 }",
        "bare-key": b"{ DaysCompleted: 4 }",
        "two-boms": b"\xef\xbb\xbf\xef\xbb\xbf{}",
        "utf16": "{ \"DaysCompleted\": 4 }".encode("utf-16"),
        "latin1-text": b'{ "lang": "caf\xe9" }',
        "unclosed-comment": b'{ "DaysCompleted": 4 /* }',
        "binary-zeros": bytes(64),
        "huge-number-depth": b"[" * 2000 + b"]" * 2000,
    }
    for cut in sorted(set(rng.randrange(1, len(VALID) - 2) for _ in range(40))):
        unreadable[f"truncated-{cut}"] = VALID[:cut]
    for i in range(20):
        unreadable[f"junk-{i}"] = b"{" + bytes(rng.randrange(256) for _ in range(rng.randrange(8, 200)))
    return readable, unreadable


def files(game, work, jobs, seed):
    readable, unreadable = cases(random.Random(seed))
    everything = [(name, data, True) for name, data in readable.items()] + [(name, data, False) for name, data in unreadable.items()]

    def one(case):
        name, data, meant = case
        folder = os.path.join(work, "files", name)
        os.makedirs(folder, exist_ok=True)
        path = os.path.join(folder, "settings.json")
        with open(path, "wb") as f:
            f.write(data)
        code, errors, seconds = run_game(game, folder, ["--quit-after", "6"])
        problems = []
        if code != 0:
            problems.append(f"exit {code}")
        if re.search(r"Unhandled|   at WexaVelm|Exception:", errors):
            problems.append("a stack trace")
        aside = [n for n in os.listdir(folder) if ".unreadable-" in n]
        if meant:
            if aside:
                problems.append("moved aside though it reads")
            else:
                try:
                    lenient_load(open(path, "rb").read())
                except Exception as error:
                    problems.append(f"the game left a file that does not read: {error}")
        else:
            if len(aside) != 1:
                problems.append(f"{len(aside)} files moved aside")
            elif open(os.path.join(folder, aside[0]), "rb").read() != data:
                problems.append("the file moved aside differs from the one written")
            if "Settings notice:" not in errors:
                problems.append("the player was not told")
        return name, meant, problems, seconds

    with ThreadPoolExecutor(max_workers=jobs) as pool:
        results = list(pool.map(one, everything))
    failed = [(name, problems) for name, _, problems, _ in results if problems]
    for name, problems in failed:
        print(f"{name}: {', '.join(problems)}")
    seconds = sorted(s for *_, s in results)
    print(f"files: {len(results)} ({len(readable)} meant to read, {len(unreadable)} unreadable); failed: {len(failed)}; "
          f"run time per start: median {seconds[len(seconds) // 2]:.1f} s, max {seconds[-1]:.1f} s")
    return not failed


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--game", default=DEFAULT_GAME)
    parser.add_argument("--work", default=None)
    parser.add_argument("--jobs", type=int, default=4)
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("drive", choices=["kills", "files"])
    parser.add_argument("count", nargs="?", type=int, default=100)
    args = parser.parse_args()
    work = args.work or tempfile.mkdtemp(prefix="wexavelm-reliability-")
    print(f"work folder: {work}")
    ok = kills(args.game, work, args.count, args.seed) if args.drive == "kills" else files(args.game, work, args.jobs, args.seed)
    sys.exit(0 if ok else 1)


if __name__ == "__main__":
    main()
