/*
 * Builds a figure's body and clothes from simple shapes, each tied to a bone name of Rig. The
 * garment methods turn a colour into a fresh JsonArray of pieces; Rig uses them for the clothes a
 * figure starts with, and Library uses them to make one entry per mesh name. Library takes its
 * colours from a hash of the name, so the same names give the same output on each run. Garments on
 * the same bone grow outward from skin to inner wear to coat, so a change to one size has to be
 * checked against the layers around it.
 */
using System.Text.Json.Nodes;
using static Farsight.Tools.FigureGen.J;

namespace Farsight.Tools.FigureGen;

/// <summary>Primitive pieces of the figure parts, and the outfit library of every mesh name the outfits use.</summary>
static class Outfits
{
    static JsonObject Piece(string bone, string shape, (float, float, float) pos, (float, float, float) scale, uint colour, (float, float, float) rot = default)
    {
        var o = Obj(("bone", bone), ("shape", shape), ("position", V(pos)), ("scale", V(scale)), ("color", Hex(colour)));
        // A zero rotation is left out of the JSON, so unturned pieces carry no rotation key.
        if (rot != default) o["rotation"] = V(rot);
        return o;
    }

    /// <summary>
    /// Appended to a limb name to give a bone such as Arm_L, so the suffixes must match the names
    /// in Rig.Bones.
    /// </summary>
    static IEnumerable<string> Sides => new[] { "_L", "_R" };

    /// <summary>
    /// The innermost layer, whose sizes the clothes have to exceed. It has no piece on the feet, so
    /// only Shoes puts anything there.
    /// </summary>
    public static JsonArray Skin(uint c)
    {
        var a = new JsonArray
        {
            Piece("Head", "Sphere", (0f, 0.1f, 0f), (0.25f, 0.27f, 0.25f), c),
            Piece("Chest", "Cylinder", (0f, 0.27f, 0f), (0.1f, 0.04f, 0.1f), c),
            Piece("Chest", "Box", (0f, 0.05f, 0f), (0.33f, 0.36f, 0.19f), c),
            Piece("Spine", "Box", (0f, 0.05f, 0f), (0.29f, 0.2f, 0.17f), c),
            Piece("Hips", "Box", (0f, -0.02f, 0f), (0.31f, 0.16f, 0.19f), c),
        };
        foreach (var s in Sides)
        {
            a.Add(Piece("Arm" + s, "Capsule", (0f, -0.14f, 0f), (0.085f, 0.14f, 0.085f), c));
            a.Add(Piece("Forearm" + s, "Capsule", (0f, -0.12f, 0f), (0.075f, 0.13f, 0.075f), c));
            a.Add(Piece("Hand" + s, "Box", (0f, -0.05f, 0f), (0.07f, 0.1f, 0.04f), c));
            a.Add(Piece("Thigh" + s, "Capsule", (0f, -0.21f, 0f), (0.14f, 0.21f, 0.14f), c));
            a.Add(Piece("Shin" + s, "Capsule", (0f, -0.21f, 0f), (0.1f, 0.21f, 0.1f), c));
        }
        return a;
    }

    /// <summary>
    /// The eyes mirror each other at x 0.045 either side of the centre. The mouth has a fixed
    /// colour, so the parameter changes the eyes alone.
    /// </summary>
    public static JsonArray Face(uint eyes) => new()
    {
        Piece("Head", "Box", (-0.045f, 0.12f, 0.118f), (0.03f, 0.03f, 0.01f), eyes),
        Piece("Head", "Box", (0.045f, 0.12f, 0.118f), (0.03f, 0.03f, 0.01f), eyes),
        Piece("Head", "Box", (0f, 0.045f, 0.118f), (0.06f, 0.012f, 0.01f), 0x9A3030),
    };

    /// <summary>
    /// The cap sits higher and further back than the head sphere of Skin (y 0.15 against 0.1, z
    /// -0.012 against 0). Long hair adds a box behind the head, at z -0.085.
    /// </summary>
    public static JsonArray Hair(uint c, bool longHair)
    {
        var a = new JsonArray { Piece("Head", "Sphere", (0f, 0.15f, -0.012f), (0.27f, 0.2f, 0.27f), c) };
        if (longHair) a.Add(Piece("Head", "Box", (0f, 0.02f, -0.085f), (0.24f, 0.3f, 0.09f), c));
        return a;
    }

    /// <summary>
    /// Centred at the height of the eyes but further forward, z 0.128 against 0.118, so the bar
    /// lies in front of them.
    /// </summary>
    public static JsonArray Glasses(uint c) => new()
    {
        Piece("Head", "Box", (0f, 0.12f, 0.128f), (0.17f, 0.045f, 0.015f), c),
    };

    /// <summary>
    /// Slightly larger than Skin on the same bones: the chest is 0.35 wide against 0.33. The
    /// sleeves touch only the upper arms and are shorter than the skin there, so the forearms stay
    /// bare.
    /// </summary>
    public static JsonArray Inner(uint c, bool sleeves = true)
    {
        var a = new JsonArray
        {
            Piece("Chest", "Box", (0f, 0.05f, 0f), (0.35f, 0.38f, 0.21f), c),
            Piece("Spine", "Box", (0f, 0.05f, 0f), (0.31f, 0.22f, 0.19f), c),
        };
        if (sleeves)
            foreach (var s in Sides) a.Add(Piece("Arm" + s, "Capsule", (0f, -0.08f, 0f), (0.095f, 0.085f, 0.095f), c));
        return a;
    }

    /// <summary>
    /// The outermost layer, with a chest 0.38 wide over the 0.35 of Inner. It also covers the hips
    /// and both arm segments, and Library borrows its forearm pieces for other garments.
    /// </summary>
    public static JsonArray Coat(uint c)
    {
        var a = new JsonArray
        {
            Piece("Chest", "Box", (0f, 0.05f, 0f), (0.38f, 0.41f, 0.24f), c),
            Piece("Spine", "Box", (0f, 0.02f, 0f), (0.34f, 0.27f, 0.22f), c),
            Piece("Hips", "Box", (0f, -0.03f, 0f), (0.35f, 0.14f, 0.23f), c),
        };
        foreach (var s in Sides)
        {
            a.Add(Piece("Arm" + s, "Capsule", (0f, -0.14f, 0f), (0.105f, 0.15f, 0.105f), c));
            a.Add(Piece("Forearm" + s, "Capsule", (0f, -0.11f, 0f), (0.09f, 0.12f, 0.09f), c));
        }
        return a;
    }

    /// <summary>
    /// Each piece is thicker than the skin below it, for example 0.155 against 0.14 on the thigh,
    /// which keeps the skin from showing through.
    /// </summary>
    public static JsonArray Trousers(uint c)
    {
        var a = new JsonArray { Piece("Hips", "Box", (0f, -0.02f, 0f), (0.33f, 0.18f, 0.21f), c) };
        foreach (var s in Sides)
        {
            a.Add(Piece("Thigh" + s, "Capsule", (0f, -0.21f, 0f), (0.155f, 0.22f, 0.155f), c));
            a.Add(Piece("Shin" + s, "Capsule", (0f, -0.2f, 0f), (0.115f, 0.21f, 0.115f), c));
        }
        return a;
    }

    /// <summary>
    /// Both pieces belong to Hips and none to the thighs, so the skirt follows the hips and not the
    /// legs.
    /// </summary>
    public static JsonArray Skirt(uint c) => new()
    {
        Piece("Hips", "Box", (0f, -0.02f, 0f), (0.33f, 0.18f, 0.21f), c),
        Piece("Hips", "Cylinder", (0f, -0.16f, 0f), (0.42f, 0.14f, 0.3f), c),
    };

    public static JsonArray Shoes(uint c)
    {
        var a = new JsonArray();
        // Moved 0.05 forward from the foot bone, so the toe reaches further out than the heel.
        foreach (var s in Sides) a.Add(Piece("Foot" + s, "Box", (0f, -0.02f, 0.05f), (0.1f, 0.07f, 0.25f), c));
        return a;
    }

    // the mesh names of the outfit ids, by slot ("No" is no mesh and has no entry)
    static readonly string[] HairNames =
    {
        "kvx_toufa", "qvz_toufa", "bzp_toufa", "hyxs_toufa", "zqk_toufa", "jvt_toufa", "vkr_toufa", "rvk_toufa", "mvq_toufa",
        "fhd_toufa", "Fiq_toufa", "VNR_toufa", "wxp__toufa", "QVM_toufa", "XVD_toufa", "TZB1_toufa", "TZB2_toufa", "NZZ_toufa",
        "YDZ1_toufa", "YDZ2_toufa", "YDGJZ_toufa", "KRQ_toufa", "toufa1", "toufa2", "toufa3", "toufa4", "toufa5", "WJ_MJ_tofa",
        "PVK_toufa",
    };
    static readonly string[] GlassesNames = { "kvx_yanjingi", "qvz_yanjing", "zqk_yanjing", "QVM_jingkuang" };
    static readonly string[] CoatNames =
    {
        "kvx_waiyi", "qvz_waiyi", "bzp_waiyi", "hyxs_waiyi", "zqk_waiyi", "jvt_waiyi", "fhd_waiyi", "wxp_waiyi", "YDZ1_waiyi",
        "YDZ2_waiyi", "TZB2_Waiyi", "TZB1_Waiyi", "KRQ_waiyi", "ZYZ1_Waiyi", "ZYZ3_Waiyi", "WJ_waiyi", "MJ_waiyi",
    };
    static readonly string[] InnerNames =
    {
        "kvx_liyi", "qvz_liyi", "bzp_liyi", "zqk_liyi", "jvt_liyi", "fhd_liyi", "bx_beixin", "dx_duanxiu", "ldx_duanxiu1",
        "ldx_duanxiu2", "wxp_liyi", "XXZ1_liyi", "XXZ2_liyi", "ZYZ2_liyi", "KRQ_liyi", "fiq_qunzi", "NZZ_liyi", "YDGJZ_liyi",
        "PVK_liyi",
    };
    static readonly string[] TrouserNames =
    {
        "kvx_kuzi", "qvz_kuzi", "hyxs_kuzi", "zqk_kuzi", "jvt_kuzii", "fhd_juzi", "bx_kuzi", "dx_kuzi", "LDX1_kuzi", "LDX2_kuzi",
        "wxp_kuzi", "TZB1_kuzi", "TZB2_kuzi", "XXZ1_kuzi", "XXZ2_kuzi", "YDZ1_kuzi", "YDZ2_kuzi", "ZYZ2_kuzi", "YDHJZ_kuzi",
        "KRQ_kuzi", "PVK_kuzi", "MJ_kuzi",
    };
    static readonly string[] ShoeNames =
    {
        "kvx_xiezi", "qvz_xiezi", "bzp_xiezi", "hyxs_xiezi", "zqk_xiezi", "jvt_xiezi", "fhd_xiezi", "fiq_xiezi", "wxp_xiezi",
        "TZB1_xiezi", "NZZ_xiezi", "YDZ1_xiezi", "YDZ2_xiezi", "YDGJZ_xiezi", "KRQ_xiezi", "PVK_xiezi",
    };

    /// <summary>
    /// Both ends are included, hence the + 1: from 5 to 27 gives 23 names.
    /// </summary>
    static IEnumerable<string> Numbered(string prefix, int from, int to) => Enumerable.Range(from, to - from + 1).Select(i => prefix + i);

    static readonly uint[] Palette =
    {
        0x2F2F38, 0x3A4A6B, 0x6B3A3A, 0x3A6B4A, 0x8B7355, 0xD0D0D0, 0x202020, 0xB03030, 0x3060B0, 0xE0C040,
        0x704090, 0x40A0A0, 0xE07030, 0x506030, 0xA0A0A0, 0xF0E0D0,
    };
    static readonly uint[] HairPalette = { 0x1A1410, 0x2A1E14, 0x4A2A1A, 0x6A4A2A, 0xA08050, 0x303030, 0x803020, 0xD0C090 };

    /// <summary>
    /// FNV-1a over the characters, relying on uint multiplication wrapping around.
    /// string.GetHashCode would not do here, because .NET seeds it per process and the colours
    /// would change from run to run.
    /// </summary>
    static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (char ch in s) h = (h ^ ch) * 16777619;
        return h;
    }

    /// <summary>
    /// The remainder is an index within the palette, which must not be empty. For "a" the hash is
    /// 0xE40C292C; modulo the 16 entries of Palette that is 12, so the colour is 0xE07030. Adding
    /// or removing palette entries therefore recolours many names, and so does respelling a name.
    /// </summary>
    static uint Colour(string name, uint[] palette) => palette[Hash(name) % (uint)palette.Length];

    public static JsonObject Library()
    {
        var entries = new JsonArray();
        // A JSON node can have only one parent, so each call needs a pieces array of its own.
        // Repeated names are not checked and would give two entries.
        void Add(string name, JsonArray pieces) =>
            entries.Add(Obj(("name", name), ("components", new JsonArray(Obj(("type", "FigurePart"), ("pieces", pieces))))));
        // Two name prefixes, compared with case, force long hair; among the other names it goes to
        // those whose hash divides by 3.
        static bool LongHair(string n) => n.StartsWith("bzp", StringComparison.Ordinal) || n.StartsWith("Fiq", StringComparison.Ordinal) || Hash(n) % 3 == 0;

        // The numbered run has no toufa_4, and number 28 is spelled with a double t, so the names
        // cannot come from a single range.
        foreach (var n in HairNames.Concat(Numbered("toufa_", 0, 3)).Concat(Numbered("toufa_", 5, 27)).Append("ttoufa_28").Append("toufa_29").Append("toufa_30"))
            Add(n, Hair(Colour(n, HairPalette), LongHair(n)));
        foreach (var n in GlassesNames) Add(n, Glasses(Colour(n, new uint[] { 0x101010, 0x603010, 0x404060 })));
        foreach (var n in CoatNames) Add(n, Coat(Colour(n, Palette)));
        foreach (var n in InnerNames)
        {
            var c = Colour(n, Palette);
            if (n == "fiq_qunzi")
            {
                var dress = Inner(c, sleeves: false);
                // The skirt pieces already belong to the array Skirt returned, and adding a node
                // that has a parent throws, so each is cloned. This sleeveless dress ends up with
                // 2 + 2 = 4 pieces.
                foreach (var p in Skirt(c)) dress.Add(p!.DeepClone());
                Add(n, dress);
            }
            else Add(n, Inner(c, sleeves: !n.Contains("beixin", StringComparison.Ordinal)));
        }
        foreach (var n in TrouserNames) Add(n, Trousers(Colour(n, Palette)));
        foreach (var n in ShoeNames) Add(n, Shoes(Colour(n, new uint[] { 0x1A1A1A, 0x5A3A1A, 0xE0E0E0, 0x7A2030, 0x303050 })));
        // the lobby's coats are worn on the inner-wear slot; 6, 10 and 28 are dresses (the trousers slot goes empty)
        foreach (var n in Numbered("waiyi_", 1, 30).Append("waiyi_dadi"))
        {
            var c = Colour(n, Palette);
            // A dress joins the inner wear and the skirt in one entry because nothing from the
            // trousers slot will cover the hips.
            if (n is "waiyi_6" or "waiyi_10" or "waiyi_28")
            {
                var dress = Inner(c);
                foreach (var p in Skirt(c)) dress.Add(p!.DeepClone());
                Add(n, dress);
            }
            else
            {
                var shirt = Inner(c);
                // Of the seven coat pieces only the two forearms are kept, which lengthens the
                // short sleeves of Inner without adding the coat's bulk: 4 + 2 = 6 pieces.
                foreach (var p in Coat(c)) if (p!["bone"]!.GetValue<string>().StartsWith("Forearm", StringComparison.Ordinal)) shirt.Add(p.DeepClone());
                Add(n, shirt);
            }
        }
        foreach (var n in Numbered("kuzi_", 1, 24).Append("kuzi_dadi")) Add(n, Trousers(Colour(n, Palette)));
        foreach (var n in new[] { "xiezi_1" }.Concat(Numbered("xiezi_", 2, 19))) Add(n, Shoes(Colour(n, Palette)));
        return Obj(("name", "OutfitLibrary"), ("children", entries));
    }
}
