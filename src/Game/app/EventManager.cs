/*
 * Keeps one delegate chain per key, so code can signal listeners it holds no reference to. The
 * AddEvent and DelEvent overloads pass through Add and Del, which let CheckAddDelegate compare the
 * callback's type with the stored chain. TriggerEvent calls the chain only if its type fits the
 * arguments. While a key has listeners, it therefore carries a single signature.
 */
namespace Farsight.Game.app;

/// <summary>
/// Event bus of callbacks keyed by <see cref="EventKey"/>. Listeners add their callback when enabled and remove
/// the same callback when disabled; raising calls the chain in the order the callbacks were added.
/// </summary>
public sealed class EventManager : MonoSingleton<EventManager>
{
    public delegate void CallBack();
    public delegate void CallBack<T>(T arg1);
    public delegate void CallBack<T, U>(T arg1, U arg2);
    public delegate void CallBack<T, U, V>(T arg1, U arg2, V arg3);

    /// <summary>
    /// A missing key was never added to or removed from; a null value means it has no listeners
    /// now.
    /// </summary>
    public readonly Dictionary<EventKey, Delegate?> eventDic = new();

    public void AddEvent(EventKey key, CallBack callBack) => Add(key, callBack);
    public void AddEvent<T>(EventKey key, CallBack<T> callBack) => Add(key, callBack);
    public void AddEvent<T, U>(EventKey key, CallBack<T, U> callBack) => Add(key, callBack);
    public void AddEvent<T, U, V>(EventKey key, CallBack<T, U, V> callBack) => Add(key, callBack);

    public void DelEvent(EventKey key, CallBack callBack) => Del(key, callBack);
    public void DelEvent<T>(EventKey key, CallBack<T> callBack) => Del(key, callBack);
    public void DelEvent<T, U>(EventKey key, CallBack<T, U> callBack) => Del(key, callBack);
    public void DelEvent<T, U, V>(EventKey key, CallBack<T, U, V> callBack) => Del(key, callBack);

    public void TriggerEvent(EventKey key)
    {
        if (!eventDic.TryGetValue(key, out var d)) return;
        // Null fails this test too, so a key whose listeners have all left logs an error, while an
        // unknown key returns silently.
        if (d is CallBack cb) cb();
        else Error(key);
    }

    public void TriggerEvent<T>(EventKey key, T arg1)
    {
        if (!eventDic.TryGetValue(key, out var d)) return;
        // The match is exact: raising with 5 infers int, so a CallBack<long> chain is not called
        // and the error is logged.
        if (d is CallBack<T> cb) cb(arg1);
        else Error(key);
    }

    public void TriggerEvent<T, U>(EventKey key, T arg1, U arg2)
    {
        if (!eventDic.TryGetValue(key, out var d)) return;
        if (d is CallBack<T, U> cb) cb(arg1, arg2);
        else Error(key);
    }

    public void TriggerEvent<T, U, V>(EventKey key, T arg1, U arg2, V arg3)
    {
        if (!eventDic.TryGetValue(key, out var d)) return;
        if (d is CallBack<T, U, V> cb) cb(arg1, arg2, arg3);
        else Error(key);
    }

    void Add(EventKey key, Delegate callBack)
    {
        // The check must run first, because it creates the entry that the indexer reads.
        if (CheckAddDelegate(key, callBack)) eventDic[key] = Delegate.Combine(eventDic[key], callBack);
    }

    void Del(EventKey key, Delegate callBack)
    {
        // Delegate.Remove takes the last occurrence out; an empty chain becomes null
        if (CheckAddDelegate(key, callBack)) eventDic[key] = Delegate.Remove(eventDic[key], callBack);
    }

    bool CheckAddDelegate(EventKey key, Delegate callBack)
    {
        if (!eventDic.TryGetValue(key, out var d))
        {
            eventDic[key] = null;
            return true;
        }
        if (d == null) return true;
        // Delegate.Combine throws on differing delegate types, so a mismatch is logged and refused
        // here, leaving the chain unchanged.
        if (d.GetType() != callBack.GetType())
        {
            Log.Error("callBack type is error: type must" + d.GetType().Name);
            return false;
        }
        return true;
    }

    /// <summary>True when removing a callback of this type from the key is allowed.</summary>
    public bool CheckDelDelegate(EventKey key, Delegate callBack)
        => !eventDic.TryGetValue(key, out var d) || d == null || d.GetType() == callBack.GetType();

    static void Error(EventKey key) => Log.Error("this event list is null:" + key);
}
