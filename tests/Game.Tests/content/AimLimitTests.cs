using System.Globalization;
using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Game.datalevels;
using Farsight.Game.people;

namespace Farsight.Game.Tests.content;

/// <summary>
/// Every authored level (content/levels/classic and content/levels/data, new files included) can be won from where it
/// puts the player: each target's head and body, where it stands and at every point of its walk, and each prop the
/// level has the player shoot, lie inside the level's turning limits (LimitAngleConfig) as the scope clamps them.
/// </summary>
public class AimLimitTests
{
    internal static IEnumerable<int> AuthoredLevels() =>
        new[] { "classic", "data" }.SelectMany(kind => Directory.GetFiles(Path.Combine(RepoFiles.Levels, kind), "*.json"))
            .Select(f => int.Parse(Path.GetFileNameWithoutExtension(f), CultureInfo.InvariantCulture)).Order();

    // the units whose shot does something the level is played for: falling loads, blasts, switches, the tent, the box
    static readonly HashSet<Constants.PeopleId> ShotProps = new()
    {
        Constants.PeopleId.downBoxItem, Constants.PeopleId.youtong, Constants.PeopleId.Kongtiao, Constants.PeopleId.Zhongwu,
        Constants.PeopleId.YangTou, Constants.PeopleId.langan, Constants.PeopleId.Shouliudan, Constants.PeopleId.kaiguan,
        Constants.PeopleId.DianXiang, Constants.PeopleId.zhangpeng, Constants.PeopleId.ygbh,
    };

    [Fact]
    public void Every_target_and_shot_prop_of_every_authored_level_is_within_the_scope_s_limits()
    {
        var levels = AuthoredLevels().ToList();
        Assert.Contains(3, levels);
        Assert.Contains(55, levels);
        using var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        var problems = new List<string>();
        foreach (var level in levels) problems.AddRange(Check(game, level));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Starts a content level straight from the lobby (by its play-order number) and lets its people spawn,
    /// a second wave that one of its rules releases later (level 12's taxi) included.</summary>
    internal static void Start(GameSession game, int level)
    {
        int order = ConfigManager.Instance!.levelIdConfig.infos.FirstOrDefault(r => r.levelId == level)?.id ?? level;
        Player.Instance!.StartGame(order);
        game.Step(120);
        if (level > 54 || SecondWave(level).Count == 0) return;
        int sceneId = ConfigManager.Instance.levelConfig.GetTankInfo(level)!.sceneId;
        ScenesInfo.instance!.scenesList[sceneId].CreateOutTime();
        game.Step(60);
    }

    static List<NoShowPeople> Markers(Transform? groups, int level) =>
        groups?.Node.Children.FirstOrDefault(g => g.Name == "PeoplePoint" + level)?.Children
            .Select(m => m.GetComponent<NoShowPeople>()).OfType<NoShowPeople>().ToList() ?? new List<NoShowPeople>();

    static List<NoShowPeople> SecondWave(int level) => Markers(ScenesInfo.instance?.outTimePeopleList, level);

    static IEnumerable<string> Check(GameSession game, int level)
    {
        var config = ConfigManager.Instance!;
        var limits = config.limitAngleConfig.GetLimitAngleInfo(level);
        if (limits == null)
        {
            yield return $"level {level}: no LimitAngleConfig row";
            yield break;
        }
        var player = Player.Instance!;
        Start(game, level);
        var points = level > 54 ? player.playerPointList2 : player.playerPointList;
        var spawn = points?.Node.Children.FirstOrDefault(c => c.Name == "PlayerPoint" + level);
        if (spawn == null)
        {
            yield return $"level {level}: no spawn point PlayerPoint{level}";
            yield break;
        }
        var eye = spawn.Transform.Position;
        var pivot = game.World.CreateNode("AimProbe", player.transfObj?.Node.Parent);
        var aims = new List<(string what, Vector3 at)>();
        // a classic level's people are spawned in the order of its markers, whose records say who is wanted (a few
        // levels keep their wanted man a civilian until he gives himself away)
        var markers = Markers(ScenesInfo.instance?.peoplePointList, level).Concat(SecondWave(level)).ToList();
        var items = PeoplePool.instance!.peopleItemList;
        for (int i = 0; i < items.Count; i++)
            if (items[i].Node.ActiveInHierarchy)
                aims.AddRange(Aims(items[i], i < markers.Count && markers[i].peopleInfo.peopleType == Constants.PeopleType.target, LevelGroup(level)));
        if (aims.Count == 0) yield return $"level {level}: nothing to shoot among {PeoplePool.instance!.peopleItemList.Count} units";
        foreach (var (what, at) in aims)
        {
            // the direction the scope turns to when pressed there, read as the pan reads it
            pivot.Transform.Position = eye;
            pivot.Transform.LookAt(at);
            var e = pivot.Transform.LocalEulerAngles;
            float yaw = Near(e.Y, (limits.leftAngle + limits.rightAngle) / 2), pitch = Near(e.X, (limits.upAngle + limits.downAngle) / 2);
            if (yaw < limits.leftAngle || yaw > limits.rightAngle || pitch < limits.upAngle || pitch > limits.downAngle)
                yield return $"level {level}: {what} at {at} is at yaw {yaw:0.0}, pitch {pitch:0.0}; the scope turns over yaw "
                    + $"{limits.leftAngle}..{limits.rightAngle}, pitch {limits.upAngle}..{limits.downAngle}";
        }
        game.World.Destroy(pivot);
    }

    static float Near(float angle, float middle) => middle + ((angle - middle) % 360 + 540) % 360 - 180;

    /// <summary>The points to be shot of one spawned unit: a target's head and body along its walk, or a prop's middle.</summary>
    static IEnumerable<(string, Vector3)> Aims(PeopleItem item, bool wanted, Node? group)
    {
        var ai = item.GetComponent<Ai>();
        // a unit that served a data-driven level keeps its actor part on the classic levels after it
        var actor = UIManager.Instance.newLevel ? item.GetComponent<GameItem>() : null;
        string name = item.Node.Name + " (" + (ai?.peopleId.ToString() ?? actor?.itemId.ToString()) + ")";
        bool target = actor != null
            ? actor.gameItemInfo.itemType is Constants.ItemType.target or Constants.ItemType.Accomplice
            : wanted || ai?.peopleInfo.peopleType == Constants.PeopleType.target;
        var kind = actor?.itemId ?? ai?.peopleId;
        Collider? headShape = ai?.head ?? actor?.head, bodyShape = ai?.shenti ?? actor?.shenti;
        var root = actor?.moveObj ?? ai?.peopleInfo.moveObj;
        if (headShape != null && bodyShape != null && root != null)
        {
            if (!target) yield break;
            var head = Middle(headShape);
            var body = Middle(bodyShape);
            yield return (name + " head", head);
            yield return (name + " body", body);
            // a pooled unit may keep the path of an earlier level in its record: only this level's paths are walked
            var route = actor != null ? actor.gameItemInfo.movePoint : ai?.peopleInfo.movePoint;
            if (route == null || group == null || !Under(route.Node, group)) yield break;
            for (int i = 0; i < route.ChildCount; i++)
            {
                var p = route.GetChild(i).Position;
                yield return ($"{name} head at walk point {i}", p + head - root.Position);
                yield return ($"{name} body at walk point {i}", p + body - root.Position);
            }
        }
        else if (target || kind is { } k && ShotProps.Contains(k))
        {
            var box = item.Node.GetComponentInChildren<BoxCollider>();
            yield return (name, box != null ? Middle(box) : item.Transform.Position);
        }
    }

    static Vector3 Middle(Collider c) => c.Transform.TransformPoint(c.Center);

    /// <summary>The node holding this level's markers and paths: its spawn group, or its level clip.</summary>
    static Node? LevelGroup(int level)
    {
        var parent = level > 54 ? ScenesInfo2.instance?.levelPointList2?.Node : ScenesInfo.instance?.peoplePointList?.Node;
        var name = (level > 54 ? "New" : "PeoplePoint") + level.ToString(CultureInfo.InvariantCulture);
        return parent?.Children.FirstOrDefault(c => c.Name == name);
    }

    static bool Under(Node n, Node root)
    {
        for (var p = n; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }
}
