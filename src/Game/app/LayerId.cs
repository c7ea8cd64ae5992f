namespace Farsight.Game.app;

/// <summary>The engine layers the game's objects are authored on.</summary>
public static class LayerId
{
    public const int UIPlayer = 8;
    public const int Player = 9;
    public const int NoShow = 10;
    /// <summary>Head colliders: hit tests compare a hit's layer with it.</summary>
    public const int Head = 11;
    public const int TragetObj = 18;
}
