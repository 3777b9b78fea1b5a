#!/usr/bin/env python3
"""The built game started on data folders a hostile user prepared: pipes, devices and links in the
save's place, folders where files go, a read-only filesystem, wrong-typed and out-of-range fields.
For each: whether it hung (no end within the limit), what was set aside, what the player was told,
the peak resident memory, and the check of the case. Needs a display (Xvfb) and a built game; the
read-only filesystem case needs the right to mount (it is skipped otherwise).
    DISPLAY=:N bench/hostile-folder.py [SCREENSHOT-DIR]
"""
import json, os, shutil, subprocess, sys, tempfile, threading, time
from process_memory import peak_kb

here = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
game = os.path.join(here, "src/Spire.Desktop/bin/Release/net10.0/Spire.dll")
shots = sys.argv[1] if len(sys.argv) > 1 else None
work = tempfile.mkdtemp(prefix="spire-hostile-")
SAVE, BAK = "GameData.json", "GameData.json.bak"
LIMIT = 60


def game_json(**fields):
    d = {"player_name": "勇者", "current_level": 7}
    d.update(fields)
    return json.dumps(d, ensure_ascii=False)


def write(folder, name, text):
    with open(os.path.join(folder, name), "w", encoding="utf-8") as f:
        f.write(text)


outside = os.path.join(work, "outside.json")
write(work, "outside.json", game_json(player_name="外人", current_level=99))

# each case: (name, set-up of the folder, check of the folder and log after the run -> problem or None)
def plant_fifo(d): os.mkfifo(os.path.join(d, SAVE))
def link(target, name=SAVE): return lambda d: os.symlink(target, os.path.join(d, name))
def saved(d):
    with open(os.path.join(d, SAVE), encoding="utf-8") as f:
        return json.load(f)

def no_link_save(d, log):
    if os.path.islink(os.path.join(d, SAVE)): return "the save is still a link"
    if saved(d).get("player_name") == "外人": return "the outside file was loaded"
    return None

def kept(value_of, expected):
    def check(d, log):
        got = value_of(saved(d))
        return None if got == expected else f"{got!r}, expected {expected!r}"
    return check

cases = [
    ("a pipe in the save's place", plant_fifo, no_link_save),
    ("the save a link to /dev/zero", link("/dev/zero"), no_link_save),
    ("the save a link to /dev/urandom", link("/dev/urandom"), no_link_save),
    ("the save a link to a file outside", link(outside), no_link_save),
    ("the save a link to nothing", link(os.path.join(work, "gone.json")), no_link_save),
    ("the copy a link to a file outside, no save", link(outside, BAK), no_link_save),
    ("the copy a link to /dev/zero, no save", link("/dev/zero", BAK), no_link_save),
    ("the copy a pipe, no save", lambda d: os.mkfifo(os.path.join(d, BAK)), no_link_save),
    ("a folder in the save's place", lambda d: os.mkdir(os.path.join(d, SAVE)), None),
    ("a save of 65 MB", lambda d: open(os.path.join(d, SAVE), "wb").truncate(65 * 1024 * 1024), None),
    ("an empty save with a good copy", lambda d: (write(d, SAVE, ""), write(d, BAK, game_json(current_level=9))),
     kept(lambda s: s["current_level"], 9)),
    ("the temporary file a link to a victim", lambda d: (write(d, SAVE, game_json()), write(d, "victim.txt", "kept"),
     os.symlink(os.path.join(d, "victim.txt"), os.path.join(d, SAVE + ".tmp"))),
     lambda d, log: None if open(os.path.join(d, "victim.txt")).read() == "kept" else "the victim was written"),
    ("the player's notes.tmp beside the save", lambda d: (write(d, SAVE, game_json()), write(d, "notes.tmp", "mine")),
     lambda d, log: None if os.path.exists(os.path.join(d, "notes.tmp")) else "notes.tmp was removed"),
    ("the lock file a folder", lambda d: (write(d, SAVE, game_json()), os.mkdir(os.path.join(d, "spire.lock"))),
     lambda d, log: None if "游戏已在运行" not in log and "in use by another game" not in log else "taken for another game"),
    ("events and cloud save links to a victim", lambda d: (write(d, SAVE, game_json()), write(d, "victim.txt", "kept"),
     os.symlink(os.path.join(d, "victim.txt"), os.path.join(d, "events.jsonl")),
     os.symlink(os.path.join(d, "victim.txt"), os.path.join(d, "cloud_archive.json"))),
     lambda d, log: None if open(os.path.join(d, "victim.txt")).read() == "kept" else "the victim was written"),
    ("a count as a text, a null level, a fraction", lambda d: write(d, SAVE, game_json(current_level="35", diamond_count=1.5,
     heroLocalDates={"101": {"id": 101, "level": None}})), kept(lambda s: s["player_name"], "勇者")),
    ("a lone surrogate in the name", lambda d: write(d, SAVE, '{"player_name":"\\ud800x","current_level":7,"heroLocalDates":{"101":{"id":101,"level":3}}}'),
     kept(lambda s: s["heroLocalDates"]["101"]["level"], 3)),
    ("a map key out of range", lambda d: write(d, SAVE, game_json(heroLocalDates={"99999999999": {"id": 1}, "101": {"id": 101, "level": 4}})),
     kept(lambda s: s["heroLocalDates"]["101"]["level"], 4)),
    ("a hero at level 2147483647", lambda d: write(d, SAVE, game_json(heroLocalDates={"101": {"id": 101, "level": 2147483647, "hp": "1K", "atc": "1K", "gold": "1K"}})),
     kept(lambda s: s["heroLocalDates"]["101"]["level"], 100000000)),
    ("100,000 unknown heroes", lambda d: write(d, SAVE, game_json(heroLocalDates={str(100000 + i): {"id": 100000 + i, "level": 1} for i in range(100000)})),
     lambda d, log: None if len(saved(d)["heroLocalDates"]) == 1 and log.count("WARN") < 100 else f"{len(saved(d)['heroLocalDates'])} heroes kept, {log.count('WARN')} warnings"),
    ("NaN and -52 in a hero's values", lambda d: write(d, SAVE, game_json(heroLocalDates={"101": {"id": 101, "level": 1, "hp": "NaN", "atc": "-52", "gold": "6"}})),
     kept(lambda s: (s["heroLocalDates"]["101"]["hp"], s["heroLocalDates"]["101"]["atc"]), ("40", "8"))),
    ("skills, shop, boosts and pieces out of range", lambda d: write(d, SAVE, game_json(
        skillLocalDates={"1": {"id": 1, "level": 999, "value_init": 999, "cost": "1"}},
        shopLocalDates={"2": {"id": 2, "day_count": 50, "day_max": 50, "cost": -100}},
        adSkillLocalDates={"13": {"id": 13, "last_time": "", "limit": 99999, "count": 99999}},
        equitLocalDates={"1001": {"id": 1001, "level": 1, "value1": "1080", "value2": 0}})),
     kept(lambda s: (s["skillLocalDates"]["1"]["level"], s["shopLocalDates"]["2"]["cost"], s["adSkillLocalDates"]["13"]["limit"], s["equitLocalDates"]["1001"]["value1"]),
          (20, 100, 5, "100"))),
    ("stamps in the year 9999", lambda d: write(d, SAVE, game_json(last_day_time="9999-12-31 23:59:59", last_sign_time="9999-12-31 23:59:59",
     offline_last_time="9999-12-31 23:59:59", turntable_last_change_value="9999-12-31 23:59:59")),
     lambda d, log: None if not saved(d)["last_day_time"].startswith("9999") else "the far stamp was kept"),
]


def run(folder, label, play=False):
    script = os.path.join(work, "script.txt")
    with open(script, "w") as f:
        if play:
            f.write("at 2.0 click 540 1332\n")
        shot = os.path.join(shots, label.replace(" ", "_").replace("/", "_") + ".png") if shots else None
        if shot:
            f.write(f"at 5.0 screenshot {shot}\n")
        f.write("at 6.0 quit\n")
    p = subprocess.Popen(["dotnet", game, "--data-dir", folder, "--input", script, "--verbose", "--seed", "1"],
                         stdout=subprocess.PIPE, stderr=subprocess.STDOUT, cwd=work, text=True, encoding="utf-8", errors="replace")
    out = []
    threading.Thread(target=lambda: out.extend(p.stdout), daemon=True).start()
    peak, start = 0, time.time()
    while p.poll() is None and time.time() - start < LIMIT:
        peak = max(peak, peak_kb(p.pid))
        time.sleep(0.1)
    hung = p.poll() is None
    if hung:
        p.kill()
    p.wait()
    time.sleep(0.2)
    return hung, p.returncode, "".join(out), peak


tried = aside_n = told_n = hung_n = failed = 0
worst = 0
for label, setup, check in cases:
    folder = os.path.join(work, f"case{tried}")
    os.makedirs(folder)
    setup(folder)
    hung, code, log, peak = run(folder, label, play=label.startswith("events"))
    tried += 1
    aside = sorted(f for f in os.listdir(folder) if ".damaged-" in f)
    told = [l.split("told the player: ", 1)[1].strip() for l in log.splitlines() if "told the player: " in l]
    problem = None if hung else (check(folder, log) if check else None)
    aside_n += bool(aside)
    told_n += bool(told)
    hung_n += hung
    failed += problem is not None
    worst = max(worst, peak)
    print(f"{label}: {'HUNG' if hung else f'exit {code}'}, set aside {aside or 'nothing'}, told {told or 'nothing'}, "
          f"peak {peak // 1024} MB" + (f"  PROBLEM: {problem}" if problem else ""), flush=True)

# a read-only filesystem holding a save: the game plays, unsaved, and says why
ro = os.path.join(work, "readonly")
os.makedirs(ro)
if subprocess.run(["mount", "-t", "tmpfs", "tmpfs", ro], capture_output=True).returncode == 0:
    write(ro, SAVE, game_json(current_level=12))
    subprocess.run(["mount", "-o", "remount,ro", ro], check=True)
    hung, code, log, peak = run(ro, "a read-only filesystem", play=True)
    subprocess.run(["umount", ro])
    tried += 1
    told = [l.split("told the player: ", 1)[1].strip() for l in log.splitlines() if "told the player: " in l]
    told_n += bool(told)
    hung_n += hung
    worst = max(worst, peak)
    problem = "refused as a second game" if code == 3 or "游戏已在运行" in log else None
    failed += problem is not None
    print(f"a read-only filesystem: {'HUNG' if hung else f'exit {code}'}, told {told or 'nothing'}, peak {peak // 1024} MB"
          + (f"  PROBLEM: {problem}" if problem else ""), flush=True)
else:
    print("a read-only filesystem: skipped (no right to mount)")

print(f"hostile folders tried {tried}, set aside {aside_n}, told {told_n}, hung {hung_n}, problems {failed}, peak resident memory at most {worst // 1024} MB")
shutil.rmtree(work, ignore_errors=True)
