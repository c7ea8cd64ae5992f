using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>The reward popup's view: the glow, one picture per reward kind, the close button and the text.</summary>
[Serializable]
public sealed class TurntTipInfo
{
    public Node? bG_Guang;
    public List<Node> imgList = new();
    public Node? closeTipBtn;
    public ClipPlayer? anim1;
    public ClipPlayer? anim2;
    public UiText? tipText;
}
