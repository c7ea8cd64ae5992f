/*
 * Defines the skeleton and combines it with a Looks record into the JSON tree of a figure. Figure
 * walks Bones once, nests each node under its parent and gives the hips, head and main limbs their
 * bodies and colliders. It then appends Parts, which asks Outfits for the pieces of each clothing
 * slot, while Hats hangs under the head. Pose and Outfits refer to the same bones by name, so
 * renaming one here means changing them as well.
 */
using System.Text.Json.Nodes;
using static Farsight.Tools.FigureGen.J;

namespace Farsight.Tools.FigureGen;

/// <summary>Bones of the humanoid rig: name, parent, rest position under the parent (left-handed, +Z forward).</summary>
static class Rig
{
    public record Bone(string Name, string? Parent, float X, float Y, float Z);

    /// <summary>
    /// Parents must come before their children, because Figure looks the parent node up while it
    /// walks the array. Positions are relative to the parent: a foot rests at 0.95 - 0.05 - 0.43 -
    /// 0.42 = 0.05.
    /// </summary>
    public static readonly Bone[] Bones =
    {
        new("Hips", null, 0f, 0.95f, 0f),
        new("Spine", "Hips", 0f, 0.12f, 0f),
        new("Chest", "Spine", 0f, 0.2f, 0f),
        new("Head", "Chest", 0f, 0.3f, 0f),
        new("Arm_L", "Chest", -0.19f, 0.24f, 0f),
        new("Forearm_L", "Arm_L", 0f, -0.28f, 0f),
        new("Hand_L", "Forearm_L", 0f, -0.25f, 0f),
        new("Arm_R", "Chest", 0.19f, 0.24f, 0f),
        new("Forearm_R", "Arm_R", 0f, -0.28f, 0f),
        new("Hand_R", "Forearm_R", 0f, -0.25f, 0f),
        new("Thigh_L", "Hips", -0.1f, -0.05f, 0f),
        new("Shin_L", "Thigh_L", 0f, -0.43f, 0f),
        new("Foot_L", "Shin_L", 0f, -0.42f, 0f),
        new("Thigh_R", "Hips", 0.1f, -0.05f, 0f),
        new("Shin_R", "Thigh_R", 0f, -0.43f, 0f),
        new("Foot_R", "Shin_R", 0f, -0.42f, 0f),
    };

    /// <summary>
    /// Repeats the Y of the Hips row, and each new Pose starts from it, so the two must change
    /// together.
    /// </summary>
    public const float HipsHeight = 0.95f;

    /// <summary>Path of a bone from the figure's root ("Hips/Spine/Chest").</summary>
    public static string PathOf(string bone)
    {
        // Climbs through the parents until it meets the bone without one. An unknown name makes
        // First throw.
        var b = Bones.First(x => x.Name == bone);
        return b.Parent == null ? b.Name : PathOf(b.Parent) + "/" + b.Name;
    }

    // limbs that get a body and a collider only while the figure is limp: (bone, capsule length, radius)
    static readonly Dictionary<string, (float Length, float Radius, float Mass)> Limbs = new()
    {
        ["Chest"] = (0.4f, 0.17f, 12f),
        ["Arm_L"] = (0.3f, 0.06f, 2f), ["Forearm_L"] = (0.32f, 0.05f, 1.5f),
        ["Arm_R"] = (0.3f, 0.06f, 2f), ["Forearm_R"] = (0.32f, 0.05f, 1.5f),
        ["Thigh_L"] = (0.45f, 0.08f, 5f), ["Shin_L"] = (0.45f, 0.06f, 3f),
        ["Thigh_R"] = (0.45f, 0.08f, 5f), ["Shin_R"] = (0.45f, 0.06f, 3f),
    };

    public static JsonObject Figure(string name, Looks look)
    {
        var root = Obj(("name", name), ("scale", look.Scale));
        // The solver paths are written out by hand and must agree with the parent links in Bones.
        var head = "Hips/Spine/Chest/Head";
        root["components"] = new JsonArray(
            Obj(("type", "Animator"), ("controller", "People")),
            Obj(("type", "Ragdoll"), ("root", "Hips"), ("swingLimit", 60)),
            Obj(("type", "LookAtSolver"), ("enabled", false), ("head", head), ("maxAngle", 70)),
            Obj(("type", "AimSolver"), ("enabled", false), ("arm", "Hips/Spine/Chest/Arm_R"), ("aimPoint", "Hips/Spine/Chest/Arm_R/Forearm_R/Hand_R")));
        // Finds a finished parent by name, so each child can be attached in the same pass.
        var nodes = new Dictionary<string, JsonObject>();
        var children = new JsonArray();
        foreach (var b in Bones)
        {
            var n = Obj(("name", b.Name), ("position", V(b.X, b.Y, b.Z)));
            var comps = new JsonArray();
            var kids = new JsonArray();
            if (b.Name == "Hips")
            {
                n["tag"] = "People";
                comps.Add(Obj(("type", "Body"), ("IsKinematic", true), ("UseGravity", false), ("Mass", 20)));
                comps.Add(Obj(("type", "CapsuleCollider"), ("Center", V(0f, -0.12f, 0f)), ("Radius", 0.2f), ("Height", 1.45f)));
            }
            else if (b.Name == "Head")
            {
                n["tag"] = "People";
                n["layer"] = 11;
                comps.Add(Obj(("type", "Body"), ("IsKinematic", true), ("UseGravity", false), ("Mass", 4)));
                comps.Add(Obj(("type", "SphereCollider"), ("Center", V(0f, 0.1f, 0f)), ("Radius", 0.13f)));
                kids.Add(Hats(look));
            }
            else if (Limbs.TryGetValue(b.Name, out var limb))
            {
                // Written disabled and kinematic, as is the collider below, so the limbs take no
                // part in physics until something enables them. Spine, hands and feet match no
                // branch and get no components.
                comps.Add(Obj(("type", "Body"), ("enabled", false), ("IsKinematic", true), ("UseGravity", false), ("Mass", limb.Mass)));
                // Limbs hang down from their joint, so the centre lies half a length below it:
                // -0.225 for a thigh of 0.45. The chest extends upward from its bone and gets a
                // positive offset.
                float half = b.Name == "Chest" ? 0.15f : -limb.Length / 2f;
                // layer 10: shots and the aim ray leave limp limbs alone
                kids.Add(Obj(("name", "Collider"), ("layer", 10), ("components", new JsonArray(
                    Obj(("type", "CapsuleCollider"), ("enabled", false), ("Center", V(0f, half, 0f)), ("Radius", limb.Radius), ("Height", limb.Length))))));
            }
            if (comps.Count > 0) n["components"] = comps;
            // Set even when empty, because children that come later in Bones are added to this
            // array through the node.
            n["children"] = kids;
            nodes[b.Name] = n;
            if (b.Parent == null) children.Add(n);
            else ((JsonArray)nodes[b.Parent]["children"]!).Add(n);
        }
        // Empty arrays can be dropped only now, after the last child has found its parent.
        foreach (var n in nodes.Values)
            if (((JsonArray)n["children"]!).Count == 0) n.Remove("children");
        children.Add(Parts(look));
        root["children"] = children;
        return root;
    }

    /// <summary>The part slots, each named like the outfit slot it stands for, dressed in the figure's own look.</summary>
    static JsonObject Parts(Looks look)
    {
        var slots = new JsonArray();
        // The pieces name bones, and skeleton gives the node they belong under. An empty array
        // still writes the slot, so it exists with nothing in it.
        void Slot(string name, JsonArray pieces) =>
            slots.Add(Obj(("name", name), ("components", new JsonArray(Obj(("type", "FigurePart"), ("skeleton", "Hips"), ("pieces", pieces))))));
        Slot("Skin", Outfits.Skin(look.Skin));
        Slot("biaoqing", Outfits.Face(look.Eyes));
        Slot("toufa", Outfits.Hair(look.Hair, look.LongHair));
        Slot("yanjing", new JsonArray());
        Slot("neiyi", Outfits.Inner(look.Shirt));
        // A null Coat leaves the slot present but empty.
        Slot("waiyi", look.Coat is uint coat ? Outfits.Coat(coat) : new JsonArray());
        // A skirt takes the Trousers colour, as Looks has no separate one for it.
        Slot("kuzi", look.Skirt ? Outfits.Skirt(look.Trousers) : Outfits.Trousers(look.Trousers));
        Slot("xiezi", Outfits.Shoes(look.Shoes));
        return Obj(("name", "Parts"), ("children", slots));
    }

    /// <summary>The hats, in hat order (maozi1..5, mj_maozi), all off.</summary>
    static JsonObject Hats(Looks look)
    {
        var hats = new JsonArray();
        string[] names = { "maozi1", "maozi2", "maozi3", "maozi4", "maozi5", "mj_maozi" };
        uint[] colours = { 0x2B2B2B, 0x8B5A2B, 0x1F3F7F, 0xB22222, 0xE0E0E0, 0x101010 };
        // The two arrays run in parallel, so a new hat needs a colour at the same index.
        for (int i = 0; i < names.Length; i++)
        {
            var brim = Obj(("type", "MeshRenderer"), ("Primitive", "Cylinder"), ("Material", Obj(("Color", Hex(colours[i])))));
            // Each hat is 0.02 taller than the one before, from 0.06 for the first to 0.16 for the
            // sixth, which helps to tell them apart.
            hats.Add(Obj(("name", names[i]), ("active", false), ("position", V(0f, 0.22f, 0f)), ("scale", V(0.3f, 0.06f + 0.02f * i, 0.3f)),
                ("components", new JsonArray(brim))));
        }
        return Obj(("name", "Hats"), ("children", hats));
    }
}

/// <summary>The colours and cut of a figure's own clothes.</summary>
sealed record Looks(float Scale, uint Skin, uint Eyes, uint Hair, bool LongHair, uint Shirt, uint? Coat, uint Trousers, bool Skirt, uint Shoes)
{
    public static readonly Looks Man = new(1f, 0xE8B894, 0x202020, 0x2A1E14, false, 0xF2F2F2, 0x3A4A6B, 0x2F2F38, false, 0x1A1A1A);
    /// <summary>
    /// The null means no coat, and the true before the shoes picks the skirt, here in 0x6A3050.
    /// Scale 0.94 shrinks the whole figure, as the bone positions are the same for both looks.
    /// </summary>
    public static readonly Looks Woman = new(0.94f, 0xF0C8A8, 0x202020, 0x4A2A1A, true, 0xC8506A, null, 0x6A3050, true, 0x7A2030);
}
