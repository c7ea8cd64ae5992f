/*
 * Holds one body pose and lets it be built by chaining calls. Set, Both, At, Down and Add change
 * the pose in place and return it, so order matters: a later Set replaces a bone's rotation, while
 * Add and Down build on the current value. Copy and Mirror return new poses and leave the source
 * alone. The named poses start from a fresh Stand and override what differs, so a caller may
 * change the result freely.
 */
namespace Farsight.Tools.FigureGen;

/// <summary>Local Euler rotations (degrees) of the rig's bones and the hips' position under the figure's root.</summary>
sealed class Pose
{
    public readonly Dictionary<string, (float X, float Y, float Z)> R = new();
    public (float X, float Y, float Z) Hips = (0f, Rig.HipsHeight, 0f);

    public Pose Set(string bone, float x, float y = 0f, float z = 0f)
    {
        R[bone] = (x, y, z);
        return this;
    }

    /// <summary>Both sides of a limb ("Arm", "Thigh"...): the right side mirrors Y and Z.</summary>
    public Pose Both(string limb, float x, float y = 0f, float z = 0f) => Set(limb + "_L", x, y, z).Set(limb + "_R", x, -y, -z);

    public Pose At(float x, float y, float z)
    {
        Hips = (x, y, z);
        return this;
    }

    /// <summary>
    /// A positive dy lowers the hips from where they are now, so an At called afterwards discards
    /// it.
    /// </summary>
    public Pose Down(float dy) => At(Hips.X, Hips.Y - dy, Hips.Z);

    public Pose Copy()
    {
        var p = new Pose { Hips = Hips };
        foreach (var kv in R) p.R[kv.Key] = kv.Value;
        return p;
    }

    /// <summary>
    /// A bone that was never set reads as zero rotation, which lets Add work on it too.
    /// </summary>
    public (float X, float Y, float Z) Get(string bone) => R.TryGetValue(bone, out var v) ? v : default;

    /// <summary>Adds to a bone's rotation.</summary>
    public Pose Add(string bone, float x, float y = 0f, float z = 0f)
    {
        var v = Get(bone);
        return Set(bone, v.X + x, v.Y + y, v.Z + z);
    }

    /// <summary>The left-right mirror (for walk cycles).</summary>
    public Pose Mirror()
    {
        var p = new Pose { Hips = (-Hips.X, Hips.Y, Hips.Z) };
        foreach (var kv in R)
        {
            // Swaps the side suffix: Arm_L at (10, 5, -6) becomes Arm_R at (10, -5, 6). Bones
            // without a side keep their name but still flip Y and Z.
            var name = kv.Key.EndsWith("_L") ? kv.Key[..^2] + "_R" : kv.Key.EndsWith("_R") ? kv.Key[..^2] + "_L" : kv.Key;
            p.R[name] = (kv.Value.X, -kv.Value.Y, -kv.Value.Z);
        }
        return p;
    }

    // --- common poses ---

    public static Pose Stand() => new Pose().Both("Arm", 0f, 0f, -6f).Both("Forearm", -8f);

    /// <summary>Holding a rifle across the body, muzzle down and forward.</summary>
    public static Pose HoldRifle() => Stand().Set("Arm_R", -35f, 0f, 12f).Set("Forearm_R", -70f).Set("Arm_L", -55f, 0f, 30f).Set("Forearm_L", -45f);

    public static Pose AimRifle() => Stand().Set("Arm_R", -80f, 0f, 14f).Set("Forearm_R", -20f).Set("Arm_L", -85f, 0f, 38f).Set("Forearm_L", -12f).Set("Head", 6f, 8f).Set("Chest", 0f, 10f);

    public static Pose AimPistol() => Stand().Set("Arm_R", -88f, 0f, 4f).Set("Forearm_R", 0f).Set("Arm_L", -75f, 0f, 32f).Set("Forearm_L", -25f);

    public static Pose HoldPistolDown() => Stand().Set("Arm_R", -20f, 0f, 8f).Set("Forearm_R", -20f);

    public static Pose HandsUp() => Stand().Both("Arm", -15f, 0f, -155f).Both("Forearm", -35f).Set("Head", -5f);

    public static Pose PhoneEar() => Stand().Set("Arm_R", -35f, 0f, 35f).Set("Forearm_R", -145f).Set("Head", 0f, 0f, -10f);

    /// <summary>
    /// The leg angles add up to -55 + 85 - 30 = 0, so the feet stay level.
    /// </summary>
    public static Pose Crouch() => Stand().Both("Thigh", -55f).Both("Shin", 85f).Both("Foot", -30f).Set("Spine", 20f).Down(0.28f);

    /// <summary>
    /// The shin's 90 cancels the thigh's -90 and keeps the shins upright, with the hips at 0.95 -
    /// 0.47 = 0.48.
    /// </summary>
    public static Pose Sit() => Stand().Both("Thigh", -90f).Both("Shin", 90f).Down(0.47f).Both("Arm", -20f, 0f, -8f).Both("Forearm", -50f);

    /// <summary>
    /// With the thighs upright the knees end at 0.53 - 0.05 - 0.43 = 0.05, just above the ground.
    /// </summary>
    public static Pose Kneel() => Stand().Both("Thigh", 0f).Both("Shin", 90f).Both("Foot", 40f).Down(0.42f);

    /// <summary>
    /// Turning Hips tips the whole body, since the other bones hang below it. At replaces the
    /// standing height outright.
    /// </summary>
    public static Pose LieBack() => Stand().Set("Hips", -90f).At(0f, 0.14f, -0.75f).Both("Arm", -10f, 0f, -70f).Both("Forearm", -20f).Both("Thigh", -8f).Both("Shin", 12f).Set("Head", -10f);

    public static Pose LieFront() => Stand().Set("Hips", 90f).At(0f, 0.16f, 0.75f).Both("Arm", -160f, 0f, -25f).Both("Forearm", -15f).Both("Thigh", 5f).Set("Head", -25f);

    /// <summary>Lying face down, rifle forward (sniping prone).</summary>
    public static Pose Prone() => Stand().Set("Hips", 90f).At(0f, 0.14f, 0f).Both("Arm", -165f, 0f, -15f).Both("Forearm", -40f).Set("Head", -60f).Both("Thigh", 3f, 0f, -10f);
}
