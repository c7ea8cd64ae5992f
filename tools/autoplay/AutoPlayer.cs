using System.Globalization;
using System.Numerics;
using System.Text;
using Farsight.Engine.Hosting;
using Farsight.Engine.Physics;
using Farsight.Engine.Rendering;
using Farsight.Game.lobby;
using Farsight.Game.shots;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Drives one level through the headless host with touches only, writing each touch as a script line for the frame
/// that hands it over (the frame the host is about to step), so a replay of the script feeds the same touches.
/// </summary>
internal sealed class AutoPlayer
{
    readonly World world;
    readonly HeadlessHost host;
    readonly bool win;
    readonly List<string> lines = new();
    // the view turns this many degrees per pixel of drag while scoped
    const float DegreesPerPixel = 0.065f;
    const int MaxFrames = 60 * 150;

    public AutoPlayer(World world, HeadlessHost host, bool win)
    {
        this.world = world;
        this.host = host;
        this.win = win;
    }

    int NextFrame => host.Frames + 1;

    int resultFrame = -1;

    void Step(int frames = 1)
    {
        world.MakeCurrent();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            if (resultFrame < 0 && ResultShown) resultFrame = host.Frames;
        }
    }

    bool WaitFor(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    void Line(string kind, params object[] rest)
        => lines.Add(string.Join(' ', new object[] { NextFrame, kind }.Concat(rest).Select(o => Convert.ToString(o, CultureInfo.InvariantCulture))));

    void Tap(string name)
    {
        if (!WaitFor(() => ScriptedInput.FindUiCentre(world, name) != null, 1200))
            throw new InvalidOperationException($"autoplay: no visible '{name}' by frame {host.Frames}");
        var at = ScriptedInput.FindUiCentre(world, name)!.Value;
        Line("tap", name);
        host.Press(at.X, at.Y);
        Step();
        host.Release(at.X, at.Y);
        Step();
    }

    void Down(Vector2 p) { Line("down", (int)p.X, (int)p.Y); host.Press((int)p.X, (int)p.Y); }
    void Move(Vector2 p) { Line("move", (int)p.X, (int)p.Y); host.Move((int)p.X, (int)p.Y); }
    void Up(Vector2 p) { Line("up", (int)p.X, (int)p.Y); host.Release((int)p.X, (int)p.Y); }

    static bool ResultShown => ResultDlg.instance is { } r && r.Node.ActiveInHierarchy;

    /// <summary>The frame the result screen opened on (for screenshots of it), or -1.</summary>
    public int ResultFrame => resultFrame;

    public (bool won, string reason, int frame) Play()
    {
        world.MakeCurrent();
        WaitFor(() => UIManager.Instance?.showLayer is MainLayer && MainLayer.IsShown, 1200);
        Step(30);
        Tap("StartBtn");
        WaitFor(() => ReadyDlg.IsShown, 600);
        Step(20);
        Tap("StartGameBtn");
        // the briefing has a close button too: wait until only the boost offer's is on screen
        WaitFor(() => AdAddAttackDlg.instance is { } offer && offer.Node.ActiveInHierarchy && !ReadyDlg.IsShown, 1200);
        Step(20);
        Tap("CloseBtn");
        // play begins when the boost offer has closed (and on the first level, when the jumper has landed)
        WaitFor(() => Player.Instance is { gameStart: true } || ResultShown, 1800);
        Step(30);
        while (!ResultShown && host.Frames < MaxFrames)
        {
            // the rocket tutorial dims the view until its free rocket is taken
            if (RuningDlg.Instance?.rocketTeach is { ActiveInHierarchy: true })
            {
                Tap("AdBtnRocket");
                Step(40);
                continue;
            }
            if (!Shoot()) Step(10);
            if (Debug && host.Frames % 60 < 10)
            {
                var pl = Player.Instance!;
                Console.Error.WriteLine($"f{host.Frames} start {pl.gameStart} shooting {pl.shootingBool} sb2 {pl.shootBool2} bullets {RuningDlg.Instance?.bulletNum} people {string.Join(",", PeoplePool.instance!.peopleItemList.Select(i => i.GetComponent<GameItem>() is { } g && UIManager.Instance.newLevel ? g.gameItemInfo.itemType + ":" + g.theRestVlumeNum + (g.dieBool ? "x" : "") : i.GetComponent<Ai>() is { } a ? a.peopleInfo.peopleType + (a.die ? "x" : "") : "-"))}");
            }
        }
        WaitFor(() => ResultShown, 600);
        if (Debug) Console.Error.WriteLine($"f{resultFrame} the result screen opened");
        Step(90);
        var won = Player.Instance is { gameSuccessBool: true } && ResultShown;
        var reason = UIManager.Instance?.fail ?? "";
        Line("quit");
        return (won, reason, host.Frames);
    }

    Camera? Camera => Player.Instance?.mCamera;

    /// <summary>
    /// A person to shoot, its head's world point. For a win, the level's living target. For a loss, a person whose death
    /// loses: a protected bystander first (an unprotected one may die without ending the level); but a rocket's blast
    /// kills every target near its victim, so a loaded rocket goes to a bystander far from every target.
    /// </summary>
    // a level plan has said to hold fire for now (not that nobody can be reached)
    bool planWaits;

    Vector3? Aim()
    {
        planWaits = false;
        if (LevelPlans.For(UIManager.Instance?.levelId ?? 0) is { } plan && plan.Aim(this, win) is { Handled: true } planned)
        {
            planWaits = planned.Point == null || planned.Holding;
            return planned.Point;
        }
        var rocket = AppData.Instance.rocketBullet > 0 && RocketPool.instance is { rocketItemList.Count: > 0 };
        // a loss's rocket may have to go to someone a little off the screen's side: the press goes to the edge and
        // the drag turns the view
        return Aim(rocket, false) ?? (!win && rocket ? Aim(rocket, true) : null);
    }

    Vector3? Aim(bool rocket, bool offSide)
    {
        var pool = PeoplePool.instance;
        var cam = Camera;
        if (pool == null || cam == null) return null;
        // a win on a level with a fuel drum waits for the gathering its blast needs, then shoots the drum
        if (win && UIManager.Instance is { newLevel: false } && Drum(pool) is { } drum) return DrumAim(pool, drum, cam);
        Vector3? best = null;
        float bestScore = float.MaxValue;
        foreach (var item in pool.peopleItemList)
        {
            if (!item.Node.ActiveInHierarchy) continue;
            var protectedPerson = false;
            if (UIManager.Instance is { newLevel: true })
            {
                // a data-driven level's actors carry their role in their record
                var actor = item.GetComponent<GameItem>();
                // where fuel drums stand, a win waits for enough targets around one and shoots the drum: the bullets
                // would not fell them one by one
                if (win && LiveDrums(pool))
                {
                    if (actor is not { dieBool: false, peopleBool: false, itemId: Constants.PeopleId.youtong } || !EnoughAround(pool, actor)) continue;
                }
                else
                {
                    if (actor == null || actor.dieBool || !actor.peopleBool) continue;
                    var role = win ? Constants.ItemType.target : Constants.ItemType.civilian;
                    if (actor.gameItemInfo.itemType != role) continue;
                }
            }
            else
            {
                var ai = item.GetComponent<Ai>();
                if (ai == null || ai.die) continue;
                var wanted = win ? Constants.PeopleType.target : Constants.PeopleType.civilian;
                if (ai.peopleInfo.peopleType != wanted) continue;
                if (!win && rocket && NearATarget(pool, item)) continue;
                protectedPerson = ai.peopleInfo.protectedBool;
            }
            var head = FindChild(item.Node, "Head");
            Vector3 p;
            if (head != null) p = head.Transform.Position;
            // a target that is a prop (a hanging crate) has no head: its box's middle
            else if (win && item.GetComponentInChildren<BoxCollider>() is { } box) p = box.Transform.TransformPoint(box.Center);
            else continue;
            // a hanging prop is dropped only once somebody has settled under it (a walker, or one just stopped, moves on)
            if (head == null && !IsDrum(item) && !SomeoneUnder(pool, item, p)) continue;
            var s = cam.WorldToScreenPoint(p);
            // a head behind a wall, a door or a container cannot be shot: wait until it is in the open (the first two
            // story levels were recorded without this wait, and keep their recordings)
            var eye = cam.Transform.Position;
            if (UIManager.Instance is { newLevel: true } or { levelId: >= 3 }
                && world.Physics.Raycast(eye, Vector3.Normalize(p - eye), out var seen, Vector3.Distance(eye, p) + 1f, DatasInfo.instance?.layerMask ?? ~0)
                && !IsUnder(seen.Node, item.Node))
            {
                if (Debug) Console.Error.WriteLine($"f{host.Frames} {item.Name}'s head is behind {seen.Node.Name} ({seen.Node.Parent?.Name}) at {seen.Point}");
                continue;
            }
            var side = offSide ? 300f : -40f;
            if (s.Z <= 0 || s.X < -side || s.X > 1080 + side || s.Y < 300 || s.Y > 1600) continue;
            // the nearest to the view's centre is the easiest to reach; a loss's bullet prefers the protected
            var score = Vector2.Distance(new Vector2(s.X, s.Y), new Vector2(540, 960));
            if (!win && !rocket && !protectedPerson) score += 10000f;
            if (score < bestScore)
            {
                bestScore = score;
                best = p;
            }
        }
        return best;
    }

    /// <summary>An intact fuel drum whose blast decides the level (it kills and counts the people it reaches).</summary>
    static Ai? Drum(PeoplePool pool)
    {
        foreach (var item in pool.peopleItemList)
            if (item.Node.ActiveInHierarchy && item.GetComponent<Ai>() is { die: false } ai
                && ai.peopleId == Constants.PeopleId.youtong && ai.peopleInfo.blast != null && ai.peopleInfo.youtongKill > 0)
                return ai;
        return null;
    }

    /// <summary>The drum's middle once enough living people stand well inside its blast and it is in sight, else none.</summary>
    Vector3? DrumAim(PeoplePool pool, Ai drum, Camera cam)
    {
        var blast = drum.peopleInfo.blast!;
        var reach = (blast.Node.GetComponent<SphereCollider>()?.Radius ?? 4f) * blast.LossyScale.X - 0.8f;
        var near = 0;
        foreach (var item in pool.peopleItemList)
        {
            if (!item.Node.ActiveInHierarchy || item.GetComponent<Ai>() is not { die: false } ai || ai == drum) continue;
            if (FindChild(item.Node, "Hips") is not { } hips) continue;
            if (Vector3.Distance(hips.Transform.Position, blast.Position) < reach) near++;
        }
        if (near < drum.peopleInfo.youtongKill) return null;
        var shell = FindChild(drum.Node, "Shell") ?? drum.Node;
        var p = shell.Transform.Position;
        var eye = cam.Transform.Position;
        if (world.Physics.Raycast(eye, Vector3.Normalize(p - eye), out var seen, Vector3.Distance(eye, p) + 1f, DatasInfo.instance?.layerMask ?? ~0)
            && !IsUnder(seen.Node, drum.Node)) return null;
        var s = cam.WorldToScreenPoint(p);
        if (s.Z <= 0 || s.X < 40 || s.X > 1040 || s.Y < 300 || s.Y > 1600) return null;
        return p;
    }

    /// <summary>Whether a living target stands within a rocket blast's reach (with a margin) of this person.</summary>
    static bool NearATarget(PeoplePool pool, PeopleItem person)
    {
        var at = person.Transform.Position;
        foreach (var item in pool.peopleItemList)
        {
            if (item.GetComponent<Ai>() is not { die: false } ai || ai.peopleInfo.peopleType != Constants.PeopleType.target) continue;
            var root = ai.peopleInfo.moveObj?.Position ?? item.Transform.Position;
            if (Vector3.Distance(root, at) < 7f) return true;
        }
        return false;
    }

    static bool IsDrum(PeopleItem item) => item.GetComponent<GameItem>() is { peopleBool: false, itemId: Constants.PeopleId.youtong };

    static bool LiveDrums(PeoplePool pool)
    {
        foreach (var item in pool.peopleItemList)
            if (item.Node.ActiveInHierarchy && IsDrum(item) && item.GetComponent<GameItem>() is { dieBool: false }) return true;
        return false;
    }

    /// <summary>Whether the level's kills needed stand well inside this drum's blast.</summary>
    static bool EnoughAround(PeoplePool pool, GameItem drum)
    {
        var at = drum.moveObj?.Position ?? drum.Transform.Position;
        int need = Math.Max(1, ConfigManager.Instance?.levelConfig?.GetTankInfo(UIManager.Instance?.levelId ?? 0)?.killPeople ?? 1);
        int near = 0;
        foreach (var item in pool.peopleItemList)
        {
            if (!item.Node.ActiveInHierarchy || item.GetComponent<GameItem>() is not { dieBool: false, peopleBool: true } g) continue;
            if (g.gameItemInfo.itemType == Constants.ItemType.civilian) continue;
            var root = g.moveObj?.Position ?? item.Transform.Position;
            if (Vector3.Distance(root, at) < drum.gameItemInfo.blastInfo.RangeNum * 0.8f) near++;
        }
        return near >= need;
    }

    static bool IsUnder(Node n, Node root)
    {
        for (var p = n; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    static bool SomeoneUnder(PeoplePool pool, PeopleItem prop, Vector3 at)
    {
        foreach (var item in pool.peopleItemList)
        {
            if (item == prop || !item.Node.ActiveInHierarchy || item.GetComponent<Ai>() is not { die: false } ai) continue;
            if (FindChild(item.Node, "Head") is not { } head) continue;
            var h = head.Transform.Position;
            if (h.Y < at.Y && new Vector2(h.X - at.X, h.Z - at.Z).Length() < 0.8f
                && ai.CurrentClip is not ("Walk_NoGun" or "Idle1")) return true;
        }
        return false;
    }

    /// <summary>The world being played, the frame about to be stepped and the scope's camera, for level plans.</summary>
    public World World => world;
    public int Frame => host.Frames;
    public Camera? ScopeCamera => Camera;

    /// <summary>Whether a point of this node can be shot now: on the screen's middle part and not behind something else.</summary>
    public bool InSight(Vector3 p, Node owner)
    {
        if (Camera is not { } cam) return false;
        var eye = cam.Transform.Position;
        if (world.Physics.Raycast(eye, Vector3.Normalize(p - eye), out var seen, Vector3.Distance(eye, p) + 1f, DatasInfo.instance?.layerMask ?? ~0)
            && !IsUnder(seen.Node, owner)) return false;
        var s = cam.WorldToScreenPoint(p);
        return s.Z > 0 && s.X >= 40 && s.X <= 1040 && s.Y >= 300 && s.Y <= 1600;
    }

    public static Node? Find(Node n, string name) => FindChild(n, name);

    static Node? FindChild(Node n, string name)
    {
        if (n.Name == name) return n;
        foreach (var c in n.Children)
            if (FindChild(c, name) is { } f) return f;
        return null;
    }

    /// <summary>One shot: press on the person, steady the scope on the head by dragging, release. False when there was none to take.</summary>
    bool Shoot()
    {
        var player = Player.Instance;
        var cam = Camera;
        if (player == null || cam == null || !player.gameStart || player.shootingBool || player.shootBool2) return false;
        // a press while the scope still zooms out from the last shot does not raise it again
        restFov = MathF.Max(restFov, cam.FieldOfView);
        if (cam.FieldOfView < restFov - 1f) return false;
        if (RuningDlg.Instance is { bulletNum: <= 0 }) return false;
        // a protected person's death has lost the level: wait for the result screen
        if (!win && player.protectedObjBool) return false;
        // a press while the magazine is empty or reloads does not raise the scope
        if (RuningDlg.Instance is { loadBulletBool: true } or { _bulletNum2: <= 0 }) return false;
        if (Aim() is not Vector3 head)
        {
            if (Debug) Console.Error.WriteLine($"f{host.Frames} nobody to aim at: {string.Join(" ", PeoplePool.instance!.peopleItemList.Select(i => i.Name + "@" + cam.WorldToScreenPoint(i.Transform.Position)))}");
            // a loss with nobody left in reach spends the bullets on the street
            if (!win && !planWaits && ++idleChecks >= 30) return Miss(player);
            return false;
        }
        idleChecks = 0;
        var s = cam.WorldToScreenPoint(head);
        var finger = new Vector2(MathF.Round(Math.Clamp(s.X, 60f, 1020f)), MathF.Round(s.Y));
        if (world.Ui.TopNodeAt(finger) is { } over)
        {
            if (Debug) Console.Error.WriteLine($"f{host.Frames} the head is under UI node {over.Name} ({over.Parent?.Name})");
            return false;
        }
        Down(finger);
        Step();
        var steady = 0;
        for (int f = 0; f < 240 && !ResultShown; f++)
        {
            if (Aim() is not Vector3 now) break;
            var p = cam.WorldToScreenPoint(now);
            var err = new Vector2(p.X - 540f, p.Y - 960f);
            var focal = 960f / MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f);
            var degX = MathF.Atan(err.X / focal) * 180f / MathF.PI;
            var degY = MathF.Atan(err.Y / focal) * 180f / MathF.PI;
            var zoomed = player.moveBool && f > 25;
            // the scope never came up: let go without firing and try again
            if (f > 60 && !player.zoomingBool) break;
            if (Debug) Console.Error.WriteLine($"f{host.Frames} fov {cam.FieldOfView:F1} move {player.moveBool} err {degX:F2},{degY:F2} zb {player.zoomingBool} zb2 {player.zoomingBool2}");
            if (zoomed && MathF.Abs(degX) < 0.12f && MathF.Abs(degY) < 0.12f)
            {
                if (++steady >= 3) break;
            }
            else steady = 0;
            if (zoomed && (MathF.Abs(degX) >= 0.05f || MathF.Abs(degY) >= 0.05f))
            {
                var move = new Vector2(Clamp(degX / DegreesPerPixel * 0.5f), Clamp(degY / DegreesPerPixel * 0.5f));
                var next = finger + new Vector2(MathF.Round(move.X), MathF.Round(move.Y));
                if (next != finger)
                {
                    finger = next;
                    Move(finger);
                }
            }
            Step();
        }
        Up(finger);
        Step();
        // the shot flies (and the kill cam runs) before the next
        WaitFor(() => player.shootingBool == false && !player.shootBool2, 600);
        Step(40);
        if (Debug) Console.Error.WriteLine($"f{host.Frames} after the shot: success {player.gameSuccessBool} fail '{UIManager.Instance?.fail}' people {string.Join(",", PeoplePool.instance!.peopleItemList.Select(i => i.GetComponent<Ai>() is { } a ? a.peopleId + (a.die ? "x" : "") : "-"))}");
        return true;
    }

    int idleChecks;
    // the widest view seen: the scope at rest
    float restFov;

    /// <summary>A shot into the street below the view's centre: press, hold while the scope zooms, release.</summary>
    bool Miss(Player player)
    {
        idleChecks = 0;
        var finger = new Vector2(540, 800);
        if (world.Ui.TopNodeAt(finger) != null) return false;
        if (Debug) Console.Error.WriteLine($"f{host.Frames} a shot into the street");
        Down(finger);
        Step(60);
        Up(finger);
        Step();
        WaitFor(() => player.shootingBool == false && !player.shootBool2, 600);
        Step(40);
        return true;
    }

    static readonly bool Debug = Environment.GetEnvironmentVariable("AUTOPLAY_DEBUG") == "1";

    static float Clamp(float v) => Math.Clamp(v, -30f, 30f);

    public string Script(int level, (bool won, string reason, int frame) result)
    {
        var sb = new StringBuilder();
        sb.Append(result.won
            ? $"# level {level} win: written by tools/autoplay\n"
            : $"# level {level} loss: {result.reason} (written by tools/autoplay)\n");
        sb.Append($"# the result screen opens at frame {resultFrame}\n");
        foreach (var l in lines) sb.Append(l).Append('\n');
        return sb.ToString();
    }
}
