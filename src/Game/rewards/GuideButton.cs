/*
 * Lends one button to a guide and gives it back. Lift notes the target's parent and sibling index,
 * raises it, hangs the finger under it and subscribes OnClickListener; the derived guides'
 * OnClickListener calls Disable, which undoes those steps. The lifted flag pairs the two, so a
 * repeated Lift changes nothing and a Disable without a Lift leaves the target alone.
 */
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>A guide that points the finger at one button and ends when that button is pressed.</summary>
public abstract class GuideButton : BaseGuide
{
    public Node? guideFinger;
    int targetIndex;
    Action? listener;

    protected override void Lift()
    {
        var node = Target(ref target, targetName);
        if (node == null || lifted) return;
        lastTargetRoot = node.Parent;
        // Parent and index are read before Raise, because Disable restores the target from them.
        targetIndex = node.SiblingIndex;
        Raise(node);
        lifted = true;
        if (guideFinger != null)
        {
            guideFinger.SetParent(node, false);
            guideFinger.Transform.LocalPosition = new System.Numerics.Vector3(45, 0, -900);
            guideFinger.SetActive(true);
            PlaceFinger(guideFinger);
        }
        var button = node.GetComponent<UiButton>();
        if (button != null)
        {
            // The delegate is kept so that Disable removes the same one that was added.
            listener ??= OnClickListener;
            button.AddListener(listener);
        }
    }

    /// <summary>Where the finger sits once it is under the target.</summary>
    protected virtual void PlaceFinger(Node finger) { }

    public override void Disable()
    {
        if (guideFinger != null)
        {
            guideFinger.SetActive(false);
            if (backGround != null) guideFinger.SetParent(backGround, false);
        }
        if (lifted && target != null)
        {
            if (lastTargetRoot != null)
            {
                target.SetParent(lastTargetRoot, true);
                // The index counts within the parent, so the parent goes back first.
                target.SetSiblingIndex(targetIndex);
            }
            if (listener != null) target.GetComponent<UiButton>()?.RemoveListener(listener);
        }
        lifted = false;
        // Runs after the finger's reparenting, so a local position set here is relative to its new
        // parent.
        AfterFingerBack();
        base.Disable();
    }

    /// <summary>The finger's rest place once the guide has ended.</summary>
    protected virtual void AfterFingerBack() { }

    protected override void OnEnable()
    {
        guideFinger?.SetActive(false);
    }
}
