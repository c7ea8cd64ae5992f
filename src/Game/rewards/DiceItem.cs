using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Engine.Rendering;

namespace Farsight.Game.rewards;

/// <summary>
/// A piece of the dice board: a cell, the start cell, the pawn, the die or the flag. Every enabling hides it at its
/// recorded place; cells sink when trodden and grey until the next lap; the pawn hops from cell to cell and finds
/// the cell beneath it by a ray straight down.
/// </summary>
public sealed class DiceItem : Behaviour
{
    public DiceItemType type = DiceItemType.Cube;
    /// <summary>The piece kind as content writes it (a component's "type" names the component).</summary>
    [Authored] public DiceItemType pieceType { get => type; set => type = value; }
    public float downLength = 0.3f;
    /// <summary>The facing (Euler angles) the pawn takes on this cell.</summary>
    public Vector3 ItemDirection;
    [NonSerialized] public float tempDownPos_Y;
    [NonSerialized] public Material? mat_Self;
    [NonSerialized] public RayHit hitInfo;
    [NonSerialized] public Vector3 tempEndPos;
    [NonSerialized] public Vector3 oriPos;
    [NonSerialized] public Vector3 oriScale;
    [NonSerialized] public DiceReward? diceReward;
    DiceDlg? dlg;

    /// <summary>The layers the pawn's ray looks for cells on.</summary>
    public const int BoardLayer = 20;

    DiceDlg? diceDlg => dlg ??= UIManager.Instance?.GetDlg<DiceDlg>(Enums.DlgId.DiceDlg, false) ?? DiceDlg.Instance;

    protected override void OnCreate()
    {
        oriPos = Transform.Position;
        oriScale = Transform.LocalScale;
        diceReward = GetComponent<DiceReward>();
        if (type is DiceItemType.Cube or DiceItemType.OriPoint) mat_Self = GetComponent<MeshRenderer>()?.Material;
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.Position = oriPos;
    }

    protected override void OnStart()
    {
        downLength = 0.15f;
        tempDownPos_Y = Transform.Position.Y - 0.15f;
    }

    public void DiceItemDis() => World.Tweens.Scale(Transform, oriScale, 0.1f);

    public void DiceItemHide() => World.Tweens.Scale(Transform, 0f, 0.1f);

    /// <summary>The cell rises back after the pawn has left it.</summary>
    public void DiceItemUp()
    {
        var p = Transform.LocalPosition;
        World.Tweens.MoveY(Transform, p.Y + downLength, 0.09f, true).OnComplete(risen ??= () => Transform.Position = oriPos);
    }

    /// <summary>The cell was trodden: a lap on the start cell, grey elsewhere; it sinks, and a landing pays.</summary>
    public void DiceItemDown(bool isEnd)
    {
        var dialog = diceDlg;
        if (type == DiceItemType.OriPoint) dialog?.RefreshProgress(1);
        else if (mat_Self != null) UIManager.Instance?.TweenOriToGray(mat_Self, 0.6f, 0);
        var y = Transform.LocalPosition.Y - downLength;
        if (!isEnd)
        {
            World.Tweens.MoveY(Transform, y, 0.09f, true);
            SoundManager.Instance?.Play(Enums.SoundId.DiceJump);
            return;
        }
        SoundManager.Instance?.Play(Enums.SoundId.DiceTread, false, null, 0.03f);
        if (diceReward != null) DiceRewardTip.Instance?.GetRewardTip(diceReward.type, diceReward.rewardNum);
        var sink = World.Tweens.MoveY(Transform, y, 0.2f, true);
        if (dialog?.cure_EndDown is { } curve) sink.SetEase(curve);
        sink.OnComplete(sunk ??= () =>
        {
            var d = diceDlg;
            d?.GetReward();
            d?.SetPlayBool();
        });
    }

    /// <summary>The pawn's hop onto a cell: a small one while walking, a high one on the last step.</summary>
    public void DiceItemJump(Vector3 endPos, bool isEnd)
    {
        if (!isEnd)
        {
            tempEndPos = new Vector3(endPos.X, tempDownPos_Y, endPos.Z);
            World.Tweens.Jump(Transform, tempEndPos, 0.1f, 1, 0.2f);
            World.Tweens.Sequence().InsertCallback(0.13f, hopped ??= () => Face(DrawRayDown(false)));
            return;
        }
        tempEndPos = new Vector3(endPos.X, oriPos.Y, endPos.Z);
        var jump = World.Tweens.Jump(Transform, tempEndPos, 1f, 1, 0.25f);
        if (diceDlg?.cure_EndJump is { } curve) jump.SetEase(curve);
        jump.OnComplete(landed ??= () => Face(DrawRayDown(true)));
    }

    // made once: a tween's callback that is a fresh lambda would allocate on every hop
    Action? risen, sunk, hopped, landed;

    void Face(DiceItem? cell)
    {
        if (cell != null) Transform.LocalEulerAngles = cell.ItemDirection;
    }

    /// <summary>The cell under the piece; on a landing the piece becomes its child so that it sinks with it.</summary>
    public DiceItem? DrawRayDown(bool isEnd)
    {
        var origin = Transform.Position + Vector3.UnitY;
        if (!World.Physics.Raycast(origin, -Vector3.UnitY, out hitInfo, 5f, 1 << BoardLayer)) return null;
        var hit = hitInfo.Node;
        if (isEnd) Node.SetParent(hit, true);
        // the cells are its only receivers: called directly, a hop costs no reflected call and no boxed flag
        if (hit.ActiveInHierarchy)
        {
            var list = hit.Components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not DiceItem cell || cell.IsDestroyed) continue;
                try { cell.DiceItemDown(isEnd); }
                catch (Exception e) { World.Log.Exception(e, $"message DiceItem.DiceItemDown on '{hit.Name}'"); }
            }
        }
        return hit.GetComponent<DiceItem>();
    }
}
