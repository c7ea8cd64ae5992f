namespace Farsight.Engine.Ui;

/// <summary>How a scroll view treats content dragged past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>No limits.</summary>
    Unrestricted,
    /// <summary>Can be pulled past the edges with resistance and springs back.</summary>
    Elastic,
    /// <summary>Stops at the edges.</summary>
    Clamped,
}
