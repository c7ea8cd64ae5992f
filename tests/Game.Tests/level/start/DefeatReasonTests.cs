/*
 * Calls the numbered defeat methods one after another on a started level and compares the fail
 * text each leaves in the UI manager, along with its effect on the reload flag.
 */
namespace Farsight.Game.Tests.level.start;

public sealed class DefeatReasonTests
{
    /// <summary>
    /// Entry n - 1 belongs to method n; numbers 8 and 9 share one text.
    /// </summary>
    static readonly string[] Expected =
    {
        "无辜群众被杀害", "你杀死了同伴", "你保护的目标被杀害", "目标已逃走", "活捉任务失败",
        "你没有足够的证据", "你遭到罪犯背后势力报复", "阿豪被亨特背后势力报复", "阿豪被亨特背后势力报复", "人质已死亡",
        "罪犯已死亡", "罪犯发现异常", "罪犯已逃走！", "你的线人被杀死", "包租婆被雨淋感冒！",
        "警察被杀害", "人质被杀害", "任务失败！", "已被罪犯发现，行动失败！", "你已被射杀！",
        "活抓罪犯！", "你错过最佳时机！", "雇佣军已经发现了你！", "制毒贩已经投降，应留待审判！", "小偷罪不至死!",
        "你杀害了人质!", "子弹已用尽!", "目标已经逃走!", "罪犯已逃走!", "炸弹已经被引爆!",
    };

    [Fact]
    public void Each_reason_sets_its_text_and_all_but_six_stop_the_reload()
    {
        using var f = new LevelFixture();
        f.StartThroughBriefing(2);
        var reasons = DefeatReason.instance!;
        var hud = RuningDlg.Instance!;
        for (int n = 1; n <= 30; n++)
        {
            // Flag and text are reset on each pass, so a method that did nothing could not pass on
            // the previous one's result.
            hud.zhuangdanBool = true;
            f.Ui.Fail("任务失败！");
            typeof(DefeatReason).GetMethod("DefeatReason" + n)!.Invoke(reasons, null);
            Assert.Equal(Expected[n - 1], f.Ui.fail);
            Assert.Equal(n == 6, hud.zhuangdanBool);
            Assert.Equal(2, reasons.levelId);
        }
        // the last reason called decides the text
        reasons.DefeatReason3();
        reasons.DefeatReason20();
        Assert.Equal("你已被射杀！", f.Ui.fail);
    }
}
