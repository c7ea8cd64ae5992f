"""Builders for UI template nodes and their components, shared by the content generators under tools/.

A generator imports it by path:
    sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "common"))
The output must not change when a generator moves onto these: keys are written in the order the game's
templates have always had them.
"""
WHITE = "#FFFFFF"


def rect(size=(100, 100), pos=(0, 0), anchor=(0.5, 0.5), pivot=None, stretch=False, inset=None):
    """A UiRect anchored at one point, or stretched over its parent (inset by left, bottom, right, top if given)."""
    r = {"type": "UiRect"}
    if stretch:
        if inset is None:
            r.update({"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]})
        else:
            l, b, rr, t = inset
            r.update({"AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [-(l + rr), -(b + t)], "AnchoredPosition": [(l - rr) / 2, (b - t) / 2]})
        return r
    r["AnchorMin"] = list(anchor)
    r["AnchorMax"] = list(anchor)
    if pivot is not None:
        r["Pivot"] = list(pivot)
    r["SizeDelta"] = list(size)
    r["AnchoredPosition"] = list(pos)
    return r


def image(sprite, color=None, kind=None, ray=False, **extra):
    c = {"type": "UiImage", "Sprite": sprite}
    if color:
        c["Color"] = color
    if kind:
        c["Kind"] = kind
    if not ray:
        c["RaycastTarget"] = False
    c.update(extra)
    return c


def text(s, size, color=WHITE, align="MiddleCenter", wrap=False):
    return {"type": "UiText", "Text": s, "FontSize": size, "Alignment": align, "Color": color, "Wrap": wrap, "RaycastTarget": False}


def node(name, comps=None, children=None, active=True, **extra):
    n = {"name": name}
    if not active:
        n["active"] = False
    n.update(extra)
    n["components"] = comps or []
    if children:
        n["children"] = children
    return n
