/*
 * Builds the people's animation data as JSON: All gives the clips, and Controller gives the state
 * machine that plays them. Both take their names from the States table and build motion through
 * Make, which picks a small builder (Hold, Cycle, Fall, Swing and others) that places poses at key
 * times. All then attaches the events of EventsOf and has ToJson turn the poses into one curve per
 * bone, while Controller needs only the loop flag and adds the transitions. SharedClip binds the
 * two: a name listed there gets no clip of its own, and its state points to another's. A new state
 * name therefore needs either a case in Make or an entry in SharedClip, or generation throws.
 */
using System.Text.Json.Nodes;
using static Farsight.Tools.FigureGen.J;

namespace Farsight.Tools.FigureGen;

/// <summary>One clip per animation state of the people, and the controller that names them.</summary>
static class Clips
{
    /// <summary>
    /// Times run from 0 to Length. Keys must rise strictly, which ToJson checks, and events may not
    /// lie past Length, which All checks. The builders leave Events empty; All fills it from the
    /// table by copying the record.
    /// </summary>
    sealed record Clip(float Length, bool Loop, (float T, Pose P)[] Keys, (float T, string Fn)[] Events);

    /// <summary>Every state name of the people's state machines, in their enumeration order.</summary>
    public static readonly string[] States =
    {
        "Idle1", "Idle2", "Idle3", "Walk", "Run", "Die", "Baqiang", "Kaiqiang", "Walk_NoGun", "BackOff", "Run_NoGun", "QiuYao",
        "Die1", "Die2", "Die3", "DownPlane", "CallPhone1Loop", "HyxsBullet", "CallPhone1", "GuiZhe", "SitDownIng", "SitDownIdle",
        "Fear", "PickUpGWBRight", "PickUpGWBLeft", "PeopleFall", "Run_NoGun1", "Run_NoGun2", "qiurao_02_die", "pistol_baqiang_1",
        "pistol_kaiqiang_1", "Run_NoGun3", "Run_NoGun4", "HaiPa", "YunDao", "zhangwang", "Idle4", "Sniping_Idle1", "Sniping_Idle2",
        "Sniping_kaiqiang1", "Sniping_kaiqiang2", "Sniping_die1", "Sniping_die2", "tui", "kvx_pistol_walk_1", "Idle5", "Idle6",
        "zhangwang1", "zhangwang2", "talk_01", "talk_02", "Anger", "pistol_shock", "pistol_shock_1", "pistol_shouqiang",
        "pistol_shouqiang_1", "bangxiedai", "zhangwang2_3", "shock_2", "touxiang", "putDownGWBRight", "putDownGWBLeft", "huishou",
        "shangfeiji", "run_5", "jujiguodu", "jujipaxing", "jujikaiqiang", "Godu_BackPaXing", "BackPaXing", "Hecha_stand", "naotou",
        "huitou", "pistol_baqiang_2_Idle", "chouyan_01", "zhiyin", "hecha_die", "kanbaozhi", "jiezidan_01", "Hecha", "get_up01",
        "kesou", "jiezidan_down", "jiezidan_up", "weixie", "kanwenjian", "fire", "fire01", "chudian", "fire01_stand",
        "pistol_renzhi01", "pistol_renzhi", "renzhi", "laba", "chache_stand", "chache_run", "die4", "die5", "die6", "die7", "die8",
        "getoffcar", "call_walk", "CallPhoneIdle", "che01_kaiqiang", "che01_die", "chache_die", "che05_chengke", "huitou2",
        "naotou2", "stand_11", "stand_12", "stand_12_kaiqiang", "bangjia_stand", "bangjia_die", "forward", "forward_stand",
        "touxiang_stand", "TalkAndBack", "talk_7", "talk_8", "talk_9", "talk_10", "CallPhone2", "stun_01", "PickUpGWBRight2",
        "wound_Gun", "wound_stand_Gun", "wound_walk_Gun", "wound_NoGun", "wound_stand_NoGun", "wound_walk_NoGun",
    };

    /// <summary>State names only the data-driven levels' records use, each sharing a clip.</summary>
    static readonly string[] ActorStates = { "pistol_kaiqiang_2", "pistol_kaiqiang_3", "stand_12_kaiqiang_1", "zhangwang2_1", "zhangwang2_2", "zhangwang2_4" };

    /// <summary>States that play another state's clip because they mean the same motion.</summary>
    static readonly Dictionary<string, string> SharedClip = new()
    {
        ["Idle4"] = "Idle2", ["stand_11"] = "Idle1", ["Run_NoGun1"] = "Run_NoGun", ["Run_NoGun3"] = "Run_NoGun",
        ["zhangwang2_3"] = "zhangwang2", ["naotou2"] = "naotou", ["huitou2"] = "huitou",
        ["talk_7"] = "talk_01", ["talk_9"] = "talk_02", ["pistol_renzhi01"] = "pistol_renzhi", ["PickUpGWBRight2"] = "PickUpGWBRight",
        ["die7"] = "Die3", ["touxiang_stand"] = "renzhi",
        ["pistol_kaiqiang_2"] = "pistol_kaiqiang_1", ["pistol_kaiqiang_3"] = "pistol_kaiqiang_1", ["stand_12_kaiqiang_1"] = "stand_12_kaiqiang",
        ["zhangwang2_1"] = "zhangwang2", ["zhangwang2_2"] = "zhangwang2", ["zhangwang2_4"] = "zhangwang2",
    };

    /// <summary>Bool parameters the people's code sets, each leading to the state of its name.</summary>
    static readonly string[] Parameters =
    {
        "Idle1", "CallPhone1", "CallPhone2", "PickUpGWBRight", "PickUpGWBLeft", "talk_01", "talk_02", "huishou", "naotou", "huitou",
        "pistol_baqiang_2_Idle", "zhiyin", "weixie", "CallPhoneIdle", "TalkAndBack", "chouyan_01", "zhangwang",
        "wound_walk_Gun", "wound_walk_NoGun", "wound_stand_Gun", "wound_stand_NoGun",
    };

    /// <summary>The limping states: one limp does not give way to another, whatever else is still set.</summary>
    static bool Limp(string s) => s.StartsWith("wound_", StringComparison.Ordinal);

    /// <summary>Standing, walking and talking states, which a parameter may interrupt (dying and one-shot states may not).</summary>
    static readonly HashSet<string> Calm = new()
    {
        "Idle1", "Idle2", "Idle3", "Idle4", "Idle5", "Idle6", "stand_11", "stand_12", "forward_stand", "Walk", "Walk_NoGun", "Run",
        "Run_NoGun", "Run_NoGun1", "Run_NoGun2", "Run_NoGun3", "Run_NoGun4", "run_5", "BackOff", "call_walk", "kvx_pistol_walk_1",
        "talk_01", "talk_02", "talk_7", "talk_8", "talk_9", "talk_10", "zhangwang", "zhangwang1", "zhangwang2", "zhangwang2_3",
        "CallPhoneIdle", "CallPhone1Loop", "chouyan_01", "Hecha_stand", "kanbaozhi", "kanwenjian", "huishou", "zhiyin", "laba",
        "weixie", "pistol_baqiang_2_Idle", "wound_stand_Gun", "wound_stand_NoGun", "wound_walk_Gun", "wound_walk_NoGun", "forward",
    };

    /// <summary>One-shot gestures that return to standing when they end.</summary>
    static readonly HashSet<string> BackToIdle = new()
    {
        "naotou", "naotou2", "huitou", "huitou2", "kesou", "Anger", "shock_2", "tui", "TalkAndBack", "putDownGWBRight",
        "putDownGWBLeft", "get_up01", "Hecha", "wound_Gun", "wound_NoGun",
    };

    // where the people's clips call their animation events
    static readonly Dictionary<string, (float At, string Fn)[]> EventsOf = new()
    {
        ["huishou"] = new[] { (0.9f, "Lv3_ShowPlan") },
        ["DownPlane"] = new[] { (0.3f, "Jump") },
        ["shangfeiji"] = new[] { (1.2f, "PlanCloseDoor") },
        ["PickUpGWBRight"] = new[] { (0.6f, "PickGwb"), (1.2f, "PichGWBOut") },
        ["PickUpGWBLeft"] = new[] { (0.6f, "PickGwb"), (1.2f, "PichGWBOut") },
        ["zhangwang"] = new[] { (2.4f, "ZhangWang") },
        ["Hecha"] = new[] { (1.6f, "HeChaOver") },
        ["CallPhone1"] = new[] { (0.2f, "CallPhontStart"), (0.35f, "ShowPhone"), (3f, "CallPhontOver") },
        // the data-driven actors' moments: the gun comes up, the shot at the victims, a limp sets off, the phone in hand
        ["Baqiang"] = new[] { (0.4f, "BaQiang") },
        ["pistol_baqiang_1"] = new[] { (0.3f, "BaQiang") },
        ["Kaiqiang"] = new[] { (0.06f, "ShootingPeople") },
        ["wound_walk_Gun"] = new[] { (0.2f, "HidRanAway") },
        ["wound_walk_NoGun"] = new[] { (0.2f, "HidRanAway") },
        ["weixie"] = new[] { (0.3f, "WeiXie"), (1.6f, "WeiXieOver") },
        ["kanwenjian"] = new[] { (0.1f, "ShowWenjianjia"), (2.9f, "HideWenjianjia") },
        ["fire01"] = new[] { (0.15f, "Shooting") },
        ["fire01_stand"] = new[] { (0.15f, "Shooting") },
        ["fire"] = new[] { (0.15f, "KillPeople") },
        ["getoffcar"] = new[] { (1.2f, "GetOffCarBack") },
        ["CallPhone2"] = new[] { (0.35f, "ShowPhone"), (2.4f, "CallPhone2Over") },
        ["CallPhoneIdle"] = new[] { (2.4f, "CallPhoneIdle") },
        // the squad leader waves the men on: his shout, then they go
        ["forward"] = new[] { (0.2f, "GOGO"), (0.9f, "ForwardOver") },
        ["forward_stand"] = new[] { (0.5f, "GOGO") },
        ["stand_11"] = Array.Empty<(float, string)>(),
        ["Idle2"] = Array.Empty<(float, string)>(),
        ["kesou"] = new[] { (0.3f, "KeSouSound") },
        // only the landlady of content level 21 plays it: she scolds, a bubble over her head
        ["Anger"] = new[] { (0.4f, "Lv21Talk") },
        ["huitou"] = new[] { (1.4f, "HuiTouBack") },
        ["pistol_baqiang_2_Idle"] = new[] { (0.1f, "StopIdle") },
    };

    /// <summary>
    /// Holds a pose with a slight breathing motion. The first and last keys are the same pose, so
    /// the loop closes without a jump. With the default bone the chest tips by -2.5 and the head by
    /// 1.5 at half time. When breathe is "Head", both amounts land on the head and leave -1, with
    /// the chest still, which suits lying or reading.
    /// </summary>
    static Clip Hold(Pose p, float length = 2.4f, string breathe = "Chest")
    {
        // Pose methods change the pose they are called on and return it for chaining. Without the
        // copy all three keys would be the same altered pose and nothing would move.
        var b = p.Copy().Add(breathe, -2.5f).Add("Head", 1.5f);
        return new Clip(length, true, new[] { (0f, p), (length / 2f, b), (length, p) }, Array.Empty<(float, string)>());
    }

    /// <summary>
    /// Plays through once. The last key may differ from the first, as in a fall that ends on the
    /// ground.
    /// </summary>
    static Clip Once(float length, params (float, Pose)[] keys) => new(length, false, keys, Array.Empty<(float, string)>());
    /// <summary>
    /// The caller must give equal first and last keys; nothing here checks it, and a difference
    /// would show as a jump each round.
    /// </summary>
    static Clip Loop(float length, params (float, Pose)[] keys) => new(length, true, keys, Array.Empty<(float, string)>());

    /// <summary>From standing into a pose, then holding it.</summary>
    static Clip Into(Pose to, float reach = 0.35f, float length = 0.6f) => Once(length, (0f, Pose.Stand()), (reach, to), (length, to));

    /// <summary>A walking or running cycle: upper body from a pose, legs swinging.</summary>
    static Clip Cycle(Pose upper, float period, float thigh, float shin, float armSwing, float lean = 0f, float bob = 0.02f, bool backwards = false)
    {
        // Going backwards flips the thighs and arms but not the shins, since a knee bends one way
        // only. BackOff, with a thigh swing of 18, so gets +18 where a forward walk would have
        // -18.
        float dir = backwards ? -1f : 1f;
        // The moment of widest stride, with the named leg in front. For Walk (thigh 24, shin 40)
        // the front leg gets thigh -24 and shin 6, the rear leg thigh 19.2 and shin 20. The arm on
        // the front leg's side swings back while the other comes forward. A zero arm swing leaves
        // both arms as the upper pose has them, which keeps a rifle or a phone in place.
        Pose Step(bool left)
        {
            var p = upper.Copy().Add("Spine", lean);
            string f = left ? "_L" : "_R", b = left ? "_R" : "_L";
            p.Set("Thigh" + f, -thigh * dir).Set("Shin" + f, 6f).Set("Thigh" + b, thigh * 0.8f * dir).Set("Shin" + b, shin * 0.5f);
            if (armSwing != 0f) p.Add("Arm" + f, armSwing * dir).Add("Arm" + b, -armSwing * dir);
            return p;
        }
        // The moment between strides: the named leg stands straight while the other passes it with
        // its shin fully bent. For Walk that one gets thigh -7.2 and shin 40. The hips rise by
        // bob, because the body is highest over a straight leg. The arms are left alone, halfway
        // between their two swings.
        Pose Pass(bool left)
        {
            var p = upper.Copy().Add("Spine", lean);
            string f = left ? "_L" : "_R", b = left ? "_R" : "_L";
            p.Set("Thigh" + f, 0f).Set("Shin" + f, 0f).Set("Thigh" + b, -thigh * 0.3f * dir).Set("Shin" + b, shin);
            p.Hips = (p.Hips.X, p.Hips.Y + bob, p.Hips.Z);
            return p;
        }
        // The first stride serves as both the first and the last key, so the cycle closes exactly.
        // The quarters run left stride, pass over the left leg, right stride, pass over the right
        // leg. Run's period of 0.62 puts them at 0, 0.155, 0.31, 0.465 and 0.62.
        var a = Step(true);
        return Loop(period, (0f, a), (period * 0.25f, Pass(true)), (period * 0.5f, Step(false)), (period * 0.75f, Pass(false)), (period, a));
    }

    /// <summary>
    /// Pass swing as false when the hands hold something or make a sign, so the arms stay in the
    /// given pose.
    /// </summary>
    static Clip Walk(Pose upper, bool swing = true) => Cycle(upper, 1.0f, 24f, 40f, swing ? 16f : 0f);
    /// <summary>
    /// A run has a shorter period than a walk, 0.62 against 1.0, nearly double the leg swing, and a
    /// forward lean of 12. The forearms are bent on a copy, so the caller's pose stays as it was.
    /// </summary>
    static Clip Run(Pose upper, bool swing = true) => Cycle(upper.Copy().Both("Forearm", -75f), 0.62f, 42f, 85f, swing ? 38f : 0f, lean: 12f, bob: 0.05f);

    /// <summary>A fall to the ground: back, front, left or right; a blast throws the body far.</summary>
    static Clip Fall(Pose start, char way, float length = 1.1f, bool blast = false)
    {
        // A letter other than f, l or r falls on the back, so 'b' needs no case of its own. The
        // side falls roll the hips by 90 and move them 0.75 sideways, with the hips 0.15 above the
        // ground.
        var end = way switch
        {
            'f' => Pose.LieFront(),
            'l' => Pose.Stand().Set("Hips", 0f, 0f, 90f).At(-0.75f, 0.15f, 0f).Both("Arm", -20f, 0f, -60f).Both("Thigh", -10f).Both("Shin", 20f),
            'r' => Pose.Stand().Set("Hips", 0f, 0f, -90f).At(0.75f, 0.15f, 0f).Both("Arm", -20f, 0f, -60f).Both("Thigh", -15f).Both("Shin", 30f),
            _ => Pose.LieBack(),
        };
        // This replaces the landing place, 1.9 behind the start, and flings the arms up. It has to
        // come before the middle key is worked out, because that key reads the hips from the end
        // pose.
        if (blast) end.At(0f, 0.14f, -1.9f).Both("Arm", -170f, 0f, -40f);
        // The middle key starts from a copy of the start pose with the knees giving way, so the
        // fall grows out of whatever the person was doing.
        var mid = start.Copy().Both("Thigh", -30f).Both("Shin", 55f).Both("Arm", -40f, 0f, -30f);
        var r = end.Get("Hips");
        // The body has turned 45% of the way and moved 35% of it. A fall to the left, ending at a
        // roll of 90 and x -0.75, passes through a roll of 40.5 and x -0.2625.
        mid.Set("Hips", r.X * 0.45f, r.Y * 0.45f, r.Z * 0.45f);
        // The hips drop to 0.62 in a plain fall but rise to 1.35 in a blast, which makes the body
        // fly before it lands.
        mid.At(end.Hips.X * 0.35f, blast ? 1.35f : 0.62f, end.Hips.Z * 0.35f);
        // The blast reaches its middle key sooner, at 30% of the length against 40%. A plain fall
        // of 1.1 has it at 0.44, a blast of 1.0 at 0.3.
        return Once(length, (0f, start), (length * (blast ? 0.3f : 0.4f), mid), (length, end));
    }

    /// <summary>A base pose with one bone swinging back and forth (waving, talking, looking about).</summary>
    static Clip Swing(Pose basePose, string bone, (float X, float Y, float Z) amount, float period, bool loop = true, int swings = 1)
    {
        var keys = new List<(float, Pose)> { (0f, basePose) };
        // Each swing has two halves, one to either side, and the bone is at its farthest in the
        // middle of a half. With period 2 and two swings a half lasts 0.5, so the keys lie at 0,
        // 0.25, 0.75, 1.25, 1.75 and 2.
        float step = period / (2f * swings);
        for (int i = 0; i < swings * 2; i++)
        {
            // The first half adds the amount and the next takes it away, so the bone passes
            // through the base pose between them without a key there.
            float sign = i % 2 == 0 ? 1f : -1f;
            keys.Add((step * (i + 0.5f), basePose.Copy().Add(bone, amount.X * sign, amount.Y * sign, amount.Z * sign)));
        }
        // Ending on the base pose lets the clip loop, and lets a single play hand over to a
        // standing state without a jerk.
        keys.Add((period, basePose));
        return new Clip(period, loop, keys.ToArray(), Array.Empty<(float, string)>());
    }

    /// <summary>
    /// Trembling made of eleven evenly spaced keys, the first and last of them the plain pose so
    /// that it can loop. The keys between jump from one side to the other: a length of 0.5 changes
    /// side every 0.05.
    /// </summary>
    static Clip Shake(Pose p, float length, bool loop, float amount = 6f)
    {
        var keys = new List<(float, Pose)>();
        for (int i = 0; i <= 10; i++)
        {
            float s = i % 2 == 0 ? amount : -amount;
            // Head and arms lean against the spine, which makes it a shudder and not a sway. With
            // amount 9 an odd key adds (-4.5, 0, -9) to the spine, (9, -9, 0) to the head, and 9
            // and -9 to the roll of the left and right arms.
            keys.Add((length * i / 10f, i == 0 || i == 10 ? p : p.Copy().Add("Spine", s * 0.5f, 0f, s).Add("Head", -s, s).Add("Arm_L", 0f, 0f, -s).Add("Arm_R", 0f, 0f, s)));
        }
        return new Clip(length, loop, keys.ToArray(), Array.Empty<(float, string)>());
    }

    /// <summary>Firing a held pose: a kick of the arms and back.</summary>
    static Clip Fire(Pose aim, float length = 0.4f) =>
        Once(length, (0f, aim), (0.06f, aim.Copy().Add("Arm_R", -8f).Add("Forearm_R", -6f).Add("Chest", -3f).Add("Arm_L", -6f)), (length, aim));

    /// <summary>
    /// Turns a state name into its motion, without events. Several names may share a case and then
    /// differ by a test on state inside it, so check those tests when adding a name to a case.
    /// Names found in SharedClip are replaced before the call, and a name with no case throws,
    /// which stops the generation instead of writing a state without motion. Key times here and the
    /// moments in EventsOf belong together: shortening a clip below its last event makes All throw.
    /// </summary>
    static Clip Make(string state) => state switch
    {
        "Idle1" or "Idle3" or "Idle5" => Hold(Pose.Stand()),
        "Idle2" => Hold(Pose.HoldRifle()),
        "Idle6" => Hold(Pose.Stand().Both("Arm", -25f, 0f, 15f).Both("Forearm", -70f)),
        "stand_12" => Hold(Pose.AimPistol()),
        "forward_stand" => Hold(Pose.Stand().Set("Arm_R", -170f).Set("Forearm_R", -10f)),
        "Walk" => Walk(Pose.HoldRifle(), swing: false),
        "Walk_NoGun" or "call_walk" => Walk(state == "call_walk" ? Pose.PhoneEar() : Pose.Stand()),
        "kvx_pistol_walk_1" => Walk(Pose.HoldPistolDown()),
        "forward" => Walk(Pose.Stand().Set("Arm_R", -160f), swing: false),
        "BackOff" => Cycle(Pose.AimPistol(), 1.2f, 18f, 30f, 0f, backwards: true),
        "Run" or "chache_run" => Run(Pose.HoldRifle(), swing: false),
        "Run_NoGun" or "run_5" => Run(Pose.Stand()),
        "Run_NoGun2" => Run(Pose.Stand().Both("Arm", -20f, 0f, -150f).Both("Forearm", -30f), swing: false),
        "Run_NoGun4" => Run(Pose.Stand().Set("Spine", 25f).Set("Head", -20f)),
        "wound_walk_Gun" => Cycle(Pose.HoldRifle().Set("Spine", 10f, 0f, 6f), 1.5f, 14f, 20f, 0f),
        "wound_walk_NoGun" => Cycle(Pose.Stand().Set("Spine", 10f, 0f, 6f).Set("Arm_L", -40f, 0f, 40f).Set("Forearm_L", -60f), 1.5f, 14f, 20f, 0f),
        "wound_stand_Gun" => Hold(Pose.HoldRifle().Set("Spine", 12f, 0f, 6f)),
        "wound_stand_NoGun" => Hold(Pose.Stand().Set("Spine", 12f, 0f, 6f).Set("Arm_L", -40f, 0f, 40f).Set("Forearm_L", -60f)),
        "wound_Gun" => Once(0.6f, (0f, Pose.HoldRifle()), (0.15f, Pose.HoldRifle().Set("Spine", 25f).Set("Head", 20f)), (0.6f, Pose.HoldRifle().Set("Spine", 12f))),
        "wound_NoGun" => Once(0.6f, (0f, Pose.Stand()), (0.15f, Pose.Stand().Set("Spine", 25f).Set("Head", 20f)), (0.6f, Pose.Stand().Set("Spine", 12f))),

        "Die" or "hecha_die" => Fall(Pose.Stand(), 'b'),
        "Die1" => Fall(Pose.Stand(), 'f'),
        "Die2" => Fall(Pose.Stand(), 'b', 1.0f, blast: true),
        "Die3" => Fall(Pose.Stand(), 'l', 1.2f),
        "die4" => Fall(Pose.Stand(), 'r', 1.2f),
        "die5" => Fall(Pose.Crouch(), 'f', 1.3f),
        "die6" => Fall(Pose.Stand().Set("Spine", 20f), 'l', 0.9f),
        "die8" => Fall(Pose.Stand(), 'r', 0.8f),
        "qiurao_02_die" => Fall(Pose.Kneel(), 'f', 0.9f),
        "Sniping_die1" or "Sniping_die2" => Once(0.8f, (0f, Pose.Prone()), (0.2f, Pose.Prone().Set("Head", -80f)), (0.8f, Pose.Prone().Set("Head", 10f).Both("Arm", -120f, 0f, -50f))),
        "che01_die" or "chache_die" => Once(0.9f, (0f, Pose.Sit()), (0.9f, Pose.Sit().Set("Spine", 35f, 0f, 20f).Set("Head", 40f).Both("Arm", 0f, 0f, -10f).Both("Forearm", 0f))),
        "bangjia_die" => Fall(Hostage(), 'b', 1.0f),
        "PeopleFall" => Once(0.6f, (0f, Pose.Stand()), (0.6f, Pose.Stand().Set("Hips", -25f).Both("Arm", -60f, 0f, -50f).Both("Thigh", -20f))),
        "YunDao" or "stun_01" => Once(1.8f, (0f, Pose.Stand()), (0.4f, Pose.Stand().Set("Spine", 0f, 0f, 10f).Set("Head", 0f, 0f, 20f)),
            (0.8f, Pose.Stand().Set("Spine", 0f, 0f, -10f).Set("Head", 0f, 0f, -20f)), (1.2f, Pose.Kneel().Set("Spine", 20f)), (1.8f, Pose.LieFront())),
        "chudian" => Shake(Pose.Stand().Both("Arm", -20f, 0f, -50f), 0.5f, true, 9f),
        "DownPlane" => Once(1.0f, (0f, Pose.Stand()), (0.3f, Pose.Crouch().Both("Arm", -60f)), (0.6f, Pose.Stand().At(0f, Rig.HipsHeight + 0.25f, 0.3f).Both("Arm", -120f)), (1.0f, Pose.Crouch())),
        "get_up01" => Once(1.4f, (0f, Pose.Sit()), (0.7f, Pose.Crouch().Set("Spine", 35f)), (1.4f, Pose.Stand())),

        "Baqiang" => Into(Pose.AimRifle(), 0.4f, 0.7f),
        "pistol_baqiang_1" => Into(Pose.AimPistol(), 0.3f, 0.5f),
        "pistol_baqiang_2_Idle" => Hold(Pose.AimPistol()),
        "pistol_shouqiang" or "pistol_shouqiang_1" => Once(0.6f, (0f, Pose.AimPistol()), (0.6f, Pose.HoldPistolDown())),
        "jujiguodu" => Once(1.2f, (0f, Pose.Stand()), (0.5f, Pose.Kneel().Both("Arm", -70f)), (1.2f, Pose.Prone())),
        "Sniping_Idle1" or "Sniping_Idle2" or "jujipaxing" => Hold(state == "Sniping_Idle2" ? Pose.Kneel().Set("Arm_R", -80f, 0f, 14f).Set("Arm_L", -85f, 0f, 38f) : Pose.Prone(), 3f, "Head"),
        "Kaiqiang" or "HyxsBullet" => Fire(Pose.AimRifle()),
        "pistol_kaiqiang_1" or "stand_12_kaiqiang" => Fire(Pose.AimPistol()),
        "Sniping_kaiqiang1" or "jujikaiqiang" => Fire(Pose.Prone(), 0.5f),
        "Sniping_kaiqiang2" => Fire(Pose.Kneel().Set("Arm_R", -80f, 0f, 14f).Set("Arm_L", -85f, 0f, 38f), 0.5f),
        "che01_kaiqiang" => Loop(0.5f, (0f, Pose.Sit().Set("Arm_R", -85f).Set("Forearm_R", 0f)), (0.08f, Pose.Sit().Set("Arm_R", -95f).Set("Forearm_R", -8f)), (0.5f, Pose.Sit().Set("Arm_R", -85f).Set("Forearm_R", 0f))),
        "fire" or "fire01" or "fire01_stand" => Fire(state == "fire01" ? Pose.Kneel().Set("Arm_R", -80f, 0f, 14f).Set("Arm_L", -85f, 0f, 38f) : Pose.AimRifle(), 0.5f),
        "weixie" => Swing(Pose.AimPistol().Set("Head", 0f, 10f), "Arm_R", (6f, 0f, 0f), 2.0f, swings: 2),
        "pistol_renzhi" => Hold(Pose.AimPistol().Set("Arm_R", -95f, 0f, 0f)),
        "renzhi" or "touxiang" => Into(Pose.HandsUp(), 0.3f, 0.5f) with { Loop = false },
        "pistol_shock" or "pistol_shock_1" => Once(0.8f, (0f, Pose.AimPistol()), (0.15f, Pose.AimPistol().Set("Spine", -12f).Set("Head", -15f)), (0.8f, Pose.AimPistol())),
        "shock_2" or "HaiPa" or "Fear" => state == "shock_2"
            ? Once(0.8f, (0f, Pose.Stand()), (0.12f, Pose.Stand().Set("Spine", -12f).Both("Arm", -40f, 0f, -40f)), (0.8f, Pose.Stand()))
            : Shake(Pose.Crouch().Both("Arm", -70f, 0f, 35f).Both("Forearm", -110f).Set("Head", 25f), 1.2f, true, 3f),
        "QiuYao" or "GuiZhe" => Swing(Pose.Kneel().Both("Arm", -60f, 0f, 25f).Both("Forearm", -70f), "Spine", (18f, 0f, 0f), 1.6f),
        "tui" => Once(0.7f, (0f, Pose.Stand()), (0.2f, Pose.Stand().Both("Arm", -80f).Both("Forearm", -60f)), (0.35f, Pose.Stand().Both("Arm", -90f).Both("Forearm", 0f).Set("Spine", 12f)), (0.7f, Pose.Stand())),

        "CallPhone1Loop" or "CallPhoneIdle" => Swing(Pose.PhoneEar(), "Head", (0f, 15f, 0f), 2.4f, state == "CallPhone1Loop"),
        // a call goes on until the code plays something else; its end event fires once a round (level 20's caller
        // walks off at the second)
        "CallPhone1" or "CallPhone2" => Once(3.2f, (0f, Pose.Stand()), (0.4f, Pose.PhoneEar()), (1.6f, Pose.PhoneEar().Set("Head", 5f, 15f, -10f)), (2.8f, Pose.PhoneEar()), (3.2f, Pose.Stand())) with { Loop = state == "CallPhone1" },
        "talk_01" or "talk_02" or "talk_8" or "talk_10" => Swing(Pose.Stand().Set("Arm_R", -45f, 0f, 10f).Set("Forearm_R", -60f), state == "talk_02" ? "Arm_L" : "Forearm_R", (-20f, 0f, state == "talk_02" ? -20f : 0f), state.EndsWith("0") ? 2.4f : 1.8f, swings: 2),
        "TalkAndBack" => Once(2.4f, (0f, Pose.Stand()), (0.6f, Pose.Stand().Set("Arm_R", -50f).Set("Forearm_R", -60f)), (1.4f, Pose.Stand().Set("Chest", 0f, -60f).Set("Head", 0f, -50f)), (2.4f, Pose.Stand())),
        "Anger" => Swing(Pose.Stand().Both("Arm", -30f, 0f, -20f).Both("Forearm", -80f), "Arm_R", (-40f, 0f, 0f), 1.2f, false, 3),
        "huishou" => Swing(Pose.Stand().Set("Arm_R", 0f, 0f, 150f).Set("Forearm_R", -20f), "Forearm_R", (0f, 0f, 30f), 1.2f, swings: 2),
        "zhiyin" => Hold(Pose.Stand().Set("Arm_R", -90f, 0f, -10f).Set("Forearm_R", 0f).Set("Head", 0f, 10f)),
        "laba" => Hold(Pose.Stand().Set("Arm_R", -60f, 0f, 25f).Set("Forearm_R", -100f).Set("Head", -5f)),
        "zhangwang" or "zhangwang1" or "zhangwang2" => LookAround(state),
        "naotou" => Once(1.6f, (0f, Pose.Stand()), (0.4f, Pose.Stand().Set("Arm_R", -30f, 0f, 140f).Set("Forearm_R", -100f)), (1.0f, Pose.Stand().Set("Arm_R", -30f, 0f, 130f).Set("Forearm_R", -115f)), (1.6f, Pose.Stand())),
        "huitou" => Once(1.6f, (0f, Pose.Stand()), (0.5f, Pose.Stand().Set("Spine", 0f, 50f).Set("Head", 0f, 60f)), (1.1f, Pose.Stand().Set("Spine", 0f, 50f).Set("Head", 0f, 60f)), (1.6f, Pose.Stand())),
        "kesou" => Once(1.2f, (0f, Pose.Stand()), (0.3f, Pose.Stand().Set("Spine", 25f).Set("Arm_R", -60f, 0f, 30f).Set("Forearm_R", -120f)), (0.6f, Pose.Stand().Set("Spine", 8f).Set("Arm_R", -60f, 0f, 30f).Set("Forearm_R", -120f)), (0.9f, Pose.Stand().Set("Spine", 25f)), (1.2f, Pose.Stand())),
        "chouyan_01" => Swing(Pose.Stand().Set("Arm_R", -30f, 0f, 20f).Set("Forearm_R", -100f), "Forearm_R", (-35f, 0f, 0f), 3f),
        "Hecha" => Once(1.8f, (0f, Pose.Sit()), (0.6f, Pose.Sit().Set("Arm_R", -40f, 0f, 25f).Set("Forearm_R", -130f).Set("Head", -10f)), (1.2f, Pose.Sit().Set("Arm_R", -40f, 0f, 25f).Set("Forearm_R", -130f).Set("Head", -10f)), (1.8f, Pose.Sit())),
        "Hecha_stand" => Hold(Pose.Stand().Set("Arm_R", -35f, 0f, 15f).Set("Forearm_R", -90f)),
        "kanbaozhi" or "kanwenjian" => state == "kanwenjian"
            ? Once(3f, (0f, Pose.Stand()), (0.4f, Reading()), (2.6f, Reading().Set("Head", 25f, 8f)), (3f, Pose.Stand()))
            : Hold(Reading(), 3f, "Head"),
        "jiezidan_01" => Hold(Pose.Stand().Set("Arm_R", -100f, 0f, 10f).Set("Forearm_R", -20f)),
        "jiezidan_up" => Into(Pose.Stand().Set("Arm_R", -150f, 0f, 10f).Set("Forearm_R", -10f), 0.3f, 0.5f),
        "jiezidan_down" => Into(Pose.Stand().Set("Arm_R", -60f, 0f, 10f).Set("Forearm_R", -30f), 0.3f, 0.5f),
        "bangxiedai" => Hold(Pose.Kneel().Set("Spine", 40f).Both("Arm", -60f).Both("Forearm", -20f)),
        "PickUpGWBRight" or "PickUpGWBLeft" or "putDownGWBRight" or "putDownGWBLeft" => Bend(state.EndsWith("Left") ? "_L" : "_R"),
        "SitDownIng" => Once(1.0f, (0f, Pose.Stand()), (0.5f, Pose.Crouch()), (1.0f, Pose.Sit())),
        "SitDownIdle" or "che05_chengke" or "chache_stand" => Hold(state == "chache_stand" ? Pose.Sit().Both("Arm", -60f).Both("Forearm", -30f) : Pose.Sit()),
        "shangfeiji" => Once(1.4f, (0f, Pose.Stand()), (0.4f, Pose.Stand().Set("Thigh_L", -70f).Set("Shin_L", 70f).Both("Arm", -80f)), (0.9f, Pose.Stand().At(0f, Rig.HipsHeight + 0.3f, 0.4f).Set("Thigh_R", -60f).Set("Shin_R", 60f)), (1.4f, Pose.Stand().At(0f, Rig.HipsHeight + 0.5f, 0.7f))),
        "getoffcar" => Once(1.4f, (0f, Pose.Sit()), (0.6f, Pose.Crouch().Set("Thigh_R", -80f)), (1.4f, Pose.Stand())),
        "Godu_BackPaXing" => Once(1.0f, (0f, Pose.Stand()), (0.5f, Pose.Crouch().Both("Arm", -20f, 0f, -20f)), (1.0f, Pose.Sit().Both("Arm", 20f, 0f, -20f).Both("Forearm", 0f))),
        "BackPaXing" => Swing(Pose.Sit().Both("Arm", 20f, 0f, -20f).Both("Forearm", 0f).Set("Spine", -15f), "Thigh_L", (12f, 0f, 0f), 0.9f, swings: 2),
        "bangjia_stand" => Hold(Hostage()),
        _ => throw new InvalidOperationException("no motion for state " + state),
    };

    /// <summary>
    /// Looking about after an alarm: left, then right, then back. The three draws differ so that a crowd does not turn
    /// as one: a plain glance, a slower search with a hand shading the eyes, and the rifle carriers' sweep.
    /// </summary>
    static Clip LookAround(string state)
    {
        // Gives the resting pose, the head's turn to each side and the length. Plain "zhangwang"
        // takes the last case. Its length of 2.6 must stay at or above 2.4, where its ZhangWang
        // event fires.
        var (basePose, turn, length) = state switch
        {
            "zhangwang1" => (Pose.Stand().Set("Arm_R", -40f, 0f, 40f).Set("Forearm_R", -125f).Set("Head", -8f), 65f, 3.2f),
            "zhangwang2" => (Pose.HoldRifle(), 45f, 2.4f),
            _ => (Pose.Stand(), 55f, 2.6f),
        };
        // The chest follows with 30% of the head's turn, so a turn of 55 brings 16.5. Adding to a
        // copy keeps the tilt the base pose already has, such as the head's -8 in zhangwang1.
        Pose Look(float side) => basePose.Copy().Add("Head", 0f, side * turn).Add("Chest", 0f, side * turn * 0.3f);
        // The wide gap from 30% to 70% is the sweep from one side to the other, twice the angle of
        // the first turn. For a length of 2.6 the far points are at 0.78 and 1.82.
        return Once(length, (0f, basePose), (length * 0.3f, Look(-1f)), (length * 0.7f, Look(1f)), (length, basePose));
    }

    /// <summary>
    /// Used both for standing with the hostage and as the start of bangjia_die, so the fall begins
    /// in the very pose that was held.
    /// </summary>
    static Pose Hostage() => Pose.Stand().Set("Arm_L", -80f, 0f, 45f).Set("Forearm_L", -70f).Set("Arm_R", -88f, 0f, 4f).Set("Forearm_R", 0f);

    /// <summary>
    /// Builds a new pose on each call. The kanwenjian clip relies on that: it turns the head of its
    /// second reading key, which would change the first key too if both were one object.
    /// </summary>
    static Pose Reading() => Pose.Stand().Both("Arm", -40f, 0f, 15f).Both("Forearm", -75f).Set("Head", 20f);

    /// <summary>Bending down to one side to take or leave something.</summary>
    static Clip Bend(string side)
    {
        // side is "_L" or "_R" and is joined to the bone names, so only that arm reaches down.
        var low = Pose.Crouch().Set("Spine", 45f).Set("Arm" + side, -70f).Set("Forearm" + side, -10f);
        // The lowest point at 0.6 coincides with the PickGwb event of both pick-up states, so the
        // object is taken when the hand is down. PichGWBOut at 1.2 comes just before the end at
        // 1.3. Move the key and the events together.
        return Once(1.3f, (0f, Pose.Stand()), (0.6f, low), (1.3f, Pose.Stand()));
    }

    /// <summary>
    /// Gives the finished clips by state name. Ordinal sorting makes the order the same whatever
    /// the machine's culture, so repeated runs can be compared.
    /// </summary>
    public static SortedDictionary<string, JsonObject> All()
    {
        var result = new SortedDictionary<string, JsonObject>(StringComparer.Ordinal);
        foreach (var s in States)
        {
            // No clip is written under a shared name. Such a state also gets the events of the
            // clip it plays: PickUpGWBRight2 fires PickGwb at 0.6 because PickUpGWBRight does.
            if (SharedClip.ContainsKey(s)) continue;
            var clip = Make(s);
            // States without an entry keep the empty list from their builder.
            if (EventsOf.TryGetValue(s, out var evs)) clip = clip with { Events = evs };
            // An event exactly at the end is allowed; a later one could not be reached in the
            // clip, so it stops the generation. CallPhone1, for example, is 3.2 long and its last
            // event lies at 3.
            foreach (var e in clip.Events)
                if (e.T > clip.Length) throw new InvalidOperationException($"event {e.Fn} of {s} lies after its end");
            result[s] = ToJson(clip);
        }
        return result;
    }

    /// <summary>
    /// Turns keyed poses into curves: a rotation for each bone of the rig and a position for the
    /// hips alone, since the other bones only turn.
    /// </summary>
    static JsonObject ToJson(Clip c)
    {
        var curves = new JsonArray();
        // All curves of a clip use this one list of times, because a key is a whole pose and not
        // the value of a single bone.
        var times = c.Keys.Select(k => k.T).ToArray();
        // Equal times are refused as well as falling ones. Written as "not greater", the test also
        // catches NaN, which a plain "less or equal" would let through. Calling Into with reach
        // equal to length would end here.
        for (int i = 1; i < times.Length; i++)
            if (!(times[i] > times[i - 1])) throw new InvalidOperationException("key times must increase");
        // Bones the motion never touches are written too, so a clip sets the full pose and nothing
        // remains from the clip played before it. Curve keeps these short.
        foreach (var b in Rig.Bones)
        {
            var values = c.Keys.Select(k => k.P.Get(b.Name)).ToArray();
            curves.Add(Curve(Rig.PathOf(b.Name), "localRotation", times, values));
        }
        curves.Add(Curve("Hips", "localPosition", times, c.Keys.Select(k => k.P.Hips).ToArray()));
        var o = Obj(("length", R(c.Length)), ("loop", c.Loop), ("curves", curves));
        // The events key is left out when there are none, so a reader must accept its absence.
        if (c.Events.Length > 0)
            o["events"] = new JsonArray(c.Events.Select(e => (JsonNode)Obj(("time", R(e.T)), ("function", e.Fn))).ToArray());
        return o;
    }

    static JsonObject Curve(string path, string property, float[] times, (float X, float Y, float Z)[] values)
    {
        var keys = new JsonArray();
        // A value equal in all keys is written once, at the first time. In Hold(Pose.Stand()) the
        // hips' position and the legs shrink to one key, while the chest and head keep three. The
        // comparison is exact, so even a tiny difference keeps the full list. It expects at least
        // one key, which the builders provide.
        bool constant = values.All(v => v == values[0]);
        for (int i = 0; i < (constant ? 1 : times.Length); i++)
            keys.Add(new JsonArray(R(times[i]), R(values[i].X), R(values[i].Y), R(values[i].Z)));
        return Obj(("path", path), ("property", property), ("keys", keys));
    }

    /// <summary>
    /// Describes the state machine: which clip each state plays, whether it loops, and what leads
    /// out of it. It depends on the same tables as All, so the clip names written here match those
    /// in its result.
    /// </summary>
    public static JsonObject Controller()
    {
        var states = new JsonArray();
        // ActorStates are added only here. They have no case in Make, so each must stand in
        // SharedClip.
        foreach (var s in States.Concat(ActorStates))
        {
            // The lookup goes one step only, so an entry in SharedClip must name a state with a
            // case in Make, not another shared one.
            var clipName = SharedClip.TryGetValue(s, out var shared) ? shared : s;
            // Built only to read its loop flag, which keeps that flag in one place for the clip
            // and for the states that share it.
            var clip = Make(clipName);
            var o = Obj(("name", s));
            // Without a clip key the state plays the clip of its own name. For die7 the key is
            // written, with Die3.
            if (clipName != s) o["clip"] = clipName;
            o["loop"] = clip.Loop;
            var ts = new JsonArray();
            // Only calm states listen to the parameters. Die is in neither Calm nor BackToIdle and
            // gets no way out, so a parameter that is still set cannot bring a dead person back to
            // standing.
            if (Calm.Contains(s))
                foreach (var p in Parameters)
                {
                    // Skips a transition to the state itself, which would restart it while its
                    // parameter stays set, and those between two limps. Of the 21 parameters,
                    // Idle2 so listens to all, talk_01 to 20 and wound_walk_Gun to 17. Other calm
                    // states can still go into a limp.
                    if (p == s || Limp(p) && Limp(s)) continue;
                    // a gesture whose own parameter is still set stays when the rest pose's is set beside it; without
                    // this the two states would swap every frame and the gesture's clip (and its events) never run on
                    if (p == "Idle1" && Parameters.Contains(s)) ts.Add(Obj(("to", p), ("when", Obj((p, true), (s, false)))));
                    // reading the file is played while a timed stop has already set the rest pose: it waits for its end
                    else if (p == "Idle1" && s == "kanwenjian") ts.Add(Obj(("to", p), ("when", Obj((p, true))), ("atEnd", true)));
                    else ts.Add(Obj(("to", p), ("when", Obj((p, true)))));
                }
            // These states are not in Calm, so this is their only way out and a parameter cannot
            // cut the gesture short. Their clips do not loop, which gives them an end to wait for.
            if (BackToIdle.Contains(s)) ts.Add(Obj(("to", "Idle1"), ("atEnd", true)));
            // an actor told to shoot its victims fires once the draw is done
            if (s == "Baqiang") ts.Add(Obj(("to", "Kaiqiang"), ("when", Obj(("Kaiqiang", true))), ("atEnd", true)));
            // a caller told to look round once his call is over leaves the call for the look-around
            if (s == "CallPhone1") ts.Add(Obj(("to", "zhangwang"), ("when", Obj(("zhangwang", true)))));
            // A state with nothing leading out of it has no transitions key at all, rather than an
            // empty list.
            if (ts.Count > 0) o["transitions"] = ts;
            states.Add(o);
        }
        // Kaiqiang is declared here because the way out of Baqiang tests it. It stays out of the
        // Parameters table, since each name there gives the calm states a transition, and they
        // would then start firing without the draw.
        return Obj(("default", "Idle1"), ("parameters", new JsonArray(Parameters.Append("Kaiqiang").Select(p => (JsonNode)p).ToArray())), ("states", states));
    }
}
