/*
 * Scans C# source once from left to right and collects the text of its literals in order of
 * appearance. Of recognises comments, raw strings and opening quotes, while Quoted reads one
 * quoted literal and returns the index at which scanning resumes. Each branch moves past the whole
 * construct it matched, so a quote inside a comment opens nothing and a // inside a string starts
 * no comment.
 */
using System.Globalization;
using System.Text;

namespace Farsight.Game.Tests.Content;

/// <summary>The string and character literals of C# source text, comments left out (good enough for a font check).</summary>
internal static class CSharpLiterals
{
    public static List<string> Of(string code)
    {
        var result = new List<string>();
        int i = 0;
        while (i < code.Length)
        {
            char c = code[i];
            if (c == '/' && At(code, i + 1) == '/')
            {
                while (i < code.Length && code[i] != '\n') i++;
            }
            else if (c == '/' && At(code, i + 1) == '*')
            {
                int end = code.IndexOf("*/", i + 2, StringComparison.Ordinal);
                // An unclosed comment swallows the rest of the text, which ends the scan.
                i = end < 0 ? code.Length : end + 2;
            }
            else if (c == '"' && At(code, i + 1) == '"' && At(code, i + 2) == '"')
            {
                int q = i;
                while (At(code, q) == '"') q++;
                // The closing fence is as long as the opening one, so shorter runs of quotes
                // inside stay part of the text.
                var fence = new string('"', q - i);
                int end = code.IndexOf(fence, q, StringComparison.Ordinal);
                if (end < 0) end = code.Length;
                result.Add(code[q..end]);
                i = end + fence.Length;
            }
            else if (c == '"' || c == '\'')
            {
                // The prefix is already behind the index, so it is read backwards: an @ right
                // before the quote, or @ followed by $.
                bool verbatim = i > 0 && (code[i - 1] == '@' || (code[i - 1] == '$' && i > 1 && code[i - 2] == '@'));
                i = Quoted(code, i, c, verbatim, result);
            }
            else i++;
        }
        return result;
    }

    /// <summary>
    /// Past the end this gives a null character, so lookahead needs no bounds checks.
    /// </summary>
    static char At(string s, int i) => i < s.Length ? s[i] : '\0';

    static int Quoted(string code, int start, char quote, bool verbatim, List<string> into)
    {
        var sb = new StringBuilder();
        int i = start + 1;
        while (i < code.Length)
        {
            char c = code[i];
            if (verbatim && c == '"' && At(code, i + 1) == '"')
            {
                sb.Append('"');
                i += 2;
            }
            else if (c == quote || (!verbatim && c == '\n')) { i++; break; }
            else if (!verbatim && c == '\\')
            {
                char e = At(code, i + 1);
                if (e is 'u' or 'x' or 'U')
                {
                    // \U takes up to eight hex digits, the others up to four; reading stops early
                    // at a non-hex character.
                    int len = e == 'U' ? 8 : 4;
                    int j = i + 2;
                    while (j < code.Length && j < i + 2 + len && Uri.IsHexDigit(code[j])) j++;
                    if (int.TryParse(code.AsSpan(i + 2, j - i - 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var cp))
                        sb.Append(char.ConvertFromUtf32(cp));
                    i = j;
                }
                else
                {
                    // Only escaped quotes and backslashes add text; an escape such as \n is
                    // skipped whole.
                    if (e is '"' or '\'' or '\\') sb.Append(e);
                    i += 2;
                }
            }
            else
            {
                sb.Append(c);
                i++;
            }
        }
        into.Add(sb.ToString());
        return i;
    }
}
