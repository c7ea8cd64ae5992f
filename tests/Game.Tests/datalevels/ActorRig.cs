using Farsight.Game.shots;
using Farsight.Game.datalevels;
using System.Numerics;

namespace Farsight.Game.Tests.datalevels;

/// <summary>
/// A data-driven level without the game around it: the committed content, a UI manager with the level flag set, a
/// scope controller with play running, the data-driven controller and the people pool on the committed unit
/// templates. One physics step per frame, so step counts read as frames.
/// </summary>
internal sealed class ActorRig
{
    public World World { get; }
    public UIManager Ui { get; }
    public Player Player { get; }
    public ScenesInfo2 Board { get; }
    public PeoplePool Pool { get; }
    public ScenesInfo Scenes { get; }

    public ActorRig()
    {
        World = QuietWorld.WithContent();
        Ui = World.CreateNode("Canvas").AddComponent<UIManager>();
        Ui.newLevel = true;
        Ui.levelId = 55;
        Ui.id = 55;
        Player = World.CreateNode("Player").AddComponent<Player>();
        Board = World.CreateNode("ScenesInfo2").AddComponent<ScenesInfo2>();
        Scenes = World.CreateNode("ScenesInfo").AddComponent<ScenesInfo>();
        Pool = World.CreateNode("PeoplePool").AddComponent<PeoplePool>();
        foreach (var kind in Enum.GetValues<Constants.PeopleId>()) Pool.peopleItemPrefab.Add(World.Content.GetTemplate(kind.ToString()));
        World.Clock.FixedDeltaTime = 1f / 60f;
        World.Physics.Gravity = Vector3.Zero;
        Step(1);
        Player.gameStart = Player.gameStart2 = true;
    }

    public void Step(int frames) => World.Steps(frames);

    /// <summary>The bullet and effect pools on the committed templates, with the muzzle at a point.</summary>
    public Transform Guns(Vector3 muzzle)
    {
        var effects = World.CreateNode("EffectsPool").AddComponent<EffectsPool>();
        for (int i = 0; i <= 32; i++)
            effects.itemPrefab.Add(World.Content.GetTemplate(World.Content.TemplateNames.Single(n => n.StartsWith($"Fx{i:00}_", StringComparison.Ordinal))));
        var bullets = World.CreateNode("BulletPool").AddComponent<BulletPool>();
        foreach (var name in new[] { "BulletItem", "Game2Bullet", "BulletItem2" }) bullets.bulletItemPrefab.Add(World.Content.GetTemplate(name));
        var point = World.CreateNode("Muzzle").Transform;
        point.Position = muzzle;
        Player.shootInfo.bulletPoint = point;
        Player.hurtNum = 40;
        Player.hurtNumbaotou = 400;
        Step(1);
        return point;
    }

    /// <summary>A path of points under a new node, in child order.</summary>
    public Transform Path(string name, params Vector3[] points)
    {
        var parent = World.CreateNode(name);
        for (int i = 0; i < points.Length; i++) World.CreateNode("P" + i, parent).Transform.Position = points[i];
        return parent.Transform;
    }

    /// <summary>Spawns an actor of that kind from the pool at the origin and sets it up from a clone of the record.</summary>
    public GameItem Spawn(Constants.PeopleId kind, GameItemInfo record, Vector3? at = null)
    {
        var unit = Pool.CreateItem(kind);
        unit.Transform.Position = at ?? Vector3.Zero;
        var actor = ActorParts.Fit(unit, kind);
        actor.gameItemInfo = record.Clone();
        actor.Init();
        return actor;
    }
}
