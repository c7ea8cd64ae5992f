/*
 * Instantiates the unit, bullet and effect templates from the loaded content and asserts the
 * wiring other code relies on: component references, node names, layers, tags, clips and list
 * order. The world is not stepped, so each object is seen as instantiation leaves it. Every enum
 * kind gets a light check, two kinds get a deep one, and the shot objects and effects are checked
 * by name and number. Templates are found by string, so a renamed node, clip or template shows up
 * here.
 */
using Farsight.Game.people;
using Farsight.Game.shots;
using Farsight.Engine.Animation;

namespace Farsight.Game.Tests.people;

public class UnitTemplateTests
{
    [Fact]
    public void Every_kind_has_a_template_named_like_it_carrying_its_person_component()
    {
        var world = QuietWorld.WithContent();
        // The enum member's own name is the template key, so a new PeopleId member needs a
        // template of exactly that name.
        foreach (var kind in Enum.GetValues<Constants.PeopleId>())
        {
            var unit = world.Instantiate(world.Content.GetTemplate(kind.ToString()));
            var ai = unit.GetComponent<Ai>();
            Assert.NotNull(ai);
            Assert.Equal(kind, ai!.peopleId);
            Assert.NotNull(ai.peopleInfo.moveObj);
            Assert.NotNull(unit.GetComponent<PeopleItem>());
            // whatever a shot can strike leads back to this unit
            foreach (var mesh in unit.GetComponentsInChildren<myMeshCollider>(true)) Assert.Same(ai, mesh.ai);
            // The loop above passes on an empty set; this line is what makes a unit without
            // colliders fail.
            Assert.NotEmpty(unit.GetComponentsInChildren<myMeshCollider>(true));
        }
    }

    [Theory]
    [InlineData("qvz")]
    [InlineData("bzp")]
    public void A_person_has_its_guns_props_markers_and_outfit_slots(string kind)
    {
        var world = QuietWorld.WithContent();
        var unit = world.Instantiate(world.Content.GetTemplate(kind));
        var ai = unit.GetComponent<Ai>()!;
        Assert.NotNull(ai.anim);
        Assert.NotNull(ai.rig);
        Assert.NotNull(ai.rigHead);
        // Head and body share the People tag, so among these checks only the layer sets the head
        // apart.
        Assert.Equal(LayerId.Head, ai.head!.Node.Layer);
        Assert.Equal("People", ai.head.Node.Tag);
        Assert.Equal("People", ai.shenti!.Node.Tag);
        // Compares order as well as names: a swapped or extra child under gunPoint fails just like
        // a missing one.
        Assert.Equal(new[] { "Rifle", "Pistol" }, ai.peopleInfo.gunPoint!.Node.Children.Select(c => c.Name));
        Assert.Equal(2, ai.peopleInfo.gongwenbaoList.Count);
        Assert.All(new Node?[] { ai.jianTou, ai.phoneObj, ai.flowerObj, ai.chabei, ai.baozhi, ai.laba, ai.yanObj, ai.yanObj2, ai.daoObj,
            ai.qianbao, ai.wenjianjia, ai.snipingGun, ai.peopleInfo.qiiangkouguang, ai.gantanhaoAnim?.Node, ai.XingXing?.Node }, Assert.NotNull);
        Assert.True(ai.gantanhaoAnim!.HasClip("GanTanHao"));
        Assert.True(ai.XingXing!.HasClip("XuanYun"));
        // the look-around draws, played beside the state machine so that their events reach the model
        Assert.Same(ai.anim!.Node, ai.p_Anim!.Node);
        Assert.All(new[] { "zhangwang", "zhangwang1", "zhangwang2" }, n => Assert.True(ai.p_Anim.HasClip(n), n));
        // where its shots strike, ahead of it and turning with it (the gunfire of the shoot-out levels)
        var hits = unit.GetComponent<TeXiaoPoint>()!.gunTeXiaoPoint!;
        Assert.Same(ai.peopleInfo.moveObj!.Node, hits.Node.Parent);
        Assert.Equal(4, hits.ChildCount);
        // The range is in the parent's local space, and the parent was just shown to be moveObj,
        // so the points keep this distance ahead whichever way the body turns.
        Assert.All(hits.Node.Children, c => Assert.InRange(c.Transform.LocalPosition.Z, 8f, 14f));
        var dress = unit.GetComponent<CharacterCombine>()!;
        // Slots are compared by position in changeObjList, so reordering them in the template
        // fails even if each one is still present.
        Assert.Equal(new[] { "toufa", "yanjing", "neiyi", "waiyi", "kuzi", "xiezi", "biaoqing" }, dress.changeObjList.Select(p => p.Node.Name));
        Assert.NotNull(dress.characterCombineInfo.maoziParent);
        Assert.NotNull(dress.characterCombineInfo.faceInfo.face);
    }

    [Fact]
    public void Bullets_and_effects_load_in_their_pool_order()
    {
        var world = QuietWorld.WithContent();
        var bullet = world.Instantiate(world.Content.GetTemplate("BulletItem")).GetComponent<BulletItem>()!;
        Assert.Equal(3, bullet.bulletEFList.Count);
        Assert.Equal(3, bullet.pointList.Count);
        Assert.NotNull(bullet.rig);
        Assert.NotNull(bullet.manAudio);
        Assert.NotEmpty(bullet.particleHit);
        Assert.NotNull(world.Instantiate(world.Content.GetTemplate("Game2Bullet")).GetComponent<Game2BulletItem>());
        Assert.NotNull(world.Instantiate(world.Content.GetTemplate("BulletItem2")).GetComponent<BulletItem>());
        var pool = world.Instantiate(world.Content.GetTemplate("BulletPool")).GetComponent<BulletPool>()!;
        Assert.Equal(new[] { "BulletItem", "Game2Bullet", "BulletItem2" }, pool.bulletItemPrefab.Select(t => t.Name));
        for (int i = 0; i <= 32; i++)
        {
            // The index is padded to two digits, so 7 looks for a name starting with Fx07_. Single
            // throws on no match and on two matches, which ties each number from 00 to 32 to
            // exactly one template.
            var name = world.Content.TemplateNames.Single(n => n.StartsWith($"Fx{i:00}_", StringComparison.Ordinal));
            Assert.NotNull(world.Instantiate(world.Content.GetTemplate(name)).GetComponent<EffectsItem>());
        }
    }
}
