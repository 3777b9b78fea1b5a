#!/usr/bin/env python3
"""The built game killed outright (SIGKILL) at random moments of play, again and again on one data
folder, each time started anew: every save must load whole (never set aside, never a new game), be at
most a period old, and never go back (floor, heroes, their levels). Prints one line a kill and the sums:
kills survived, seconds lost at most, peak resident memory at most.
    DISPLAY=:N bench/kill-loop.py [KILLS] [SEED] [FLOORS]     # needs a display (Xvfb) and a built game
With FLOORS the runs play on a returning player's tower of that height (made by the save benchmark),
where the taps climb and earn; without, the first run names a new player.
"""
import json, os, random, signal, subprocess, sys, tempfile, threading, time
from process_memory import peak_kb

here = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
game = os.path.join(here, "src/Spire.Desktop/bin/Release/net10.0/Spire.dll")
kills = int(sys.argv[1]) if len(sys.argv) > 1 else 20
seed = int(sys.argv[2]) if len(sys.argv) > 2 else int(time.time())
floors = int(sys.argv[3]) if len(sys.argv) > 3 else 0
rng = random.Random(seed)
work = tempfile.mkdtemp(prefix="spire-kills-")
data = os.path.join(work, "data")
save = os.path.join(data, "GameData.json")
name = "杀不死的勇者"
print(f"seed {seed}, folder {work}", flush=True)
if floors:
    subprocess.run(["dotnet", "run", "-c", "Release", "--project", os.path.join(here, "bench/Spire.Bench"), "--",
                    "tower", "make-save", str(floors), data], check=True, stdout=subprocess.DEVNULL)
    name = "登塔者"

UNITS = ["", "K", "M", "B", "T"] + [chr(c) for c in range(ord("a"), ord("z") + 1)] + [chr(c) * 2 for c in range(ord("a"), ord("z") + 1)]


def gold(text):
    """A big-number text ("5M300K", "2aa") as a float, for comparing."""
    import re
    total = 0.0
    for digits, unit in re.findall(r"(\d+)([A-Za-z]*)", text or "0"):
        total += float(digits) * 1000.0 ** (UNITS.index(unit) if unit in UNITS else 0)
    return total


def script(new_player, path):
    with open(path, "w", encoding="utf-8") as f:
        f.write("at 2.0 click 540 1332\n")
        if new_player:
            f.write("at 2.6 click 481 1019\nat 2.9 type " + name + "\nat 3.4 click 539 1171\n")
        t = 4.0
        while t < 120:
            f.write(f"at {t:.1f} click {300 + int(t * 37) % 480} 1640\n")
            t += 0.4


def progress(d):
    heroes = d.get("heroLocalDates") or {}
    return (d.get("current_level", 1), len(heroes), sum((h or {}).get("level", 0) for h in heroes.values()),
            gold(d.get("total_total_coin")))


worst_lost, worst_peak, survived, last = 0.0, 0, 0, None
for run in range(kills):
    play = rng.uniform(34, 42) if run % 5 == 1 else rng.uniform(4, 30)
    if run == 0:
        play = max(play, 6)
    path = os.path.join(work, f"play{run}.txt")
    script(run == 0 and not floors, path)
    p = subprocess.Popen(["dotnet", game, "--data-dir", data, "--input", path, "--seed", str(run), "--verbose"],
                         stdout=subprocess.PIPE, stderr=subprocess.STDOUT, cwd=work, text=True, encoding="utf-8", errors="replace")
    log, opened = [], threading.Event()

    def pump():
        for line in p.stdout:
            log.append(line)
            if line.strip() == "window open":
                opened.set()
    threading.Thread(target=pump, daemon=True).start()
    if not opened.wait(60):
        p.kill()
        sys.exit(f"run {run}: the window never opened\n" + "".join(log))
    time.sleep(play)
    if p.poll() is not None:
        sys.exit(f"run {run}: the game ended before the kill\n" + "".join(log))
    peak = peak_kb(p.pid)
    killed_at = time.time()
    os.kill(p.pid, signal.SIGKILL)
    p.wait()
    time.sleep(0.3)
    text = "".join(log)
    faults = [w for w in ("is not a saved game", "told the player") if w in text]
    if run > 0 and "not game data,new" in text:
        faults.append("started a new game")
    # a save the game wrote itself needs no mending when it is read again
    mended = [l.strip() for l in log if "saved game:" in l]
    if run > 0 and mended:
        faults.append(f"{len(mended)} values mended, first: {mended[0]}")
    aside = [f for f in os.listdir(data) if ".damaged-" in f]
    if aside:
        faults.append(f"set aside: {aside}")
    try:
        with open(save, encoding="utf-8") as f:
            saved = json.load(f)
        if saved.get("player_name") != name:
            faults.append(f"name {saved.get('player_name')!r}")
    except (OSError, ValueError) as e:
        faults.append(f"the save does not read: {e}")
        saved = {}
    lost = killed_at - os.path.getmtime(save)
    now = progress(saved)
    if last is not None and any(a < b for a, b in zip(now, last)):
        faults.append(f"went back from {last} to {now}")
    worst_lost, worst_peak = max(worst_lost, lost), max(worst_peak, peak)
    print(f"run {run}: killed {play:5.1f} s in, save {lost:5.1f} s old, floor/heroes/levels/gold ever {now[:3]}/{now[3]:.3g}, peak {peak // 1024} MB"
          + ("" if not faults else "  FAULT: " + "; ".join(faults)), flush=True)
    if faults:
        sys.exit(f"run {run} failed\n{text[-4000:]}")
    survived += 1
    last = now

print(f"kills survived {survived}/{kills}, seconds lost at most {worst_lost:.1f}, peak resident memory at most {worst_peak // 1024} MB")
