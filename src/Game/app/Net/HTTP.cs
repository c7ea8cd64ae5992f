namespace Farsight.Game.Net;

/// <summary>
/// The web-request component. The game sends nothing anywhere: only <see cref="delayed"/> is used, the seconds
/// the surprise offer waits before its close button shows.
/// </summary>
public sealed class HTTP : MonoSingleton<HTTP>
{
    /// <summary>Seconds before the surprise offer's close button shows (counted as 60 frames each).</summary>
    public int delayed = 3;
    public int timeOut = 5;
    public string level = "1";

    /// <summary>The close-button wait of the running game, or the default without the component.</summary>
    public static int Delayed => Instance?.delayed ?? 3;
}
