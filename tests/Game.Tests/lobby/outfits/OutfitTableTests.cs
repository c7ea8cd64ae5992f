/*
 * Checks two things about outfit data: how table rows are parsed, and whether the authored tables
 * agree with one another. Sets builds a one-row set table in memory and feeds it to ReSet, so the
 * parsing tests depend on no content. The last test loads the authored tables through QuietWorld
 * and follows every part id in the sets to its row.
 */
using Farsight.Engine.Content;

namespace Farsight.Game.Tests.lobby.outfits;

public class OutfitTableTests
{
    static readonly List<string> SetHead = new() { "id", "title", "des", "iconId", "all", "waiyiId", "kuziId", "toufaId", "biaoqingId", "xieziId" };
    static readonly List<string> PartHead = new() { "id", "buyType", "price", "iocnId", "characterName", "lv", "des" };

    /// <summary>
    /// Callers pass five cells, in SetHead's order from waiyiId to xieziId; the first five columns
    /// are filled here.
    /// </summary>
    static TaoZhuangConfig Sets(params string[] lists)
    {
        var t = new TaoZhuangConfig();
        var row = new List<string> { "0", "套装", "说明", "0", "3" };
        row.AddRange(lists);
        t.ReSet(SetHead, new List<List<string>> { row });
        return t;
    }

    [Fact]
    public void Set_list_cells_split_at_semicolons_and_skip_minus_one()
    {
        var row = Sets("-1", "3;-1;5", "-1;-1", "17", "9").infos[0];
        Assert.Empty(row.waiyiId);
        // "3;-1;5" loses its middle piece and gives 3, 5, while "-1;-1" on the next line leaves an
        // empty list, not null.
        Assert.Equal(new[] { 3, 5 }, row.kuziId);
        Assert.Empty(row.toufaId);
        Assert.Equal(new[] { 17 }, row.biaoqingId);
        Assert.Equal(new[] { 9 }, row.xieziId);
    }

    [Theory]
    [InlineData("3;x")]
    [InlineData("3;;4")]
    [InlineData(" ")]
    public void A_set_list_piece_that_is_no_id_fails_the_load(string cell)
    {
        // The bad cell goes in the second list, so the message has to name kuziId.
        var e = Assert.Throws<ContentException>(() => Sets("-1", cell, "-1", "-1", "-1"));
        Assert.Contains("kuziId", e.Message);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("1", true)]
    [InlineData("2", true)]
    [InlineData("3", false)]
    [InlineData("-1", false)]
    public void A_part_row_whose_buy_type_is_no_video_coins_or_diamonds_is_refused(string buyType, bool loads)
    {
        var t = new CharacterCombineConfig();
        // A local function lets the same load run plainly for types 0 to 2 and be handed to
        // Assert.Throws for 3 and -1.
        void Load() => t.ReSet(PartHead, new List<List<string>> { new() { "0", buyType, "100", "0", "名", "1", "说明" } });
        if (loads) Load();
        else Assert.Contains("buy type", Assert.Throws<ContentException>(Load).Message);
    }

    [Fact]
    public void The_authored_tables_cover_every_id_the_screens_and_sets_reach()
    {
        var world = QuietWorld.WithContent();
        var content = world.Content;
        var tables = new Dictionary<string, (string name, int count)>
        {
            // The counts are upper limits on rows, written as literals: if an owned list changes
            // length, its number here must follow.
            ["coat"] = ("WaiyiConfig", 40), ["trousers"] = ("KuziConfig", 24), ["hair"] = ("ToufaConfig", 30),
            ["face"] = ("BiaoqingConfig", 30), ["shoes"] = ("XieziConfig", 30), ["glasses"] = ("YanjingConfig", 4),
        };
        foreach (var (kind, (name, ownedLength)) in tables)
        {
            var t = content.GetAsset<CharacterCombineConfig>(name);
            Assert.True(t.infos.Count <= ownedLength, $"{name}: more rows than the owned list holds");
            // Ids must run 0, 1, 2 with no gap, because a part id doubles as an index into the
            // owned list.
            for (int i = 0; i < t.infos.Count; i++) Assert.Equal(i, t.infos[i].id);
        }
        Assert.Equal(4, content.GetAsset<CharacterCombineConfig>("YanjingConfig").infos.Count);
        var sets = content.GetAsset<TaoZhuangConfig>("TaoZhuangConfig");
        Assert.True(sets.infos.Count >= 17);
        // Pairs each list of a set with the table its ids point into, so a failure can name the
        // set, the table and the part.
        var lookups = new (Func<Constants.TaoZhuangInfo, List<int>> ids, string table)[]
        {
            (s => s.waiyiId, "WaiyiConfig"), (s => s.kuziId, "KuziConfig"), (s => s.toufaId, "ToufaConfig"),
            (s => s.biaoqingId, "BiaoqingConfig"), (s => s.xieziId, "XieziConfig"),
        };
        foreach (var set in sets.infos)
        {
            Assert.Equal(set.id, sets.infos.IndexOf(set));
            foreach (var (ids, table) in lookups)
                foreach (var id in ids(set))
                    Assert.True(content.GetAsset<CharacterCombineConfig>(table).GetTankInfo(id) != null, $"set {set.id}: {table} has no part {id}");
        }
        // the starting outfit is set 0 and every starting part has a row
        var first = sets.GetTankInfo(0)!;
        // Reading element 0 also requires that none of the five lists of set 0 is empty.
        Assert.Equal((7, 7, 14, 17, 9), (first.waiyiId[0], first.kuziId[0], first.toufaId[0], first.biaoqingId[0], first.xieziId[0]));
        for (int k = 1; k <= 16; k++) Assert.NotNull(sets.GetTankInfo(k));
    }
}
