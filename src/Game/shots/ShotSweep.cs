using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Game.shots;

/// <summary>
/// The step sweep every flying shot makes: a ray back over the stretch flown since the last physics step (at least 2
/// units), keeping the hits that lie ahead of the launch (within 60° of its direction) on colliders not tagged out,
/// nearest to the launch point first. One per shot, reused every step, so a flight allocates nothing once its lists
/// have grown.
/// </summary>
public sealed class ShotSweep
{
    readonly List<RayHit> rayHits = new(16);
    readonly List<casthit> castHits = new(16);
    readonly List<RayHit> sortedHits = new(16);

    /// <summary>Where a shot heads: along its body's velocity, or its facing when it has none.</summary>
    public static Vector3 Heading(Body? rig, Vector3 forward)
    {
        var v = rig?.Velocity ?? forward;
        if (v.LengthSquared() < 1e-12f) v = forward;
        return Vector3.Normalize(v);
    }

    /// <summary>Whether the tag is one of the listed ones (a shot's ignored or destroying tags).</summary>
    public static bool Tagged(string[] tags, string tag) => Array.IndexOf(tags, tag) >= 0;

    /// <summary>Notes a struck collider; the list is only a record, kept from growing without bound over a long run.</summary>
    public static void Record(List<Collider> struck, Collider collider)
    {
        if (struck.Count < 64) struck.Add(collider);
    }

    /// <summary>
    /// Sweeps back from <paramref name="at"/> over <paramref name="flown"/> units along <paramref name="direction"/>;
    /// answers the kept hits, nearest to <paramref name="launchAt"/> first (valid until the next sweep). Colliders tagged
    /// as one of <paramref name="ignoreTags"/> or as the shot itself are passed over; kept ones are noted in
    /// <paramref name="struck"/> when given.
    /// </summary>
    public List<RayHit> Sweep(PhysicsWorld physics, Vector3 at, Vector3 direction, float flown, int layerMask,
        Vector3 launchAt, Vector3 launchDirection, string[] ignoreTags, string ownTag, List<Collider>? struck)
    {
        float len = MathF.Max(flown, 2);
        physics.RaycastAll(at - direction * len, direction, rayHits, len, layerMask);
        castHits.Clear();
        for (int i = 0; i < rayHits.Count; i++)
        {
            var h = rayHits[i];
            if (h.Collider == null) continue;
            var toHit = h.Point - launchAt;
            if (toHit.LengthSquared() < 1e-12f || Vector3.Dot(Vector3.Normalize(toHit), launchDirection) <= 0.5f) continue;
            var tag = h.ColliderNode.Tag;
            if (Tagged(ignoreTags, tag) || tag == ownTag) continue;
            if (struck != null) Record(struck, h.Collider);
            castHits.Add(new casthit(i, Vector3.Distance(launchAt, h.Point), h.ColliderNode.Name));
        }
        castHits.Sort();
        sortedHits.Clear();
        for (int k = 0; k < castHits.Count; k++) sortedHits.Add(rayHits[castHits[k].index]);
        return sortedHits;
    }
}
