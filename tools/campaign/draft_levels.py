#!/usr/bin/env python3
"""Drafts the campaign's levels 11 to 100 as grid assets (JSON) under Resources/Data/Levels.

Every level is described below by one line of the plan: its number, its role on the curve, the
germ kinds it brings and what it is for. Ordinary levels are laid out from the plan with a fixed
seed (mirror-symmetric, germs in the lower part of the board); the milestones and the final level
are drawn by hand. Run it from the repository root:

    python3 tools/campaign/draft_levels.py          # writes the level files
    python3 tools/campaign/draft_levels.py --show   # prints every board as text, for review

The design table (CAMPAIGN.md beside the levels) is written by make_table.py from the level files,
the notes this script writes to tools/campaign/notes.tsv and the bot's results.
"""
import json
import os
import random
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
LEVELS = os.path.join(ROOT, "src", "Pillfall", "Resources", "Data", "Levels")
NOTES = os.path.join(ROOT, "tools", "campaign", "notes.tsv")

# Symbols of the level drawings, as the game reads them.
SYMBOLS = {
    "B": ("Basic", 1), "W": ("Block", 2), "X": ("Block", 3), "Y": ("Block", 4),
    "T": ("Spike", 1), "V": ("Virus", 1), "H": ("Healer", 1), "F": ("Spoof", 1),
    "S": ("Swop", 1), "P": ("Tox", 1), "K": ("Kamo", 1), "U": ("Vamp", 1),
    "R": ("Radioactivv", 1), "N": ("Ninjoo", 1),
}
KIND_SYMBOL = {kind: sym for sym, (kind, health) in SYMBOLS.items() if kind != "Block"}

# The level that brings each cooldown kind (and the Ninjoo) alone; later levels mix them.
INTRODUCED = [(6, "T"), (8, "F"), (9, "H"), (11, "V"), (14, "P"), (23, "S"), (31, "K"),
              (38, "U"), (45, "R"), (52, "N")]
INTRO_AT = {level: sym for level, sym in INTRODUCED}

# The rise of a ten-level wave: the milestone on x0, a breather after it, a climb, a breather
# half way, a steeper climb and an easier level before the next milestone.
WAVE = {0: 2.5, 1: -2.0, 2: 0.0, 3: 1.0, 4: 2.0, 5: -1.5, 6: 1.0, 7: 2.0, 8: 3.0, 9: -1.0}
ROLE = {0: "milestone", 1: "breather", 5: "breather", 9: "easier"}

FONT = {
    "0": ["###", "#.#", "#.#", "#.#", "###"],
    "1": [".#.", "##.", ".#.", ".#.", "###"],
    "2": ["###", "..#", "###", "#..", "###"],
    "3": ["###", "..#", ".##", "..#", "###"],
    "4": ["#.#", "#.#", "###", "..#", "..#"],
    "5": ["###", "#..", "###", "..#", "###"],
    "6": ["###", "#..", "###", "#.#", "###"],
    "7": ["###", "..#", ".#.", ".#.", ".#."],
    "8": ["###", "#.#", "###", "#.#", "###"],
    "9": ["###", "#.#", "###", "..#", "###"],
}

# The final level: a germ the size of the board, every kind of germ in its body.
FINAL = """
....T.VT....
.....BB.....
...W....W...
..B.R..R.B..
..B.S..S.B..
..W.F..F.W..
..B..NN..B..
..K.H..H.K..
...B.UU.B...
....WPPW....
............
............
"""


def level_size(n):
    """Boards widen and deepen in steps, so a player feels each step. A board's tile count stays
    even: a sidekick's reach may be half the board."""
    if n < 20: return 10, 17
    if n < 40: return 10, 18
    if n < 60: return 11, 18
    if n < 80: return 11, 20
    return 12, 20


# Levels eased after the bot's games showed them a step too steep for their place on the curve.
EASED = {20: 0.15, 30: 0.15, 35: 0.1, 47: 0.15}
# Breathers the virus made anything but.
VIRUS_FREE = {35}


def intensity(n):
    """0 at level 12, about 1 at level 99, with the waves on top."""
    base = (n - 12) / 87.0 - EASED.get(n, 0.0)
    if n in INTRO_AT: return max(0.0, base - 0.12)
    return max(0.0, base + 0.045 * WAVE[n % 10])


def pool(n):
    """The cooldown kinds (and the Ninjoo) met before level n, the latest first."""
    return [sym for level, sym in sorted(INTRODUCED, reverse=True) if level < n]


def block_symbol(n, rng):
    if n < 20: return "W"
    if n < 40: return rng.choice("WWX")
    if n < 60: return rng.choice("WXX")
    return rng.choice("WXXY")


def plan(n):
    """Speed, speed step, germ counts by symbol, and the note of level n."""
    t = intensity(n)
    speed = round(0.85 + 0.30 * t, 2)
    step = round(0.035 + 0.012 * t, 3)
    rng = random.Random(1000 + n)
    if n in INTRO_AT:
        new = INTRO_AT[n]
        counts = {new: 2 if new == "V" else 4, "B": 10 + (n // 20) * 2}
        blocks = 2 if n < 30 else 4
        name = SYMBOLS[new][0]
        note = f"introduces {name}"
        if new == "N": counts[new] = 6
        return speed, step, counts, blocks, note
    total = int(round(14 + 16 * t))
    cooldowns = max(1, int(round(1 + 4 * t)))
    blocks = int(round(total * (0.15 + 0.15 * t)))
    basics = max(2, total - cooldowns - blocks)
    kinds = pool(n)
    counts = {"B": basics}
    # The latest kinds come back most, the oldest now and then.
    # A virus spreads and a healer mends: one of each is plenty on a board.
    caps = {"V": 0 if n in VIRUS_FREE else 1, "H": 1}
    for i in range(cooldowns):
        weights = [0.0 if counts.get(k, 0) >= caps.get(k, 99) else 1.0 / (1 + j) for j, k in enumerate(kinds)]
        sym = rng.choices(kinds, weights)[0]
        counts[sym] = counts.get(sym, 0) + 1
    role = ROLE.get(n % 10, "climb")
    mix = ", ".join(SYMBOLS[s][0] for s in kinds if s in counts)
    note = f"{role}: {mix}"
    return speed, step, counts, blocks, note


def empty(w, h):
    return [["." for _ in range(w)] for _ in range(h)]


def place_mirrored(grid, counts, blocks, n, rng, zone):
    """Puts the germs in pairs mirrored about the middle, in the lowest `zone` rows; an odd one out
    goes on the middle column of an odd board, or anywhere on an even one."""
    h, w = len(grid), len(grid[0])
    counts = dict(counts)
    for _ in range(blocks):
        b = block_symbol(n, rng)
        counts[b] = counts.get(b, 0) + 1
    pairs, singles = [], []
    for sym, count in counts.items():
        pairs += [sym] * (count // 2)
        singles += [sym] * (count % 2)
    rng.shuffle(pairs)
    spots = [(x, y) for y in range(zone) for x in range(w // 2)]
    rng.shuffle(spots)
    for sym in pairs:
        for x, y in spots:
            mx = w - 1 - x
            if grid[y][x] != "." or grid[y][mx] != ".": continue
            # No column of more than three germs in a row: each needs a line of its own colour.
            if column_run(grid, x, y) >= 3: continue
            grid[y][x] = grid[y][mx] = sym
            break
    middle = [(w // 2, y) for y in range(zone)] if w % 2 else [(x, y) for y in range(zone) for x in range(w)]
    rng.shuffle(middle)
    for sym in singles:
        for x, y in middle:
            if grid[y][x] != "." or column_run(grid, x, y) >= 3: continue
            grid[y][x] = sym
            break
    return grid


def column_run(grid, x, y):
    run = 0
    yy = y - 1
    while yy >= 0 and grid[yy][x] != ".": run += 1; yy -= 1
    yy = y + 1
    while yy < len(grid) and grid[yy][x] != ".": run += 1; yy += 1
    return run


def halve(counts):
    """Mirrored placement doubles every germ off the middle column: ask for half."""
    return {sym: max(1, (c + 1) // 2) for sym, c in counts.items()}


def ordinary(n):
    w, h = level_size(n)
    speed, step, counts, blocks, note = plan(n)
    rng = random.Random(n * 7919)
    # Germs stay in the lower rows: the pills need room above them, the player time to think.
    zone = min(8, 5 + len(counts) + sum(counts.values()) // 10)
    grid = place_mirrored(empty(w, h), counts, blocks, n, rng, zone)
    return grid, speed, step, note


def milestone(n):
    """Every tenth level draws its own number in germs: blocks on the corners, the latest kinds inside."""
    w, h = level_size(n)
    speed, step, counts, blocks, _ = plan(n)
    rng = random.Random(n * 104729)
    grid = empty(w, h)
    digits = str(n)
    width = 4 * len(digits) - 1
    left = (w - width) // 2
    bottom = 3
    kinds = [s for s in pool(n) if s != "N"] or ["T"]
    cells = []
    for d, digit in enumerate(digits):
        for row, line in enumerate(FONT[digit]):
            for col, c in enumerate(line):
                if c == "#": cells.append((left + 4 * d + col, bottom + 4 - row, row, col))
    for x, y, row, col in cells:
        # Blocks on the corners; the first milestones keep them on the foot of each digit only.
        corner = (row == 4 or (row == 0 and n >= 40)) and col in (0, 2)
        if corner: grid[y][x] = block_symbol(n, rng)
        elif rng.random() < (0.12 if n < 40 else 0.22 + 0.1 * (n / 100)):
            sym = rng.choice(kinds[:4])
            # One virus at most: it spreads.
            if sym in "VH" and any(sym in r for r in grid): sym = "B"
            grid[y][x] = sym
        else: grid[y][x] = "B"
    # A few basics at the foot of the board, mirrored.
    for x in rng.sample(range(w // 2), 2):
        grid[0][x] = grid[0][w - 1 - x] = "B"
    if n >= 60:
        # From level 60 every kind is in the campaign; this milestone shows them all.
        spare = [(x, y) for y in (1, 8, 9) for x in range(w) if grid[y][x] == "."]
        rng.shuffle(spare)
        missing = [s for s in "TVHFSPKURN" if not any(s in r for r in grid)]
        for sym, (x, y) in zip(missing, spare): grid[y][x] = sym
    note = f"milestone: the board draws {n}"
    return grid, speed, step, note


def final():
    rows = [r for r in FINAL.strip("\n").split("\n")]
    w = len(rows[0])
    h = 20
    grid = empty(w, h)
    for i, line in enumerate(rows):
        y = len(rows) - 1 - i
        for x, c in enumerate(line): grid[y][x] = c
    return grid, 0.92, 0.04, "the hidden final level: a giant germ drawn in germs, every kind in its face"


def to_asset(grid, speed, step):
    h, w = len(grid), len(grid[0])
    germs = []
    for x in range(w):
        for y in range(h):
            c = grid[y][x]
            if c == ".": continue
            kind, health = SYMBOLS[c]
            germs.append({"position": {"x": x, "y": y}, "type": kind, "color": "Random", "health": health})
    return {"dimensions": {"x": w, "y": h}, "speed": speed, "speedStep": step, "germs": germs}


def write_asset(path, asset):
    lines = ["{",
             f'  "dimensions": {{ "x": {asset["dimensions"]["x"]}, "y": {asset["dimensions"]["y"]} }},',
             f'  "speed": {asset["speed"]},',
             f'  "speedStep": {asset["speedStep"]},',
             '  "germs": [']
    germs = asset["germs"]
    for i, g in enumerate(germs):
        comma = "," if i < len(germs) - 1 else ""
        lines.append(f'    {{ "position": {{ "x": {g["position"]["x"]}, "y": {g["position"]["y"]} }}, '
                     f'"type": "{g["type"]}", "color": "{g["color"]}", "health": {g["health"]} }}{comma}')
    lines += ["  ]", "}", ""]
    with open(path, "w") as f: f.write("\n".join(lines))


def build(n):
    if n == 100: return final()
    if n % 10 == 0 and n >= 20: return milestone(n)
    return ordinary(n)


def main():
    show = "--show" in sys.argv
    notes = []
    for n in range(11, 101):
        grid, speed, step, note = build(n)
        if show:
            print(f"level {n}: {len(grid[0])}x{len(grid)} speed {speed} step {step} — {note}")
            for row in reversed(grid): print("  " + "".join(row))
            continue
        for ext in (".txt", ".json"):
            old = os.path.join(LEVELS, f"level{n}{ext}")
            if os.path.exists(old): os.remove(old)
        write_asset(os.path.join(LEVELS, f"level{n}.json"), to_asset(grid, speed, step))
        notes.append(f"{n}\t{note}")
    if not show:
        with open(NOTES, "w") as f: f.write("\n".join(notes) + "\n")


if __name__ == "__main__":
    main()
