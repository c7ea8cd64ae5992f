namespace Farsight.Game.rewards;

/// <summary>The dice board dialog; its free-die countdown runs while it is on.</summary>
public sealed class DiceDlg : BaseDlg
{
    /// <summary>The countdown as shown, minutes and seconds.</summary>
    [NonSerialized] public string countDownText = "";
    int shownSeconds = -1;

    protected override void OnFrame() => CountDown();

    /// <summary>Runs the free-die countdown on unscaled time and grants a free die when it runs out.</summary>
    public void CountDown()
    {
        var data = AppData.Instance;
        if (!data.diceCountDown) return;
        if (data.countDownTime > 0)
        {
            data.countDownTime -= World.Clock.UnscaledDeltaTime;
            int left = (int)MathF.Max(0, data.countDownTime);
            // text only when the shown second changes
            if (left != shownSeconds)
            {
                shownSeconds = left;
                countDownText = string.Format("{0:D2}:{1:D2}", left / 60, left % 60);
            }
            return;
        }
        if (data.freeNum < data.freeAllNum)
        {
            data.freeNum += 1;
            data.DiceNum += 1;
            data.countDownTime = data.freeTime;
            if (data.freeNum == data.freeAllNum || data.DiceNum >= 3)
            {
                data.countDownTime = 0;
                data.diceCountDown = false;
            }
        }
        else data.diceCountDown = false;
    }
}
