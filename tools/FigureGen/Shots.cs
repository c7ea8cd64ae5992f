/*
 * Builds the JSON node trees that describe the bullets, the rocket, their two pools and the pooled
 * visual effects, and synthesises one sound as WAV bytes. Burst and Shape make the leaf nodes;
 * Effect, Look, Bullet and Rocket gather them under named parents. Components point at nodes by
 * slash-separated paths and pools point at templates by name, so renaming a node means changing
 * the strings that refer to it. A JSON node can have one parent, so the builders create new nodes
 * on each call and share no state.
 */
using System.Text.Json.Nodes;
using static Farsight.Tools.FigureGen.J;

namespace Farsight.Tools.FigureGen;

/// <summary>The bullet templates and the pooled effects, by effect index.</summary>
static class Shots
{
    /// <summary>
    /// Duration and lifetime both come from life. The 00 appended to the end colour is a zero
    /// alpha, so particles fade out as well as change colour. The particle cap is the burst size
    /// with a floor of 16: a burst of 6 gets 16 and a burst of 40 gets 40. Rate does not raise the
    /// cap.
    /// </summary>
    static JsonObject Burst(string name, int burst, float speed, float spread, float size, float endSize, uint start, uint end,
        float life, float gravity = 0, bool loop = false, float rate = 0) =>
        Obj(("name", name), ("components", new JsonArray(Obj(("type", "ParticleEffect"), ("Duration", life), ("Loop", loop),
            ("Burst", burst), ("Rate", rate), ("Lifetime", life), ("Speed", speed), ("Spread", spread), ("Gravity", gravity),
            ("StartSize", size), ("EndSize", endSize), ("StartColor", Hex(start)), ("EndColor", Hex(end) + "00"), ("MaxParticles", Math.Max(burst, 16))))));

    /// <summary>
    /// The Unlit key is written when asked for and is otherwise absent, so ordinary shapes carry a
    /// colour alone.
    /// </summary>
    static JsonObject Shape(string prim, JsonArray pos, JsonArray scale, uint c, string name = "Mesh", bool unlit = false) =>
        Obj(("name", name), ("position", pos), ("scale", scale), ("components", new JsonArray(
            Obj(("type", "MeshRenderer"), ("Primitive", prim), ("Material", unlit ? Obj(("Color", Hex(c)), ("Unlit", true)) : Obj(("Color", Hex(c))))))));

    /// <summary>Effect templates by index; each name is unique because its pool is found by it.</summary>
    public static IEnumerable<(string Name, JsonObject Node)> Effects()
    {
        // The bound is inclusive, so this yields 33 templates, 0 to 32. They are built while the
        // caller enumerates, and a second enumeration builds new nodes.
        for (int i = 0; i <= 32; i++)
        {
            var (name, kids) = Effect(i);
            var n = Obj(("name", name), ("components", new JsonArray(Obj(("type", "EffectsItem")))), ("children", new JsonArray(kids)));
            yield return (name, n);
        }
    }

    /// <summary>
    /// Each name starts with its two-digit index, which keeps names distinct even where the
    /// contents repeat. The 15 indexes without an arm of their own fall to the last one: 12 becomes
    /// Fx12_Puff. Giving such an index its own arm also changes its name unless the new arm keeps
    /// the old one. Index 11 is the one looping effect, emitting at a rate of 20 beside its burst.
    /// </summary>
    static (string, JsonObject[]) Effect(int i) => i switch
    {
        0 => ("Fx00_Kill", new[] { Burst("Blood", 24, 3, 40, 0.12f, 0.04f, 0xA8233A, 0x600010, 0.6f, 6), Burst("Mist", 8, 1, 70, 0.3f, 0.5f, 0xC03040, 0x802030, 0.5f) }),
        1 => ("Fx01_Dust", new[] { Burst("Dust", 14, 2, 35, 0.15f, 0.3f, 0xC9B99A, 0x8A7A60, 0.6f, 2), Burst("Chips", 6, 4, 25, 0.05f, 0.02f, 0x5A6478, 0x5A6478, 0.4f, 9) }),
        2 => ("Fx02_Explosion", new[] { Burst("Fire", 40, 6, 90, 0.8f, 1.6f, 0xF29F05, 0xE84A5F, 0.8f), Burst("Smoke", 20, 2, 60, 1f, 2.5f, 0x3C3C44, 0x1B2333, 2f, -1),
            Shape("Sphere", V(0, 0, 0), V(1.5f, 1.5f, 1.5f), 0xF5C542, "Flash", true) }),
        3 => ("Fx03_Sparks", new[] { Burst("Sparks", 16, 5, 45, 0.06f, 0.02f, 0xF5C542, 0xF29F05, 0.4f, 9) }),
        4 => ("Fx04_Briefcase", new[] { Shape("Box", V(0, 0.15f, 0), V(0.4f, 0.3f, 0.1f), 0x4A2E1A), Shape("Box", V(0, 0.32f, 0), V(0.12f, 0.03f, 0.03f), 0x1B2333, "Handle") }),
        5 => ("Fx05_Wound", new[] { Burst("Blood", 12, 2, 30, 0.1f, 0.03f, 0xA8233A, 0x600010, 0.5f, 6), Shape("Sphere", V(0, 0, 0), V(0.2f, 0.2f, 0.05f), 0x8A1020, "Stain") }),
        6 => ("Fx06_Spark", new[] { Burst("Sparks", 14, 6, 40, 0.05f, 0.02f, 0xFFFFFF, 0xF5C542, 0.3f, 9) }),
        7 => ("Fx07_Muzzle", new[] { Shape("Sphere", V(0, 0, 0.1f), V(0.15f, 0.15f, 0.3f), 0xF5C542, "Flash", true), Burst("Smoke", 6, 1, 30, 0.1f, 0.3f, 0x8A94A6, 0x5A6478, 0.6f) }),
        8 => ("Fx08_ShowShot", new[] { Shape("Sphere", V(0, 0, 0.1f), V(0.2f, 0.2f, 0.4f), 0xF5C542, "Flash", true) }),
        9 => ("Fx09_ShowBlast", new[] { Burst("Fire", 24, 4, 90, 0.5f, 1f, 0xF29F05, 0xE84A5F, 0.6f) }),
        10 => ("Fx10_Electric", new[] { Burst("Arcs", 30, 5, 90, 0.1f, 0.05f, 0x4FD1E8, 0x1E88B8, 0.5f), Shape("Sphere", V(0, 0, 0), V(0.8f, 0.8f, 0.8f), 0x4FD1E8, "Glow", true) }),
        11 => ("Fx11_Shock", new[] { Burst("Arcs", 20, 2, 90, 0.08f, 0.03f, 0x4FD1E8, 0xFFFFFF, 0.8f, 0, true, 20) }),
        14 => ("Fx14_Glass", new[] { Burst("Shards", 24, 4, 50, 0.08f, 0.04f, 0x9FD4E8, 0xFFFFFF, 0.8f, 9) }),
        17 => ("Fx17_Target", new[] { Burst("Chips", 14, 3, 45, 0.1f, 0.04f, 0xF2EBDD, 0xC9B99A, 0.6f, 6) }),
        28 => ("Fx28_ActorMuzzle", new[] { Shape("Sphere", V(0, 0, 0.1f), V(0.15f, 0.15f, 0.3f), 0xF5C542, "Flash", true) }),
        29 => ("Fx29_KillGold", new[] { Burst("Blood", 24, 3, 40, 0.12f, 0.04f, 0xA8233A, 0x600010, 0.6f, 6), Burst("Stars", 12, 2, 80, 0.12f, 0.02f, 0xF5C542, 0xF29F05, 0.8f) }),
        30 => ("Fx30_KillBlue", new[] { Burst("Blood", 24, 3, 40, 0.12f, 0.04f, 0xA8233A, 0x600010, 0.6f, 6), Burst("Ring", 16, 3, 90, 0.1f, 0.02f, 0x4FD1E8, 0x1E88B8, 0.8f) }),
        31 => ("Fx31_RangeRocket", new[] { Burst("Fire", 30, 5, 90, 0.6f, 1.2f, 0xF29F05, 0xE84A5F, 0.7f) }),
        _ => ($"Fx{i:00}_Puff", new[] { Burst("Puff", 10, 2, 45, 0.15f, 0.3f, 0xF2EBDD, 0xC9B99A, 0.5f) }),
    };

    /// <summary>Bullet templates 0 (classic) and 2 (data-driven levels); 1, the target-mode bullet, is the range's "Game2Bullet".</summary>
    public static IEnumerable<(string Name, JsonObject Node)> Bullets()
    {
        // These names must match the entries in Pool. A template's index is its position in that
        // list, not its turn here.
        yield return ("BulletItem", Bullet("BulletItem"));
        yield return ("BulletItem2", Bullet("BulletItem2"));
    }

    /// <summary>The bullet pool with its three templates in order.</summary>
    public static JsonObject Pool() => Obj(("name", "BulletPool"), ("components", new JsonArray(
        Obj(("type", "BulletPool"), ("bulletItemPrefab", new JsonArray("BulletItem", "Game2Bullet", "BulletItem2"))))));

    // three looks by bullet-effect set: brass, gold tracer, blue tracer
    static JsonObject Look(string name, uint body, uint tip, bool active) =>
        Obj(("name", name), ("active", active), ("children", new JsonArray(
            Shape("Capsule", V(0, 0, 0), V(0.03f, 0.05f, 0.03f), body, "Case").Also(n => n["rotation"] = V(90, 0, 0)),
            Shape("Sphere", V(0, 0, 0.06f), V(0.03f, 0.03f, 0.05f), tip, "Tip"))));

    /// <summary>
    /// Component paths start at the bullet's root, so Track/Side means the Side node inside the
    /// Track child built below. Both templates share this tree; BulletItem2 gains one more
    /// component.
    /// </summary>
    static JsonObject Bullet(string name)
    {
        // The body is kinematic and without gravity, so physics does not move the bullet and other
        // code has to. The audio source starts disabled with PlayOnEnable set, so the whistle
        // waits until something enables it.
        var comps = new JsonArray(
            Obj(("type", "Body"), ("Mass", 0.02f), ("UseGravity", false), ("IsKinematic", true)),
            Obj(("type", "AudioSource"), ("enabled", false), ("Clip", "BulletWhistle"), ("Loop", true), ("PlayOnEnable", true)));
        // The order of bulletEFList is the look index, entry 0 being the brass Look0. The same
        // arrays are written out again for Test3 because adding a node that already has a parent
        // throws.
        comps.Add(Obj(("type", "BulletItem"), ("rig", ""), ("pointList", new JsonArray("Track/Behind", "Track/Side", "Track/Ahead")),
                ("bulletObj", "Spin"), ("trail", "Trail"), ("bulletEFList", new JsonArray("Spin/Look0", "Spin/Look1", "Spin/Look2")),
                ("manAudio", ""), ("particleHit", new JsonArray("Spin"))));
        // the data-driven levels' bullet rides on template 2 beside its inert classic unit
        if (name == "BulletItem2")
            comps.Add(Obj(("type", "Test3"), ("rig", ""), ("pointList", new JsonArray("Track/Behind", "Track/Side", "Track/Ahead")),
                ("bulletObj", "Spin"), ("trail", "Trail"), ("bulletEFList", new JsonArray("Spin/Look0", "Spin/Look1", "Spin/Look2")),
                ("manAudio", ""), ("particleHit", new JsonArray("Spin"))));
        // The trail narrows from 0.04 to nothing. The last two digits of each colour are alpha,
        // running from C0, about 75 percent, down to 00.
        var trail = Obj(("name", "Trail"), ("components", new JsonArray(Obj(("type", "Trail"), ("Time", 0.25f), ("StartWidth", 0.04f), ("EndWidth", 0),
            ("StartColor", "#FFFFFFC0"), ("EndColor", "#F2EBDD00")))));
        // the kill cam's waypoints ride with the bullet: behind it, beside it, then ahead looking back
        var track = Obj(("name", "Track"), ("children", new JsonArray(
            Obj(("name", "Behind"), ("position", V(0, 0.15f, -1.2f))),
            Obj(("name", "Side"), ("position", V(0.6f, 0.1f, -0.2f)), ("rotation", V(0, -60, 0))),
            Obj(("name", "Ahead"), ("position", V(-0.3f, 0.1f, 1.2f)), ("rotation", V(0, 160, 0))))));
        // Look0 alone starts active, so a bullet shows exactly one look before any set is chosen.
        var spin = Obj(("name", "Spin"), ("children", new JsonArray(Look("Look0", 0xC88A12, 0xB86E00, true), Look("Look1", 0xF5C542, 0xE84A5F, false),
            Look("Look2", 0x4FD1E8, 0x1E88B8, false))));
        return Obj(("name", name), ("tag", "Bullet"), ("components", comps), ("children", new JsonArray(spin, trail, track)));
    }

    /// <summary>The launcher's rocket: a green body with a red warhead, fins and a flame trail, tagged so its own ray skips it.</summary>
    public static JsonObject Rocket()
    {
        // Kinematic and without gravity like the bullet, so its flight is driven by code. The
        // particleHit entry names the Flame child made below.
        var comps = new JsonArray(
            Obj(("type", "Body"), ("Mass", 1f), ("UseGravity", false), ("IsKinematic", true)),
            Obj(("type", "RocketItem"), ("rig", ""), ("particleHit", new JsonArray("Flame"))));
        // Forward is +Z: the tube's long axis, Y, is turned 90 degrees about X to lie along Z,
        // with the head in front at 0.22 and the flame behind at -0.25.
        var look = Obj(("name", "Look"), ("children", new JsonArray(
            Shape("Cylinder", V(0, 0, 0), V(0.1f, 0.2f, 0.1f), 0x237A3A, "Tube").Also(n => n["rotation"] = V(90, 0, 0)),
            Shape("Sphere", V(0, 0, 0.22f), V(0.1f, 0.1f, 0.16f), 0xE84A5F, "Head"),
            Shape("Box", V(0, 0, -0.18f), V(0.26f, 0.02f, 0.08f), 0x1B2333, "FinH"),
            Shape("Box", V(0, 0, -0.18f), V(0.02f, 0.26f, 0.08f), 0x1B2333, "FinV"))));
        var flame = Obj(("name", "Flame"), ("position", V(0, 0, -0.25f)), ("components", new JsonArray(Obj(("type", "Trail"), ("Time", 0.3f),
            ("StartWidth", 0.08f), ("EndWidth", 0), ("StartColor", "#F29F05E0"), ("EndColor", "#E84A5F00")))));
        return Obj(("name", "Rocket"), ("tag", "Rocket"), ("components", comps), ("children", new JsonArray(look, flame)));
    }

    /// <summary>The rocket pool with its one template.</summary>
    public static JsonObject RocketPool() => Obj(("name", "RocketPool"), ("components", new JsonArray(
        Obj(("type", "RocketPool"), ("rocketItemPrefab", new JsonArray("Rocket"))))));

    /// <summary>
    /// Runs f on the node and returns that same node, so a key Shape has no parameter for, such as
    /// rotation, can be set inside an expression.
    /// </summary>
    static JsonObject Also(this JsonObject n, Action<JsonObject> f)
    {
        f(n);
        return n;
    }

    /// <summary>A falling whistle, a tone sliding down over a second, 16-bit mono.</summary>
    public static byte[] Whistle()
    {
        const int rate = 22050;
        // As many samples as the rate gives exactly one second; the sizes in the header are
        // computed from this count.
        int n = rate;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The u8 literals go out as raw bytes, where a string would get a length prefix and spoil
        // the header. The RIFF size counts what follows it: 36 header bytes plus 44100 bytes of
        // samples, 44136.
        w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVE"u8);
        // The format chunk: 16 bytes long, PCM, one channel, 22050 samples and 44100 bytes a
        // second, 2 bytes a sample, 16 bits. BinaryWriter writes little-endian, which WAV
        // requires.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(n * 2);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / n;
            double f = 2400 - 1400 * t;
            // The phase is summed step by step because the pitch changes, from 2400 Hz down
            // towards 1000. Taking the sine of 2 pi f t directly would make the heard pitch fall
            // twice as fast.
            phase += 2 * Math.PI * f / rate;
            // The level climbs from zero over the first twentieth of a second, which avoids a
            // click, then sinks to about half. Scaled by 9000 it stays well inside the range of a
            // short, so the cast cannot overflow.
            double env = Math.Min(1, t * 20) * (1 - 0.5 * t);
            w.Write((short)(Math.Sin(phase) * env * 9000));
        }
        // Flushing first makes sure the copy holds whatever the writer still buffers.
        w.Flush();
        return ms.ToArray();
    }
}
