namespace Farsight.Game.Tests.loop;

/// <summary>The story talks the result screen opens: the first line starts as the talk figures fly in.</summary>
public class StoryTalkTests
{
    [Theory]
    [InlineData(10, 0)]
    [InlineData(12, 1)]
    [InlineData(25, 2)]
    [InlineData(40, 3)]
    public void The_talk_after_the_first_win_starts_its_first_line_on_the_fly_in(int level, int talk)
    {
        using var rig = Farsight.Game.Tests.level.ScopeRig.Level(playOrder: level);
        var data = rig.Game.Data;
        data.levelId = level;
        data.talkBoolList[talk] = false;
        data.continuityLv = 0;
        // the rank is past every chapter gate, so the next button goes straight on
        data.game2Lv = 999;
        rig.Player.gameSuccessBool = true;
        UIManager.Instance.ShowDlg<ResultDlg>();
        var result = ResultDlg.instance!;
        if (talk > 0)
        {
            rig.Game.StepUntil(() => result.nextBtn!.Parent == result.nextBtnParentList[1], 180);
            result.ClickBtnList(result.nextBtn!);
        }
        rig.Game.StepUntil(() => TeachTalkDlg.instance is { } t && t.Node.ActiveInHierarchy, 180);
        var dlg = TeachTalkDlg.instance!;
        Assert.Equal("kvx_feiIn", ShowPlayer.Instance!.kvx_Anim!.CurrentStateName);
        // the fly-in's event starts the line as it lands, well before the dialog would start it itself
        rig.Game.StepUntil(() => dlg.talkId == 1, 60);
        var first = TalkScripts.Story(data.levelId)![0].Text;
        rig.Game.StepUntil(() => dlg.talkText!.Text.Length > 0, 60);
        Assert.StartsWith(dlg.talkText!.Text, first);
    }
}
