using Farsight.Game.app;

namespace Farsight.Game.SDKs;

/// <summary>
/// The native SDK bridge: ads, usage statistics, level analytics and the interstitial pacing text. Answers to
/// <see cref="ShowAd"/> of a video come back later through <see cref="SDKControl.OnAdCallBack"/>. A desktop has no native side: <see cref="Farsight.Game.app.SdkStandIn"/> answers.
/// </summary>
public interface IBaseSDK
{
    /// <summary>Shows an ad; <paramref name="adId"/> is the placement key, not the slot number.</summary>
    void ShowAd(AdType adType, string adId);
    void HideAd(AdType adType);
    void DoStatistics(string id, string key, string eventName);
    void DoVibration(int time);
    void DoShare(string msgs);
    void DoPay(string payId);
    void DoStartLevel(string level);
    void DoFinishLevel(string level);
    void DoFailLevel(string level);
    string GetParams();
}
