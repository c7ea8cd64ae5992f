using System.Numerics;
using System.Text.RegularExpressions;
using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;
using Farsight.Game.people;

namespace Farsight.Game.Tests.content;

/// <summary>
/// What a briefing says about how people look is true of the level as it is played: every colour it gives a top, a
/// hat, trousers or a briefcase is worn or carried by somebody there (the level's target line, text and tip).
/// </summary>
public class BriefingTests
{
    // the colours the briefings name, and a tone of each; a dark blue also counts as blue, an olive green as green,
    // the outfits' dark grey (nearly black) as black
    static readonly (string name, Vector3 rgb, string? family)[] Tones =
    {
        ("黑", Rgb(0x202020), null), ("灰", Rgb(0xA0A0A0), null), ("白", Rgb(0xF0E8E0), null), ("红", Rgb(0xB03030), null),
        ("黄", Rgb(0xE0C040), null), ("绿", Rgb(0x3A8A4A), null), ("蓝", Rgb(0x3060B0), null), ("深蓝", Rgb(0x3A4A6B), "蓝"),
        ("棕", Rgb(0x6A4422), null), ("紫", Rgb(0x704090), null), ("橙", Rgb(0xE07030), null), ("军绿", Rgb(0x506030), "绿"),
        ("青", Rgb(0x40A0A0), null), ("深灰", Rgb(0x2F2F38), "黑"),
    };

    // other words for a tone: a teal is also called blue-green
    static readonly Dictionary<string, string> Aliases = new() { ["青绿"] = "青" };

    static readonly Regex Claim = new("(深蓝|深灰|军绿|青绿|黑|灰|白|红|黄|绿|蓝|棕|紫|橙|青)色的?(上衣|外套|衣服|帽子|裤子|手提箱)");

    static Vector3 Rgb(uint c) => new((c >> 16) & 0xFF, (c >> 8) & 0xFF, c & 0xFF);

    static Vector3 Rgb(Color c) => new(c.R * 255f, c.G * 255f, c.B * 255f);

    static bool Is(Vector3 rgb, string named)
    {
        var nearest = Tones.MinBy(t => Vector3.Distance(t.rgb, rgb));
        return nearest.name == named || nearest.family == named;
    }

    [Fact]
    public void Every_colour_a_briefing_names_is_worn_in_its_level()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        var problems = new List<string>();
        var levels = AimLimitTests.AuthoredLevels().ToList();
        Assert.Contains(1, levels);
        foreach (var level in levels)
        {
            var row = ConfigManager.Instance!.levelConfig.GetTankInfo(level)!;
            var claims = Claim.Matches(row.target + row.describe + row.tip);
            if (claims.Count == 0) continue;
            AimLimitTests.Start(game, level);
            var looks = PeoplePool.instance!.peopleItemList.Where(i => i.Node.ActiveInHierarchy)
                .Select(i => i.GetComponent<Ai>()).OfType<Ai>().Where(ai => ai.rigHead != null).Select(Look).ToList();
            foreach (Match m in claims)
            {
                var (colour, garment) = (Aliases.GetValueOrDefault(m.Groups[1].Value, m.Groups[1].Value), m.Groups[2].Value);
                if (!looks.Any(l => l.TryGetValue(garment, out var worn) && worn.Any(c => Is(c, colour))))
                    problems.Add($"level {level}: nobody there has a {colour}色{garment} ({m.Value})");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The colours one person shows, by the words a briefing uses for them.</summary>
    static Dictionary<string, List<Vector3>> Look(Ai ai)
    {
        var look = new Dictionary<string, List<Vector3>>();
        void Add(string garment, Color c)
        {
            if (!look.TryGetValue(garment, out var list)) look[garment] = list = new List<Vector3>();
            list.Add(Rgb(c));
        }
        var parts = ai.Node.Find("Body/Parts");
        // the coat covers the inner wear; without one the inner wear is the top
        var coat = parts?.Find("waiyi")?.GetComponent<FigurePart>();
        var top = coat is { IsEmpty: false } ? coat : parts?.Find("neiyi")?.GetComponent<FigurePart>();
        if (top is { IsEmpty: false })
            foreach (var g in new[] { "上衣", "外套", "衣服" }) Add(g, top.pieces[0].color);
        if (parts?.Find("kuzi")?.GetComponent<FigurePart>() is { IsEmpty: false } trousers) Add("裤子", trousers.pieces[0].color);
        foreach (var hat in ai.rigHead!.Node.Find("Hats")?.Children ?? new List<Node>())
            if (hat.ActiveSelf && hat.GetComponent<MeshRenderer>() is { } brim) Add("帽子", brim.Material.Color);
        foreach (var bag in ai.peopleInfo.gongwenbaoList)
            if (bag != null && bag.ActiveInHierarchy && bag.GetComponentInChildren<MeshRenderer>() is { } r) Add("手提箱", r.Material.Color);
        return look;
    }
}
