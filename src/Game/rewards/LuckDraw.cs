using System.Numerics;
using Farsight.Engine.Ui;
using Farsight.Game.targetmode;

namespace Farsight.Game.rewards;

/// <summary>
/// The multiplier reel offered after a video: the multiplier is drawn at the start, the two label strips only
/// scroll for show and stop on it after one second of physics time, then the caller's Reward(k) runs once.
/// </summary>
public sealed class LuckDraw : Behaviour
{
    public UiText[] showCount0 = Array.Empty<UiText>();
    public UiText[] showCount1 = Array.Empty<UiText>();
    [NonSerialized] public List<UiText[]> showCounts = new();
    /// <summary>targets[0] is where a strip jumps back to at the top.</summary>
    public List<Transform> targets = new();
    /// <summary>The reel window, with a scroll view and the two strips as children 0 and 1.</summary>
    public Transform? columns;
    [NonSerialized] public Transform?[,] rows = new Transform?[1, 2];
    [NonSerialized] public bool[] isStops = new bool[1];
    [NonSerialized] public bool[] isOneChanges = new bool[2];
    [NonSerialized] public bool isMove;
    [NonSerialized] public float moveTime;
    public float speed = 42f;
    public float des = 2.8f;
    /// <summary>
    /// World units per reel unit. The speed and wrap distance are tuned for a small-unit canvas; ours measures in
    /// canvas points, so the template scales them here rather than changing the tuned numbers.
    /// </summary>
    public float worldUnit = 1f;
    [NonSerialized] public int rangeIndex = 2;
    [NonSerialized] public bool stop;
    public string type = "offline";
    [NonSerialized] public int sp;
    /// <summary>Seconds until the scroll view lets go of the settled strip; below 0 when none is due.</summary>
    [NonSerialized] float clearIn = -1f;

    /// <summary>The latest result and how many have been reported (test and debugging aids).</summary>
    [NonSerialized] public int reported;
    [NonSerialized] public int reportCount;

    UiScroll? Scroll => columns?.Node.GetComponent<UiScroll>();

    protected override void OnEnable()
    {
        var app = App.Instance;
        if (app != null && app.longScreen)
        {
            speed = 40f;
            if (app.longLongScreen) speed = 37f;
        }
        stop = false;
        showCounts = new List<UiText[]> { showCount0, showCount1 };
        rows = new Transform?[1, 2];
        if (columns != null)
        {
            for (var i = 0; i < 2 && i < columns.ChildCount; i++) rows[0, i] = columns.GetChild(i);
        }
        isStops = new bool[1];
        isOneChanges = new bool[2];
        clearIn = -1f;
        if (Scroll is { } scroll) scroll.Content = null;
    }

    /// <summary>Starts a spin for the caller named by <paramref name="_type"/>; the multiplier is decided here.</summary>
    public void StartMove(string _type)
    {
        stop = false;
        type = _type;
        rangeIndex = World.Random.Range(2, 10);
        isOneChanges = new bool[2];
        isStops = new bool[1];
        moveTime = 0f;
        isMove = true;
    }

    protected override void OnPhysicsStep()
    {
        if (!isMove) return;
        var dt = World.Clock.DeltaTime;
        ClearContentWhenDue(dt);
        for (var i = 0; i < 2; i++)
        {
            if (isStops[0]) break;
            var row = rows[0, i];
            if (row == null) continue;
            row.Position += -row.Up * (speed * worldUnit * dt);
            if (DistanceFromCentre(row) >= des * worldUnit)
            {
                SoundManager.Instance?.Play(Enums.SoundId.TurnAudio);
                if (targets.Count > 0) row.Position = targets[0].Position;
                if (!isOneChanges[i])
                {
                    isOneChanges[i] = true;
                    ChangeSprite(i, false);
                }
            }
        }

        moveTime += dt;
        if (moveTime < 1f || moveTime > 8f) return;

        isStops[0] = true;
        var r0 = rows[0, 0];
        var r1 = rows[0, 1];
        if (r0 != null && r1 != null)
        {
            var d0 = DistanceFromCentre(r0);
            var d1 = DistanceFromCentre(r1);
            if (d0 > d1) Settle(r1, r0);
            else if (d0 < d1) Settle(r0, r1);
        }
        if (!stop)
        {
            ChangeSprite(0, true);
            ChangeSprite(1, true);
            stop = true;
            Report(rangeIndex);
        }
        // each stopped step asks for the clear 0.3 s on; one pending clear at a time, so no step allocates
        if (clearIn < 0f) clearIn = 0.3f;
    }

    void Settle(Transform near, Transform far)
    {
        if (Scroll is { } scroll) scroll.Content = near.Node.GetComponent<UiRect>();
        if (targets.Count > 0) far.Position = targets[0].Position;
    }

    void ClearContentWhenDue(float dt)
    {
        if (clearIn < 0f) return;
        clearIn -= dt;
        if (clearIn > 0f) return;
        clearIn = -1f;
        if (Scroll is { } scroll) scroll.Content = null;
    }

    float DistanceFromCentre(Transform row)
    {
        if (columns == null) return 0f;
        var a = row.Position;
        var c = columns.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(c.X, c.Y));
    }

    /// <summary>Re-draws strip <paramref name="j"/>'s labels; at the end its middle label shows the drawn multiplier.</summary>
    public void ChangeSprite(int j, bool end)
    {
        if (j >= showCounts.Count) return;
        var labels = showCounts[j];
        for (var i = 0; i < labels.Length; i++)
        {
            sp = World.Random.Range(2, 10);
            var shown = end && i == 1 ? rangeIndex : sp;
            if (labels[i] != null) labels[i].Text = shown + "倍领取";
        }
    }

    void Report(int k)
    {
        reported = k;
        reportCount += 1;
        switch (type)
        {
            case "offline":
                OfflineDlg.instance?.Reward(k);
                break;
            case "Game2ResultDlg":
                // The range's result dialog takes the multiplier by message so the reel does not wait on its members.
                if (UIManager.Instance?.dlgs.TryGetValue(typeof(Game2ResultDlg), out var dlg2) == true) dlg2.Node.SendMessage("Reward", k);
                break;
            case "ResultDlg":
                ResultDlg.instance?.Reward(k);
                break;
            default:
                Log.Info("LuckDraw: no caller " + type);
                break;
        }
    }
}
