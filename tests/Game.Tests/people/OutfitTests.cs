/*
 * Checks how a figure's part slots are filled from a library of named parts, first by level ids
 * and then by lobby ids. A test builds a figure in a quiet world, writes ids on its
 * CharacterCombine, runs Init and a few frames, and compares the slot's pieces with the library
 * entry of the expected name. The frames are part of the contract: Init alone leaves the slots as
 * they were.
 */
using Farsight.Engine.Animation;
using Farsight.Game.people;

namespace Farsight.Game.Tests.people;

public class OutfitTests
{
    /// <summary>
    /// Builds the figure from the content template named by kind. The world is returned too,
    /// because the test must step it before a dressing shows.
    /// </summary>
    static (World world, CharacterCombine dress) Figure(string kind = "qvz")
    {
        var world = QuietWorld.WithContent();
        var unit = world.Instantiate(world.Content.GetTemplate(kind));
        return (world, unit.GetComponent<CharacterCombine>()!);
    }

    /// <summary>
    /// Single makes a missing or doubled slot name fail at once instead of comparing the wrong
    /// part.
    /// </summary>
    static FigurePart Slot(CharacterCombine c, string name) => c.changeObjList.Single(p => p.Node.Name == name);

    static List<FigurePiece> Library(CharacterCombine c, string name) => c.sourceData[name].pieces;

    /// <summary>
    /// Init only asks for the change; the two frames let it take effect, so slots read straight
    /// after Init would still show the old parts.
    /// </summary>
    static void Dress(World world, CharacterCombine c)
    {
        c.Init();
        world.Steps(2);
    }

    [Fact]
    public void Level_ids_swap_each_part_for_the_library_part_of_that_name_and_No_empties_it()
    {
        var (world, c) = Figure();
        var info = c.characterCombineInfo;
        info.hairstyleId = Constants.HairstyleId.zqk_toufa;
        info.glassesId = Constants.GlassesId.qvz_yanjing;
        info.waiyiId = Constants.WaiyiId.No;
        info.underwearId = Constants.UnderwearId.fhd_liyi;
        info.trousersId = Constants.TrousersId.jvt_kuzii;
        info.shoesId = Constants.ShoesID.No;
        Dress(world, c);
        Assert.Equal(Library(c, "zqk_toufa").Select(p => p.color), Slot(c, "toufa").pieces.Select(p => p.color));
        Assert.Equal(Library(c, "qvz_yanjing").Count, Slot(c, "yanjing").pieces.Count);
        Assert.Equal(Library(c, "fhd_liyi").Select(p => p.color), Slot(c, "neiyi").pieces.Select(p => p.color));
        Assert.Equal(Library(c, "jvt_kuzii").Select(p => p.color), Slot(c, "kuzi").pieces.Select(p => p.color));
        Assert.True(Slot(c, "waiyi").IsEmpty);
        Assert.True(Slot(c, "xiezi").IsEmpty);
        // the dressed pieces hang on the figure's own bones
        Assert.Same(c.targetObj, Slot(c, "toufa").skeleton);
    }

    [Fact]
    public void A_dressing_waits_a_moment_and_a_figure_switched_off_is_not_dressed()
    {
        var (world, c) = Figure();
        c.characterCombineInfo.hairstyleId = Constants.HairstyleId.No;
        c.Init();
        Assert.False(Slot(c, "toufa").IsEmpty);
        world.Steps(2);
        Assert.True(Slot(c, "toufa").IsEmpty);

        // The slot is empty from the first half. Init runs while the node is off, so if the
        // request were merely delayed, the hair would appear within the three frames after
        // switching on.
        c.characterCombineInfo.hairstyleId = Constants.HairstyleId.kvx_toufa;
        c.Node.SetActive(false);
        c.Init();
        c.Node.SetActive(true);
        world.Steps(3);
        Assert.True(Slot(c, "toufa").IsEmpty);
    }

    /// <summary>
    /// Two cases use waiyi_3, where the trousers id decides: No gives kuzi_dadi and kuzi_7 gives
    /// itself. With waiyi_6 the legs stay bare even though kuzi_7 is chosen.
    /// </summary>
    [Theory]
    // lobby coat, lobby trousers -> what the trousers slot wears
    [InlineData(Constants.UIWaiyiId.waiyi_3, Constants.UIKuZiID.No, "kuzi_dadi")]
    [InlineData(Constants.UIWaiyiId.waiyi_3, Constants.UIKuZiID.kuzi_7, "kuzi_7")]
    [InlineData(Constants.UIWaiyiId.waiyi_6, Constants.UIKuZiID.kuzi_7, null)]
    [InlineData(Constants.UIWaiyiId.waiyi_28, Constants.UIKuZiID.No, null)]
    public void In_the_lobby_No_dresses_the_base_garment_and_a_skirt_leaves_the_legs_bare(Constants.UIWaiyiId coat, Constants.UIKuZiID trousers, string? worn)
    {
        var (world, c) = Figure();
        // Makes the figure read the ui ids set below instead of characterCombineInfo.
        c.uiTaoZhuang = true;
        c.uiWaiyiId = coat;
        c.uiKuZiId = trousers;
        c.uiTouFaId = Constants.UITouFaId.toufa_5;
        c.uiShoesID = Constants.UIShoesID.xiezi_2;
        Dress(world, c);
        var legs = Slot(c, "kuzi");
        if (worn == null) Assert.True(legs.IsEmpty);
        else Assert.Equal(Library(c, worn).Select(p => p.color), legs.pieces.Select(p => p.color));
        // The lobby coat is worn in the neiyi slot, and the waiyi slot stays empty.
        Assert.Equal(Library(c, coat.ToString()).Count, Slot(c, "neiyi").pieces.Count);
        Assert.True(Slot(c, "waiyi").IsEmpty);
        Assert.Equal(coat.ToString(), c.qunzi);
    }

    [Fact]
    public void A_missing_part_keeps_what_the_slot_wore_and_the_hat_follows_its_id()
    {
        var (world, c) = Figure();
        // ToList takes a snapshot, so the later comparison does not read the slot's current pieces
        // on both sides.
        var before = Slot(c, "toufa").pieces.Select(p => p.color).ToList();
        c.sourceData.Remove("kvx_toufa");
        c.characterCombineInfo.hairstyleId = Constants.HairstyleId.kvx_toufa;
        // shown is the index of the one visible hat: maozi2 shows index 1, and -1 matches no
        // index, so No hides all six.
        foreach (var (id, shown) in new[] { (Constants.MaoZid.maozi2, 1), (Constants.MaoZid.No, -1) })
        {
            c.characterCombineInfo.maozId = id;
            Dress(world, c);
            Assert.Equal(before, Slot(c, "toufa").pieces.Select(p => p.color));
            for (int i = 0; i < c.maiziList.Count; i++) Assert.Equal(i == shown, c.maiziList[i].ActiveSelf);
        }
        Assert.Equal(6, c.maiziList.Count);
    }
}
