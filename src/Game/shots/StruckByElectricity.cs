using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;

namespace Farsight.Game.shots;

/// <summary>The electrocution look of a person: black body parts with four white flashes, 10 frames each.</summary>
public sealed class StruckByElectricity : Behaviour, IPreparable
{
    /// <summary>The person's body parts; each part's drawn pieces take the material of the same index.</summary>
    public List<FigurePart> meshList = new();
    public List<Material> materialList = new();
    [NonSerialized] public bool go;
    public int changeTime = 10;
    [NonSerialized] public int _changeTime;
    public int changeNum = 4;
    [NonSerialized] public int _changeNum;
    [NonSerialized] public int index;
    public Material? shenti;
    readonly List<MeshRenderer> pieces = new();
    // the parts that take the body material
    static readonly int[] BodyParts = { 2, 6 };
    // each piece's own copy of the body material, made once and set back to the body material's values on enable
    readonly Dictionary<MeshRenderer, Material> skins = new();

    protected override void OnEnable()
    {
        _changeNum = 0;
        index = 0;
        go = false;
        // every person has one, and it has nothing to do each frame until it is started
        RestsFromFrames = true;
        _changeTime = 0;
        if (shenti == null) return;
        foreach (int i in BodyParts)
        {
            if (i >= meshList.Count) continue;
            foreach (var r in Pieces(meshList[i])) r.Material = SkinOf(r, shenti);
        }
    }

    /// <summary>Makes the pieces' copies of the body material ahead of the unit's first enable.</summary>
    public void Prepare()
    {
        if (shenti == null || skins.Count > 0) return;
        foreach (int i in BodyParts)
            if (i < meshList.Count)
                foreach (var r in Pieces(meshList[i])) SkinOf(r, shenti);
    }

    Material SkinOf(MeshRenderer r, Material body)
    {
        if (!skins.TryGetValue(r, out var m))
        {
            m = body.Clone();
            skins[r] = m;
        }
        else m.CopyFrom(body);
        return m;
    }

    // the drawn pieces of a part are the renderers named after it under the skeleton
    List<MeshRenderer> Pieces(FigurePart part)
    {
        pieces.Clear();
        var root = part.skeleton;
        if (root == null) return pieces;
        Collect(root, part.Node.Name);
        return pieces;
    }

    void Collect(Node n, string partName)
    {
        var children = n.Children;
        for (int k = 0; k < children.Count; k++)
        {
            var c = children[k];
            if (IsPieceOf(c.Name, partName) && c.GetComponent<MeshRenderer>() is { } r) pieces.Add(r);
            Collect(c, partName);
        }
    }

    // a piece is named "PART#N"
    static bool IsPieceOf(string name, string partName)
        => name.Length > partName.Length && name[partName.Length] == '#' && name.StartsWith(partName, StringComparison.Ordinal);

    // every part on the same skeleton: one walk dresses them all, a later part winning a piece as it would one by one
    // (optimised from its first call: a blast dresses its whole crowd at once, long before the runtime would get round to it)
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    void Dress(Node n, Node skeleton, int parts)
    {
        // a blast dresses many people at once, each walking hundreds of nodes: children by place, not through the list view
        for (int k = 0; k < n.ChildCount; k++)
        {
            var c = n.GetChild(k);
            MeshRenderer? r = null;
            // most nodes are bones, whose names hold no '#'
            for (int i = c.Name.Contains('#') ? 0 : parts; i < parts; i++)
            {
                var part = meshList[i];
                if (part.skeleton != skeleton || !IsPieceOf(c.Name, part.Node.Name)) continue;
                r ??= c.GetComponent<MeshRenderer>();
                if (r == null) break;
                r.Material = materialList[i];
            }
            Dress(c, skeleton, parts);
        }
    }

    /// <summary>Starts the electrocution look from black.</summary>
    public void Info()
    {
        _changeNum = 0;
        index = 0;
        go = true;
        RestsFromFrames = false;
        _changeTime = 0;
        int parts = Math.Min(meshList.Count, materialList.Count);
        Node? shared = parts > 0 ? meshList[0].skeleton : null;
        for (int i = 0; i < parts; i++)
        {
            materialList[i].Color = Color.Black;
            if (meshList[i].skeleton != shared) shared = null;
        }
        if (shared != null)
        {
            Dress(shared, shared, parts);
            return;
        }
        for (int i = 0; i < parts; i++)
            foreach (var r in Pieces(meshList[i])) r.Material = materialList[i];
    }

    protected override void OnFrame()
    {
        // done: nothing to do until started again
        if (!go)
        {
            RestsFromFrames = true;
            return;
        }
        _changeTime += 1;
        if (_changeTime < changeTime) return;
        _changeTime = 0;
        _changeNum += 1;
        if (_changeNum >= changeNum)
        {
            go = false;
            _changeNum = 0;
        }
        index = index == 0 ? 1 : 0;
        var glow = index == 1 ? Color.White : Color.Black;
        foreach (var m in materialList) m.Emission = glow;
    }
}
