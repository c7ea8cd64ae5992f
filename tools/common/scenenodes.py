"""Builders for 3D template nodes of primitives, shared by the content generators under tools/.

Imported by path like uinodes.py. Positions, rotations and scales are rounded to 3 places.
"""


def node(name, pos=None, rot=None, scale=None, comps=None, children=None, active=True, tag=None, layer=None):
    n = {"name": name}
    if tag:
        n["tag"] = tag
    if layer is not None:
        n["layer"] = layer
    if not active:
        n["active"] = False
    if pos is not None:
        n["position"] = [round(v, 3) for v in pos]
    if rot is not None:
        n["rotation"] = [round(v, 3) for v in rot]
    if scale is not None:
        n["scale"] = [round(v, 3) for v in scale]
    if comps:
        n["components"] = comps
    if children:
        n["children"] = children
    return n


def mesh(prim, color, emission=None, unlit=False):
    m = {"Color": color}
    if emission:
        m["Emission"] = emission
    if unlit:
        m["Unlit"] = True
    return {"type": "MeshRenderer", "Primitive": prim, "Material": m}


def box(name, pos, size, color, collide=True, rot=None, tag=None, emission=None):
    comps = [mesh("Box", color, emission)]
    if collide:
        comps.append({"type": "BoxCollider"})
    return node(name, pos, rot, size, comps, tag=tag)
