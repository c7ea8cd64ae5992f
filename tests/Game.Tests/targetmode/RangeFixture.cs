/*
 * Builds a small range world by hand, in dependency order: config tables first, then the manager
 * and lobby nodes, the flow with its routes and groups, and last the gun and the HUD. The groups
 * start hidden and empty, so a test adds its own targets through Target, launches its own bullets
 * through Fire and moves time on with Steps. Data reads the static AppData.Instance at each
 * access, so the tests and the game code change the same save data.
 */
using System.Numerics;
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

/// <summary>
/// A small range built in code: the flow with one or two routes of three stand points, a hidden lobby page (so
/// frames count), the gun, the HUD and the stage tables (normal rows 1..6 with 100 hit points, boss rows 1..3
/// with 300 and 500 coins a rank).
/// </summary>
internal sealed class RangeFixture
{
    public readonly World World;
    public readonly Game2Level Level;
    public readonly Player2 Gun;
    public readonly RuningDlg Hud;
    public readonly Node Normal, Boss;
    public AppData Data => AppData.Instance;

    public RangeFixture(int routes = 2, int normalGroups = 6, int bossGroups = 3, bool content = false)
    {
        World = content ? QuietWorld.WithContent() : QuietWorld.Make();
        var formula = World.CreateNode("Formula").AddComponent<Formula>();
        formula.gunAttributeConfig = app.Tables.Make<GunAttributeConfig>(app.Tables.GunHeader, "1\t100\t30\t1.072\t4\t1.1\t5\t108\t7");
        var cm = World.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        const string header = "game2LevelId\tbulletNum\tbloodVolume\tcenterValue\ttipGun\taddCoin";
        // Ids run from 1 to 200 whatever number of groups is asked for, and the rows differ only
        // in their id: row 3 reads 3, 6, 100, 2, 1, 0.
        cm.game2Config = app.Tables.Make<Game2Config>(header, Enumerable.Range(1, 200).Select(i => $"{i}\t6\t100\t2\t1\t0").ToArray());
        // The tip gun equals the row's id and only row 1 pays 300, so row 2 reads 2, 8, 250, 2, 2,
        // 500.
        cm.game2BossConfig = app.Tables.Make<Game2Config>(header, Enumerable.Range(1, 100).Select(i => $"{i}\t8\t250\t2\t{i}\t{(i == 1 ? 300 : 500)}").ToArray());
        World.CreateNode("UIManager").AddComponent<UIManager>();
        var lobby = World.CreateNode("MainLayer");
        lobby.AddComponent<MainLayer>();
        lobby.SetActive(false);
        var flow = World.CreateNode("Game2Level");
        Level = flow.AddComponent<Game2Level>();
        var routeRoot = World.CreateNode("Routes", flow);
        for (int r = 0; r < routes; r++)
        {
            var points = World.CreateNode("Points", World.CreateNode("Route" + r, routeRoot));
            // Routes lie 10 apart along x and their points 10 apart along z, so P2 of Route1
            // stands at (10, 0, 20).
            for (int k = 0; k < 3; k++) World.CreateNode("P" + k, points).Transform.Position = new Vector3(r * 10, 0, k * 10);
        }
        Normal = World.CreateNode("Normal", flow);
        Boss = World.CreateNode("Boss", flow);
        // Names count from 1 but children from 0: Normal1 is Normal.GetChild(0).
        for (int i = 1; i <= normalGroups; i++) World.CreateNode("Normal" + i, Normal).SetActive(false);
        for (int i = 1; i <= bossGroups; i++) World.CreateNode("Boss" + i, Boss).SetActive(false);
        Level.game2Point = routeRoot;
        Level.normalPointLv = Normal;
        Level.bossPointLv = Boss;
        Level.rocketBlast = World.CreateNode("RocketBlast", flow);
        // Comes after the routes, the groups and the level's fields are in place, since nodes
        // added later would not exist yet when the lists are built.
        Level.BuildLists();
        var gunNode = World.CreateNode("Player2");
        Gun = gunNode.AddComponent<Player2>();
        Gun.gunObj = World.CreateNode("Aim", gunNode);
        Gun.gunObj.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        Gun.bulletPoint = World.CreateNode("BulletPoint", Gun.gunObj);
        Hud = World.CreateNode("Hud").AddComponent<RuningDlg>();
        Data.game2Lv = 1;
        Game2Level.SetRankStart(Data, 3);
    }

    /// <summary>A counted round target in a group at a local point; its hit piece is a thin box at the bullseye.</summary>
    public TragetItem Target(Node group, Vector3 at, Enums.TragetType kind = Enums.TragetType.Traget_0, string tag = "TragetObj")
    {
        // ChildCount is read before the node joins the group, so the first target is T0 and the
        // second T1.
        var node = World.CreateNode("T" + group.ChildCount, group);
        node.Transform.LocalPosition = at;
        var item = node.AddComponent<TragetItem>();
        item.tragetType = kind;
        item.moveObj = World.CreateNode("MoveObj", node);
        var piece = World.CreateNode("Piece", item.moveObj);
        piece.Tag = tag;
        piece.AddComponent<Farsight.Engine.Physics.BoxCollider>().Size = new Vector3(1, 1, 0.02f);
        // A brick's piece has no owning item; the other kinds link back to theirs, which is how a
        // hit on the piece can reach the target.
        piece.AddComponent<Traget>().tragetItem = kind == Enums.TragetType.Brick ? null : item;
        return item;
    }

    public void Steps(int frames) => World.Steps(frames);

    /// <summary>Fires a bullet straight ahead from a point (what the gun does at a release).</summary>
    public Game2BulletItem Fire(Vector3 from, Vector3 direction)
    {
        var node = World.CreateNode("Bullet");
        node.Tag = "Game2Bullet";
        node.Transform.Position = from;
        node.Transform.Rotation = Maths.LookRotation(direction);
        var bullet = node.AddComponent<Game2BulletItem>();
        var body = node.AddComponent<Farsight.Engine.Physics.Body>();
        body.UseGravity = false;
        node.AddComponent<Farsight.Engine.Physics.SphereCollider>().IsTrigger = true;
        bullet.rig = body;
        // Called last, once the node has its place and direction and the body is assigned to rig.
        bullet.Info();
        return bullet;
    }
}
