using System.Numerics;

namespace Farsight.Game.level;

/// <summary>
/// The kill cam: when a shot completes the level's kill count the view leaves the scope camera and glides along
/// three waypoints in slow motion, then drifts to an end pose. During play it also holds the time scale and keeps
/// the physics step proportional to it.
/// </summary>
public sealed class TrackCamera : MonoSingleton<TrackCamera>
{
    /// <summary>The kill-cam objects; items 0 and 1 are switched together.</summary>
    public List<Node> trackCameraList = new();
    /// <summary>The glide along the waypoints runs.</summary>
    [NonSerialized] public bool trackBool;
    /// <summary>The waypoints; items 0, 1 and 2 are used.</summary>
    public List<Node> trackPoint = new();
    /// <summary>The waypoint the camera moves toward.</summary>
    [NonSerialized] public int trackId;
    /// <summary>The physics step length found when the kill cam of the current game started (1 before that).</summary>
    public static float initialFixedTimeStep
    {
        get => Instance?.startStep ?? 1f;
        set { if (Instance is { } cam) cam.startStep = value; }
    }
    // kept on the component, so each game has its own
    [NonSerialized] float startStep = 1f;
    /// <summary>Waypoint 0 once a glide starts.</summary>
    [NonSerialized] public Node? follow;
    /// <summary>The time scale imposed at every physics step of play.</summary>
    [NonSerialized] public float timeScaleTarget = 1f;
    /// <summary>End pose of the drift.</summary>
    [NonSerialized] public Vector3 v3End;
    [NonSerialized] public bool v3Bool;
    [NonSerialized] public Quaternion qu = Quaternion.Identity;
    /// <summary>The marker of the end pose.</summary>
    public Node? veEndObj;
    /// <summary>Physics steps since the glide started.</summary>
    [NonSerialized] public int num;
    /// <summary>The current blend factor of the glide, the factor it moves toward and how fast.</summary>
    [NonSerialized] public float speed = 0.05f;
    [NonSerialized] public float speed2 = 0.05f;
    [NonSerialized] public float speed3 = 20f;

    protected override void OnStart() => startStep = World.Clock.FixedDeltaTime;

    /// <summary>Ends any kill cam and hands the view back to the scope camera.</summary>
    public void Init()
    {
        trackBool = false;
        SwitchCameras(false);
        if (Player.Instance?.mCamera is { } scope) scope.Enabled = true;
        timeScaleTarget = 1f;
        trackId = 0;
    }

    /// <summary>Starts the glide; the bullet's node is passed but not needed.</summary>
    public void StartTrack(Node? _objt)
    {
        trackBool = true;
        SwitchCameras(true);
        if (Player.Instance?.mCamera is { } scope) scope.Enabled = false;
        trackId = 0;
        follow = trackPoint.Count > 0 ? trackPoint[0] : null;
        timeScaleTarget = 0.02f;
        if (follow != null) Transform.SetPositionAndRotation(follow.Transform.Position, follow.Transform.Rotation);
        num = 0;
        speed = speed2 = 0.075f;
        World.Clock.TimeScale = 0.05f;
        speed3 = 20f;
        v3Bool = false;
    }

    /// <summary>The shot has resolved: drift to the end marker from the next step on.</summary>
    public void TrackFar()
    {
        if (veEndObj == null) return;
        v3End = veEndObj.Transform.Position;
        qu = veEndObj.Transform.Rotation;
        v3Bool = true;
    }

    /// <summary>Ends slow motion: what every caller does before <see cref="TrackFar"/>.</summary>
    public static void EndSlowMotion()
    {
        var clock = World.Current.Clock;
        if (Instance is { } cam)
        {
            cam.trackBool = false;
            cam.timeScaleTarget = 1f;
        }
        clock.TimeScale = 1f;
        clock.FixedDeltaTime = 0.02f;
    }

    void SwitchCameras(bool on)
    {
        for (int i = 0; i < 2 && i < trackCameraList.Count; i++) trackCameraList[i]?.SetActive(on);
    }

    protected override void OnPhysicsStep()
    {
        var player = Player.Instance;
        if (player == null || !player.gameStart) return;
        var clock = World.Clock;
        clock.TimeScale = Maths.Lerp(clock.TimeScale, timeScaleTarget, 1f);
        clock.FixedDeltaTime = startStep * clock.TimeScale;
        if (v3Bool)
        {
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, v3End, 0.04f);
            Transform.LocalRotation = Maths.Lerp(Transform.LocalRotation, qu, 0.04f);
            return;
        }
        if (!trackBool || trackPoint.Count == 0) return;
        int n = num;
        num = n + 1;
        if (n >= 19 && n <= 98) trackId = 1;
        if (n >= 100 && n <= 178)
        {
            trackId = 2;
            speed2 = 0.1f;
            speed3 = 1f;
        }
        float aim;
        if (n + 1 > 180)
        {
            speed2 = 0.12f;
            if (speed3 <= 30f) speed3 += 1f;
            aim = 0.12f;
        }
        else aim = speed2;
        speed = Maths.Clamp01(Maths.Lerp(speed, aim, clock.FixedDeltaTime * speed3));
        var point = trackPoint[Math.Min(trackId, trackPoint.Count - 1)].Transform;
        Transform.Position = Vector3.Lerp(Transform.Position, point.Position, speed);
        Transform.Rotation = Maths.Lerp(Transform.Rotation, point.Rotation, speed);
    }
}
