#!/usr/bin/env python3
"""Kills the real desktop game with SIGKILL at random moments of play and checks what it left on disk.

Starts its own Xvfb, builds the desktop program (Release), makes a new player on a fresh
TRIVIA_DATA_DIR with one orderly start, stocks it with gold, diamonds and hearts (the hearts are
filled again after each kill's checks) and plays it with xdotool: mostly whole games (answers, the
second chance by advert, withdrawals at random steps, play again), also the lucky wheel, the
challenges' claim, the boxes and clicks anywhere. At a random moment it reads prefs.json, kills
the game at once and checks that
  * prefs.json and prefs.json.bak parse,
  * gold and diamonds on disk are not below the values read just before the kill,
  * the next start keeps them (nothing restored from an older copy, no reset to new-player stock).
It also counts the payouts (game results, box draws, claims) the game logged in analytics.jsonl
after its last save: the play a kill lost.

    python3 tools/kill-soak.py [--kills 100] [--minutes 15] [--seed N]

Needs Xvfb and xdotool (apt-get install xvfb xdotool). Exits 1 when a check failed.
"""
import argparse
import json
import os
import random
import shutil
import signal
import subprocess
import sys
import tempfile
import time
from datetime import datetime, timezone

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
NEW_PLAYER = {"gold": 1000, "diamonds": 10, "level": 1}
# A well-stocked player, so that every kill cycle can pay for rooms and play whole games; the
# hearts (5 at most) are filled again after each kill's checks.
STOCK = {"gold": 1_000_000, "diamonds": 10_000, "Hearts": 5}
# Window coordinates of the 540 x 960 window (half the 1080 x 1920 canvas).
PLAY, START, WHEEL, CHALLENGES, SPIN, BOXES = (270, 685), (270, 793), (60, 295), (480, 295), (270, 735), (215, 915)
NO_THANKS = (270, 630)
PAYOUT_EVENTS = ("game_over_result_", "lucky_box_played_", "challenge", "spin")


def parse_args():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--kills", type=int, default=100, help="kills to make, 1 to 1000 (default 100)")
    parser.add_argument("--minutes", type=float, default=15, help="stop after this long, 1 to 120 (default 15)")
    parser.add_argument("--seed", type=int, default=None, help="seed of the random play and kill moments")
    args = parser.parse_args()
    args.kills = max(1, min(args.kills, 1000))
    args.minutes = max(1.0, min(args.minutes, 120.0))
    return args


def read_prefs(path):
    """The file's values as {key: value}, or None when it does not parse."""
    try:
        with open(path, "rb") as f:
            raw = json.load(f)
        return {key: next(iter(entry.values())) for key, entry in raw.items()}
    except (OSError, ValueError, StopIteration, AttributeError):
        return None


def seed_stock(data_dir):
    """Writes STOCK into the profile the first start left, in the game's own formats: prefs.json
    ({"key": {"int": n}}), its backup and the player's cloud document (which merges in at start)."""
    for name in ("prefs.json", "prefs.json.bak"):
        path = os.path.join(data_dir, name)
        if not os.path.exists(path):
            continue
        with open(path, encoding="utf-8") as f:
            raw = json.load(f)
        raw.update({key: {"int": value} for key, value in STOCK.items()})
        with open(path, "w", encoding="utf-8") as f:
            json.dump(raw, f, separators=(",", ":"))
    documents = os.path.join(data_dir, "cloud", "playerData")
    for name in os.listdir(documents) if os.path.isdir(documents) else []:
        path = os.path.join(documents, name)
        with open(path, encoding="utf-8") as f:
            document = json.load(f)
        document.update({key: value for key, value in STOCK.items() if key in document})
        with open(path, "w", encoding="utf-8") as f:
            json.dump(document, f, separators=(",", ":"))


def fill_hearts(prefs_path):
    with open(prefs_path, encoding="utf-8") as f:
        raw = json.load(f)
    raw["Hearts"] = {"int": STOCK["Hearts"]}
    with open(prefs_path, "w", encoding="utf-8") as f:
        json.dump(raw, f, separators=(",", ":"))


def first_start(program, data_dir, display, log_path):
    """A first start makes the new player's files; the game is quit in order and stocked."""
    game = Game(program, data_dir, display, log_path)
    game.frames_before = 0
    if not game.wait_for_first_frame():
        sys.exit(f"kill-soak: the first start showed no frame (exit {game.process.poll()})")
    deadline = time.monotonic() + 30
    documents = os.path.join(data_dir, "cloud", "playerData")
    while time.monotonic() < deadline and not (os.path.exists(os.path.join(data_dir, "prefs.json"))
                                               and os.path.isdir(documents) and os.listdir(documents)):
        time.sleep(0.5)
    time.sleep(4)
    game.key("Escape")
    time.sleep(0.8)
    game.key("y")
    for _ in range(50):
        if not game.alive():
            break
        time.sleep(0.2)
    game.kill()
    seed_stock(data_dir)
    print(f"kill-soak: first start done, profile stocked with {STOCK}", flush=True)


def purse(values):
    return {key: values.get(key, NEW_PLAYER[key]) for key in NEW_PLAYER}


class Display:
    def __init__(self):
        self.number = 90 + os.getpid() % 100
        self.process = subprocess.Popen(["Xvfb", f":{self.number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                                        stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        self.env = dict(os.environ, DISPLAY=f":{self.number}")
        time.sleep(1.0)

    def close(self):
        self.process.terminate()
        self.process.wait(timeout=10)


class Game:
    def __init__(self, program, data_dir, display, log_path):
        self.log_path = log_path
        self.log = open(log_path, "ab")
        env = dict(display.env, TRIVIA_DATA_DIR=data_dir, TRIVIA_PROBE_URL="http://127.0.0.1:9/", TRIVIA_AD_SECONDS="1")
        self.process = subprocess.Popen([program], env=env, stdout=self.log, stderr=subprocess.STDOUT, cwd=os.path.dirname(program))
        self.display = display
        self.window = None
        self.started = time.monotonic()

    def wait_for_first_frame(self, timeout=60):
        deadline = time.monotonic() + timeout
        mark = b"First frame presented"
        while time.monotonic() < deadline and self.process.poll() is None:
            with open(self.log_path, "rb") as f:
                if f.read().count(mark) > self.frames_before:
                    return self.find_window()
            time.sleep(0.1)
        return False

    def find_window(self):
        out = self.xdotool("search", "--sync", "--onlyvisible", "--pid", str(self.process.pid), capture=True)
        ids = out.split()
        self.window = ids[0] if ids else None
        return self.window is not None

    def xdotool(self, *args, capture=False):
        result = subprocess.run(["xdotool", *args], env=self.display.env, capture_output=True, text=True, timeout=10)
        return result.stdout if capture else None

    # Held over a few frames, as a finger does: the game reads the buttons and keys once a frame.
    def click(self, point):
        self.xdotool("mousemove", "--window", self.window, str(point[0]), str(point[1]), "mousedown", "1", "sleep", "0.12", "mouseup", "1")

    def key(self, name):
        # No window manager: keys go to the window under the pointer.
        self.xdotool("mousemove", "--window", self.window, "270", "480", "keydown", name, "sleep", "0.12", "keyup", name)

    def alive(self):
        return self.process.poll() is None

    def kill(self):
        if self.alive():
            os.kill(self.process.pid, signal.SIGKILL)
        self.process.wait()
        self.log.close()


def play_a_round(game, rng):
    """A classic game from the home page: Play, the room's start, then the questions."""
    game.click(PLAY)
    time.sleep(0.8)
    game.click(START)
    time.sleep(3)
    answer_questions(game, rng)


def answer_questions(game, rng):
    """Answers as the questions come. A wrong answer's second chance is mostly taken (a one-second
    advert counts the answer right), so games climb the ladder; the money is taken at a random
    step (a payout), or the second chance declined, which ends the game (a payout too); then
    play again."""
    for step in range(rng.randint(1, 8)):
        if step > 0 and rng.random() < 0.3:
            game.key("w")
            break
        game.key(rng.choice("1234"))
        time.sleep(rng.uniform(2.2, 3))
        if rng.random() < 0.8:
            game.key("Return")
            time.sleep(2.5)
        else:
            game.key("n")
            time.sleep(0.3)
            game.click(NO_THANKS)
            time.sleep(0.8)
    time.sleep(2)
    game.key("Return")
    time.sleep(2.5)


def play_a_little(game, rng):
    """One random step of play; mostly whole games, so that payouts fall between kills."""
    step = rng.random()
    if step < 0.35:
        play_a_round(game, rng)
    elif step < 0.55:
        # In a game already (play again, or a kill's restart in the middle): go on answering.
        answer_questions(game, rng)
    elif step < 0.62:
        game.click(WHEEL)
        time.sleep(0.6)
        game.click(SPIN)
        time.sleep(rng.uniform(0.5, 4))
        game.key("Escape")
    elif step < 0.68:
        game.click(CHALLENGES)
        time.sleep(0.6)
        game.key("Return")
        time.sleep(0.5)
        game.key("Escape")
    elif step < 0.76:
        game.click(BOXES)
        time.sleep(0.8)
        game.click((rng.randint(100, 440), rng.randint(400, 700)))
        time.sleep(rng.uniform(0.5, 2.5))
    elif step < 0.88:
        # Back out of a popup or a question; "n" keeps the game when it asks to quit.
        game.key(rng.choice(["Escape", "n", "Return"]))
    else:
        game.click((rng.randint(10, 530), rng.randint(10, 950)))
    time.sleep(rng.uniform(0.05, 0.4))


def events_since(analytics_path, since_epoch):
    found = []
    try:
        with open(analytics_path, encoding="utf-8") as f:
            for line in f:
                try:
                    entry = json.loads(line)
                except ValueError:
                    continue
                moment = datetime.fromisoformat(entry["time"].replace("Z", "+00:00")).timestamp()
                if moment > since_epoch and entry["event"].startswith(PAYOUT_EVENTS):
                    found.append((moment, entry["event"]))
    except OSError:
        pass
    return found


def main():
    args = parse_args()
    for tool in ("Xvfb", "xdotool", "dotnet"):
        if shutil.which(tool) is None:
            sys.exit(f"kill-soak: {tool} is missing (apt-get install xvfb xdotool; the .NET SDK for dotnet)")
    rng = random.Random(args.seed)
    print("kill-soak: building the desktop program (Release)", flush=True)
    subprocess.run(["dotnet", "build", os.path.join(ROOT, "src", "Trivia.Desktop"), "-c", "Release", "-nologo", "-v", "q"], check=True)
    program = os.path.join(ROOT, "src", "Trivia.Desktop", "bin", "Release", "net10.0", "TriviaClimb")
    data_dir = tempfile.mkdtemp(prefix="trivia-kill-soak-")
    prefs_path, backup_path = os.path.join(data_dir, "prefs.json"), os.path.join(data_dir, "prefs.json.bak")
    log_path = os.path.join(data_dir, "game.log")
    display = Display()
    first_start(program, data_dir, display, log_path)
    deadline = time.monotonic() + args.minutes * 60
    figures = {"kills": 0, "exits": 0, "corrupt": 0, "regressions": 0, "resets": 0, "restored": 0, "start_failures": 0}
    most_lost_events, most_lost_seconds = 0, 0.0
    problems = []
    last_kill = None
    try:
        kill = 0
        while kill < args.kills and time.monotonic() < deadline:
            frames_before = open(log_path, "rb").read().count(b"First frame presented") if os.path.exists(log_path) else 0
            game = Game(program, data_dir, display, log_path)
            game.frames_before = frames_before
            if not game.wait_for_first_frame():
                figures["start_failures"] += 1
                problems.append(f"start {kill + 1}: no first frame (exit {game.process.poll()})")
                game.kill()
                continue
            # The start's own values, once the main screen has come in: what the last kill left must have come back.
            time.sleep(3.5)
            started = read_prefs(prefs_path)
            if kill > 0 and started is not None and last_kill is not None:
                if any(purse(started)[key] < purse(last_kill)[key] for key in ("gold", "diamonds")):
                    figures["regressions"] += 1
                    problems.append(f"start after kill {kill}: {purse(started)} is below {purse(last_kill)}")
                if purse(started) == NEW_PLAYER and purse(last_kill) != NEW_PLAYER:
                    figures["resets"] += 1
                    problems.append(f"start after kill {kill}: reset to new-player stock from {purse(last_kill)}")
            play_until = time.monotonic() + rng.uniform(4, 30)
            while time.monotonic() < play_until and game.alive():
                play_a_little(game, rng)
            if not game.alive():
                # Quit by a click on the game's own Quit: an orderly end, not a kill.
                figures["exits"] += 1
                game.kill()
                last_kill = read_prefs(prefs_path)
                continue
            seen = read_prefs(prefs_path)
            killed_at = time.time()
            game.kill()
            kill += 1
            figures["kills"] += 1
            after, backup = read_prefs(prefs_path), read_prefs(backup_path)
            for name, values, path in (("prefs.json", after, prefs_path), ("prefs.json.bak", backup, backup_path)):
                if values is None and os.path.exists(path):
                    figures["corrupt"] += 1
                    problems.append(f"kill {kill}: {name} does not parse")
            if after is not None and seen is not None and any(purse(after)[k] < purse(seen)[k] for k in ("gold", "diamonds")) \
                    and os.path.getmtime(prefs_path) < killed_at - 0.05:
                figures["regressions"] += 1
                problems.append(f"kill {kill}: {purse(after)} on disk, {purse(seen)} read before the kill")
            saved_at = os.path.getmtime(prefs_path) if os.path.exists(prefs_path) else 0
            lost = events_since(os.path.join(data_dir, "analytics.jsonl"), saved_at)
            if lost:
                most_lost_events = max(most_lost_events, len(lost))
                most_lost_seconds = max(most_lost_seconds, killed_at - saved_at)
            last_kill = after
            if after is not None:
                fill_hearts(prefs_path)
            print(f"kill {kill}: {purse(after) if after else 'no prefs yet'}; payouts after the last save: {len(lost)}", flush=True)
        figures["payouts"] = len(events_since(os.path.join(data_dir, "analytics.jsonl"), 0))
        with open(log_path, "rb") as f:
            figures["restored"] = f.read().count(b"restored from")
    finally:
        display.close()
    print("kill-soak:", ", ".join(f"{name} {value}" for name, value in figures.items()))
    print(f"kill-soak: most payouts logged after the last save at a kill: {most_lost_events} "
          f"(the save was {most_lost_seconds:.2f} s old)")
    print(f"kill-soak: data folder {data_dir}")
    for problem in problems:
        print("  " + problem)
    failed = figures["corrupt"] + figures["regressions"] + figures["resets"]
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
