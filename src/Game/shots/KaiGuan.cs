using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;

namespace Farsight.Game.shots;

/// <summary>A wall switch: its idle look, and once shot its switched-on look.</summary>
public sealed partial class KaiGuan : Behaviour
{
    /// <summary>The switch's material; taken from <see cref="renderer"/> when that is set, so the drawn switch changes.</summary>
    [NonSerialized] public Material? material;
    public MeshRenderer? renderer;
    public ClipPlayer? anim;
    public List<Color> color = new();

    protected override void OnEnable()
    {
        if (renderer != null) material = renderer.Material;
        ChangeColor(0);
        anim?.Play("kaiguan");
    }

    /// <summary>With 1 the switch shows its switched-on clip; any other value does nothing.</summary>
    public void Show(int _index)
    {
        if (_index == 1) anim?.Play("kaiguanlv");
    }

    /// <summary>Sets the switch's main colour to entry <paramref name="id"/>.</summary>
    public void ChangeColor(int id)
    {
        if (material != null && id >= 0 && id < color.Count) material.Color = color[id];
    }
}
