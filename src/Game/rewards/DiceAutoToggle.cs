/*
 * Puts a toggle's knob at one of two x positions: OnCreate takes the off position from the layout,
 * OnEnable jumps to the current state, and CheckPointMove, which DiceDlg calls by name through
 * SendMessage, slides there in 0.2 s.
 */
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>The auto-roll toggle's knob, slid left when on.</summary>
public sealed class DiceAutoToggle : Behaviour
{
    public UiRect? CheckPoint;
    public float moveLength = 60;
    [NonSerialized] public float offPosX;
    [NonSerialized] public float onPosX;
    [NonSerialized] public UiToggle? thisToggle;
    [NonSerialized] public bool state_Toggle;

    protected override void OnCreate()
    {
        thisToggle = GetComponent<UiToggle>();
        if (CheckPoint != null) offPosX = CheckPoint.AnchoredPosition.X;
        // On lies to the left: an off x of 30 with a moveLength of 60 gives -30.
        onPosX = offPosX - moveLength;
    }

    protected override void OnEnable()
    {
        if (CheckPoint == null) return;
        var p = CheckPoint.AnchoredPosition;
        CheckPoint.AnchoredPosition = new System.Numerics.Vector2((thisToggle?.IsOn ?? false) ? onPosX : offPosX, p.Y);
    }

    /// <summary>Slides the knob to the toggle's state.</summary>
    public void CheckPointMove()
    {
        state_Toggle = thisToggle?.IsOn ?? false;
        if (CheckPoint != null) World.Tweens.MoveAnchoredX(CheckPoint, state_Toggle ? onPosX : offPosX, 0.2f);
    }
}
