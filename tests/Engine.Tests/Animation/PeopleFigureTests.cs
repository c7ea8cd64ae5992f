/*
 * Runs the people's figures from the real content folder through an engine world and checks what
 * comes out. Each test builds its own world with ContentWorld, spawns a figure with Person and
 * advances time in fixed steps of 1/60 s, so no state passes between tests. Animation tests drive
 * the Animator by state name or bool parameter and read back states, clip names and bone
 * transforms. The outfit test swaps parts from a library template, and the physics test casts rays
 * at the figure and then lets it fall. Order matters throughout: a change is made, the world is
 * stepped where needed, and only then is the result asserted.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Content;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Tests.Animation;

/// <summary>The people's figures from the real content: rig, clips, controller, outfit parts and the ragdoll.</summary>
public class PeopleFigureTests
{
    // every state name the people's code plays
    const string AnimNames =
        "Idle1 Idle2 Idle3 Walk Run Die Baqiang Kaiqiang Walk_NoGun BackOff Run_NoGun QiuYao Die1 Die2 Die3 DownPlane CallPhone1Loop " +
        "HyxsBullet CallPhone1 GuiZhe SitDownIng SitDownIdle Fear PickUpGWBRight PickUpGWBLeft PeopleFall Run_NoGun1 Run_NoGun2 " +
        "qiurao_02_die pistol_baqiang_1 pistol_kaiqiang_1 Run_NoGun3 Run_NoGun4 HaiPa YunDao zhangwang Idle4 Sniping_Idle1 Sniping_Idle2 " +
        "Sniping_kaiqiang1 Sniping_kaiqiang2 Sniping_die1 Sniping_die2 tui kvx_pistol_walk_1 Idle5 Idle6 zhangwang1 zhangwang2 talk_01 " +
        "talk_02 Anger pistol_shock pistol_shock_1 pistol_shouqiang pistol_shouqiang_1 bangxiedai zhangwang2_3 shock_2 touxiang " +
        "putDownGWBRight putDownGWBLeft huishou shangfeiji run_5 jujiguodu jujipaxing jujikaiqiang Godu_BackPaXing BackPaXing Hecha_stand " +
        "naotou huitou pistol_baqiang_2_Idle chouyan_01 zhiyin hecha_die kanbaozhi jiezidan_01 Hecha get_up01 kesou jiezidan_down " +
        "jiezidan_up weixie kanwenjian fire fire01 chudian fire01_stand pistol_renzhi01 pistol_renzhi renzhi laba chache_stand chache_run " +
        "die4 die5 die6 die7 die8 getoffcar call_walk CallPhoneIdle che01_kaiqiang che01_die chache_die che05_chengke huitou2 naotou2 " +
        "stand_11 stand_12 stand_12_kaiqiang bangjia_stand bangjia_die forward forward_stand touxiang_stand TalkAndBack talk_7 talk_8 " +
        "talk_9 talk_10 CallPhone2 stun_01 PickUpGWBRight2 wound_Gun wound_stand_Gun wound_walk_Gun wound_NoGun wound_stand_NoGun " +
        "wound_walk_NoGun";

    /// <summary>
    /// A missing content folder throws here, so a test fails at once instead of running on a world
    /// without templates.
    /// </summary>
    static World ContentWorld()
    {
        var root = ContentLibrary.FindContentRoot() ?? throw new InvalidOperationException("no content folder");
        var w = new World(new WorldOptions { ContentRoot = root });
        w.Log.Sink = null;
        return w;
    }

    /// <summary>
    /// Rounds to whole steps of 1/60 s: 0.25 s gives 15 steps and 2.5 s gives 150. A time under
    /// half a step rounds to zero and leaves the world as it was.
    /// </summary>
    static void Seconds(World w, float s)
    {
        for (int i = 0, n = (int)MathF.Round(s * 60f); i < n; i++) w.Step(1f / 60f);
    }

    /// <summary>
    /// The figure is returned after one step, so callers start from one that has already been
    /// through a frame.
    /// </summary>
    static Node Person(World w, string template = "Person")
    {
        var p = w.Instantiate(w.Content.GetTemplate(template));
        w.Step(1f / 60f);
        return p;
    }

    [Fact]
    public void Every_state_name_has_a_state_whose_clip_plays_on_the_rig()
    {
        var w = ContentWorld();
        var person = Person(w);
        var anim = person.GetComponent<Animator>()!;
        var names = AnimNames.Split(' ');
        // The count guards the list itself: a lost space where two string pieces join would merge
        // two names, and a doubled one would add an empty name. Adding a name means raising this
        // number too.
        Assert.Equal(132, names.Length);
        Assert.All(names, n => Assert.True(anim.HasState(n), $"no state {n}"));
        // names only the data-driven levels' records use
        Assert.All("pistol_kaiqiang_2 pistol_kaiqiang_3 stand_12_kaiqiang_1 zhangwang2_1 zhangwang2_2 zhangwang2_4".Split(' '),
            n => Assert.True(anim.HasState(n), $"no state {n}"));
        // Must be read before the loop below, which moves the animator off its starting state.
        Assert.Equal("Idle1", anim.CurrentStateName);
        foreach (var n in names)
        {
            anim.Play(n, 0, 0f);
            // IsInState is checked before the step, so Play has to switch state immediately and
            // not on the next update.
            Assert.True(anim.IsInState(n));
            w.Step(1f / 60f);
        }
        // Log lines starting with ERROR fail the test unless they mention an animation event, so a
        // clip that reports a problem while it is stepped is caught here.
        Assert.DoesNotContain(w.Log.Lines, l => l.StartsWith("ERROR") && !l.Contains("animation event"));
    }

    [Fact]
    public void Walking_moves_the_legs_and_a_death_lays_the_figure_down()
    {
        var w = ContentWorld();
        var person = Person(w, "PersonWoman");
        var anim = person.GetComponent<Animator>()!;
        var thigh = person.FindDeep("Thigh_L")!.Transform;
        var head = person.FindDeep("Head")!.Transform;
        anim.Play("Walk_NoGun");
        Seconds(w, 0.5f);
        // The thigh is sampled half a second into the walk and again 15 steps later; comparing two
        // moments of the same clip shows motion, where a single pose could not.
        var a = thigh.LocalRotation;
        Seconds(w, 0.25f);
        Assert.True(Maths.Angle(a, thigh.LocalRotation) > 10f, "the leg swings");
        // Only used in the failure message; the check itself is the fixed height of 0.5.
        float standing = head.Position.Y;
        anim.Play("Die");
        Seconds(w, 1.5f);
        Assert.True(head.Position.Y < 0.5f, $"head at {head.Position.Y} after dying, {standing} standing");
        // The clip must have run to its end within the 90 steps, so the next check shows the state
        // being held afterwards and not merely still playing.
        Assert.True(anim.NormalizedTime >= 1f);
        Assert.True(anim.IsInState("Die"), "a death holds its last pose");
    }

    [Fact]
    public void Parameters_lead_out_of_walking_but_not_out_of_dying()
    {
        var w = ContentWorld();
        var anim = Person(w).GetComponent<Animator>()!;
        anim.Play("Walk");
        // The parameter has the same name as the state it leads to, and one step is enough for the
        // transition.
        anim.SetBool("talk_01", true);
        w.Step(1f / 60f);
        Assert.True(anim.IsInState("talk_01"));
        anim.Play("Die2");
        // talk_01 is still true from above, so two parameters are now set, and neither may pull
        // the figure out of Die2 during 30 steps.
        anim.SetBool("Idle1", true);
        Seconds(w, 0.5f);
        Assert.True(anim.IsInState("Die2"));
        // State and clip names can differ: the state stand_11 plays the clip Idle1.
        anim.Play("stand_11");
        Assert.Equal("Idle1", anim.CurrentClipName);
    }

    [Fact]
    public void Outfit_parts_swap_by_library_name_and_an_empty_part_is_hidden()
    {
        var w = ContentWorld();
        var person = Person(w);
        var library = w.Instantiate(w.Content.GetTemplate("OutfitLibrary"));
        var coat = person.Find("Parts/waiyi")!.GetComponent<FigurePart>()!;
        var chest = person.FindDeep("Chest")!;
        // Counts the coat's visible pieces under the chest bone. Being a local function it looks
        // again on every call, so it sees the result of CopyFrom and Clear.
        int Shown() => chest.Children.Count(c => c.Name.StartsWith("waiyi#") && c.ActiveInHierarchy);
        Assert.True(Shown() > 0);

        var source = library.Find("hyxs_waiyi")!.GetComponent<FigurePart>()!;
        coat.CopyFrom(source);
        var piece = chest.Children.First(c => c.Name.StartsWith("waiyi#") && c.ActiveInHierarchy);
        // The figure's first visible chest piece is compared with the first chest entry of the
        // source, so the two must keep the same order if a coat has several.
        Assert.Equal(source.pieces.First(p => p.bone == "Chest").color, piece.GetComponent<MeshRenderer>()!.Material.Color);

        coat.Clear();
        Assert.Equal(0, Shown());
        Assert.True(coat.IsEmpty);

        foreach (var name in new[] { "kvx_toufa", "wxp__toufa", "ttoufa_28", "fiq_qunzi", "jvt_kuzii", "kuzi_dadi", "waiyi_dadi", "xiezi_1", "QVM_jingkuang" })
            Assert.NotNull(library.Find(name)?.GetComponent<FigurePart>());
        // Find returns null for a name the library lacks, which is why the lookups above use a
        // null-conditional call.
        Assert.Null(library.Find("No"));
        Assert.Equal(6, person.FindDeep("Hats")!.ChildCount);
    }

    [Fact]
    public void The_head_is_hit_by_rays_on_its_own_layer_and_a_limp_figure_falls_when_pushed()
    {
        var w = ContentWorld();
        var ground = w.CreateNode("Ground");
        // A box 1 high centred at -0.5 puts the ground's surface at height 0, the level the later
        // height checks refer to.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var person = Person(w);
        var head = person.FindDeep("Head")!;
        var hips = person.Find("Hips")!;
        w.Step(1f / 60f);

        // Both rays run along +Z from 5 units away and differ only in height: 1.67 meets the head,
        // 1.0 the hips.
        Assert.True(w.Physics.Raycast(new Vector3(0f, 1.67f, -5f), Vector3.UnitZ, out var hit));
        Assert.Same(head, hit.Node);
        Assert.Equal(11, hit.Node.Layer);
        Assert.True(w.Physics.Raycast(new Vector3(0f, 1.0f, -5f), Vector3.UnitZ, out hit));
        Assert.Same(hips, hit.Node);

        var rig = hips.GetComponent<Body>()!;
        var rigHead = head.GetComponent<Body>()!;
        // Hips and head are both released before the push, since a kinematic body would not
        // respond to the force.
        rig.UseGravity = true;
        rig.IsKinematic = false;
        rigHead.UseGravity = true;
        rigHead.IsKinematic = false;
        rig.AddForce(new Vector3(0f, 0f, 1f) * 120f);
        Seconds(w, 2.5f);
        Assert.True(person.GetComponent<Ragdoll>()!.IsLimp);
        Assert.True(hips.Transform.Position.Y < 0.5f, $"hips at {hips.Transform.Position.Y}");
        Assert.True(head.Transform.Position.Y < 0.7f, $"head at {head.Transform.Position.Y}");
        // The lower bound catches a figure that has sunk through the ground, which the upper
        // bounds alone would accept.
        Assert.True(head.Transform.Position.Y > -0.2f, "lies on the ground");
        // The test never touched the thigh's body; it is enabled as part of going limp.
        Assert.True(person.FindDeep("Thigh_L")!.GetComponent<Body>()!.Enabled);

        // Making the hips kinematic again is enough to end the limp state, although the head's
        // body is left dynamic. The thigh's body is then switched off again.
        rig.IsKinematic = true;
        w.Step(1f / 60f);
        w.Step(1f / 60f);
        Assert.False(person.GetComponent<Ragdoll>()!.IsLimp);
        Assert.False(person.FindDeep("Thigh_L")!.GetComponent<Body>()!.Enabled);
    }
}
