/*
 * Tests the step from saved part ids to worn models, and how parts are granted and restored. The
 * mapping tests call WornOutfit's functions alone; the others make a world or game session in a
 * temporary folder and read the result from AppData. Id 99 stands for nothing worn throughout.
 */
using Farsight.Game.people;

namespace Farsight.Game.Tests.lobby.outfits;

public class WornOutfitTests
{
    /// <summary>
    /// Glasses ids count the models with the empty one left out, so they cannot simply be cast to
    /// the enum as a coat id can.
    /// </summary>
    [Theory]
    [InlineData(0, Constants.GlassesId.kvx_yanjingi)]
    [InlineData(2, Constants.GlassesId.zqk_yanjing)]
    [InlineData(3, Constants.GlassesId.QVM_jingkuang)]
    [InlineData(99, Constants.GlassesId.No)]
    public void Glasses_part_ids_skip_the_empty_model(int part, Constants.GlassesId model)
        => Assert.Equal(model, WornOutfit.Glasses(part));

    [Fact]
    public void Hair_four_and_shoes_one_are_the_empty_models_and_99_maps_to_them()
    {
        // Hair 4 and 99 give the same result: the empty hair model has a part id of its own, and
        // so do empty shoes, at 1.
        Assert.Equal(Constants.UITouFaId.No, WornOutfit.Hair(4));
        Assert.Equal(Constants.UITouFaId.No, WornOutfit.Hair(99));
        Assert.Equal(Constants.UIShoesID.No, WornOutfit.Shoes(1));
        Assert.Equal(Constants.UIShoesID.No, WornOutfit.Shoes(99));
        Assert.Equal(Constants.UIWaiyiId.No, WornOutfit.Coat(99));
        Assert.Equal(Constants.UIKuZiID.No, WornOutfit.Trousers(99));
        Assert.Equal((Constants.UIWaiyiId)7, WornOutfit.Coat(7));
    }

    [Fact]
    public void A_fresh_player_owns_and_wears_the_starting_outfit_without_glasses()
    {
        using var dir = new TempDir();
        QuietWorld.Make(dir.Path).MakeCurrent();
        var d = AppData.Instance;
        Assert.Equal((7, 7, 14, 17, 9, 99), (d.neiyiId, d.kuziId, d.toufaId, d.biaoqingId, d.xieziId, d.yanjingId));
        // Coat 0 is owned from the start as well, although coat 7 is the one worn.
        Assert.True(d.neiyiBooList[0] && d.neiyiBooList[7] && d.kuziBoolList[7] && d.toufuBoolList[14]
                    && d.biaoqingBoolList[17] && d.xieziBoolList[9]);
        Assert.DoesNotContain(true, d.yanjingBoolList);
    }

    [Fact]
    public void Saved_part_ids_that_name_no_row_fall_back_to_the_starting_outfit_at_load_with_a_log_line()
    {
        using var dir = new TempDir();
        // The first session must be disposed before the second opens the same folder, so that the
        // second starts from what SaveData wrote.
        using (var game = GameSession.Start(dir.Path))
        {
            game.StepUntilLobby();
            var d = game.Data;
            d.toufaId = 31;     // beyond the owned list
            d.xieziId = 25;     // inside the list, no row
            d.yanjingId = 2;    // a real part stays
            d.kuziId = 99;      // nothing worn stays
            AppData.SaveData();
        }
        using var again = GameSession.Start(dir.Path);
        var data = again.Data;
        // Hair 31 falls back to 14 and shoes 25 to 9, each on its own; the valid glasses 2 and the
        // empty trousers 99 come through unchanged.
        Assert.Equal((14, 9, 2, 99), (data.toufaId, data.xieziId, data.yanjingId, data.kuziId));
        Assert.True(again.Log.Contains("saved toufaId 31 names no outfit part"));
        Assert.True(again.Log.Contains("saved xieziId 25 names no outfit part"));
    }

    [Fact]
    public void A_set_unfolds_coats_trousers_hair_expressions_then_shoes_and_a_later_coat_ends_up_worn()
    {
        using var dir = new TempDir();
        QuietWorld.Make(dir.Path).MakeCurrent();
        var set = new Constants.TaoZhuangInfo { waiyiId = { 3, 8 }, kuziId = { 9 }, toufaId = { 0 }, biaoqingId = { 1 }, xieziId = { 2 } };
        var parts = WornOutfit.Unfold(set);
        Assert.Equal(new[] { 3, 8, 9, 0, 1, 2 }, parts.Select(p => p.index));
        Assert.Equal(Constants.CharacterType.characterWaiYi, parts[1].characterType);
        var d = AppData.Instance;
        // Grant both marks a part as owned and puts it on, so order matters: coat 3 is worn first,
        // then replaced by 8, and both stay owned.
        foreach (var p in parts) WornOutfit.Grant(d, p.characterType, p.index);
        Assert.Equal(8, d.neiyiId);
        Assert.True(d.neiyiBooList[3] && d.neiyiBooList[8]);
        // Coats of type characterWaiYi are stored in the neiyi fields; waiyiId and its list take
        // no part in the grant.
        Assert.Equal(1, d.waiyiId);
        Assert.False(d.waiyiBoolList[3]);
    }
}
