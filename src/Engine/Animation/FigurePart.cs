using Farsight.Engine.Core;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Animation;

/// <summary>
/// A swappable part of a figure (hair, coat, trousers...): primitives on named bones. With a <see cref="skeleton"/>
/// it shows its pieces as child nodes of those bones, so clips that move the bones move them; without one it is only
/// data (an entry of an outfit library, found by its node's name). <see cref="CopyFrom"/> dresses this part like
/// another; <see cref="Clear"/> leaves it empty (hidden).
/// </summary>
public sealed class FigurePart : Component
{
    public List<FigurePiece> pieces = new();
    /// <summary>The figure's bone root; bones are found by name below it (itself included).</summary>
    public Node? skeleton;

    readonly List<Node> shown = new();
    // the plain material this part made for each shown node, set anew in place when the node needs it again
    readonly List<Material?> made = new();
    // piece records a smaller outfit left over, for the next larger one
    readonly List<FigurePiece> spare = new();
    bool warned;

    public bool IsEmpty => pieces.Count == 0;

    /// <summary>Takes another part's pieces (copied) and shows them.</summary>
    public void CopyFrom(FigurePart source)
    {
        if (source == this) return;
        // the records this part has are written over, so that dressing a pooled figure again makes nothing
        var from = source.pieces;
        if (ReferenceEquals(from, pieces))
        {
            // one sharing its source's list takes copies of its own
            pieces = new List<FigurePiece>(from.Count);
            spare.Clear();
        }
        for (int i = 0; i < from.Count; i++)
        {
            if (i < pieces.Count) pieces[i].CopyFrom(from[i]);
            else if (spare.Count > 0)
            {
                var p = spare[^1];
                spare.RemoveAt(spare.Count - 1);
                p.CopyFrom(from[i]);
                pieces.Add(p);
            }
            else pieces.Add(from[i].Copy());
        }
        for (int i = pieces.Count - 1; i >= from.Count; i--)
        {
            spare.Add(pieces[i]);
            pieces.RemoveAt(i);
        }
        Rebuild();
    }

    /// <summary>Empties the part: nothing of it shows.</summary>
    public void Clear()
    {
        pieces.Clear();
        Rebuild();
    }

    protected override void OnEnable() => Rebuild();

    protected override void OnDisable()
    {
        foreach (var n in shown) if (!n.IsDestroyed) n.SetActive(false);
    }

    /// <summary>Shows the current pieces on the skeleton (reusing the nodes made before).</summary>
    public void Rebuild()
    {
        if (skeleton == null || node == null || !Node.IsLive || !IsActiveAndEnabled) return;
        int used = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var bone = skeleton.Name == p.bone ? skeleton : skeleton.FindDeep(p.bone);
            if (bone == null)
            {
                if (!warned) World.Log.Error($"figure part '{Node.Name}': no bone '{p.bone}' under '{skeleton.Name}'");
                warned = true;
                continue;
            }
            Node n;
            if (used < shown.Count && !shown[used].IsDestroyed) n = shown[used];
            else
            {
                // a copied figure already carries the nodes of its original
                n = PieceNode(bone, used) ?? World.CreateNode(Node.Name + "#" + used, bone);
                if (used < shown.Count) shown[used] = n;
                else shown.Add(n);
            }
            if (n.Parent != bone) n.SetParent(bone, false);
            n.Layer = bone.Layer;
            n.Transform.LocalPosition = p.position;
            n.Transform.LocalEulerAngles = p.rotation;
            n.Transform.LocalScale = p.scale;
            var mr = n.GetComponent<MeshRenderer>() ?? n.AddComponent<MeshRenderer>();
            mr.Primitive = p.shape;
            // a plain material of the piece's colour; the one it has already is kept when it is just that
            if (mr.Material is not { Texture: null, Saturation: 1f, Unlit: false } m || m.Color != p.color || m.Emission != Color.Black)
                mr.Material = Plain(used, p.color);
            n.SetActive(true);
            used++;
        }
        for (int i = used; i < shown.Count; i++)
            if (!shown[i].IsDestroyed) shown[i].SetActive(false);
    }

    // a plain material of that colour for the shown node at that place: the one made for it before, set anew
    Material Plain(int index, Color color)
    {
        while (made.Count <= index) made.Add(null);
        var m = made[index];
        if (m == null) return made[index] = new Material(color);
        m.CopyFrom(PlainMaterial);
        m.Color = color;
        return m;
    }

    static readonly Material PlainMaterial = new();

    // the node "PART#index" under the bone, found without making its name
    Node? PieceNode(Node bone, int index)
    {
        var part = Node.Name;
        Span<char> name = part.Length <= 200 ? stackalloc char[part.Length + 12] : new char[part.Length + 12];
        part.AsSpan().CopyTo(name);
        name[part.Length] = '#';
        index.TryFormat(name[(part.Length + 1)..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
        return bone.Find(name[..(part.Length + 1 + digits)]);
    }
}
