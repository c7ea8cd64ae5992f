using System.Numerics;

namespace Farsight.Game.rewards;

/// <summary>The shared darkening mask and fingers of the button guides; shown by the UI manager at start.</summary>
public sealed class GuideMaskDlg : BaseDlg
{
    /// <summary>The dialog of the current world, set when its object is created.</summary>
    public static GuideMaskDlg? instance
    {
        get => World.CurrentOrNull?.Get<GuideMaskDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>The mask; its image is tinted as it fades in.</summary>
    public Node? guideMask;
    /// <summary>The merge guide's moving finger.</summary>
    public Node? guideMoveFinger;
    public Node? guideFinger;
    public Vector3 v3 = new(45, 0, -900);

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        if (guideFinger != null) guideFinger.Transform.LocalPosition = v3;
    }
}
