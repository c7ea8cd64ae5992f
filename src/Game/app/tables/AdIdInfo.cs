namespace Farsight.Game.app;

/// <summary>One row of AdIdConfig: an ad slot and its placement key.</summary>
public sealed class AdIdInfo
{
    public int id;
    public string key = "";
}
