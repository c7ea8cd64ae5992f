using System.Collections;
using System.Globalization;

namespace Farsight.Game.app;

/// <summary>
/// The single gateway to the native SDK bridge: rewarded videos and interstitials by ad slot, usage statistics,
/// level analytics, the interstitial pacing read 3 s after start, and the platform's exit request. At most one
/// video answer is awaited at a time. Execution order: at creation the instance and the bridge are set and the
/// exit request is routed to <see cref="OnExitGame"/>; at start the pacing routine begins; each frame the
/// stand-in bridge may deliver a granted answer.
/// </summary>
public sealed class SDKControl : Behaviour
{
    /// <summary>The current world's gateway, set when the component is created.</summary>
    public static SDKControl? Instance
    {
        get => World.CurrentOrNull?.Get<SDKControl>();
        private set => World.Current.Set(value);
    }

    public AdIdConfig? adIdConfig;
    [NonSerialized] public SDKs.IBaseSDK? baseSDK;
    [NonSerialized] public Action<bool>? adCallBack;
    [NonSerialized] public Action<bool>? payCallBack;
    [NonSerialized] public AdType type2 = AdType.VIDEO;
    /// <summary>First story play-order number at which result-screen interstitials can come.</summary>
    [NonSerialized] public int startInte = 3;
    /// <summary>Counted story wins per result-screen interstitial.</summary>
    [NonSerialized] public int successInte = 2;

    Action? exitHandler;

    protected override void OnCreate()
    {
        Instance = this;
        var world = World;
        // tests and hosts may hand in their own bridge; otherwise the desktop stand-in
        baseSDK = world.Get<SDKs.IBaseSDK>()
                  ?? new SdkStandIn(world, world.Get<GameStartOptions>()?.GrantVideos ?? false, OnAdCallBack);
        exitHandler = () => OnExitGame("");
        world.ExitRequested += exitHandler;
    }

    protected override void OnDestroyed()
    {
        if (exitHandler != null) World.ExitRequested -= exitHandler;
        if (Instance == this) Instance = null;
    }

    protected override void OnStart() => StartRoutine(OutTime());

    protected override void OnFrame()
    {
        if (baseSDK is SdkStandIn standIn) standIn.Pump();
    }

    /// <summary>Requests an ad of slot <paramref name="adId"/> (decimal text); a video's callback hears true or false once.</summary>
    public void ShowAd(AdType type, string adId, Action<bool>? callBack = null)
    {
        // a request still waiting is superseded: its requester hears "no video" rather than nothing
        if (adCallBack != null)
        {
            var previous = adCallBack;
            adCallBack = null;
            Log.Info("ShowAd: an unanswered request is superseded");
            previous(false);
            // the superseded video never answers: the sounds it paused come back now
            if (type2 == AdType.VIDEO) ResumeAfterVideo();
        }
        type2 = type;
        if (type == AdType.VIDEO)
        {
            if (MainLayer.IsShown) SoundManager.Instance?.PauseMusicAudio();
            if (RuningDlg.IsShown)
            {
                SoundManager.Instance?.PauseEffectAudios();
                RuningDlg.Instance!.BGPauseMusicAudio();
            }
        }
        adCallBack = callBack;
        AdIdInfo? row = null;
        if (int.TryParse(adId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot)) row = adIdConfig?.GetAdIdInfo(slot);
        if (baseSDK == null || row == null)
        {
            if (baseSDK != null) Log.Error($"ShowAd: ad slot '{adId}' has no row in AdIdConfig");
            OnAdCallBack("false");
            return;
        }
        baseSDK.ShowAd(type, row.key);
    }

    /// <summary>The native answer to the pending ad request: "true" in any letter case is success.</summary>
    public void OnAdCallBack(string isSuccess)
    {
        var callback = adCallBack;
        // cleared before the call, so a callback that asks for the next video keeps its own request
        adCallBack = null;
        callback?.Invoke(IsTrue(isSuccess));
        if (type2 == AdType.VIDEO) ResumeAfterVideo();
    }

    // the sounds a video request paused, by the screen it was asked from
    void ResumeAfterVideo()
    {
        if (MainLayer.IsShown) SoundManager.Instance?.UnPause();
        if (RuningDlg.IsShown)
        {
            SoundManager.Instance?.UnPauseEffectAudios();
            RuningDlg.Instance!.BGUnPause();
        }
    }

    /// <summary>One usage statistic: the bridge receives the id as decimal text, the key and the event text.</summary>
    public void DoStatistics(int id, string key, string eventName)
        => baseSDK?.DoStatistics(id.ToString(CultureInfo.InvariantCulture), key, eventName);

    public void DoStartLevel(string level) => baseSDK?.DoStartLevel(level);
    public void DoFinishLevel(string level) => baseSDK?.DoFinishLevel(level);
    public void DoFailLevel(string level) => baseSDK?.DoFailLevel(level);

    /// <summary>The pacing text of the native side, or "3#2-3#1" without a bridge.</summary>
    public string GetParams()
    {
        var text = baseSDK != null ? baseSDK.GetParams() : SdkStandIn.DefaultParams;
        Log.Info("---GetParams:" + text);
        return text;
    }

    /// <summary>Reads the interstitial pacing 3 s of game time after start.</summary>
    public IEnumerator OutTime()
    {
        yield return Wait.Seconds(3f);
        ReadParams(GetParams());
    }

    /// <summary>Takes the first group's first two numbers as start level and wins per interstitial.</summary>
    public void ReadParams(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Info("后台获取到的插屏配置为空...");
            return;
        }
        var first = text.Split('-')[0].Split('#');
        if (first.Length > 0 && int.TryParse(first[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) startInte = s;
        else Log.Error($"GetParams: '{text}' does not start with a whole number; keeping {startInte}");
        if (first.Length > 1)
        {
            if (int.TryParse(first[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w)) successInte = w;
            else Log.Error($"GetParams: '{text}': the second number is not whole; keeping {successInte}");
        }
    }

    /// <summary>The platform's exit request (back key, window close, Escape): the exit dialog, except during a level.</summary>
    public void OnExitGame(string _str)
    {
        if (RuningDlg.IsShown)
        {
            Log.Info("正在游戏副本，不弹退出框...");
            return;
        }
        // on the loading screen the exit dialog is neither registered nor loaded: the back key does nothing there
        var ui = UIManager.Instance;
        if (ui == null || !ui.dlgs.ContainsKey(typeof(ExitDlg))
            && ResourceManager.Instance?.GetResource<Farsight.Engine.Content.Template>(nameof(ExitDlg)) == null)
        {
            Log.Info("exit request ignored: the dialogs are not ready yet");
            return;
        }
        ui.ShowDlg<ExitDlg>(null);
    }

    public void HideAd(AdType adType) => baseSDK?.HideAd(adType);
    public void DoVibration(int time) => baseSDK?.DoVibration(time);
    public void DoShare(string msgs) => baseSDK?.DoShare(msgs);

    /// <summary>A payment request; answered "false" at once without a bridge.</summary>
    public void DoPay(string payId, Action<bool>? callBack)
    {
        payCallBack = callBack;
        if (baseSDK == null || baseSDK is SdkStandIn)
        {
            OnPayCallBack("false");
            return;
        }
        baseSDK.DoPay(payId);
    }

    // the native side answers "true" in any letter case
    static bool IsTrue(string? answer) => string.Equals(answer?.ToUpperInvariant(), "TRUE", StringComparison.Ordinal);

    /// <summary>The native payment answer.</summary>
    public void OnPayCallBack(string isSuccess)
    {
        Log.Info("isSuccess..." + isSuccess);
        if (payCallBack != null)
        {
            Log.Info("回调不为空...");
            payCallBack(IsTrue(isSuccess));
        }
        else Log.Info("回调为空...");
        payCallBack = null;
    }
}
