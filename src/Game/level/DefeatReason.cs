/*
 * Turns a numbered loss into the text shown, the HUD change and the statistics call. Each public
 * method passes its own number and a matching Statistics call to Report, which does the shared
 * work. The number is also the index into Texts, so method, text and hook must stay in step when a
 * reason is added or moved.
 */
namespace Farsight.Game.level;

/// <summary>
/// The thirty reasons a story level can be lost. Each sets the line the result screen shows, stops the HUD's
/// automatic reload (all but reason 6) and calls the statistics hook of its number; the caller ends the level.
/// </summary>
public sealed class DefeatReason : Behaviour
{
    /// <summary>
    /// Null while there is no current world or before the component is created, so callers have to
    /// allow for that.
    /// </summary>
    public static DefeatReason? instance
    {
        get => World.CurrentOrNull?.Get<DefeatReason>();
        private set => World.Current.Set(value);
    }

    [NonSerialized] public string defeatReason = "";
    [NonSerialized] public int levelId;
    [NonSerialized] Statistics? thisStatistics;

    /// <summary>The failure text of each reason, by its number (index 0 unused).</summary>
    public static readonly string[] Texts =
    {
        "",
        "无辜群众被杀害", "你杀死了同伴", "你保护的目标被杀害", "目标已逃走", "活捉任务失败",
        "你没有足够的证据", "你遭到罪犯背后势力报复", "阿豪被亨特背后势力报复", "阿豪被亨特背后势力报复", "人质已死亡",
        "罪犯已死亡", "罪犯发现异常", "罪犯已逃走！", "你的线人被杀死", "包租婆被雨淋感冒！",
        "警察被杀害", "人质被杀害", "任务失败！", "已被罪犯发现，行动失败！", "你已被射杀！",
        "活抓罪犯！", "你错过最佳时机！", "雇佣军已经发现了你！", "制毒贩已经投降，应留待审判！", "小偷罪不至死!",
        "你杀害了人质!", "子弹已用尽!", "目标已经逃走!", "罪犯已逃走!", "炸弹已经被引爆!",
    };

    /// <summary>
    /// Looked up on first use and then kept; while the lookup gives null, the next call tries
    /// again.
    /// </summary>
    public Statistics? ThisStatistics => thisStatistics ??= Statistics.instance;

    protected override void OnCreate() => instance = this;

    // every reason runs the same steps; only reason 6 leaves the reload running
    void Report(int n, Action<Statistics, int> stat)
    {
        // Read afresh for each report, and 0 when there is no UI manager; the statistics call
        // below receives this value.
        levelId = UIManager.Instance?.levelId ?? 0;
        if (n != 6 && RuningDlg.Instance is { } hud) hud.zhuangdanBool = false;
        UIManager.Instance?.Fail(Texts[n]);
        if (ThisStatistics is { } s) stat(s, levelId);
    }

    /// <summary>
    /// The lambdas here are static and capture nothing: Report hands them the statistics object and
    /// the level id. For example, DefeatReason1 shows Texts[1] and then calls s.DefeatReason1 with
    /// that id.
    /// </summary>
    public void DefeatReason1() => Report(1, static (s, l) => s.DefeatReason1(l));
    public void DefeatReason2() => Report(2, static (s, l) => s.DefeatReason2(l));
    public void DefeatReason3() => Report(3, static (s, l) => s.DefeatReason3(l));
    public void DefeatReason4() => Report(4, static (s, l) => s.DefeatReason4(l));
    public void DefeatReason5() => Report(5, static (s, l) => s.DefeatReason5(l));
    public void DefeatReason6() => Report(6, static (s, l) => s.DefeatReason6(l));
    public void DefeatReason7() => Report(7, static (s, l) => s.DefeatReason7(l));
    /// <summary>
    /// Shows the same text as reason 9, but the two reach different statistics hooks, so they can't
    /// be merged without losing that split.
    /// </summary>
    public void DefeatReason8() => Report(8, static (s, l) => s.DefeatReason8(l));
    public void DefeatReason9() => Report(9, static (s, l) => s.DefeatReason9(l));
    public void DefeatReason10() => Report(10, static (s, l) => s.DefeatReason10(l));
    public void DefeatReason11() => Report(11, static (s, l) => s.DefeatReason11(l));
    public void DefeatReason12() => Report(12, static (s, l) => s.DefeatReason12(l));
    public void DefeatReason13() => Report(13, static (s, l) => s.DefeatReason13(l));
    public void DefeatReason14() => Report(14, static (s, l) => s.DefeatReason14(l));
    public void DefeatReason15() => Report(15, static (s, l) => s.DefeatReason15(l));
    public void DefeatReason16() => Report(16, static (s, l) => s.DefeatReason16(l));
    public void DefeatReason17() => Report(17, static (s, l) => s.DefeatReason17(l));
    public void DefeatReason18() => Report(18, static (s, l) => s.DefeatReason18(l));
    public void DefeatReason19() => Report(19, static (s, l) => s.DefeatReason19(l));
    public void DefeatReason20() => Report(20, static (s, l) => s.DefeatReason20(l));
    public void DefeatReason21() => Report(21, static (s, l) => s.DefeatReason21(l));
    public void DefeatReason22() => Report(22, static (s, l) => s.DefeatReason22(l));
    public void DefeatReason23() => Report(23, static (s, l) => s.DefeatReason23(l));
    public void DefeatReason24() => Report(24, static (s, l) => s.DefeatReason24(l));
    public void DefeatReason25() => Report(25, static (s, l) => s.DefeatReason25(l));
    public void DefeatReason26() => Report(26, static (s, l) => s.DefeatReason26(l));
    public void DefeatReason27() => Report(27, static (s, l) => s.DefeatReason27(l));
    public void DefeatReason28() => Report(28, static (s, l) => s.DefeatReason28(l));
    /// <summary>
    /// Differs from the text of reason 13 only in the width of its exclamation mark; the statistics
    /// hook is separate.
    /// </summary>
    public void DefeatReason29() => Report(29, static (s, l) => s.DefeatReason29(l));
    public void DefeatReason30() => Report(30, static (s, l) => s.DefeatReason30(l));
}
