using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Content;
using Farsight.Engine.Tweens;
using Farsight.Engine.Ui;

namespace Farsight.Game.app;

/// <summary>
/// The flying icons: coins, diamonds and hearts thrown from where a reward was earned to their counter, the dice
/// board's icons and the lobby's twinkling stars. A burst credits its whole amount when it is made: the icons are
/// for show, so leaving a screen or quitting while they fly loses nothing, and the caller's callback still runs once
/// per landing to refresh the counters.
/// </summary>
public sealed class UIAnimPool : BaseBehavior
{
    public static UIAnimPool? _instance
    {
        get => World.CurrentOrNull?.Get<UIAnimPool>();
        private set => World.Current.Set(value);
    }

    [NonSerialized] public Pool_Comp? m_UIAnimItemPool;
    /// <summary>Icon templates by icon id: 0 diamond, 1 coin, 2 heart, 3 star, 4 dice-board icon, 5 large icon.</summary>
    public List<Template?> uiAnimItemPrefab = new();
    [NonSerialized] public List<UIAnimItem> uiAnimItemList = new();
    [NonSerialized] public List<UIAnimItem> uiAnimItemList2 = new();
    [NonSerialized] public Vector3 startV3;
    public float size = 25f;
    public float time1 = 0.5f;
    [NonSerialized] public bool isScaleCoin;
    [NonSerialized] public Vector3 _endPos;
    [NonSerialized] public Vector3 _startPos;
    /// <summary>
    /// World units per spread unit: the burst radius (0.5 to 1.2) is tuned for a small-unit canvas; ours measures in
    /// canvas points, so the template scales it here.
    /// </summary>
    public float spreadUnit = 1f;

    /// <summary>What the bursts credited so far, by icon id (test and debugging aid).</summary>
    [NonSerialized] public readonly double[] credited = new double[6];

    protected override void OnInitFirst() => _instance = this;
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        RestoreAll();
        StartCreate();
    }

    /// <summary>Returns the icons made since the pool was last enabled.</summary>
    public void RestoreAll()
    {
        foreach (var item in uiAnimItemList) item.restore();
        uiAnimItemList = new List<UIAnimItem>();
    }

    public void StartCreate()
    {
        foreach (var item in uiAnimItemList2) item.restore();
        uiAnimItemList2 = new List<UIAnimItem>();
    }

    // the pool of each icon id and the template it was looked up for: a pool's name is made from its template's
    (Template? template, Pool_Comp? pool)[] pools = Array.Empty<(Template?, Pool_Comp?)>();
    const int FlyingReserve = 30;

    UIAnimItem Take(int _id, Transform parent)
    {
        var template = uiAnimItemPrefab[_id]!;
        if (pools.Length < uiAnimItemPrefab.Count) Array.Resize(ref pools, uiAnimItemPrefab.Count);
        var (known, found) = pools[_id];
        bool lookedUp = known != template || found == null || found.IsDestroyed;
        var pool = lookedUp ? Singletons.Get<Pool_Comp>("Pool_" + template.Name)! : found!;
        if (lookedUp) pools[_id] = (template, pool);
        m_UIAnimItemPool = pool;
        m_UIAnimItemPool.getList<UIAnimItem>().setTemplate(template);
        // the counters' icons fly ten at a time and bursts overlap (a landing while a prize pays): made up front
        if (lookedUp && _id <= 2) pool.getList<UIAnimItem>().reserve<UIAnimItem>(FlyingReserve);
        m_UIAnimItemPool.Transform.SetParent(parent, true);
        var item = m_UIAnimItemPool.takeUnit<UIAnimItem>();
        m_UIAnimItemPool.Transform.LocalPosition = Vector3.Zero;
        m_UIAnimItemPool.Transform.LocalScale = Vector3.One;
        return item;
    }

    /// <summary>Adds <paramref name="amount"/> to the saved field of the icon id, all at once.</summary>
    public void Credit(int _id, double amount, bool addreliveCoin)
    {
        if (amount == 0 || double.IsNaN(amount)) return;
        var data = AppData.Instance;
        switch (_id)
        {
            case 0: data.diamonds += amount; break;
            case 1: data.coinCount += amount; break;
            case 2:
                if (!addreliveCoin) return;
                data.reliveCoin += amount;
                break;
            default: return;
        }
        credited[_id] += amount;
    }

    /// <summary>
    /// Flies <paramref name="count"/> icons of <paramref name="_id"/> from the world point to the counter
    /// <paramref name="endPos"/>; <paramref name="coin"/> is credited now; <paramref name="ac"/> runs once per landing.
    /// </summary>
    public void Create(int _id, Vector3 startPos, Node? endPos, int count, double coin, Action? ac, bool addreliveCoin)
    {
        if (_id == 0) SoundManager.Instance?.Play(Enums.SoundId.DiamEffects);
        else if (_id == 1) SoundManager.Instance?.Play(Enums.SoundId.CoinEffects);
        if (count <= 0) return;
        Credit(_id, coin, addreliveCoin);

        var endWorld = endPos?.Transform.Position ?? Vector3.Zero;
        _endPos = new Vector3(endWorld.X, endWorld.Y, -10f);
        var a = MathF.PI * 2f / count;
        var tweens = World.Tweens;
        for (var i = 0; i < count; i++)
        {
            var item = Take(_id, Transform);
            var t = item.Transform;
            t.LocalScale = Vector3.One;
            item.time1 = 0;
            item.index = _id;
            if (_id <= 2) item.end = _endPos;
            if (_id == 3) item.ChangeSize4();
            t.LocalRotation = Quaternion.Identity;
            if (_id == 5) t.LocalPosition = startPos + new Vector3(0f, 0f, -10f);
            else t.Position = startPos + new Vector3(0f, 0f, -10f);
            var r = (addreliveCoin ? World.Random.Range(0.5f, 1.2f) : 0.2f) * spreadUnit;
            if (_id is 0 or 1 or 2 or 5)
            {
                size = _id == 5 ? 90f : 25f;
                time1 = 0.5f;
                tweens.Scale(t, size, time1);
                if (_id <= 2)
                    tweens.Rotate(t, new Vector3(0f, 180f, 0f), World.Random.Range(0.25f, 0.35f)).SetLoops(-1, LoopMode.Restart);
                var spread = t.Position + new Vector3(r * MathF.Sin(a * i), r * MathF.Cos(a * i), 0f);
                item.flightId = _id;
                item.flightEnd = endPos;
                item.flightLanded = ac;
                tweens.Sequence()
                    .Append(tweens.Move(t, spread, 0.33f))
                    .Append(tweens.Move(t, _endPos, World.Random.Range(0.55f, 1.05f)).SetEase(Ease.InSine))
                    .AppendCallback(item, arrived ??= s => { var it = (UIAnimItem)s!; OnItemArrived(it, it.flightId, it.flightEnd, it.flightLanded); })
                    .SetTarget(item.Node);
            }
            uiAnimItemList.Add(item);
            item.Node.SetActive(true);
        }
    }

    // made once and fed the icon as state: a lambda per icon would allocate on every flight
    Action<object?>? arrived, arrived2D;
    Action? pulsed;

    void Pulse(Node? endPos)
    {
        if (isScaleCoin || endPos == null) return;
        isScaleCoin = true;
        var tweens = World.Tweens;
        tweens.Sequence()
            .Append(tweens.Scale(endPos.Transform, 1.5f, 0.1f))
            .Append(tweens.Scale(endPos.Transform, 1f, 0.1f))
            .AppendCallback(pulsed ??= () => isScaleCoin = false);
    }

    void OnItemArrived(UIAnimItem item, int _id, Node? endPos, Action? ac)
    {
        Pulse(endPos);
        if (_id != 5) SoundManager.Instance?.Play(Enums.SoundId.Coin);
        ac?.Invoke();
        if (uiAnimItemList.Count > 0) uiAnimItemList.RemoveAt(0);
        item.restore();
    }

    /// <summary>The dice board's icons: they fly under <paramref name="_parentTran"/> and credit nothing.</summary>
    public void Create2DItem(int _id, Vector3 startPos, Node? endPos, Node? _parentTran, int countNum, double coinNum, Action? callback)
    {
        var e = endPos?.Transform.Position ?? Vector3.Zero;
        if (countNum <= 0) return;
        var a = MathF.PI * 2f / countNum;
        var tweens = World.Tweens;
        for (var i = 0; i < countNum; i++)
        {
            var item = Take(_id, _parentTran?.Transform ?? Transform);
            var t = item.Transform;
            t.LocalScale = Vector3.One;
            item.time1 = 0;
            item.index = _id;
            if (_id <= 2) item.end = e;
            if (_id == 3) item.ChangeSize4();
            t.LocalRotation = Quaternion.Identity;
            t.Position = startPos;
            var r = World.Random.Range(0.5f, 1.2f) * spreadUnit;
            size = 1.5f;
            time1 = 0.5f;
            tweens.Scale(t, 1.5f, 0.5f);
            var spread = t.Position + new Vector3(r * MathF.Sin(a * i), r * MathF.Cos(a * i), 0f);
            item.flightEnd = endPos;
            item.flightLanded = callback;
            tweens.Sequence()
                .Append(tweens.Move(t, spread, 0.33f))
                .Append(tweens.Move(t, e, World.Random.Range(0.55f, 1.05f)).SetEase(Ease.InSine))
                .AppendCallback(item, arrived2D ??= s => { var it = (UIAnimItem)s!; On2DItemArrived(it, it.flightEnd, it.flightLanded); })
                .SetTarget(item.Node);
            uiAnimItemList.Add(item);
            item.Node.SetActive(true);
        }
    }

    void On2DItemArrived(UIAnimItem item, Node? endPos, Action? callback)
    {
        Pulse(endPos);
        callback?.Invoke();
        if (uiAnimItemList.Count > 0) uiAnimItemList.RemoveAt(0);
        item.restore();
    }

    /// <summary>One icon that does not fly (the stars of <see cref="XingXing"/>).</summary>
    public void Create2(int _id, Vector3 vStart, int hit, bool big, Node? _target)
    {
        var item = Take(_id, Transform);
        var t = item.Transform;
        if (_target != null) t.SetParent(_target.Transform, true);
        t.LocalScale = _id == 3 ? Vector3.Zero : Vector3.One;
        t.LocalPosition = vStart;
        t.LocalRotation = Quaternion.Identity;
        uiAnimItemList.Add(item);
        item.Node.SetActive(true);
        item.time1 = 0;
        item.index = _id;
        if (_id <= 2) item.end = Vector3.Zero;
        if (_id == 3) item.ChangeSize4();
    }

    /// <summary>Twinkles <paramref name="_num"/> stars at random points of the box over <paramref name="_target"/>.</summary>
    public void XingXing(float x1, float x2, float y1, float y2, int _num, Node? _target) => StartRoutine(Stars(x1, x2, y1, y2, _num, _target));

    System.Collections.IEnumerator Stars(float x1, float x2, float y1, float y2, int num, Node? target)
    {
        for (var i = 0; i < num; i++)
        {
            var v = new Vector3(World.Random.Range(x1, x2), World.Random.Range(y1, y2), 0f);
            _startPos = v;
            Create2(3, v, 0, false, target);
            yield return Wait.Seconds(World.Random.Range(0.2f, 1f));
        }
    }
}

/// <summary>One pooled flying icon. Its tweens die when it goes back to the pool, so a reused icon never flies two paths.</summary>
public sealed class UIAnimItem : Pooled_BehaviorUnit
{
    [NonSerialized] public int index;
    [NonSerialized] public Vector3 end;
    [NonSerialized] public int time1;
    public ClipPlayer? anim;
    [NonSerialized] public Vector3 v3;
    public UiText? reduceValue;
    [NonSerialized] public float time3;
    [NonSerialized] public float size;
    // where the current flight lands and what runs then
    [NonSerialized] public int flightId;
    [NonSerialized] public Node? flightEnd;
    [NonSerialized] public Action? flightLanded;

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }

    public override void restore()
    {
        World.Tweens.Kill(Node);
        base.restore();
    }

    public void Info(int _index, Vector3 _end, int hit, bool big)
    {
        time1 = 0;
        index = _index;
        if (_index <= 2) end = _end;
        if (_index == 3) ChangeSize4();
    }

    /// <summary>The star pulse: grow to a random size, shrink back to nothing, return.</summary>
    public void ChangeSize4()
    {
        size = World.Random.Range(0.5f, 1.3f);
        time3 = World.Random.Range(0.5f, 1.3f);
        var tweens = World.Tweens;
        tweens.Scale(Transform, size, time3).OnComplete(() =>
            tweens.Scale(Transform, 0f, time3).OnComplete(restore));
    }

    protected override void OnUpdate()
    {
        if (index <= 2)
        {
            if (index == 0 && Transform.Position.Y >= end.Y) Transform.Position = end;
            return;
        }
        if (index == 3) return;
        time1 += 1;
        if (time1 >= 120)
        {
            time1 = 0;
            var list = UIAnimPool._instance?.uiAnimItemList;
            if (list is { Count: > 0 }) list.RemoveAt(0);
            restore();
        }
    }
}
