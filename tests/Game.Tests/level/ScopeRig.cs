using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Engine.Rendering;

namespace Farsight.Game.Tests.level;

/// <summary>
/// A story level's scope in the real game: the lobby's world with the HUD from its template, a player rig facing
/// +Z and one person-tagged box 10 units ahead, the level's limits and play running. Touches go through the
/// headless host, so the input, UI and physics paths are the game's own.
/// </summary>
internal sealed class ScopeRig : IDisposable
{
    public GameSession Game { get; }
    public Player Player { get; }
    public RuningDlg Hud { get; }
    public Camera Camera { get; }
    public Node Target { get; }

    /// <summary>The screen point of the target's centre.</summary>
    public Vector2 TargetPoint
    {
        get
        {
            var p = Camera.WorldToScreenPoint(Target.Transform.Position);
            return new Vector2(p.X, p.Y);
        }
    }

    ScopeRig(int playOrder, int curTank)
    {
        Game = GameSession.Start();
        Game.StepUntilLobby();
        Game.StepUntilBundlesOpened();
        var world = Game.World;
        var ui = UIManager.Instance;
        Game.Data.curTank = curTank;
        ui.id = playOrder;
        ui.levelId = ConfigManager.Instance.levelIdConfig.GetLevelIdInfo(playOrder)!.levelId;
        ui.HideLayer<MainLayer>();
        ui.HideDlg<TopDlg>();
        // a rig of the scene steps aside so that only this one reads the touches
        if (Player.Instance is { } scenePlayer) scenePlayer.Node.SetActive(false);

        var root = world.CreateNode("ScopeRig");
        root.SetActive(false);
        root.Transform.Position = new Vector3(0f, 1.6f, 0f);
        Camera = world.CreateNode("Camera", root).AddComponent<Camera>();
        var pivot = world.CreateNode("Pivot");
        pivot.Transform.Position = root.Transform.Position;
        var marker = world.CreateNode("Marker");
        Player = root.AddComponent<Player>();
        Player.mCamera = Camera;
        Player.transfObj = pivot.Transform;
        Player.inputMoveObj = marker.Transform;
        Player.zoomFOVLists.Add(20);
        Player.shootInfo.bulletPoint = Camera.Transform;
        root.SetActive(true);
        if (TrackCamera.Instance == null) world.CreateNode("TrackCamera").AddComponent<TrackCamera>();
        if (ScenesInfo.instance == null) world.CreateNode("ScenesInfo").AddComponent<ScenesInfo>();
        if (DefeatReason.instance == null) world.CreateNode("DefeatReason").AddComponent<DefeatReason>();
        if (PeoplePool.instance == null) world.CreateNode("PeoplePool").AddComponent<PeoplePool>();

        Target = world.CreateNode("Target");
        Target.Tag = "People";
        Target.Transform.Position = new Vector3(0f, 1.6f, 10f);
        Target.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        Game.Step(1);

        ui.ShowDlg<RuningDlg>();
        Hud = RuningDlg.Instance!;
        var limits = ConfigManager.Instance.limitAngleConfig.GetLimitAngleInfo(ui.levelId)!;
        (Player.leftAngle, Player.rightAngle, Player.upAngle, Player.downAngle) = (limits.leftAngle, limits.rightAngle, limits.upAngle, limits.downAngle);
        Player.changeAnglesX = 0f;
        Player.changeAnglesY = 0f;
        Player.gameStart = Player.gameStart2 = true;
        Game.Step(1);
    }

    public static ScopeRig Level(int playOrder = 2, int curTank = 1) => new(playOrder, curTank);

    /// <summary>The rig on the first play-order number that plays <paramref name="contentLevel"/>.</summary>
    public static ScopeRig Content(int contentLevel, int curTank = 1)
    {
        var ids = QuietWorld.WithContent().Content.GetAsset<LevelIdConfig>("LevelIdConfig");
        var row = ids.infos.First(r => r.levelId == contentLevel);
        return new ScopeRig(row.id, curTank);
    }

    /// <summary>True once the result screen has been asked for: shown, or looked for while its template is missing.</summary>
    public bool ResultAsked(int notFoundBefore)
        => ResultDlg.instance is { } result && result.Node.ActiveInHierarchy || Logged("Not Find dlg:ResultDlg") > notFoundBefore;

    public int ResultNotFound => Logged("Not Find dlg:ResultDlg");

    /// <summary>How many kept log lines hold <paramref name="text"/>.</summary>
    public int Logged(string text) => Game.Log.CountContaining(text);

    public void Press(Vector2 p) => Game.Host.Press(p.X, p.Y);
    public void Move(Vector2 p) => Game.Host.Move(p.X, p.Y);
    public void Release() => Game.Host.Release();
    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Press on the target, hold for <paramref name="frames"/> frames counted from the press, release.</summary>
    public void PressHoldRelease(int frames)
    {
        Press(TargetPoint);
        Step(frames);
        Release();
        Step(1);
    }

    /// <summary>The screen point of a HUD node's centre (the headless screen is the canvas).</summary>
    public Vector2 ScreenPointOf(Node node)
    {
        Game.World.Ui.Layout();
        return node.GetComponent<Farsight.Engine.Ui.UiRect>()!.CanvasRect.Center;
    }

    public void Dispose() => Game.Dispose();
}
