#!/usr/bin/env python3
"""Regenerates the decoration places ("decors_places") of the locations' views in
content/references/locations.json from a fixed seed per location.

Every location is 160 x 160 units: the playable square reaches 64 from the centre, the player leaves
at 70, and the ground ends at 80. The layouts follow a few rules so that play stays sound:

- Trees, stumps and rocks carve the navigation grid. They stand only near the centres of the 4-unit
  cells between the object slots (the slots sit at 2 mod 4), so a chest, a resource node or a lore
  spot never lands in one and the slot lattice stays a connected web of paths.
- Trees only thin out across the band from 56 to 72 round the edge, where the player arrives and
  walks out (the lattice of paths between them reaches the leave line at 70); beyond it a dense
  treeline rings the location, seen through the border mist.
- Inside, trees gather in groves around seeded centres with clearings between them; bushes fringe
  the groves, stumps and boulders dot the clearings.

Run it from the repository root: python3 tools/decor-places.py
"""

import json
import math
import random
import re
from pathlib import Path

PATH = Path(__file__).resolve().parent.parent / "content" / "references" / "locations.json"

INNER = 68.0  # groves and scatter stay inside this half-size, short of the treeline
EDGE_OUT = 72.0  # the treeline starts beyond the leave line (64 + 6)
GROUND = 79.0  # and ends at the ground's edge
CELL = 4.0

# A location's recipe: its seed, the groves (count, radius range, fill), what grows in them, the open
# places that must stay clear (centre x, z, radius), the places groves keep away from, a ring of
# pieces round the first clear place, and the scatter of small pieces.
RECIPES = {
    "home": dict(seed=11, groves=14, radius=(8, 14), fill=0.9, trees={"pine_tree": 0.65, "birch_tree": 0.35}, keep=[(-2, -2, 22)],
                 clear=[(-2, -2, 6.5)], ring=(6.5, 17), ring_pieces={"bush_wild": 16, "stump": 4, "boulder": 3, "birch_tree": 5, "pine_tree": 2},
                 scatter={"bush_wild": 10, "stump": 4, "boulder": 3}, treeline={"pine_tree": 0.7, "birch_tree": 0.3}),
    "forest": dict(seed=23, groves=34, radius=(8, 16), fill=1.0, trees={"pine_tree": 0.72, "birch_tree": 0.28},
                   clear=[(0, 0, 9)], scatter={"bush_wild": 110, "stump": 30, "boulder": 14},
                   treeline={"pine_tree": 0.8, "birch_tree": 0.2}),
    "quarry": dict(seed=37, groves=8, radius=(5, 10), fill=0.8, trees={"pine_tree": 1.0},
                   clear=[(0, 0, 8)], rocks=dict(groups=28, radius=(4, 9), fill=0.6, kinds={"boulder": 0.75, "rock_slab": 0.25}),
                   scatter={"bush_wild": 34, "boulder": 26}, treeline={"pine_tree": 0.75, "boulder": 0.25}),
    "camp": dict(seed=41, groves=16, radius=(7, 13), fill=0.9, trees={"pine_tree": 0.75, "birch_tree": 0.25},
                 clear=[(2, -3, 6), (4, -6, 4)], ring=(6, 20), ring_pieces={"campfire_ruin": 3, "stump": 14, "bush_wild": 14, "boulder": 4, "pine_tree": 4},
                 scatter={"bush_wild": 14, "stump": 6}, treeline={"pine_tree": 0.85, "birch_tree": 0.15}),
    "glade": dict(seed=53, groves=12, radius=(6, 12), fill=0.85, trees={"birch_tree": 0.8, "pine_tree": 0.2},
                  clear=[(0, -1, 4), (0, 6, 4), (0, -8, 4)], ring=(4.5, 20), ring_pieces={"bush_wild": 30, "stump": 4, "boulder": 4, "birch_tree": 10},
                  scatter={"bush_wild": 14}, treeline={"birch_tree": 0.55, "pine_tree": 0.45}),
}

BLOCKING = {"pine_tree", "birch_tree", "stump", "boulder", "rock_slab", "campfire_ruin"}


def pick(rng, weights):
    r = rng.random() * sum(weights.values())
    for kind, w in weights.items():
        r -= w
        if r <= 0:
            return kind
    return next(iter(weights))


def cell_centres(limit):
    n = int(limit // CELL)
    return [(i * CELL, j * CELL) for i in range(-n, n + 1) for j in range(-n, n + 1)]


def inside_clear(x, z, clear):
    return any(math.hypot(x - cx, z - cz) < r for cx, cz, r in clear)


def near_cell_centre(rng, cx, cz, spread):
    a = rng.random() * math.tau
    d = math.sqrt(rng.random()) * spread
    return cx + math.cos(a) * d, cz + math.sin(a) * d


class Layout:
    def __init__(self, rng):
        self.rng = rng
        self.places = {}
        self.used = set()

    def add(self, kind, x, z):
        self.places.setdefault(kind, []).append([round(x, 1), self.rng.randrange(360), round(z, 1)])

    def take_cell(self, cx, cz):
        if (cx, cz) in self.used:
            return False
        self.used.add((cx, cz))
        return True


def groves(layout, recipe, centres):
    rng = layout.rng
    for _ in range(recipe["groves"]):
        for _attempt in range(40):
            gx, gz = rng.uniform(-INNER + 6, INNER - 6), rng.uniform(-INNER + 6, INNER - 6)
            if not inside_clear(gx, gz, [(x, z, r + 4) for x, z, r in recipe["clear"] + recipe.get("keep", [])]):
                break
        radius = rng.uniform(*recipe["radius"])
        centres.append((gx, gz, radius))
        for cx, cz in cell_centres(INNER):
            d = math.hypot(cx - gx, cz - gz)
            if d > radius or abs(cx) > INNER or abs(cz) > INNER or inside_clear(cx, cz, recipe["clear"] + recipe.get("keep", [])):
                continue
            # Thick at the grove's heart, thinning to its rim.
            thin = 0.5 if max(abs(cx), abs(cz)) > 56 else 1.0
            if rng.random() > recipe["fill"] * thin * (1.0 - 0.45 * d / radius) or not layout.take_cell(cx, cz):
                continue
            count = 2 if d < radius * 0.5 and rng.random() < 0.3 else 1
            for _ in range(count):
                layout.add(pick(rng, recipe["trees"]), *near_cell_centre(rng, cx, cz, 0.9))


def rock_groups(layout, recipe):
    rocks = recipe.get("rocks")
    if not rocks:
        return
    rng = layout.rng
    for _ in range(rocks["groups"]):
        gx, gz = rng.uniform(-INNER + 4, INNER - 4), rng.uniform(-INNER + 4, INNER - 4)
        radius = rng.uniform(*rocks["radius"])
        for cx, cz in cell_centres(INNER):
            if math.hypot(cx - gx, cz - gz) > radius or inside_clear(cx, cz, recipe["clear"]):
                continue
            if rng.random() < rocks["fill"] and layout.take_cell(cx, cz):
                layout.add(pick(rng, rocks["kinds"]), *near_cell_centre(rng, cx, cz, 0.3))


def fringe_and_scatter(layout, recipe, centres):
    rng = layout.rng
    free = [c for c in cell_centres(INNER) if c not in layout.used and not inside_clear(c[0], c[1], recipe["clear"])
            and abs(c[0]) <= INNER and abs(c[1]) <= INNER]
    rng.shuffle(free)
    for kind, count in recipe.get("scatter", {}).items():
        placed = 0
        for cx, cz in list(free):
            if placed >= count:
                break
            # Bushes keep to the groves' edges; stumps and rocks to the open ground.
            nearest = min((math.hypot(cx - gx, cz - gz) - r for gx, gz, r in centres), default=99)
            wanted = (-2 < nearest < 5) if kind == "bush_wild" else nearest > 3
            if not wanted:
                continue
            free.remove((cx, cz))
            layout.used.add((cx, cz))
            layout.add(kind, *near_cell_centre(rng, cx, cz, 0.9 if kind == "bush_wild" else 0.4))
            placed += 1


def ring(layout, recipe):
    if "ring" not in recipe:
        return
    rng = layout.rng
    inner, outer = recipe["ring"]
    cx0, cz0 = recipe["clear"][0][0], recipe["clear"][0][1]
    cells = [c for c in cell_centres(INNER) if inner <= math.hypot(c[0] - cx0, c[1] - cz0) <= outer and c not in layout.used
             and not inside_clear(c[0], c[1], recipe["clear"])]
    rng.shuffle(cells)
    for kind, count in recipe["ring_pieces"].items():
        for _ in range(count):
            if not cells:
                return
            cx, cz = cells.pop()
            layout.used.add((cx, cz))
            layout.add(kind, *near_cell_centre(rng, cx, cz, 0.9 if kind in ("bush_wild", "pine_tree", "birch_tree") else 0.4))


def edge_band(layout, recipe):
    """A few pieces where the player arrives and leaves, then the treeline beyond the leave line."""
    rng = layout.rng
    for cx, cz in cell_centres(EDGE_OUT):
        m = max(abs(cx), abs(cz))
        if 56 < m < EDGE_OUT and (cx, cz) not in layout.used and rng.random() < 0.12:
            layout.add("bush_wild" if rng.random() < 0.6 else pick(rng, recipe["trees"]), *near_cell_centre(rng, cx, cz, 0.9))
    step = 2.6
    n = int(GROUND // step)
    for i in range(-n, n + 1):
        for j in range(-n, n + 1):
            x, z = i * step + rng.uniform(-0.9, 0.9), j * step + rng.uniform(-0.9, 0.9)
            m = max(abs(x), abs(z))
            if EDGE_OUT + 0.5 <= m <= GROUND and rng.random() < 0.5:
                layout.add(pick(rng, recipe["treeline"]), x, z)


def generate(location_id):
    recipe = RECIPES[location_id]
    layout = Layout(random.Random(recipe["seed"]))
    centres = []
    groves(layout, recipe, centres)
    rock_groups(layout, recipe)
    ring(layout, recipe)
    fringe_and_scatter(layout, recipe, centres)
    edge_band(layout, recipe)
    return layout.places


def main():
    data = json.loads(PATH.read_text(encoding="utf-8"))
    for location_id in RECIPES:
        data[location_id]["view"]["decors_places"] = generate(location_id)
    text = json.dumps(data, indent=2, ensure_ascii=False) + "\n"
    # The places read one to a line, as the design export writes them.
    text = re.sub(r"\[\s+(-?\d+\.\d+),\s+(-?\d+),\s+(-?\d+\.\d+)\s+\]", r"[\1, \2, \3]", text)
    PATH.write_text(text, encoding="utf-8")
    for location_id in RECIPES:
        places = data[location_id]["view"]["decors_places"]
        inside = sum(1 for points in places.values() for x, _, z in points if max(abs(x), abs(z)) <= 64)
        print(location_id, {kind: len(points) for kind, points in places.items()}, "inside", inside)


if __name__ == "__main__":
    main()
