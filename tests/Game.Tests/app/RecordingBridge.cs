/*
 * Stands in for the platform SDK in tests: calls for ads, statistics and level progress are stored
 * in lists in the order they arrive, and the other actions do nothing. On connects a bridge to a
 * world, and the test reads its lists afterwards.
 */
namespace Farsight.Game.Tests.app;

/// <summary>A bridge that records what reaches it and answers nothing by itself.</summary>
internal sealed class RecordingBridge : SDKs.IBaseSDK
{
    public List<(AdType type, string key)> Ads { get; } = new();
    public List<(string id, string key, string text)> Statistics { get; } = new();
    public List<string> Levels { get; } = new();
    public string Params { get; set; } = "";

    public void ShowAd(AdType adType, string adId) => Ads.Add((adType, adId));
    public void HideAd(AdType adType) { }
    public void DoStatistics(string id, string key, string eventName) => Statistics.Add((id, key, eventName));
    public void DoVibration(int time) { }
    public void DoShare(string msgs) { }
    public void DoPay(string payId) { }
    /// <summary>
    /// Start, finish and fail share one list with a prefix, so a test can check their order against
    /// each other.
    /// </summary>
    public void DoStartLevel(string level) => Levels.Add("start " + level);
    public void DoFinishLevel(string level) => Levels.Add("finish " + level);
    public void DoFailLevel(string level) => Levels.Add("fail " + level);
    public string GetParams() => Params;

    /// <summary>A world's SDK gateway over a new recording bridge.</summary>
    public static RecordingBridge On(World world)
    {
        var bridge = new RecordingBridge();
        // The bridge is registered before SDKControl is added, so the gateway can find it from the
        // start.
        world.Set<SDKs.IBaseSDK>(bridge);
        world.CreateNode("SDKControl").AddComponent<SDKControl>();
        return bridge;
    }
}
