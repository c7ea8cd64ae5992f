namespace Farsight.Game.app;

/// <summary>One row of TragetStatConfig: a funnel step and its event text.</summary>
public sealed class TragetStatInfo
{
    public int id;
    public string value = "";
}
