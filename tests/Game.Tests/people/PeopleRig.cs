using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Game.people;
using Farsight.Game.shots;

namespace Farsight.Game.Tests.people;

/// <summary>
/// A classic level in the real game, set up the way the level start does it but with the people placed by the
/// test: the lobby's world with the lobby hidden, the people, bullet and effect pools on the committed templates,
/// the HUD shown, a scope rig at the origin facing +Z, and play running. People are spawned from their pools
/// and set up with <see cref="Ai.Init"/> after the test has filled their records.
/// </summary>
internal sealed class PeopleRig : IDisposable
{
    public GameSession Game { get; }
    public World World => Game.World;
    public PeoplePool Pool { get; }
    public Player Player { get; }
    public RuningDlg Hud { get; }
    public UIManager Ui => UIManager.Instance;
    public Transform Muzzle { get; }

    PeopleRig(int contentLevel, int playOrder)
    {
        Game = GameSession.Start();
        Game.StepUntilLobby();
        var world = World;
        var ui = UIManager.Instance;
        ui.id = playOrder;
        ui.levelId = contentLevel;
        ui.newLevel = false;
        ui.HideLayer<MainLayer>();
        ui.HideDlg<TopDlg>();
        if (Player.Instance is { } scenePlayer) scenePlayer.Node.SetActive(false);

        Pool = PeoplePool.instance ?? world.CreateNode("PeoplePool").AddComponent<PeoplePool>();
        if (Pool.peopleItemPrefab.Count == 0)
            foreach (var kind in Enum.GetValues<Constants.PeopleId>()) Pool.peopleItemPrefab.Add(world.Content.GetTemplate(kind.ToString()));
        var effects = EffectsPool.instance ?? world.CreateNode("EffectsPool").AddComponent<EffectsPool>();
        if (effects.itemPrefab.Count == 0)
            for (int i = 0; i <= 32; i++)
                effects.itemPrefab.Add(world.Content.GetTemplate(world.Content.TemplateNames.Single(n => n.StartsWith($"Fx{i:00}_", StringComparison.Ordinal))));
        var bullets = BulletPool._instance ?? world.CreateNode("BulletPool").AddComponent<BulletPool>();
        if (bullets.bulletItemPrefab.Count == 0)
            foreach (var name in new[] { "BulletItem", "Game2Bullet", "BulletItem2" }) bullets.bulletItemPrefab.Add(world.Content.GetTemplate(name));
        if (ScenesInfo.instance == null) world.CreateNode("ScenesInfo").AddComponent<ScenesInfo>();
        if (TrackCamera.Instance == null) world.CreateNode("TrackCamera").AddComponent<TrackCamera>();

        var rig = world.CreateNode("PeopleRigPlayer");
        rig.SetActive(false);
        Player = rig.AddComponent<Player>();
        Muzzle = world.CreateNode("Muzzle", rig).Transform;
        Muzzle.Position = new Vector3(0, 1.5f, 0);
        Player.shootInfo.bulletPoint = Muzzle;
        Player.aiProtectedOb = new List<Ai>();
        Player.hurtNum = 40;
        Player.hurtNumbaotou = 400;
        rig.SetActive(true);
        Game.Step(1);

        // the HUD's template comes with the dialog bundle, a few frames after the lobby shows
        for (int i = 0; i < 600 && RuningDlg.Instance == null; i++)
        {
            ui.ShowDlg<RuningDlg>();
            if (RuningDlg.Instance == null) Game.Step(1);
        }
        Hud = RuningDlg.Instance!;
        Hud.levelId = contentLevel;
        Hud.shootPeople = Hud.shootPeople2 = 0;
        Hud.waitTime = 2;
        Pool.RestoreAll();
        Player.gameStart = Player.gameStart2 = true;
        Player.die = Player.gameSuccessBool = false;
        world.Clock.TimeScale = 1;
        world.Clock.FixedDeltaTime = 0.02f;
        world.Physics.Gravity = Vector3.Zero;
        ui.fail = "";
        Game.Step(1);
    }

    /// <summary>A rig on the given content level; the play-order number picks the recommended gun (hit points).</summary>
    public static PeopleRig Level(int contentLevel = 2, int playOrder = 2) => new(contentLevel, playOrder);

    /// <summary>Takes a unit of the kind, places it, lets the test fill its record, and sets it up.</summary>
    public Ai Spawn(Constants.PeopleId kind, Vector3 at, Action<PeopleInfo>? record = null, float yaw = 0)
    {
        var node = Pool.CreateItem(kind);
        node.Transform.SetPositionAndRotation(at, Maths.Euler(0, yaw, 0));
        var ai = node.GetComponent<Ai>()!;
        record?.Invoke(ai.peopleInfo);
        if (ai.peopleInfo.protectedBool && ai.peopleInfo.addProtectedBool) Player.aiProtectedOb!.Add(ai);
        ai.Init();
        return ai;
    }

    /// <summary>A route of world points, in order.</summary>
    public Transform Route(params Vector3[] points)
    {
        var route = World.CreateNode("Route");
        for (int i = 0; i < points.Length; i++)
        {
            var p = World.CreateNode("P" + i, route);
            p.Transform.Position = points[i];
        }
        return route.Transform;
    }

    /// <summary>Aims the muzzle at a world point and fires one bullet through the pool, as the scope does.</summary>
    public BulletItem Fire(Vector3 at)
    {
        Muzzle.Rotation = Maths.LookRotation(Vector3.Normalize(at - Muzzle.Position));
        Player.shootingBool = true;
        BulletPool._instance!.CreateBullet(0, true);
        return BulletPool._instance.bulletItemList[^1];
    }

    /// <summary>The world point of a person's head or body collider.</summary>
    public static Vector3 HeadOf(Ai ai) => ai.head!.Node.Transform.TransformPoint(ai.head.Center);
    public static Vector3 BodyOf(Ai ai) => ai.shenti!.Node.Transform.TransformPoint(ai.shenti.Center);

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Runs physics steps at the fixed 0.02 s: headless frames are 1/60 s, so 3 frames hold 2.5 steps.</summary>
    public void Steps(int physicsSteps)
    {
        int start = World.Clock.PhysicsStepCount;
        Game.StepUntil(() => World.Clock.PhysicsStepCount - start >= physicsSteps, physicsSteps * 4 + 10);
    }

    /// <summary>Runs physics steps until the condition holds.</summary>
    public void StepsUntil(Func<bool> condition, int maxSteps = 600)
    {
        for (int i = 0; i < maxSteps && !condition(); i++) Steps(1);
        Assert.True(condition(), $"not reached within {maxSteps} physics steps");
    }

    /// <summary>The result screen was opened (shown, or asked for while its template is not in the content yet).</summary>
    public bool ResultShown => ResultDlg.instance is { } r && r.Node.ActiveInHierarchy || Game.Log.CountContaining("Not Find dlg:ResultDlg") > 0;

    public void Dispose() => Game.Dispose();
}
