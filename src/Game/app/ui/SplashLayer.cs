using System.Collections;
using Farsight.Engine.Ui;

namespace Farsight.Game.app;

/// <summary>
/// The loading screen: loads the scene "Game" in the background with its activation held back and counts one
/// step at its first frame and one after each end of frame, showing 1% to 99%; at the 100th step it fills the
/// bar and lets "Game" activate. It waits for nothing else.
/// </summary>
public sealed class SplashLayer : Behaviour
{
    public const string NextScene = "Game";

    /// <summary>The progress bar; its fill shows the counter.</summary>
    public UiImage? jindu_tiao;
    /// <summary>The percentage text.</summary>
    public UiText? loadSliderText;
    public int displayProgress;
    public int toProgress;

    /// <summary>The percentage text as last shown.</summary>
    [NonSerialized] public string progressText = "";
    /// <summary>The bar's fill as last set (0 to 1).</summary>
    [NonSerialized] public float fill;
    [NonSerialized] public SceneLoad? load;

    protected override void OnStart() => StartRoutine(WaitForSeconds());

    IEnumerator WaitForSeconds()
    {
        load = World.LoadSceneAsync(NextScene);
        load.AllowActivation = false;
        toProgress = 100;
        while (displayProgress < toProgress)
        {
            displayProgress++;
            if (displayProgress >= 100)
            {
                load.AllowActivation = true;
                Show("99%");
            }
            else Show(displayProgress + "%");
            SetFill(displayProgress / 100f);
            // the saved record is read on a loading frame, not on the lobby's first one, where reading it
            // cold made the longest frame of the start
            if (displayProgress == 90) _ = AppData.Instance;
            yield return Wait.EndOfFrame;
        }
        load.AllowActivation = true;
    }

    void Show(string text)
    {
        progressText = text;
        if (loadSliderText != null) loadSliderText.Text = text;
    }

    void SetFill(float value)
    {
        fill = value;
        if (jindu_tiao != null) jindu_tiao.FillAmount = value;
    }
}
