using System.Globalization;

namespace Farsight.Game.app;

// The daily reset, the daily task counters and the tasks tab's red dot. None of these saves.
public sealed partial class UIManager
{
    /// <summary>
    /// The day key of a date: year, month and day written with zero padding ("20260112"). Without the padding
    /// 12 January and 2 November gave the same key and the daily reset between them was missed.
    /// </summary>
    public static string DayKey(DateTime date) => date.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    /// <summary>The daily check: on a new calendar day the daily counters reset and the sign-in moves on; the sign-in opens when a claim is due.</summary>
    public void TimeInFo()
    {
        var data = AppData.Instance;
        var today = DayKey(Utils.Now);
        bool tutorialDone = data.completeGuids.Contains(Constants.GuideId.StartBtn)
                            && data.completeGuids.Contains(Constants.GuideId.BuyTankBtn)
                            && data.completeGuids.Contains(Constants.GuideId.SynthesisTank);
        if (today != data.myTime)
        {
            for (int i = 0; i < data.taskAlreadyBool.Count; i++)
            {
                data.taskAlreadyBool[i] = false;
                if (i < data.taskOkNum.Count) data.taskOkNum[i] = 0;
            }
            data.DiceNum = 3;
            data.diceCountDown = false;
            data.freeNum = 0;
            data.countDownTime = 0;
            data.diceAdNum = 1;
            data.freeBtnBool = false;
            data.signInAdBool = false;
            data.signInBool = false;
            data.dayGiftNum = 5;
            if (tutorialDone)
            {
                if (SignInDay(data))
                {
                    data.yesDay += 1;
                    if (data.yesDay > 6)
                    {
                        data.yesDay = 0;
                        for (int i = 0; i < data.dayHaveOk.Count; i++) data.dayHaveOk[i] = false;
                    }
                }
                if (data.levelId > 5) OpenSignIn();
            }
        }
        else if (tutorialDone && data.levelId > 5 && !SignInDay(data)) OpenSignIn();
        data.myTime = today;
    }

    // the claim of the current sign-in day; a saved day index outside the week is clamped with a log line
    static bool SignInDay(AppData data)
    {
        if (data.yesDay < 0 || data.yesDay >= data.dayHaveOk.Count)
        {
            int clamped = Math.Clamp(data.yesDay, 0, Math.Max(0, data.dayHaveOk.Count - 1));
            Log.Error($"AppData: yesDay {data.yesDay} is outside the sign-in week; using {clamped}");
            data.yesDay = clamped;
            if (data.dayHaveOk.Count == 0) return false;
        }
        return data.dayHaveOk[data.yesDay];
    }

    void OpenSignIn()
    {
        SDKControl.Instance?.DoStatistics(105, "daily_qd_video", "每日签到被动展示次数");
        ShowDlg<SignInDlg>(null);
    }

    /// <summary>Counts one step of daily task <paramref name="taskId"/>; with <paramref name="go"/> the red dot follows.</summary>
    public void AddTaskNum(int taskId, bool go)
    {
        var counts = AppData.Instance.taskOkNum;
        if (taskId < 0 || taskId >= counts.Count)
        {
            Log.Error($"AddTaskNum: no daily task {taskId}");
            return;
        }
        counts[taskId] += 1;
        if (go) RedRefresh();
    }

    /// <summary>Shows the tasks tab's red dot while some task is complete and not yet claimed.</summary>
    public void RedRefresh()
    {
        var bar = MainBottom.Instance;
        bar?.ShowTaskRed(false);
        var data = AppData.Instance;
        var tasks = ConfigManager.Instance?.taskConfig;
        for (int i = 0; i < data.taskAlreadyBool.Count; i++)
        {
            if (data.taskAlreadyBool[i]) continue;
            var row = tasks?.GetTaskInfo(i);
            if (row == null)
            {
                Log.Error($"TaskConfig: no row with id {i}");
                continue;
            }
            if (i < data.taskOkNum.Count && data.taskOkNum[i] >= row.taskAllNum)
            {
                bar?.ShowTaskRed(true);
                return;
            }
        }
    }
}
