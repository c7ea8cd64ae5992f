namespace Farsight.Game.app;

/// <summary>Kinds of ad; the member names are what the native side receives.</summary>
public enum AdType
{
    BANNER = 0,
    VIDEO = 1,
    SPLASH = 2,
    INTERSTITIAL = 3,
}
