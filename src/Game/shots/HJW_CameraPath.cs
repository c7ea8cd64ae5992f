using System.Collections;
using System.Numerics;

namespace Farsight.Game.shots;

/// <summary>One waypoint of a <see cref="HJW_CameraPath"/>: position and rotation in the path's space, with Bezier handles.</summary>
[Serializable]
public sealed class HJW_Point
{
    public Vector3 position;
    /// <summary>Euler degrees.</summary>
    public Vector3 rotation;
    /// <summary>Offset of the handle towards the previous point.</summary>
    public Vector3 handlePrev;
    /// <summary>Offset of the handle towards the next point.</summary>
    public Vector3 handleNext;
}

public enum HJW_EAfterLoop
{
    Continue = 0,
    Stop = 1,
}

/// <summary>
/// Carries an object along an authored Bezier path in frame time. The follow routine also holds the aeroplane's
/// stop at the first waypoint of content levels 1 and 3, and the escape at the end of level 3's path.
/// </summary>
public sealed class HJW_CameraPath : Behaviour
{
    /// <summary>The carried object.</summary>
    public Transform? selectedCamera;
    public bool lookAtTarget;
    public Transform? target;
    public List<HJW_Point> points = new();
    public bool looped;
    public HJW_EAfterLoop afterLoop = HJW_EAfterLoop.Stop;
    [NonSerialized] public int currentWaypointIndex;
    [NonSerialized] public float currentTimeInWaypoint;
    [NonSerialized] public float timePerSegment = 1f;
    [NonSerialized] public bool paused;
    [NonSerialized] public bool playing;
    public bool playOnEnable = true;
    /// <summary>Seconds for the whole path.</summary>
    public float totalTime = 10f;

    protected override void OnEnable()
    {
        if (playOnEnable) PlayPath(totalTime);
    }

    /// <summary>Starts following the path over <paramref name="time"/> seconds (at least 0.001).</summary>
    public void PlayPath(float time)
    {
        if (time < 0.001f) time = 0.001f;
        paused = false;
        playing = true;
        StopAllRoutines();
        StartRoutine(FollowPath(time));
    }

    public void UpdateTimeInSeconds(float seconds)
    {
        var segments = looped ? points.Count : points.Count - 1;
        timePerSegment = segments > 0 ? seconds / segments : seconds;
    }

    IEnumerator FollowPath(float time)
    {
        UpdateTimeInSeconds(time);
        currentWaypointIndex = 0;
        while (currentWaypointIndex < points.Count)
        {
            currentTimeInWaypoint = 0f;
            while (currentTimeInWaypoint < 1f)
            {
                if (!paused)
                {
                    currentTimeInWaypoint += World.Clock.DeltaTime / timePerSegment;
                    if (selectedCamera != null)
                    {
                        selectedCamera.Position = GetBezierPosition(currentWaypointIndex, currentTimeInWaypoint);
                        if (lookAtTarget && target != null)
                        {
                            var dir = Maths.SafeNormalize(target.Position - selectedCamera.Position);
                            if (dir != Vector3.Zero) selectedCamera.Rotation = Maths.LookRotation(dir);
                        }
                        else selectedCamera.Rotation = GetLerpRotation(currentWaypointIndex, currentTimeInWaypoint);
                    }
                }
                var levelId = UIManager.Instance?.levelId ?? 0;
                if (currentWaypointIndex == 1 && levelId is 1 or 3 && Plane.Instance is { stop: false } plane)
                {
                    if (!paused) plane.OpenDoor();
                    paused = true;
                    plane.stop = true;
                }
                yield return null;
            }
            currentWaypointIndex += 1;
            if (currentWaypointIndex == points.Count - 1 && !looped) break;
            if (currentWaypointIndex == points.Count && afterLoop == HJW_EAfterLoop.Continue) currentWaypointIndex = 0;
        }
        if ((UIManager.Instance?.levelId ?? 0) == 3) Plane.Instance?.ResultDlg();
        paused = false;
        playing = false;
        StopAllRoutines();
    }

    int Next(int i) => i + 1 < points.Count ? i + 1 : (looped ? 0 : i);

    /// <summary>World position on the cubic segment that starts at point <paramref name="pointIndex"/>.</summary>
    public Vector3 GetBezierPosition(int pointIndex, float time)
    {
        if (points.Count == 0) return Transform.Position;
        pointIndex = Math.Clamp(pointIndex, 0, points.Count - 1);
        var a = points[pointIndex];
        var b = points[Next(pointIndex)];
        var t = Maths.Clamp(time, 0f, 1f);
        var p0 = a.position;
        var p1 = a.position + a.handleNext;
        var p2 = b.position + b.handlePrev;
        var p3 = b.position;
        var u = 1f - t;
        var local = u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
        return Transform.TransformPoint(local);
    }

    /// <summary>World rotation between the segment's two point rotations.</summary>
    public Quaternion GetLerpRotation(int pointIndex, float time)
    {
        if (points.Count == 0) return Transform.Rotation;
        pointIndex = Math.Clamp(pointIndex, 0, points.Count - 1);
        var a = Maths.Euler(points[pointIndex].rotation);
        var b = Maths.Euler(points[Next(pointIndex)].rotation);
        return Transform.Rotation * Quaternion.Slerp(a, b, Maths.Clamp(time, 0f, 1f));
    }
}
