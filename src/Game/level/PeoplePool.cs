using System.Numerics;
using Farsight.Engine.Content;
using Farsight.Engine.Rendering;

namespace Farsight.Game.level;

/// <summary>The pooled unit of a person, vehicle or prop; what it does lives in the other components of its object.</summary>
public sealed class PeopleItem : Pooled_BehaviorUnit
{
    // nothing to do a frame: one rests on every person of the level
    protected override void OnInitFirst() => RestsFromFrames = true;
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    public void Info(int _index) { }
}

/// <summary>
/// Hands out the people, vehicles and props of a story level from pools kept per template, in spawn order, each
/// renamed "0", "1", ... from a running counter. Level scripts address people by that index and name, so the
/// order and the names are part of their contract; the reset starts both again from 0.
/// </summary>
public sealed partial class PeoplePool : BaseBehavior
{
    public static PeoplePool? instance
    {
        get => World.CurrentOrNull?.Get<PeoplePool>();
        private set => World.Current.Set(value);
    }

    /// <summary>One template per <see cref="Constants.PeopleId"/> member, at the member's value.</summary>
    public List<Template> peopleItemPrefab = new();
    [NonSerialized] public List<PeopleItem> peopleItemList = new();
    [NonSerialized] public int peopleName;
    public Vector3 startV1 = Vector3.One;
    public List<Material> faceMaterialList = new();
    public float runOutSpeed = 1f;
    [NonSerialized] public bool runOutBool;
    [NonSerialized] public bool rescueBool;
    /// <summary>The level is lost whatever follows: the result screen voids a win while this is set.</summary>
    [NonSerialized] public bool gunKillPeople;

    protected override void OnInitFirst() => instance = this;
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    /// <summary>Takes a unit of the template, names it after the running counter and lists it; placing it is the caller's.</summary>
    public Node CreateItem(Constants.PeopleId peopleId, Transform? target = null)
    {
        var pool = PoolOf(peopleId);
        var unit = pool.takeUnit<PeopleItem>();
        pool.Transform.LocalPosition = Vector3.Zero;
        pool.Transform.LocalScale = startV1;
        var t = unit.Transform;
        if (target != null) t.SetParent(target, true);
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        peopleItemList.Add(unit);
        unit.Node.SetActive(true);
        unit.Node.Name = peopleName < UnitNames.Length ? UnitNames[peopleName] : peopleName.ToString(System.Globalization.CultureInfo.InvariantCulture);
        peopleName += 1;
        return unit.Node;
    }

    // the names of the first units, made once, so that one spawned mid-level builds no text
    static readonly string[] UnitNames = Enumerable.Range(0, 64).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Makes units of the template ahead, at a level's start, for one that comes on mid-level: taking it then
    /// copies nothing (a person is some hundreds of nodes) and allocates nothing.
    /// </summary>
    public void Reserve(Constants.PeopleId peopleId, int idle)
    {
        var list = PoolOf(peopleId).getList<PeopleItem>();
        list.reserve<PeopleItem>(idle);
        // and fully ready: what their first activation would make (clip bindings, shapes, materials) is made now
        foreach (var unit in list.m_idleList) Preparation.Prepare(unit.Node);
    }

    (Pool_Comp? pool, Template? template)[] pools = Array.Empty<(Pool_Comp?, Template?)>();

    Pool_Comp PoolOf(Constants.PeopleId peopleId)
    {
        if ((int)peopleId < 0 || (int)peopleId >= peopleItemPrefab.Count)
            throw new ArgumentOutOfRangeException(nameof(peopleId), $"PeoplePool has no template for {peopleId} (it has {peopleItemPrefab.Count})");
        int index = (int)peopleId;
        var template = peopleItemPrefab[index];
        // each template's pool is found by name once, so a unit taken mid-level builds no text
        if (pools.Length != peopleItemPrefab.Count) Array.Resize(ref pools, peopleItemPrefab.Count);
        ref var kept = ref pools[index];
        if (kept.pool == null || kept.pool.IsDestroyed || kept.template != template)
            kept = (Singletons.Get<Pool_Comp>("Pool_" + template.Name)!, template);
        var pool = kept.pool;
        pool.getList<PeopleItem>().setTemplate(template);
        pool.Transform.SetParent(Transform, true);
        return pool;
    }

    /// <summary>Returns every unit of the level (and the emote bubbles over people) and restarts the names at "0".</summary>
    public void RestoreAll()
    {
        RestoreBubbles();
        foreach (var item in peopleItemList) item.restore();
        // room for the next level's units, so one spawned mid-level does not grow the list
        peopleItemList = new List<PeopleItem>(Math.Max(64, peopleItemList.Count));
        peopleName = 0;
    }

    /// <summary>The emote pool's bubbles over people go back without their hide animation; filled in where that pool lives.</summary>
    partial void RestoreBubbles();

    /// <summary>A rocket's explosion: every living target within 4 units of the point dies and counts one kill.</summary>
    public void RocketBlastTested(Vector3 point)
    {
        if (DatasInfo.instance is { } info && info.gameType == Enums.GameType.game2) return;
        foreach (var item in peopleItemList)
        {
            if (UIManager.Instance is { newLevel: true })
            {
                ActorRocketBlast(item, point);
                continue;
            }
            var ai = item.GetComponent<Ai>();
            if (ai == null || ai.peopleInfo.moveObj == null || ai.anim == null || ai.die) continue;
            if (ai.peopleInfo.peopleType != Constants.PeopleType.target) continue;
            if (Vector3.Distance(point, ai.peopleInfo.moveObj.Position) > 4f) continue;
            ai.anim.Play("Die2");
            ai.theRestVlumeNum = 0;
            ai.die = true;
            ScenesInfo.instance?.AddKillPoeple(1);
        }
        Reaction();
    }

    // a data-driven level's target within 4 units of a rocket blast dies and counts one kill
    static void ActorRocketBlast(PeopleItem item, Vector3 point)
    {
        var actor = item.GetComponent<GameItem>();
        if (actor == null || actor.dieBool || actor.moveObj == null) return;
        if (actor.gameItemInfo.itemType != Constants.ItemType.target) return;
        if (Vector3.Distance(point, actor.moveObj.Position) > 4f) return;
        actor.itemAnim?.Play("Die2");
        actor.theRestVlumeNum = 0;
        actor.dieBool = true;
        if (ScenesInfo2.instance is { } board)
        {
            board.peoleDie = true;
            board.hitPeople = true;
            if (actor.gameItemInfo.shootingReaction.fettersBool) board.fettersBool = true;
        }
        ScenesInfo.instance?.AddKillPoeple(1);
    }

    /// <summary>Hands an exploding actor's blast to every actor of a data-driven level.</summary>
    public void BlatTested(GameItemInfo info)
    {
        foreach (var item in peopleItemList) item.GetComponent<GameItem>()?.BlatTested(info);
    }

    /// <summary>Starts the 0.3 s post-shot reaction of every actor of a data-driven level; classic levels have none.</summary>
    public void Reaction()
    {
        if (UIManager.Instance is not { newLevel: true }) return;
        foreach (var item in peopleItemList)
            if (item.GetComponent<GameItem>() is { } actor) StartRoutine(actor.Reaction());
    }
}
