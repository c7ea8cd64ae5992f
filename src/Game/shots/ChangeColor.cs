using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;

namespace Farsight.Game.shots;

/// <summary>The warning blink of an explosive prop: an emission colour and a looping warning clip.</summary>
public sealed partial class ChangeColor : Behaviour
{
    /// <summary>The materials whose emission is set; those of <see cref="renderers"/> are added when the object is enabled.</summary>
    [NonSerialized] public List<Material> materialList = new();
    public List<MeshRenderer> renderers = new();
    public List<ClipPlayer> anim = new();
    public Color color = new(1f, 0.25f, 0.1f);
    public string animName = "Youtong_Animation";

    protected override void OnEnable()
    {
        materialList.Clear();
        foreach (var r in renderers) if (r != null) materialList.Add(r.Material);
        var ui = UIManager.Instance;
        if (Node.Tag == "Shouliudan" || ui == null)
        {
            if (materialList.Count > 0) materialList[0].Emission = color;
            return;
        }
        if (ui.levelId == 41) { if (Node.Name == "0") PlayAnim(); }
        else if (ui.levelId <= 40) PlayAnim();
        foreach (var m in materialList) m.Emission = color;
    }

    /// <summary>Starts the warning clip on every player, in list order.</summary>
    public void PlayAnim()
    {
        foreach (var player in anim) player?.Play(animName);
    }
}
