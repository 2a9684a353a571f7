"""The game scene's layout as the art script reads it: every view node and the children of each node."""

import json
import os
import re
import subprocess

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
VW, VH = 1080, 1350


class Layout:
    """Views in scene order and, per node, its children as (name, cx, cy, w, h) in picture coordinates (y down)."""

    def __init__(self, views, children):
        self.views = views
        self.children = children

    def kids(self, parent):
        return self.children.get(parent, [])

    def hotspots(self, parent):
        return [(n, x, y, w, h) for n, x, y, w, h in self.kids(parent) if n.startswith("Btn_")]

    def buttons_named(self, parent, prefix):
        return [(n, x, y, w, h) for n, x, y, w, h in self.kids(parent) if n.startswith(prefix)]

    def spot_of(self, parent, name):
        """A button's rectangle in the picture (left, top, width, height)."""
        for n, x, y, w, h in self.kids(parent):
            if n == name:
                return (x - w / 2, y - h / 2, w, h)
        return None

    def share(self, node, like):
        """A picture the game shows in another node's place keeps that node's buttons."""
        self.children[node] = self.children.get(like, [])


def load_layout(path):
    """Reads the layout from a dump file, or asks the art tool for the game's current one."""
    if path:
        with open(path) as f:
            data = json.load(f)
    else:
        out = subprocess.run(["dotnet", "run", "--project", os.path.join(ROOT, "tools/art/ArtTool"), "--", "layout"],
                             check=True, capture_output=True, text=True).stdout
        data = json.loads(out)
    views, children = [], {}

    def walk(node):
        for k in node.get("children", []):
            (x, y), (w, h) = k["rect"]["position"], k["rect"]["size"]
            children.setdefault(node["name"], []).append((k["name"], VW / 2 + x, VH / 2 - y, w, h))
            walk(k)
    for n in data["nodes"]:
        walk(n)
        if re.match(r"R0\d_", n["name"]):
            views.append(n["name"])
    return Layout(views, children)
