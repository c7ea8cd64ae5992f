using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// A stretch of one laid-out line with one style: its characters (a slice of the text as written), the top-left
/// corner in the text's local space (+Y up, so the run extends down from it), width, line height, font size and the
/// span's colour when a &lt;color&gt; tag set one (otherwise the text's own colour applies; see <see cref="UiText.RunColor"/>).
/// </summary>
public readonly record struct TextRun(
    ReadOnlyMemory<char> Chars, Vector2 Position, float Width, float LineHeight, float FontSize, Color? SpanColor, bool Bold, bool Italic, int Line)
{
    /// <summary>The characters as a string (made on each call: for checks, not per frame).</summary>
    public string Text => Chars.ToString();
}
