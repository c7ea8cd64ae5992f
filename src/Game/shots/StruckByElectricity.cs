using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;

namespace Farsight.Game.shots;

/// <summary>The electrocution look of a person: black body parts with four white flashes, 10 frames each.</summary>
public sealed class StruckByElectricity : Behaviour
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

    protected override void OnEnable()
    {
        _changeNum = 0;
        index = 0;
        go = false;
        _changeTime = 0;
        if (shenti == null) return;
        foreach (int i in new[] { 2, 6 })
        {
            if (i >= meshList.Count) continue;
            foreach (var r in Pieces(meshList[i])) r.Material = shenti.Clone();
        }
    }

    // the drawn pieces of a part are the renderers named after it under the skeleton
    List<MeshRenderer> Pieces(FigurePart part)
    {
        pieces.Clear();
        var root = part.skeleton;
        if (root == null) return pieces;
        string prefix = part.Node.Name + "#";
        Collect(root, prefix);
        return pieces;
    }

    void Collect(Node n, string prefix)
    {
        foreach (var c in n.Children)
        {
            if (c.Name.StartsWith(prefix, StringComparison.Ordinal) && c.GetComponent<MeshRenderer>() is { } r) pieces.Add(r);
            Collect(c, prefix);
        }
    }

    /// <summary>Starts the electrocution look from black.</summary>
    public void Info()
    {
        _changeNum = 0;
        index = 0;
        go = true;
        _changeTime = 0;
        for (int i = 0; i < meshList.Count && i < materialList.Count; i++)
        {
            materialList[i].Color = Color.Black;
            foreach (var r in Pieces(meshList[i])) r.Material = materialList[i];
        }
    }

    protected override void OnFrame()
    {
        if (!go) return;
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
