
namespace Farsight.Game.app;

/// <summary>
/// The bridge of a desktop build, where there is no native SDK: a video is answered false at once with a toast,
/// or (granting) true on the next frame; interstitials get no answer; statistics and level analytics become log lines and are
/// kept for tests; the pacing text is "3#2-3#1".
/// </summary>
public sealed class SdkStandIn : SDKs.IBaseSDK
{
    public const string DefaultParams = "3#2-3#1";
    /// <summary>The toast of a refused video.</summary>
    public const string RefusedTip = "广告播放失败!";

    readonly World world;
    readonly Action<string> answer;
    int answerFrame = -1;

    /// <param name="answer">Delivers the answer to a video, as the native side would.</param>
    public SdkStandIn(World world, bool grantVideos, Action<string> answer)
    {
        this.world = world;
        GrantVideos = grantVideos;
        this.answer = answer;
    }

    public bool GrantVideos { get; set; }
    public string Params { get; set; } = DefaultParams;

    /// <summary>The ad requests (the newest few thousand): type and placement key.</summary>
    public List<(AdType type, string key)> Ads { get; } = new(Kept);
    /// <summary>The statistics (the newest few thousand): id, key and event text as sent.</summary>
    public List<(string id, string key, string eventName)> Statistics { get; } = new(Kept);
    /// <summary>Level analytics as "start level-N", "finish level-N", "fail level-N".</summary>
    public List<string> Levels { get; } = new();

    /// <summary>True while a granted video waits for its answer.</summary>
    public bool AnswerPending => answerFrame >= 0;

    public void ShowAd(AdType adType, string adId)
    {
        Keep(Ads, (adType, adId));
        world.Log.Info(Line(adLines, (adType, adId), static k => $"sdk: show {k.Item1} '{k.Item2}'"));
        if (adType != AdType.VIDEO) return;
        if (!GrantVideos)
        {
            answerFrame = -1;
            // a native SDK tells the player itself that no video came; the game's own failure branches only log
            if (world.HasContent) UIManager.Instance?.ShowDlg<TipDlg>(RefusedTip);
            answer("false");
            return;
        }
        // one video at a time: a new request replaces the answer of an unanswered one
        answerFrame = world.Clock.FrameCount + 1;
    }

    /// <summary>Delivers a granted answer once its frame has come; called every frame.</summary>
    public void Pump()
    {
        if (answerFrame < 0 || world.Clock.FrameCount < answerFrame) return;
        answerFrame = -1;
        answer("true");
    }

    public void HideAd(AdType adType) => world.Log.Info($"sdk: hide {adType}");

    public void DoStatistics(string id, string key, string eventName)
    {
        Keep(Statistics, (id, key, eventName));
        world.Log.Info(Line(statisticLines, (id, key, eventName), static k => $"sdk: statistics {k.Item1} {k.Item2} {k.Item3}"));
    }

    // the records keep the newest entries in lists made at their full size, and the same request logs the line made
    // for it before: a long session of rolls and ads costs no memory per request
    const int Kept = 1024;
    readonly Dictionary<(AdType, string), string> adLines = new();
    readonly Dictionary<(string, string, string), string> statisticLines = new();

    static void Keep<T>(List<T> record, T entry)
    {
        if (record.Count >= Kept) record.RemoveRange(0, Kept / 2);
        record.Add(entry);
    }

    static string Line<TKey>(Dictionary<TKey, string> made, TKey key, Func<TKey, string> make) where TKey : notnull
    {
        if (made.TryGetValue(key, out var line)) return line;
        line = make(key);
        if (made.Count < Kept) made[key] = line;
        return line;
    }

    public void DoVibration(int time) => world.Vibrate();

    public void DoShare(string msgs) => world.Log.Info("sdk: share is not available");

    public void DoPay(string payId) => world.Log.Info($"sdk: pay '{payId}' is not available");

    public void DoStartLevel(string level) => Level("start", level);
    public void DoFinishLevel(string level) => Level("finish", level);
    public void DoFailLevel(string level) => Level("fail", level);

    void Level(string what, string level)
    {
        Levels.Add(what + " " + level);
        world.Log.Info($"sdk: {what} {level}");
    }

    public string GetParams() => Params;
}
