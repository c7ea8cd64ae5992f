namespace Farsight.Game.rewards;

/// <summary>
/// Base of the button guides: while enabled the guide listens on its key and shows itself when the key is raised.
/// </summary>
public abstract class BaseGuide : Behaviour
{
    /// <summary>True once the guide was asked to show.</summary>
    [NonSerialized] public bool guideShown;

    EventManager.CallBack? callBack;

    protected abstract EventKey Key { get; }

    protected override void OnEnable()
    {
        callBack ??= ShowGuide;
        EventManager.Instance?.AddEvent(Key, callBack);
    }

    protected override void OnDisable() => EventManager.Instance?.DelEvent(Key, callBack!);

    public virtual void ShowGuide() => guideShown = true;
}
