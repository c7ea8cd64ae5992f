namespace Farsight.Engine.Ui;

/// <summary>
/// Glyph metrics for text layout. The window host plugs in its font's metrics (<see cref="UiSystem.TextMeasurer"/>);
/// headless runs use <see cref="HeadlessTextMeasurer"/>. Sizes are in canvas points.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after this character at this font size.</summary>
    float Advance(char c, float fontSize);

    /// <summary>Distance from one line's top to the next at this font size (before line spacing).</summary>
    float LineHeight(float fontSize);
}
