/*
 * Builds one JSON template for each kind of person, vehicle and prop, plus animation clips and
 * lamp pictures that some of them use. All walks Kinds; the position becomes the unit's id, and
 * Unit sends the name to a builder such as Person, Car, Forklift or Prop. The builders end in
 * Root, whose component list starts with PeopleItem and then Ai, above a child list whose first
 * entry is the moving body. Later steps such as HostageRope, Named and Drum reach back into the
 * finished tree by those positions, so the order of both lists matters. Nodes refer to each other
 * by path strings that start at the unit's root.
 */
using System.Text.Json.Nodes;
using static Farsight.Tools.FigureGen.J;

namespace Farsight.Tools.FigureGen;

/// <summary>
/// The pooled units of the story levels, one template per kind of person, vehicle and prop (named like the kind):
/// a root with the person component and, for people, the outfit assembly, over a "Body" that moves and turns.
/// </summary>
static class Units
{
    // palette: lit low-poly props in the game's colours
    const uint Ink = 0x1B2333, Panel = 0x2B3A55, Edge = 0x5B7DB1, Paper = 0xF2EBDD, PaperEdge = 0xC9B99A, Orange = 0xF29F05,
        OrangeDark = 0xB86E00, Green = 0x3FAE5A, GreenDark = 0x237A3A, Gray = 0x8A94A6, GrayDark = 0x5A6478, Gold = 0xF5C542,
        Cyan = 0x4FD1E8, Red = 0xE84A5F, RedDark = 0xA8233A, White = 0xFFFFFF, Metal = 0x3C3C44, Glass = 0x9FD4E8;

    /// <summary>
    /// Paths from the unit's root through the rig. Their parts must equal the rig's node names:
    /// Find throws on a mismatch, but the same strings written into components are not checked
    /// here.
    /// </summary>
    const string Hips = "Body/Hips", Chest = "Body/Hips/Spine/Chest", Head = "Body/Hips/Spine/Chest/Head";
    const string HandR = Chest + "/Arm_R/Forearm_R/Hand_R", HandL = Chest + "/Arm_L/Forearm_L/Hand_L";

    /// <summary>
    /// The position is the unit's peopleId: qvz is 0, car1 is 2, YangTou is 22. Inserting or
    /// reordering entries renumbers the units after them, so add new kinds at the end. Names are
    /// matched with case, as in car3 and Car4, and each needs an arm in Unit.
    /// </summary>
    public static readonly string[] Kinds =
    {
        "qvz", "kvx", "car1", "car2", "downBoxItem", "bzp", "langan", "hyxs", "zqk", "jvt", "ygbh", "zhangpeng", "kaiguan",
        "car3", "youtong", "Taxi", "Kongtiao", "DianXiang", "Zhongwu", "Chache", "Car4", "Shouliudan", "YangTou",
    };

    /// <summary>
    /// Units are built as the caller enumerates, so a kind without an arm in Unit throws when the
    /// loop reaches it, after the earlier ones have been handed out.
    /// </summary>
    public static IEnumerable<(string Name, JsonObject Node)> All()
    {
        for (int id = 0; id < Kinds.Length; id++) yield return (Kinds[id], Unit(id, Kinds[id]));
    }

    /// <summary>
    /// A `with` expression copies the look, so Looks.Man itself stays unchanged for the next
    /// person. The order of the chained steps matters for Zhongwu: Named renames the body first and
    /// HookShackle then reads that name, giving the path zhongwu2/Shackle. The rope and the shackle
    /// are added to finished units because they patch the Ai component that Root has already
    /// placed.
    /// </summary>
    static JsonObject Unit(int id, string kind) => kind switch
    {
        "qvz" => Person(id, kind, Looks.Man, 0x2F2F38, 0x1A1A1A),
        "kvx" => Person(id, kind, Looks.Man with { Coat = 0x5B7DB1, Trousers = 0x3A3A30 }, 0x5B7DB1, 0x3A3A30),
        "bzp" => Person(id, kind, Looks.Woman, 0xC8506A, 0x6A3050),
        "hyxs" => Person(id, kind, Looks.Man with { Coat = 0x6B4A2A, Shirt = 0xD8C8A8 }, 0x6B4A2A, 0x2A2A2A),
        "zqk" => Person(id, kind, Looks.Man with { Coat = 0x1B2333, Shirt = 0xFFFFFF }, 0x1B2333, 0x1B2333),
        "jvt" => Person(id, kind, Looks.Man with { Coat = 0x237A3A, Trousers = 0x2F3A2F }, 0x237A3A, 0x2F3A2F).Also(HostageRope),
        "car1" => Car(id, kind, Red, "Car", null),
        "car2" => Car(id, kind, Edge, "Car", null),
        "car3" => Car(id, kind, Green, "Car", null),
        "Car4" => Car(id, kind, Ink, "Car", null),
        "Taxi" => Car(id, kind, Gold, "Car", "Taxi"),
        "Chache" => Forklift(id, kind),
        "downBoxItem" => Prop(id, kind, "DownBoxItem", Box(V(0, 0.4f, 0), V(0.8f, 0.8f, 0.8f), 0x9A6A3A), Box(V(0, 0.4f, 0), V(0.82f, 0.1f, 0.82f), 0x6A4A2A)),
        "langan" => Prop(id, kind, "LanGan", Box(V(0, 1, 0), V(3, 0.08f, 0.08f), Gray), Box(V(-1.4f, 0.5f, 0), V(0.08f, 1, 0.08f), GrayDark),
            Box(V(1.4f, 0.5f, 0), V(0.08f, 1, 0.08f), GrayDark), Box(V(0, 0.5f, 0), V(0.08f, 1, 0.08f), GrayDark)),
        "ygbh" => MoonBox(id, kind),
        // a market awning: its canopy hangs folded down one side until it opens flat over the frame
        "zhangpeng" => Tent(id, kind, Box(V(-1.5f, 1.5f, 0), V(3, 0.1f, 2), Orange, "Roof", V(0, 0, 90)), Box(V(-1.45f, 1.2f, -0.95f), V(0.08f, 2.4f, 0.08f), GrayDark),
            Box(V(1.45f, 1.2f, -0.95f), V(0.08f, 2.4f, 0.08f), GrayDark), Box(V(-1.45f, 1.2f, 0.95f), V(0.08f, 2.4f, 0.08f), GrayDark),
            Box(V(1.45f, 1.2f, 0.95f), V(0.08f, 2.4f, 0.08f), GrayDark)),
        "kaiguan" => Switch(id, kind),
        "youtong" => Drum(id, kind),
        "Kongtiao" => Prop(id, kind, "Kongtiao", Box(V(0, 0.35f, 0), V(0.9f, 0.7f, 0.35f), Paper), Box(V(0, 0.35f, 0.18f), V(0.6f, 0.6f, 0.02f), PaperEdge)),
        "DianXiang" => ElectricBox(id, kind),
        // the hanging weight's body is named as the crush rules know it, which also crush riders whose colliders are triggers
        "Zhongwu" => Named(Prop(id, kind, "Zhongwu", Box(V(0, 0.5f, 0), V(1.2f, 1, 1.2f), Metal), Box(V(0, 1.05f, 0), V(0.2f, 0.1f, 0.2f), Gold)), "zhongwu2").Also(HookShackle),
        "Shouliudan" => Grenade(id, kind),
        "YangTou" => Prop(id, kind, "YangTou", Sphere(V(0, 0.3f, 0), V(0.5f, 0.5f, 0.5f), White), Box(V(0, 0.05f, 0), V(0.4f, 0.1f, 0.4f), GrayDark)),
        _ => throw new InvalidOperationException(kind),
    };

    /// <summary>
    /// Makes a new node on each call; one material node could not be shared between shapes, since
    /// it can have one parent.
    /// </summary>
    static JsonObject Mat(uint c) => Obj(("Color", Hex(c)));
    /// <summary>
    /// The leaf of the drawn models. Callers that animate or look up a shape give it a name of its
    /// own; the rest stay Mesh, and such duplicates are harmless as long as no path names them.
    /// </summary>
    static JsonObject Shape(string prim, JsonArray pos, JsonArray scale, uint c, string name = "Mesh", JsonArray? rot = null)
    {
        var n = Obj(("name", name), ("position", pos), ("scale", scale),
            ("components", new JsonArray(Obj(("type", "MeshRenderer"), ("Primitive", prim), ("Material", Mat(c))))));
        // Rotation is in degrees about X, Y and Z, and the key is left out when the shape is not
        // turned.
        if (rot != null) n["rotation"] = rot;
        return n;
    }
    static JsonObject Box(JsonArray pos, JsonArray scale, uint c, string name = "Mesh", JsonArray? rot = null) => Shape("Box", pos, scale, c, name, rot);
    static JsonObject Sphere(JsonArray pos, JsonArray scale, uint c, string name = "Mesh") => Shape("Sphere", pos, scale, c, name);
    static JsonObject Cyl(JsonArray pos, JsonArray scale, uint c, string name = "Mesh", JsonArray? rot = null) => Shape("Cylinder", pos, scale, c, name, rot);

    /// <summary>
    /// An empty kids list is allowed and makes a bare anchor point, such as ShotFx. The kids become
    /// this node's children, so they must not already belong to another tree.
    /// </summary>
    static JsonObject Group(string name, JsonArray pos, bool active, params JsonObject[] kids)
    {
        var n = Obj(("name", name), ("position", pos), ("children", new JsonArray(kids)));
        // The key is written for hidden groups alone; an absent key stands for active.
        if (!active) n["active"] = false;
        return n;
    }

    /// <summary>
    /// Takes over the ai object it is given, stamping the type and id on it, and adds no children:
    /// each builder sets those afterwards.
    /// </summary>
    static JsonObject Root(int id, string kind, JsonObject ai, params JsonNode[] extra)
    {
        ai["type"] = "Ai";
        ai["peopleId"] = id;
        // PeopleItem is entry 0 and Ai entry 1, with the extras after them. HostageRope,
        // HookShackle, MoonBox, Switch, Drum and ElectricBox all fetch the Ai by index 1.
        var comps = new JsonArray(Obj(("type", "PeopleItem")), ai);
        foreach (var e in extra) comps.Add(e);
        return Obj(("name", kind), ("components", comps));
    }

    /// <summary>
    /// The link component placed on nodes that carry hits. MeshOf finds it by its type, and Prop,
    /// Named and MoonBox then add keys to it.
    /// </summary>
    static JsonObject Mesh(string ai = "") => Obj(("type", "myMeshCollider"), ("ai", ai));

    // ---- people ----

    static readonly HashSet<string> RefKeys = new() { "skeleton", "root", "head", "arm", "aimPoint" };

    // the rig's own references are paths from its root; under "Body" they need that prefix
    static void Prefix(JsonNode? n, string prefix)
    {
        // Walks objects and arrays to any depth; plain values and nulls end the walk. It is not
        // repeatable: a second pass with Body/ would turn Body/Hips into Body/Body/Hips.
        if (n is JsonObject o)
        {
            // The keys are copied to a list first because the loop assigns to the object it is
            // reading, which would break a live enumeration.
            foreach (var key in o.Select(p => p.Key).ToList())
            {
                // A string under one of the reference keys gets the prefix, so Hips becomes
                // Body/Hips. One that starts with ./ is left as it is, and a reference key holding
                // an object or array is walked like any other.
                if (RefKeys.Contains(key) && o[key] is JsonValue v && v.TryGetValue<string>(out var s) && !s.StartsWith("./")) o[key] = prefix + s;
                else Prefix(o[key], prefix);
            }
        }
        else if (n is JsonArray a) foreach (var x in a) Prefix(x, prefix);
    }

    /// <summary>
    /// Follows the path one child name at a time, starting below n, so n's own name must not be in
    /// the path. The first child with a matching name wins, and a missing one throws, which stops
    /// the run instead of yielding a unit with a part left off.
    /// </summary>
    static JsonObject Find(JsonObject n, string path)
    {
        var cur = n;
        foreach (var part in path.Split('/'))
            cur = ((JsonArray)cur["children"]!).OfType<JsonObject>().First(c => (string?)c["name"] == part);
        return cur;
    }

    static void AddChild(JsonObject parent, JsonObject child)
    {
        // A node without children gets its list here, and the new array has to be stored on the
        // parent or the child would be lost. The child must not have a parent yet.
        if (parent["children"] is not JsonArray kids) parent["children"] = kids = new JsonArray();
        kids.Add(child);
    }

    static void AddComponent(JsonObject n, JsonObject comp)
    {
        // Creates the list on first use, as AddChild does. New components go to the end, so the
        // positions of existing ones do not move.
        if (n["components"] is not JsonArray comps) n["components"] = comps = new JsonArray();
        comps.Add(comp);
    }

    static JsonObject Figure(Looks look)
    {
        // The rig's root must be named Body, since the prefix and the path constants above both
        // spell it that way.
        var fig = Rig.Figure("Body", look);
        Prefix(fig, "Body/");
        return fig;
    }

    /// <summary>
    /// Works from the inside out: build the rig, hang components and carried things on its bones,
    /// write the paths that point at them, then wrap it all in Root. A thing added to a hand needs
    /// both its Group and its path in ai or info, spelt alike.
    /// </summary>
    static JsonObject Person(int id, string kind, Looks look, uint coat, uint trousers)
    {
        var body = Figure(look);
        // Drops the leading Body/ because Find starts at the body itself: Body/Hips/Spine/Chest
        // becomes Hips/Spine/Chest.
        string Rel(string p) => p["Body/".Length..];
        // the clips' events arrive on the animated model, beside its state machine
        AddComponent(body, Obj(("type", "AIFrameEvent"), ("ai", "")));
        // the data-driven levels' receiver of the same clips; it learns its actor when the unit first serves one
        AddComponent(body, Obj(("type", "FrameEvent2")));
        // the look-around after an alarm plays beside the state machine, which is off meanwhile
        AddComponent(body, Clips("zhangwang", "zhangwang1", "zhangwang2"));
        // Hips and head each get their own link, so a hit on the head can be told from one on the
        // torso. These are also the nodes the Ai names as rig and rigHead.
        AddComponent(Find(body, Rel(Hips)), Mesh());
        AddComponent(Find(body, Rel(Head)), Mesh());

        var hand = Find(body, Rel(HandR));
        var left = Find(body, Rel(HandL));
        var head = Find(body, Rel(Head));
        var chest = Find(body, Rel(Chest));
        // guns by gun id: 0 rifle, 1 pistol
        AddChild(hand, Group("GunPoint", V(0, -0.06f, 0.04f), true,
            Group("Rifle", V(0, 0, 0), false, Box(V(0, 0, 0.25f), V(0.05f, 0.08f, 0.7f), Metal), Box(V(0, -0.06f, 0.05f), V(0.04f, 0.12f, 0.05f), Ink)),
            Group("Pistol", V(0, 0, 0), false, Box(V(0, 0, 0.08f), V(0.04f, 0.06f, 0.2f), Ink), Box(V(0, -0.05f, 0), V(0.035f, 0.09f, 0.04f), Metal))));
        // Placed at the rifle's muzzle: GunPoint sits at 0.04, and the barrel box centred at 0.25
        // and 0.7 long ends 0.6 further on, at 0.64. Change the rifle's length and this offset and
        // the one of ShotFx should follow.
        AddChild(hand, Group("MuzzleFlash", V(0, -0.06f, 0.62f), false, Sphere(V(0, 0, 0), V(0.12f, 0.12f, 0.2f), Gold)));
        // Sits at the same spot as the flash but stays active, as an empty anchor for effects
        // instead of something to show and hide.
        AddChild(hand, Group("ShotFx", V(0, -0.06f, 0.62f), true));
        // Kept outside GunPoint so that the children there still line up with the gun ids; the Ai
        // reaches it by its own key, snipingGun.
        AddChild(hand, Group("SnipingGun", V(0, -0.06f, 0.04f), false, Box(V(0, 0, 0.4f), V(0.05f, 0.07f, 1.1f), GreenDark),
            Cyl(V(0, 0.07f, 0.3f), V(0.05f, 0.12f, 0.05f), Ink, "Scope", V(90, 0, 0))));
        // The carried things from here on start hidden, each found through a path in ai or info
        // below, so a person begins empty-handed.
        AddChild(hand, Group("Phone", V(0, -0.06f, 0.03f), false, Box(V(0, 0, 0), V(0.05f, 0.12f, 0.015f), Ink)));
        AddChild(hand, Group("Cup", V(0, -0.07f, 0.04f), false, Cyl(V(0, 0, 0), V(0.07f, 0.05f, 0.07f), White)));
        AddChild(hand, Group("Loudspeaker", V(0, -0.06f, 0.1f), false, Cyl(V(0, 0, 0), V(0.1f, 0.12f, 0.1f), Red, "Mesh", V(90, 0, 0))));
        AddChild(hand, Group("Cigarette", V(0, -0.05f, 0.05f), false, Box(V(0, 0, 0), V(0.01f, 0.01f, 0.07f), White)));
        AddChild(hand, Group("Knife", V(0, -0.06f, 0.08f), false, Box(V(0, 0, 0), V(0.01f, 0.03f, 0.2f), Gray)));
        // The two briefcases are twins, one for each hand. They are built twice because one node
        // cannot hang under both hands.
        AddChild(hand, Group("BriefcaseR", V(0, -0.2f, 0), false, Box(V(0, 0, 0), V(0.1f, 0.3f, 0.4f), 0x4A2E1A), Box(V(0, 0.16f, 0), V(0.03f, 0.03f, 0.12f), Ink)));
        AddChild(left, Group("BriefcaseL", V(0, -0.2f, 0), false, Box(V(0, 0, 0), V(0.1f, 0.3f, 0.4f), 0x4A2E1A), Box(V(0, 0.16f, 0), V(0.03f, 0.03f, 0.12f), Ink)));
        AddChild(left, Group("Flowers", V(0, -0.05f, 0.05f), false, Cyl(V(0, 0, 0), V(0.04f, 0.1f, 0.04f), GreenDark),
            Sphere(V(0, 0.12f, 0), V(0.14f, 0.1f, 0.14f), Red)));
        AddChild(left, Group("Newspaper", V(0, -0.05f, 0.15f), false, Box(V(0, 0, 0), V(0.32f, 0.4f, 0.01f), Paper)));
        AddChild(left, Group("Wallet", V(0, -0.05f, 0.03f), false, Box(V(0, 0, 0), V(0.09f, 0.02f, 0.12f), 0x4A2E1A)));
        AddChild(left, Group("Folder", V(0, -0.05f, 0.08f), false, Box(V(0, 0, 0), V(0.02f, 0.3f, 0.24f), Edge)));
        // This one sits at the mouth and is yanObj; the Cigarette in the hand is yanObj2.
        AddChild(head, Group("Smoke", V(0.03f, 0.05f, 0.14f), false, Box(V(0, 0, 0.03f), V(0.01f, 0.01f, 0.07f), White)));
        // markers over the head: the arrow, the exclamation mark and the stun stars
        AddChild(head, Group("JianTou", V(0, 0.6f, 0), false, Box(V(0, 0.1f, 0), V(0.06f, 0.2f, 0.06f), Orange),
            Box(V(0, -0.02f, 0), V(0.16f, 0.06f, 0.16f), Orange, "Tip", V(0, 45, 0))));
        // The outer node starts hidden and carries the clip player, while the inner TanHao is
        // active, so showing the outer one shows the mark. The Ai holds a path to each.
        var exclaim = Group("GanTanHao", V(0, 0.55f, 0), false, Group("TanHao", V(0, 0, 0), true,
            Box(V(0, 0.1f, 0), V(0.06f, 0.2f, 0.06f), Red), Sphere(V(0, -0.06f, 0), V(0.07f, 0.07f, 0.07f), Red)));
        // Plain assignment is enough because Group makes no component list; on a node that had one
        // it would replace it. The clip name must match the one yielded by Clips.
        exclaim["components"] = new JsonArray(Obj(("type", "ClipPlayer"), ("playAutomatically", false), ("clips", new JsonArray("GanTanHao"))));
        AddChild(head, exclaim);
        // The stars stand on a circle of radius about 0.15, a third of a turn apart, so spinning
        // their parent about Y carries them evenly round the head.
        var stars = Group("XingXing", V(0, 0.35f, 0), false,
            Sphere(V(0.15f, 0, 0), V(0.06f, 0.06f, 0.06f), Gold, "Star0"), Sphere(V(-0.08f, 0, 0.13f), V(0.06f, 0.06f, 0.06f), Gold, "Star1"),
            Sphere(V(-0.08f, 0, -0.13f), V(0.06f, 0.06f, 0.06f), Gold, "Star2"));
        stars["components"] = new JsonArray(Obj(("type", "ClipPlayer"), ("playAutomatically", false), ("clips", new JsonArray("XuanYun"))));
        AddChild(head, stars);
        AddChild(chest, Group("BodyFx", V(0, 0.1f, 0.15f), true));
        // where this person's shots strike ahead of it, for the levels whose gunfire kicks up hits (the unit's
        // `TeXiaoPoint` picks one at random)
        AddChild(body, Group("ShotHits", V(0, 0, 0), true, Group("Hit0", V(-1.4f, 0.3f, 10.5f), true), Group("Hit1", V(0.9f, 1.1f, 11.5f), true),
            Group("Hit2", V(-0.3f, 0.6f, 12.5f), true), Group("Hit3", V(1.6f, 0.2f, 9.5f), true)));

        // The clothing parts sit in the rig under Body/Parts, and both the dressing and the shock
        // component name them through this prefix.
        string parts = "Body/Parts/";
        // The seven parts that dressing swaps, in a fixed order. Skin is not among them, so index
        // 2 means neiyi here but Skin in shockParts below; indexes must not be carried from one
        // list to the other.
        var combine = Obj(("type", "CharacterCombine"), ("sourceTransList", "OutfitLibrary"), ("targetObj", "Body"),
            ("changeObjList", new JsonArray(parts + "toufa", parts + "yanjing", parts + "neiyi", parts + "waiyi", parts + "kuzi", parts + "xiezi", parts + "biaoqing")),
            ("characterCombineInfo", Obj(("maoziParent", Head + "/Hats"), ("faceInfo", Obj(("face", parts + "biaoqing"))))));
        // The left briefcase is entry 0 and the right one entry 1.
        var info = Obj(("moveObj", "Body"), ("gunPoint", HandR + "/GunPoint"), ("qiiangkouguang", HandR + "/MuzzleFlash"),
            ("gongwenbaoList", new JsonArray(HandL + "/BriefcaseL", HandR + "/BriefcaseR")));
        // Several keys share a target on purpose of the data: rig and shenti both name the hips,
        // anim and p_Anim the body, texiaoPoint and changTeXiaoPoint2 the ShotFx anchor. Moving
        // one of these nodes means updating each key that names it.
        var ai = Obj(("anim", "Body"), ("rig", Hips), ("rigHead", Head), ("head", Head), ("shenti", Hips),
            ("shentiTexiaoPoint", Chest + "/BodyFx"), ("texiaoPoint", HandR + "/ShotFx"), ("changTeXiaoPoint2", HandR + "/ShotFx"),
            ("jianTou", Head + "/JianTou"), ("gantanhaoAnim", Head + "/GanTanHao"), ("tanhaoObj", Head + "/GanTanHao/TanHao"),
            ("p_Anim", "Body"), ("XingXing", Head + "/XingXing"), ("snipingGun", HandR + "/SnipingGun"),
            ("phoneObj", HandR + "/Phone"), ("flowerObj", HandL + "/Flowers"), ("chabei", HandR + "/Cup"), ("baozhi", HandL + "/Newspaper"),
            ("laba", HandR + "/Loudspeaker"), ("yanObj", Head + "/Smoke"), ("yanObj2", HandR + "/Cigarette"), ("daoObj", HandR + "/Knife"),
            ("qianbao", HandL + "/Wallet"), ("wenjianjia", HandL + "/Folder"), ("peopleInfo", info));
        // content level 16: a qvz standing still hands its head to the scope controller as the point the others look at
        if (kind == "qvz") ai["rotateTarget"] = Head;
        // the electrocution look: every body part black, flashing white; on enable parts 2 (the skin, which no
        // dressing repaints) and 6 take the body material again (the dressing that follows repaints the rest)
        var shockParts = new[] { "toufa", "yanjing", "Skin", "neiyi", "waiyi", "kuzi", "xiezi", "biaoqing" };
        // meshList and materialList run in parallel, eight entries each, drawn from the same array
        // so that they cannot differ in length. Each entry gets its own black material node.
        var shock = Obj(("type", "StruckByElectricity"),
            ("meshList", new JsonArray(shockParts.Select(n => (JsonNode)(parts + n)).ToArray())),
            ("materialList", new JsonArray(shockParts.Select(_ => (JsonNode)Mat(0x000000)).ToArray())),
            ("shenti", Mat(look.Skin)));
        // The extras land after PeopleItem and Ai, at entries 2 to 4 of the component list.
        var root = Root(id, kind, ai, combine, shock, Obj(("type", "TeXiaoPoint"), ("gunTeXiaoPoint", "Body/ShotHits")));
        // The body must stay first, as HostageRope takes child 0. The outfit library is its
        // sibling, outside the part that moves.
        root["children"] = new JsonArray(body, Outfits.Library());
        return root;
    }

    /// <summary>The rope a hostage hangs by from a crane: the person's `shengzi`, shown only where a level hangs him.</summary>
    static void HostageRope(JsonObject root)
    {
        // The line is centred at 2.15 + 0.15 + 14.75 = 17.05, so it runs from 2.3 up to 31.8. The
        // knot reaches from 2.125 to 2.375 and covers the line's lower end.
        const float hands = 2.15f, length = 29.5f;
        var rope = Group("Rope", V(0, 0, 0), false, Box(V(0, hands + 0.15f + length / 2, 0), V(0.05f, length, 0.05f), 0x8B7355, "Line"),
            Box(V(0, hands + 0.1f, 0), V(0.06f, 0.25f, 0.06f), 0x8B7355, "Knot"));
        // Child 0 of the root is the person's body. Hung there, the rope moves and turns with him.
        var body = (JsonObject)((JsonArray)root["children"]!)[0]!;
        AddChild(body, rope);
        ((JsonObject)((JsonArray)root["components"]!)[1]!)["shengzi"] = "Body/Rope";
    }

    /// <summary>
    /// The weight as a crane's hook block: its `shengzi` (shown only where a level hangs a hostage under it) holds the
    /// shackle "zhongwu1" at the foot of the hostage's rope, this far below the block. The shackle is its own fixed
    /// body, so a shot on it answers by its own name and drops nothing.
    /// </summary>
    public const float ShackleDrop = 24f;

    /// <summary>
    /// Expects a finished prop whose body already has its final name, because the path stored in
    /// shengzi is made from that name.
    /// </summary>
    static void HookShackle(JsonObject root)
    {
        // The shackle carries its own physics body, collider, tag and hit link, separate from
        // those of the weight above it. Being kinematic and without gravity, it stays put in
        // relation to its parent until code moves it.
        var shackle = Obj(("name", "zhongwu1"), ("tag", "Zhongwu"), ("position", V(0, -ShackleDrop, 0)), ("components", new JsonArray(
            Obj(("type", "Body"), ("IsKinematic", true), ("UseGravity", false), ("Mass", 5)),
            Obj(("type", "BoxCollider"), ("Size", V(0.4f, 0.4f, 0.4f))), Mesh())),
            ("children", new JsonArray(Box(V(0, 0, 0), V(0.4f, 0.4f, 0.4f), Gold), Box(V(0, -0.27f, 0), V(0.06f, 0.16f, 0.06f), Metal, "Pin"))));
        // The hidden group around the shackle is what shengzi points at, so showing the group
        // brings the shackle's collider in together with its mesh.
        var group = Group("Shackle", V(0, 0, 0), false, shackle);
        var body = (JsonObject)((JsonArray)root["children"]!)[0]!;
        AddChild(body, group);
        ((JsonObject)((JsonArray)root["components"]!)[1]!)["shengzi"] = (string)body["name"]! + "/Shackle";
    }

    // ---- vehicles and props ----

    static JsonObject Solid(string tag, JsonArray size, JsonArray centre, params JsonObject[] shapes)
    {
        // The component order is physics body, box collider, hit link, and Car removes the
        // collider by its index, 1. The node is named Body whatever its tag, and that name is the
        // one the paths in the Ai expect. Kinematic with no gravity, it holds still until
        // something releases it.
        var n = Obj(("name", "Body"), ("tag", tag), ("components", new JsonArray(
            Obj(("type", "Body"), ("IsKinematic", true), ("UseGravity", false), ("Mass", 50)),
            Obj(("type", "BoxCollider"), ("Center", centre), ("Size", size)),
            Mesh())), ("children", new JsonArray(shapes)));
        return n;
    }

    /// <summary>
    /// Returns the size of the smallest axis-aligned box round the shapes and gives its centre
    /// through the out parameter. For downBoxItem the band makes it 0.82 wide and the crate 0.8
    /// high, so the size is 0.82 by 0.8 by 0.82 and the centre 0, 0.4, 0.
    /// </summary>
    static JsonArray Bounds(JsonObject[] shapes, out JsonArray centre)
    {
        // The starting values sit outside any prop's extent, so the first shape replaces them.
        // This holds while shapes stay within 9 units of the origin; a larger prop needs larger
        // values.
        float minX = 9, minY = 9, minZ = 9, maxX = -9, maxY = -9, maxZ = -9;
        foreach (var s in shapes)
        {
            // Position and scale are read and rotation is not, so pass shapes that are not turned.
            var p = (JsonArray)s["position"]!;
            var sc = (JsonArray)s["scale"]!;
            for (int i = 0; i < 3; i++)
            {
                // Half the scale on either side of the position: the crate at height 0.4 with
                // scale 0.8 reaches from 0 to 0.8.
                float c = (float)p[i]!, h = (float)sc[i]! / 2;
                if (i == 0) { minX = MathF.Min(minX, c - h); maxX = MathF.Max(maxX, c + h); }
                if (i == 1) { minY = MathF.Min(minY, c - h); maxY = MathF.Max(maxY, c + h); }
                if (i == 2) { minZ = MathF.Min(minZ, c - h); maxZ = MathF.Max(maxZ, c + h); }
            }
        }
        centre = V((minX + maxX) / 2, (minY + maxY) / 2, (minZ + maxZ) / 2);
        return V(maxX - minX, maxY - minY, maxZ - minZ);
    }

    /// <summary>
    /// Makes a unit whose collider is fitted to the given shapes. Shapes added to the body
    /// afterwards, such as the switch's lamp, do not enlarge that collider.
    /// </summary>
    static JsonObject Prop(int id, string kind, string tag, params JsonObject[] shapes)
    {
        var size = Bounds(shapes, out var centre);
        var made = PropRoot(id, kind, tag, size, centre, shapes);
        // a shot releases the body of the props that fall
        if (tag is "DownBoxItem" or "Kongtiao" or "Zhongwu" or "YangTou" or "LanGan" or "Shouliudan")
            MeshOf(made)["rig"] = "Body";
        return made;
    }

    /// <summary>Renames a prop's body, and the references to it.</summary>
    static JsonObject Named(JsonObject root, string body)
    {
        ((JsonObject)((JsonArray)root["children"]!)[0]!)["name"] = body;
        // Root's components are searched for the one with a peopleInfo, which is the Ai. Just
        // moveObj, myMeshCollider and the link's rig are rewritten, so call this before anything
        // stores a longer path that begins with Body/.
        foreach (var c in (JsonArray)root["components"]!)
            if (c!["peopleInfo"] is JsonObject info)
            {
                info["moveObj"] = body;
                c["myMeshCollider"] = body;
            }
        // Sets the rig even if the tag had not earned one in Prop, so a renamed prop always has a
        // body to release.
        MeshOf(root)["rig"] = body;
        return root;
    }

    /// <summary>
    /// Looks on the first child, the body, and returns the link node itself, so callers edit the
    /// tree in place. A tent would throw here, since its link sits on the canopy instead.
    /// </summary>
    static JsonObject MeshOf(JsonObject root)
    {
        var body = (JsonObject)((JsonArray)root["children"]!)[0]!;
        foreach (var c in (JsonArray)body["components"]!)
            if ((string?)c!["type"] == "myMeshCollider") return (JsonObject)c;
        throw new InvalidOperationException("no myMeshCollider");
    }

    static JsonObject PropRoot(int id, string kind, string tag, JsonArray size, JsonArray centre, JsonObject[] shapes)
    {
        // the prop's own collider, which a level script may drop through the prop
        var root = Root(id, kind, Obj(("peopleInfo", Obj(("moveObj", "Body"))), ("myMeshCollider", "Body")));
        // The solid body is the first child, which MeshOf, Named and the prop builders count on.
        root["children"] = new JsonArray(Solid(tag, size, centre, shapes));
        return root;
    }

    /// <summary>
    /// The chassis, wheels and doors are common to the cars; the jeep differs in its upper works
    /// and collider, and the taxi in its sign and in where its collider sits.
    /// </summary>
    static JsonObject Car(int id, string kind, uint paint, string bodyTag, string? shellTag)
    {
        // the black one is an open-top jeep: its riders show above the sides and can be shot
        var openTop = kind == "Car4";
        var shapes = new List<JsonObject> { Box(V(0, 0.55f, 0), V(1.8f, 0.6f, 4.2f), paint, "Chassis") };
        if (openTop)
        {
            shapes.Add(Box(V(0, 1.15f, 0.92f), V(1.6f, 0.5f, 0.05f), Glass, "Windscreen", V(-15, 0, 0)));
            shapes.Add(Box(V(0, 0.9f, -0.1f), V(1.5f, 0.08f, 1.9f), Ink, "Seats"));
            shapes.Add(Box(V(0, 1.35f, -1.1f), V(1.7f, 0.08f, 0.08f), Metal, "RollBar"));
            // The posts are centred at 1.1 and 0.5 high, so they end at 1.35, the height of the
            // roll bar.
            foreach (var x in new[] { -0.82f, 0.82f }) shapes.Add(Box(V(x, 1.1f, -1.1f), V(0.08f, 0.5f, 0.08f), Metal, "RollPost"));
        }
        else
        {
            shapes.Add(Box(V(0, 1.1f, -0.2f), V(1.6f, 0.55f, 2.2f), paint, "Cabin"));
            shapes.Add(Box(V(0, 1.1f, 0.92f), V(1.5f, 0.45f, 0.05f), Glass, "Windscreen", V(-25, 0, 0)));
        }
        if (kind == "Taxi") shapes.Add(Box(V(0, 1.45f, -0.2f), V(0.5f, 0.15f, 0.25f), Ink, "Sign"));
        // The cylinders are turned 90 degrees about Z so that their axis runs across the car. The
        // four share one name, so a path cannot tell them apart; each carries its own Wheel
        // component instead.
        foreach (var (x, z) in new[] { (-0.9f, 1.35f), (0.9f, 1.35f), (-0.9f, -1.35f), (0.9f, -1.35f) })
            shapes.Add(Cyl(V(x, 0.35f, z), V(0.7f, 0.12f, 0.7f), Ink, "Wheel", V(0, 0, 90)).Also(w => AddComponent(w, Obj(("type", "Wheel"), ("ai", ""), ("ve1", V(0, 1, 0))))));
        // The box is given by hand, not taken from Bounds, which would also take in the upper
        // works. The jeep's ends at 0.95 and leaves its riders exposed; the closed car's runs from
        // 0.05 to 1.45, over the cabin.
        var body = openTop ? Solid(bodyTag, V(1.8f, 0.9f, 4.2f), V(0, 0.5f, 0), shapes.ToArray())
                           : Solid(bodyTag, V(1.8f, 1.4f, 4.2f), V(0, 0.75f, 0), shapes.ToArray());
        // two cars whose triggers meet have crashed
        AddChild(body, Obj(("name", "CrashTrigger"), ("components", new JsonArray(
            Obj(("type", "BoxCollider"), ("IsTrigger", true), ("Center", V(0, openTop ? 0.5f : 0.75f, 0)), ("Size", V(2f, openTop ? 0.9f : 1.4f, 4.6f))),
            Obj(("type", "CarTrigger"), ("ai", ""))))));
        // doors turn about their front edge
        AddChild(body, Group("Door_L", V(-0.91f, 0.85f, 0.55f), true, Box(V(0, 0, -0.55f), V(0.05f, 0.9f, 1.1f), paint)));
        // The pivot lies at z 0.55 and the panel is set back by the same amount, so the 1.1 long
        // door fills -0.55 to 0.55 and swings from its front end.
        AddChild(body, Group("Door_R", V(0.91f, 0.85f, 0.55f), true, Box(V(0, 0, -0.55f), V(0.05f, 0.9f, 1.1f), paint)));
        if (shellTag != null)
        {
            // the taxi answers by its shell's tag, read on the struck collider
            var comps = (JsonArray)body["components"]!;
            // Entry 1 is the box collider Solid added. It is taken off so that the Shell's box of
            // the same size is the one struck; the body keeps its physics body and hit link. A
            // shell tag on the open-top jeep would need the lower box.
            comps.RemoveAt(1);
            AddChild(body, Obj(("name", "Shell"), ("tag", shellTag), ("components", new JsonArray(
                Obj(("type", "BoxCollider"), ("Center", V(0, 0.75f, 0)), ("Size", V(1.8f, 1.4f, 4.2f)))))));
        }
        // The doors are named by path because they turn on their own, while moveObj carries the
        // whole car.
        var root = Root(id, kind, Obj(("doorObj", "Body/Door_L"), ("doorObj2", "Body/Door_R"), ("peopleInfo", Obj(("moveObj", "Body")))));
        root["children"] = new JsonArray(body);
        return root;
    }

    static JsonObject Forklift(int id, string kind)
    {
        var shapes = new[]
        {
            Box(V(0, 0.5f, 0), V(1.2f, 0.6f, 2f), Orange, "Chassis"), Box(V(0, 1.4f, -0.3f), V(1.1f, 0.08f, 1.2f), OrangeDark, "Roof"),
            Box(V(0, 1.2f, 1.05f), V(0.9f, 2f, 0.1f), Metal, "Mast"), Box(V(0, 0.25f, 1.4f), V(0.8f, 0.06f, 0.8f), Metal, "Forks"),
            Cyl(V(-0.6f, 0.3f, 0.6f), V(0.55f, 0.1f, 0.55f), Ink, "Wheel", V(0, 0, 90)), Cyl(V(0.6f, 0.3f, 0.6f), V(0.55f, 0.1f, 0.55f), Ink, "Wheel", V(0, 0, 90)),
            Cyl(V(-0.6f, 0.3f, -0.6f), V(0.55f, 0.1f, 0.55f), Ink, "Wheel", V(0, 0, 90)), Cyl(V(0.6f, 0.3f, -0.6f), V(0.55f, 0.1f, 0.55f), Ink, "Wheel", V(0, 0, 90)),
        };
        // The box covers the chassis up to just under the roof. The forks, from z 1 to 1.8, stand
        // out in front of it, where the RunOver trigger reaches from 1.15 to 2.05.
        var body = Solid("Chache", V(1.2f, 1.45f, 2f), V(0, 0.72f, 0), shapes);
        // the driver sits at the wheel; its state machine is the forklift's
        var driver = Rig.Figure("Driver", Looks.Man with { Coat = 0xF29F05 });
        // The driver's rig sits two levels down, so its references need both names in front,
        // turning Hips into Body/Driver/Hips.
        Prefix(driver, "Body/Driver/");
        driver["position"] = V(0, 0.3f, -0.3f);
        // Find starts at the driver, so these paths have no prefix. Hips and head get links as a
        // person's do, which makes the driver a target apart from the machine.
        AddComponent(Find(driver, "Hips"), Mesh());
        AddComponent(Find(driver, "Hips/Spine/Chest/Head"), Mesh());
        AddChild(body, driver);
        // a trigger before the forks: whoever it meets is run over (it carries the forklift's own collider link)
        AddChild(body, Obj(("name", "RunOver"), ("position", V(0, 0.7f, 1.6f)), ("components", new JsonArray(
            Obj(("type", "BoxCollider"), ("IsTrigger", true), ("Size", V(1.3f, 1.4f, 0.9f))), Mesh()))));
        // muzzle points over the roof, where a rider's shots flash
        AddChild(body, Group("GunFx", V(0, 0, 0), true, Group("Fx0", V(-0.45f, 1.75f, -0.8f), true),
            Group("Fx1", V(0.45f, 1.75f, -0.8f), true), Group("Fx2", V(0, 1.9f, -0.6f), true)));
        // The animated model is the driver while moveObj is the whole forklift, so the two keys
        // differ here where a person has Body for both.
        var root = Root(id, kind, Obj(("anim", "Body/Driver"), ("peopleInfo", Obj(("moveObj", "Body")))),
            Obj(("type", "TeXiaoPoint"), ("gunTeXiaoPoint", "Body/GunFx")));
        root["children"] = new JsonArray(body);
        return root;
    }

    /// <summary>
    /// Makes a player that waits to be told to play. It shares its name with the clip list further
    /// down: a call without arguments picks that one, so at least one clip name has to be passed to
    /// get a player.
    /// </summary>
    static JsonObject Clips(params string[] names)
    {
        var list = new JsonArray();
        foreach (var n in names) list.Add(n);
        return Obj(("type", "ClipPlayer"), ("playAutomatically", false), ("clips", list));
    }

    /// <summary>
    /// The first shape must be the canopy and must be named Roof, because the Ai path Body/Roof and
    /// the curves of ZhangpengOpen look for that name. The frame's posts follow as plain meshes.
    /// </summary>
    static JsonObject Tent(int id, string kind, params JsonObject[] shapes)
    {
        // only the canopy is solid, and it moves with its clip: folded down one side it leaves the frame open to
        // shots and to whatever falls into it; opened flat it catches what falls on it
        var roof = shapes[0];
        roof["tag"] = "Zhangpeng";
        // A unit box on the canopy node, stretched by that node's own scale of 3 by 0.1 by 2 to
        // fit it. Sitting there, it also turns and moves with the clip.
        AddComponent(roof, Obj(("type", "BoxCollider"), ("Size", V(1, 1, 1))));
        AddComponent(roof, Obj(("type", "myMeshCollider"), ("ai", ""), ("anim", "Body")));
        // This body is written out by hand, not made by Solid, because it must have neither a
        // collider nor a physics body, just the player that moves the canopy.
        var body = Obj(("name", "Body"), ("components", new JsonArray(Clips("ZhangpengOpen"))), ("children", new JsonArray(shapes)));
        var root = Root(id, kind, Obj(("peopleInfo", Obj(("moveObj", "Body"))), ("myMeshCollider", "Body/Roof")));
        root["children"] = new JsonArray(body);
        return root;
    }

    static JsonObject MoonBox(int id, string kind)
    {
        var root = Prop(id, kind, "YGBH", Box(V(0, 0.25f, 0), V(0.5f, 0.5f, 0.5f), 0x6A4A8A), Box(V(0, 0.51f, 0), V(0.52f, 0.04f, 0.52f), Gold, "Lid"));
        var body = (JsonObject)((JsonArray)root["children"]!)[0]!;
        AddComponent(body, Clips("yueguangbaoheOpen"));
        // Gives the hit link the path of the node that holds the clip player, so the link can
        // reach the opening clip.
        MeshOf(root)["anim"] = "Body";
        AddChild(body, Group("Glow", V(0, 0.6f, 0), true, Sphere(V(0, 0, 0), V(0.3f, 0.3f, 0.3f), Cyan)));
        // The two glows are for different moments: Glow is visible from the start and GlowDraw
        // waits hidden. Both are added after the collider was fitted, so neither can be hit.
        AddChild(body, Group("GlowDraw", V(0, 0.3f, 0), false, Sphere(V(0, 0, 0), V(0.6f, 0.6f, 0.6f), Cyan)));
        var ai = (JsonObject)((JsonArray)root["components"]!)[1]!;
        ai["ygbhTeXiao"] = "Body/Glow";
        ai["ygbhTeXiao_xishou"] = "Body/GlowDraw";
        return root;
    }

    /// <summary>
    /// The name Lever ties three things together: the shape here, the renderer path in KaiGuan and
    /// the curves of the two clips. Rename one and the others must follow.
    /// </summary>
    static JsonObject Switch(int id, string kind)
    {
        var root = Prop(id, kind, "kaiguan", Box(V(0, 0.2f, 0), V(0.3f, 0.4f, 0.12f), GrayDark), Box(V(0, 0.25f, 0.08f), V(0.06f, 0.14f, 0.06f), Red, "Lever"));
        var body = (JsonObject)((JsonArray)root["children"]!)[0]!;
        // Both clips have to be in the list: kaiguan holds the lever at rest and kaiguanlv throws
        // it.
        AddComponent(body, Clips("kaiguan", "kaiguanlv"));
        // the lever is red while off and turns green once the switch is thrown
        AddComponent(body, Obj(("type", "KaiGuan"), ("renderer", "Body/Lever"), ("anim", "Body"),
            ("color", new JsonArray(Hex(Red), Hex(Green)))));
        // the warning lamp over the lever, whose picture cycles when the level's record asks for it
        var lamp = Box(V(0, 0.34f, 0.065f), V(0.12f, 0.05f, 0.02f), White, "Lamp");
        ((JsonObject)((JsonArray)lamp["components"]!)[0]!)["Material"]!["Texture"] = LampTextures[0];
        ((JsonArray)body["children"]!).Add(lamp);
        var ai = (JsonObject)((JsonArray)root["components"]!)[1]!;
        ai["boxRenderer"] = "Body/Lamp";
        // The list repeats picture 0, which the lamp already wears, so cycling starts from what is
        // shown. Each name is turned into a new JSON value, leaving the shared array alone.
        ai["boxTextureList"] = new JsonArray(LampTextures.Select(t => (JsonNode)t).ToArray());
        return root;
    }

    /// <summary>The switch lamp's pictures, in cycle order: red, amber, green.</summary>
    public static readonly string[] LampTextures = { "kaiguan_lamp_0", "kaiguan_lamp_1", "kaiguan_lamp_2" };

    /// <summary>A lamp face: a lit disc of the colour on the switch's dark panel, with a small highlight.</summary>
    public static byte[] LampPng(int index)
    {
        // Follows the order of LampTextures, so index 1 is amber; any other index from 2 up, or
        // below 0, comes out green.
        uint colour = index switch { 0 => Red, 1 => Orange, _ => Green };
        const int w = 24, h = 10;
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                uint c = GrayDark;
                // Both axes are divided by half the height, so the disc stays round on a 24 by 10
                // picture. The added 0.5 measures from pixel centres: x 11 and 12 give -0.1 and
                // 0.1, even about the middle.
                float dx = (x - w / 2f + 0.5f) / (h / 2f), dy = (y - h / 2f + 0.5f) / (h / 2f);
                // The limit 0.8 is a squared radius, so the disc reaches about 0.89 of the half
                // height, 4.5 pixels, and leaves a little panel above and below.
                if (dx * dx + dy * dy <= 0.8f) c = colour;
                // Tested after the disc so that white wins. It takes in x 9 and 10 and y 2 and 3,
                // a square of 2 by 2 pixels up and to the left of the centre.
                if (MathF.Abs(dx + 0.35f) < 0.2f && MathF.Abs(dy + 0.35f) < 0.2f) c = White;
                // Rows run one after another with three bytes a pixel, red first. The last pixel
                // starts at (9 * 24 + 23) * 3 = 717, which fills the 720 bytes exactly.
                int i = (y * w + x) * 3;
                rgb[i] = (byte)(c >> 16); rgb[i + 1] = (byte)(c >> 8); rgb[i + 2] = (byte)c;
            }
        return Png.Rgb(w, h, rgb);
    }

    /// <summary>
    /// Starts inactive, so the trigger touches nothing until the blast is switched on. One number
    /// sets both the trigger's radius and the scale of the fire, so they grow together.
    /// </summary>
    static JsonObject Blast(float radius) => Obj(("name", "Blast"), ("active", false), ("components", new JsonArray(
        Obj(("type", "SphereCollider"), ("IsTrigger", true), ("Radius", radius)), Obj(("type", "YouTongKill")))),
        ("children", new JsonArray(Sphere(V(0, 0, 0), V(radius, radius, radius), Orange, "Fire"))));

    static JsonObject Drum(int id, string kind)
    {
        var root = Prop(id, kind, "youtong", Cyl(V(0, 0.45f, 0), V(0.6f, 0.45f, 0.6f), Red, "Shell"), Cyl(V(0, 0.9f, 0), V(0.62f, 0.02f, 0.62f), RedDark),
            Cyl(V(0, 0.3f, 0), V(0.62f, 0.02f, 0.62f), RedDark));
        // the explosion stays where the drum stood when the drum itself is hidden
        ((JsonArray)root["children"]!).Add(Blast(4));
        // The path has no Body/ in front because the blast is a child of the root, beside the
        // body. It was appended, so the body is still child 0 for Blinking.
        var info = (JsonObject)((JsonObject)((JsonArray)root["components"]!)[1]!)["peopleInfo"]!;
        info["blast"] = "Blast";
        Blinking(root);
        return root;
    }

    // a warning glow on the shell and a pulsing clip on the body
    static void Blinking(JsonObject root)
    {
        // Needs a unit whose body is named Body and has a shape named Shell, since both are
        // written into the paths below.
        var body = (JsonObject)((JsonArray)root["children"]!)[0]!;
        AddComponent(body, Clips("Youtong_Animation"));
        AddComponent(body, Obj(("type", "ChangeColor"), ("renderers", new JsonArray("Body/Shell")), ("anim", new JsonArray("Body")),
            ("color", "#F29F05")));
    }

    static JsonObject ElectricBox(int id, string kind)
    {
        var root = Prop(id, kind, "DianXiang", Box(V(0, 0.6f, 0), V(0.8f, 1.2f, 0.4f), Gray), Box(V(0, 0.9f, 0.21f), V(0.3f, 0.3f, 0.02f), Gold, "Sign"));
        ((JsonArray)root["children"]!).Add(Blast(3));
        // The blast is wired as for the drum, with a radius of 3 instead of 4 and without the
        // warning glow. The peopleInfo object is the one PropRoot put there.
        var info = (JsonObject)((JsonObject)((JsonArray)root["components"]!)[1]!)["peopleInfo"]!;
        info["blast"] = "Blast";
        return root;
    }

    static JsonObject Grenade(int id, string kind)
    {
        // The outer shape has to be called Shell for Blinking to find it. Unlike the drum, no
        // blast node is added.
        var root = Prop(id, kind, "Shouliudan", Sphere(V(0, 0.12f, 0), V(0.2f, 0.24f, 0.2f), GreenDark, "Shell"), Cyl(V(0, 0.26f, 0), V(0.06f, 0.03f, 0.06f), Gray));
        Blinking(root);
        return root;
    }

    /// <summary>The clips of the markers over a person's head.</summary>
    public static IEnumerable<(string Name, JsonObject Clip)> Clips()
    {
        // Each key is a time followed by x, y and z. The mark pops up from nothing to 1.3 times
        // its size at 0.15 seconds, settles to 1 at 0.3 and holds until 0.8.
        yield return ("GanTanHao", Obj(("length", 0.8f), ("loop", false), ("curves", new JsonArray(
            Obj(("path", ""), ("property", "localScale"), ("keys", new JsonArray(V4(0, 0, 0, 0), V4(0.15f, 1.3f, 1.3f, 1.3f), V4(0.3f, 1, 1, 1), V4(0.8f, 1, 1, 1))))))));
        // One turn about Y in 1.5 seconds, at roughly 240 degrees a second. The key at 180 in the
        // middle fixes the direction, since the first and last keys are almost the same pose.
        yield return ("XuanYun", Obj(("length", 1.5f), ("loop", false), ("curves", new JsonArray(
            Obj(("path", ""), ("property", "localRotation"), ("keys", new JsonArray(V4(0, 0, 0, 0), V4(0.75f, 0, 180, 0), V4(1.5f, 0, 359, 0))))))));
    }

    /// <summary>
    /// The time comes first, then the three components, whichever property the curve drives;
    /// rotations are in degrees.
    /// </summary>
    static JsonArray V4(float t, float x, float y, float z) => new(R(t), R(x), R(y), R(z));

    static JsonObject Also(this JsonObject n, Action<JsonObject> f)
    {
        f(n);
        return n;
    }

    /// <summary>
    /// The path starts at the node whose player runs the clip, here a prop's body, so Lever means
    /// the body's child of that name and takes no Body/ in front.
    /// </summary>
    static JsonObject Curve(string path, string property, params JsonArray[] keys) =>
        Obj(("path", path), ("property", property), ("keys", new JsonArray(keys)));

    /// <summary>The clips of the accident props: the switch, the tent, the moon box and the drum's warning pulse.</summary>
    public static IEnumerable<(string Name, JsonObject Clip)> PropClips()
    {
        // Two equal keys: the clip moves nothing but puts the lever back at rest and keeps it
        // there.
        yield return ("kaiguan", Obj(("length", 0.2f), ("loop", false), ("curves", new JsonArray(
            Curve("Lever", "localRotation", V4(0, 0, 0, 0), V4(0.2f, 0, 0, 0))))));
        yield return ("kaiguanlv", Obj(("length", 0.25f), ("loop", false), ("curves", new JsonArray(
            Curve("Lever", "localRotation", V4(0, 0, 0, 0), V4(0.25f, 70, 0, 0))))));
        // The first keys equal the pose the canopy is built in, so starting the clip causes no
        // jump. It ends at 2.45: the posts top out at 2.4 and the canopy is 0.1 thick, so it rests
        // on them.
        yield return ("ZhangpengOpen", Obj(("length", 1f), ("loop", false), ("curves", new JsonArray(
            Curve("Roof", "localRotation", V4(0, 0, 0, 90), V4(1f, 0, 0, 0)),
            Curve("Roof", "localPosition", V4(0, -1.5f, 1.5f, 0), V4(1f, 0, 2.45f, 0))))));
        // The lid starts at 0.51, the height MoonBox gives it; change one and the other must
        // follow. It tips back by 100 degrees while rising and sliding behind the box.
        yield return ("yueguangbaoheOpen", Obj(("length", 0.8f), ("loop", false), ("curves", new JsonArray(
            Curve("Lid", "localRotation", V4(0, 0, 0, 0), V4(0.8f, -100, 0, 0)),
            Curve("Lid", "localPosition", V4(0, 0, 0.51f, 0), V4(0.8f, 0, 0.6f, -0.25f))))));
        // The first and last keys are the same, so the loop has no visible seam. They repeat the
        // scale of the drum's Shell, which swells to 0.64 halfway through.
        yield return ("Youtong_Animation", Obj(("length", 0.6f), ("loop", true), ("curves", new JsonArray(
            Curve("Shell", "localScale", V4(0, 0.6f, 0.45f, 0.6f), V4(0.3f, 0.64f, 0.47f, 0.64f), V4(0.6f, 0.6f, 0.45f, 0.6f))))));
    }
}
