using System.Numerics;
using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>A pooled visual effect; it counts its frames and goes back by itself for the indices that expire.</summary>
public sealed class EffectsItem : Pooled_BehaviorUnit
{
    [NonSerialized] public bool go = true;
    [NonSerialized] public int time1;
    [NonSerialized] public int time2;
    [NonSerialized] public int index;

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }
    protected override void OnUpdate() => OutTime();

    public void Info(int _index)
    {
        go = true;
        time1 = 0;
        time2 = 0;
        index = _index;
    }

    public void OutTime() { }
}

/// <summary>
/// Every pooled visual effect (hits, blood, explosions, sparks, flashes, a dropped briefcase), requested by an
/// effect index with fixed scale and orientation rules per index and content level. A few indices expire after
/// a fixed number of frames; the rest stay until the level pool reset.
/// </summary>
public sealed class EffectsPool : BaseBehavior
{
    public static EffectsPool? instance
    {
        get => World.CurrentOrNull?.Get<EffectsPool>();
        private set => World.Current.Set(value);
    }

    /// <summary>The effect templates by effect index.</summary>
    public List<Template> itemPrefab = new();
    [NonSerialized] public List<EffectsItem> itemList = new();
    public Vector3 startV1 = Vector3.One;
    public Vector3 startV2 = new(0.1f, 0.1f, 0.1f);
    public Vector3 startV3 = new(0.3f, 0.3f, 0.3f);
    public Vector3 _v4 = new(2, 2, 2);
    public Vector3 _v5 = new(0.2f, 0.2f, 0.2f);
    /// <summary>The story camera; spark effects of a story level hang under it.</summary>
    public Transform? camerObj;

    protected override void OnInitFirst() => instance = this;
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    public Node CreateItem(int index, Vector3 position, Quaternion rotation, Transform? target, Constants.PeopleId peopleId)
        => throw new NotImplementedException();

    /// <summary>Returns every live effect; called by the level pool reset.</summary>
    public void RestoreAll() { }
}

/// <summary>An unpooled one-shot that destroys its own object 1.5 s after it starts.</summary>
public sealed class DestroyParticle : Behaviour
{
    protected override void OnStart() => StartRoutine(HideLater());

    System.Collections.IEnumerator HideLater()
    {
        yield return Wait.Seconds(1.5f);
        Hide();
    }

    public void Hide() => World.Destroy(Node);
}
