/*
 * Taps the middle of a button on a headless canvas and expects its click action to run exactly
 * once.
 */
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Ui;

public class UiSmokeTests
{
    [Fact]
    public void A_click_on_a_button_runs_its_actions()
    {
        var kit = new UiTestKit();
        var img = kit.Image("Btn", 540, 960, 200, 100);
        var button = img.Node.AddComponent<UiButton>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        kit.Host.Tap(540, 960);
        Assert.Equal(1, clicks);
    }
}
