using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>What a level plan says about the next shot.</summary>
internal readonly record struct PlanAim(bool Handled, Vector3? Point, bool Holding = false)
{
    /// <summary>Let the usual choice (the nearest target, or a protected person for a loss) decide.</summary>
    public static PlanAim Usual => new(false, null);
    /// <summary>Hold fire this time.</summary>
    public static PlanAim Wait => new(true, null);
    /// <summary>Hold fire, and a loss spends no bullet on the street meanwhile: the level is lost by waiting.</summary>
    public static PlanAim Hold => new(true, null, true);
    public static PlanAim At(Vector3 p) => new(true, p);
}

/// <summary>
/// A level whose win or loss needs more than shooting the right person: a prop to drop, a switch, a wait for the
/// moment. One class per group of levels under Plans/, found by reflection, so groups never edit one file.
/// </summary>
internal interface ILevelPlan
{
    /// <summary>The content levels this plan plays.</summary>
    IEnumerable<int> Levels { get; }

    PlanAim Aim(AutoPlayer player, bool win);
}

/// <summary>Whether a bullet has gone since a plan first asked: the magazine count has dropped below what it was then.</summary>
internal sealed class ShotCounter
{
    int full = -1;

    public bool Fired
    {
        get
        {
            var bullets = Farsight.Game.level.RuningDlg.Instance?.bulletNum ?? 0;
            if (full < 0) full = bullets;
            return bullets < full;
        }
    }
}

internal static class LevelPlans
{
    static Dictionary<int, ILevelPlan>? byLevel;

    public static ILevelPlan? For(int contentLevel)
    {
        byLevel ??= Build();
        return byLevel.GetValueOrDefault(contentLevel);
    }

    static Dictionary<int, ILevelPlan> Build()
    {
        var map = new Dictionary<int, ILevelPlan>();
        foreach (var t in typeof(LevelPlans).Assembly.GetTypes())
        {
            if (t.IsAbstract || !typeof(ILevelPlan).IsAssignableFrom(t)) continue;
            var plan = (ILevelPlan)Activator.CreateInstance(t)!;
            foreach (var level in plan.Levels)
                if (!map.TryAdd(level, plan)) throw new InvalidOperationException($"autoplay: two plans for level {level}");
        }
        return map;
    }
}

/// <summary>The living people and props of a data-driven level, as several level plans look for them.</summary>
internal static class DataActors
{
    /// <summary>The level's first prop of this kind that can still be shot.</summary>
    public static GameItem? Prop(Constants.PeopleId kind)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g && g.itemId == kind)
                return g;
        return null;
    }

    /// <summary>The level's living target people.</summary>
    public static IEnumerable<GameItem> Targets()
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false, peopleBool: true } g
                && g.gameItemInfo.itemType == Constants.ItemType.target)
                yield return g;
    }

    public static GameItem? Target() => Targets().FirstOrDefault();
}
