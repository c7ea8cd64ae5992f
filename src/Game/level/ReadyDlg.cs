using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Game.level;

/// <summary>
/// The briefing before every story level: number, picture, goal, description and recommended gun, with
/// "StartGameBtn" (start the level, then the boost offer) and "CloseBtn" (back to the lobby). While it is shown
/// no level is being played, so the result paths test it.
/// </summary>
public sealed class ReadyDlg : BaseDlg
{
    public static ReadyDlg? instance
    {
        get => World.CurrentOrNull?.Get<ReadyDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>True while the briefing exists and is on.</summary>
    public static bool IsShown => instance is { } dlg && dlg.Node.ActiveInHierarchy;

    public ClipPlayer? anim;
    public UiText? lv;
    public UiImage? scenesImg;
    public UiText? target;
    public UiText? describe;
    public UiText? tipGun;
    [NonSerialized] public string _describe = "";
    /// <summary>The gun check icon: item 0 below the recommendation, item 1 at or above it.</summary>
    public List<Sprite> imgList = new();
    public UiImage? tanHao;
    [NonSerialized] public int index;
    public List<Color> colorList = new();
    [NonSerialized] public int tuijianGun;
    public Node? closeBtn;

    protected override void OnCreate() => instance = this;

    public override void OnShow(object? obj) => base.OnShow(obj);

    public void OnClickList(Node obj) { }
}
