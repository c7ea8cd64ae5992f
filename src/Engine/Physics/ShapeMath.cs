/*
 * Finds where a ray enters a sphere, box, capsule or triangle, tests bounds, and moves Jitter
 * shapes into a body's frame. The box and capsule tests turn the ray into the shape's own frame,
 * and the capsule reuses the sphere test for its ends. Hit distances count in lengths of the
 * direction vector, so they are world distances only when it has unit length. A miss leaves
 * distance 0 and a default normal.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Farsight.Engine.Physics;

/// <summary>Ray tests against world-space primitives and placement of Jitter shapes in a body's frame.</summary>
internal static class ShapeMath
{
    /// <summary>Wraps a shape centred at a world pose into the frame of a body at (bodyPosition, bodyRotation).</summary>
    public static RigidBodyShape Place(RigidBodyShape shape, Vector3 worldCenter, Quaternion worldRotation, Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var inv = Quaternion.Inverse(bodyRotation);
        var offset = Vector3.Transform(worldCenter - bodyPosition, inv);
        var turn = Quaternion.Normalize(inv * worldRotation);
        // W is the cosine of half the turn angle; its sign is dropped because q and -q are the
        // same rotation. A turn under about 0.16 degrees together with an offset under 1e-6
        // returns the shape unwrapped.
        bool turned = MathF.Abs(turn.W) < 0.999999f;
        bool moved = offset.LengthSquared() > 1e-12f;
        if (!turned && !moved) return shape;
        var m = turned ? JMatrix.CreateFromQuaternion(turn) : JMatrix.Identity;
        JVector t = offset;
        return new TransformedShape(shape, t, m);
    }

    // The quadratic's b^2 - c cancels badly when the ray starts far away (both terms grow with the distance
    // squared). Solving from the point of closest approach in double keeps a head-sized target exact at
    // sniper range.
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (r <= 0f) return false;
        double mx = (double)o.X - c.X, my = (double)o.Y - c.Y, mz = (double)o.Z - c.Z;
        double dx = d.X, dy = d.Y, dz = d.Z;
        double dd = dx * dx + dy * dy + dz * dz;
        if (dd <= 0.0) return false;
        double rr = (double)r * r;
        // b is negative while the centre lies ahead. From (0,0,-5) along (0,0,2) at a unit sphere
        // on the origin, b = -10/4 = -2.5, h = 1 and t = 2.5 - sqrt(1/4) = 2, which is 4 units.
        double b = (mx * dx + my * dy + mz * dz) / dd;
        if (mx * mx + my * my + mz * mz <= rr || b > 0.0) return false; // inside, or pointing away
        // closest approach at t = -b; the squared miss distance from the perpendicular itself
        double px = mx - dx * b, py = my - dy * b, pz = mz - dz * b;
        double h = rr - (px * px + py * py + pz * pz);
        if (h < 0.0) return false;
        double t = -b - Math.Sqrt(h / dd);
        if (t < 0.0 || t > maxDistance) return false;
        distance = (float)t;
        normal = Vector3.Normalize(new Vector3((float)(mx + dx * t), (float)(my + dy * t), (float)(mz + dz * t)));
        return true;
    }

    public static bool RayBox(Vector3 o, Vector3 d, Vector3 c, Quaternion rot, Vector3 half, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var inv = Quaternion.Inverse(rot);
        var lo = Vector3.Transform(o - c, inv);
        var ld = Vector3.Transform(d, inv);
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = lo[i], di = ld[i], hi = half[i];
            // Parallel to this pair of faces, where dividing could give infinities or NaN, the ray
            // only has to start between them.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv1 = 1f / di;
            float t1 = (-hi - oi) * inv1, t2 = (hi - oi) * inv1;
            // The -hi face is entered first unless the ray runs toward negative, where the swap
            // flips the sign. With hi = 1, oi = 5 and di = -1, t1 = 6 and t2 = 4 swap, and the
            // normal is +1 on this axis.
            float s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            // The slab entered last gives the hit and its face; on a tie the earlier axis keeps
            // the normal.
            if (t1 > tmin) { tmin = t1; axis = i; sign = s; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        if (axis < 0 || tmin < 0f || tmin > maxDistance) return false; // starting inside misses
        distance = tmin;
        var n = Vector3.Zero;
        n[axis] = sign;
        normal = Vector3.Transform(n, rot);
        return true;
    }

    /// <summary>
    /// The axis is local Y, and halfLength runs from the middle to a cap's centre, so the caps add
    /// r beyond it. It must not be negative, or Math.Clamp throws.
    /// </summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 c, Quaternion rot, float r, float halfLength, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (r <= 0f) return false;
        var inv = Quaternion.Inverse(rot);
        var lo = Vector3.Transform(o - c, inv);
        var ld = Vector3.Transform(d, inv);
        // starting inside misses
        float cy = Math.Clamp(lo.Y, -halfLength, halfLength);
        if ((lo - new Vector3(0f, cy, 0f)).LengthSquared() <= r * r) return false;

        float best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        double a = (double)ld.X * ld.X + (double)ld.Z * ld.Z;
        // A ray along the axis can only meet a cap, and the side's formula would divide by nearly
        // 0.
        if (a > 1e-12 && halfLength > 0f)
        {
            // the side, across the axis: closest approach first, as for the sphere
            double b = ((double)lo.X * ld.X + (double)lo.Z * ld.Z) / a;
            double px = lo.X - ld.X * b, pz = lo.Z - ld.Z * b;
            double h = (double)r * r - (px * px + pz * pz);
            if (h >= 0.0)
            {
                double t = -b - Math.Sqrt(h / a);
                double y = lo.Y + ld.Y * t;
                if (t >= 0.0 && y >= -halfLength && y <= halfLength)
                {
                    best = (float)t;
                    bestNormal = Vector3.Normalize(new Vector3((float)(lo.X + ld.X * t), 0f, (float)(lo.Z + ld.Z * t)));
                }
            }
        }
        // Each cap is tested as a whole sphere. A ray from outside crosses the capsule's surface
        // before it reaches the half buried in the cylinder, so keeping the smallest t discards
        // that hit.
        for (int end = -1; end <= 1; end += 2)
        {
            var cap = new Vector3(0f, end * halfLength, 0f);
            if (RaySphere(lo, ld, cap, r, best, out var t, out var n) && t < best)
            {
                best = t;
                bestNormal = n;
            }
        }
        if (best > maxDistance || float.IsPositiveInfinity(best)) return false;
        distance = best;
        normal = Vector3.Transform(bestNormal, rot);
        return true;
    }

    public static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        // Near 0 when the ray runs parallel to the triangle or the triangle has no area.
        if (MathF.Abs(det) < 1e-12f) return false;
        float invDet = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * invDet;
        // u and v weigh the hit toward b and c; u + v above 1 lies past the edge between them.
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * invDet;
        if (v < 0f || u + v > 1f) return false;
        float t = Vector3.Dot(e2, q) * invDet;
        if (t < 0f || t > maxDistance) return false;
        distance = t;
        var n = Vector3.Normalize(Vector3.Cross(e1, e2));
        // Both sides can be hit, so the normal is turned against the ray whatever the winding.
        normal = Vector3.Dot(n, d) > 0f ? -n : n;
        return true;
    }

    /// <summary>Slab test of a ray (given as origin and reciprocal direction) against bounds, within [0, maxDistance].</summary>
    public static bool RayBounds(Vector3 o, Vector3 invD, Vector3 lo, Vector3 hi, float maxDistance)
    {
        var t1 = (lo - o) * invD;
        var t2 = (hi - o) * invD;
        var tn = Vector3.Min(t1, t2);
        var tf = Vector3.Max(t1, t2);
        // Clamping to 0 makes a ray that starts inside pass, unlike the shape tests above.
        float enter = MathF.Max(MathF.Max(tn.X, tn.Y), MathF.Max(tn.Z, 0f));
        float exit = MathF.Min(MathF.Min(tf.X, tf.Y), MathF.Min(tf.Z, maxDistance));
        return enter <= exit;
    }

    /// <summary>
    /// Touching counts as overlap: 0..1 and 1..2 on an axis meet.
    /// </summary>
    public static bool BoundsOverlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax)
        => aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
}
