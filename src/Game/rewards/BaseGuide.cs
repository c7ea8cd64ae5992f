using System.Collections;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// Base of the button guides: a mask fades in, the guide's target is lifted above it and a finger points at it;
/// using the target ends the guide and saves its step in <see cref="AppData.completeGuids"/>. Virtual steps, in
/// order: the enable handler, the disable handler, <see cref="Disable"/>, <see cref="OnClickListener"/>,
/// <see cref="OnTriggerGuide"/>, <see cref="ShowGuide"/>. Targets not set on the guide are found by name under the
/// lobby page.
/// </summary>
public abstract class BaseGuide : Behaviour
{
    /// <summary>The step this guide completes.</summary>
    public Constants.GuideId id;
    /// <summary>The step that must be complete first; None for none.</summary>
    public Constants.GuideId lastId;
    /// <summary>The mask object.</summary>
    public Node? backGround;
    public Node? target;
    /// <summary>The name of the target under the lobby page when <see cref="target"/> is not set.</summary>
    public string targetName = "";

    /// <summary>True once the guide was asked to show.</summary>
    [NonSerialized] public bool guideShown;
    /// <summary>The parent the target had before it was lifted.</summary>
    [NonSerialized] public Node? lastTargetRoot;
    /// <summary>The target stands above the mask.</summary>
    [NonSerialized] public bool lifted;
    Routine? showing;
    EventManager.CallBack? callBack;

    protected abstract EventKey Key { get; }

    /// <summary>The step's save list holds <paramref name="step"/>.</summary>
    protected static bool Done(Constants.GuideId step) => AppData.Instance.completeGuids.Contains(step);

    protected void Register()
    {
        callBack ??= ShowGuide;
        EventManager.Instance?.AddEvent(Key, callBack);
    }

    protected override void OnDisable()
    {
        if (callBack != null) EventManager.Instance?.DelEvent(Key, callBack);
    }

    /// <summary>Ends the guide; the base hides the mask.</summary>
    public virtual void Disable() => backGround?.SetActive(false);

    /// <summary>The target was used.</summary>
    public virtual void OnClickListener() { }

    /// <summary>Shows the guide when its prerequisite is the given step.</summary>
    public virtual void OnTriggerGuide(object guideId)
    {
        if (guideId is Constants.GuideId step && step == lastId) ShowGuide();
    }

    /// <summary>Starts showing the guide: the mask fades in over 0.5 s, then the target is lifted with its finger.</summary>
    public virtual void ShowGuide()
    {
        guideShown = true;
        // the key may hold this guide more than once; one showing at a time keeps the target's real parent
        if (showing is { IsDone: false } || lifted) return;
        showing = StartRoutine(Showing());
    }

    IEnumerator Showing()
    {
        yield return null;
        if (backGround != null)
        {
            backGround.SetActive(true);
            var image = backGround.GetComponent<UiImage>();
            if (image != null)
            {
                image.Color = new Color(0, 0, 0, 0);
                World.Tweens.Color(image, new Color(0, 0, 0, 0.66f), 0.5f);
            }
        }
        yield return Wait.Seconds(0.5f);
        Lift();
    }

    /// <summary>Lifts the target above the mask and points the finger at it.</summary>
    protected abstract void Lift();

    /// <summary>The target, found by name under the lobby page when it is not set.</summary>
    protected Node? Target(ref Node? node, string name)
    {
        if (node == null && name.Length > 0) node = MainLayer.intiii?.Node.FindDeep(name);
        return node;
    }

    /// <summary>Moves a node under the mask, keeping where it is drawn.</summary>
    protected void Raise(Node node)
    {
        if (backGround == null) return;
        node.SetParent(backGround, true);
    }
}
