namespace Farsight.Engine.Ui;

/// <summary>Fixed metrics for runs without a font: CJK and other wide characters one em, the rest half an em.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public float Advance(char c, float fontSize) => IsWide(c) ? fontSize : fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Characters that take a full em and allow a line break on either side (CJK, full-width forms).</summary>
    public static bool IsWide(char c)
        => c is >= '\u1100' and <= '\u115F' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';
}
