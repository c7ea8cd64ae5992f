/*
 * Builds objects from tab-separated rows by matching header names to authored members and
 * converting each cell to the member's type. Import resolves the columns once through
 * AuthoredMembers.Find, then fills one new T per row. ParseCell serves both Import and the typed
 * getters of TsvTable, so the two read cells alike. Conversion problems start as FormatException
 * in the private helpers, and ParseCell turns them into ContentException with the place added.
 */
using System.Collections;
using System.Globalization;
using Farsight.Engine.Core;

namespace Farsight.Engine.Content;

/// <summary>
/// Turns table rows into row records: each column sets the authored member of the same name. Lists are cells
/// separated by ',' (or '|'). Unknown columns and unreadable cells fail, naming file, line and column.
/// </summary>
public static class TableImporter
{
    public static List<T> Import<T>(TsvTable table, bool allowUnknownColumns = false) where T : new()
    {
        // Runs parallel to the header: members[c] belongs to column c, and null marks an unknown
        // column that was allowed and is skipped in each row.
        var members = new AuthoredMember?[table.Header.Length];
        for (int c = 0; c < table.Header.Length; c++)
        {
            var name = table.Header[c];
            members[c] = AuthoredMembers.Find(typeof(T), name);
            if (members[c] == null && !allowUnknownColumns)
                throw new ContentException($"{table.File}: column '{name}' is not a field of {typeof(T).Name}");
        }
        var rows = new List<T>(table.RowCount);
        for (int r = 0; r < table.RowCount; r++)
        {
            var row = new T();
            // Reflection changes the object it is handed. When T is a struct, that object is a
            // boxed copy, so all cells must go into this one box and the result must be read back
            // from it; row itself stays at its defaults.
            object boxed = row;
            for (int c = 0; c < members.Length; c++)
            {
                var m = members[c];
                if (m == null) continue;
                m.Set(boxed, ParseCell(table, r, table.Header[c], m.Type));
            }
            rows.Add((T)boxed);
        }
        return rows;
    }

    public static object? ParseCell(TsvTable table, int row, string column, Type t)
    {
        var cell = table.Cell(row, column);
        // The cell lookup stays outside the try: a missing column already raises a
        // ContentException naming the file.
        try
        {
            return Parse(cell, t);
        }
        catch (FormatException e)
        {
            throw new ContentException($"{table.Place(row, column)}: {e.Message}");
        }
    }

    static object? Parse(string cell, Type t)
    {
        var s = cell.Trim();
        // Strings return the cell as written, spaces included; the other kinds read the trimmed
        // text.
        if (t == typeof(string)) return cell;
        if (t == typeof(int)) return s.Length == 0 ? 0 : int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : throw Bad(s, "a whole number");
        if (t == typeof(long)) return s.Length == 0 ? 0L : long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : throw Bad(s, "a whole number");
        // NaN, infinity and numbers past the kind's range are no authored value
        if (t == typeof(float)) return s.Length == 0 ? 0f : (float)Number(s, float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f), f);
        if (t == typeof(double)) return s.Length == 0 ? 0.0 : Number(s, double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d), d);
        if (t == typeof(bool))
            return s switch
            {
                "" or "0" or "false" or "False" or "FALSE" => false,
                "1" or "true" or "True" or "TRUE" => true,
                _ => throw Bad(s, "true/false or 1/0"),
            };
        if (t.IsEnum)
        {
            // Numbers are tried first and become the enum value of that number. Names must match
            // in case, and an empty cell matches neither, so it fails instead of reading as 0.
            if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return Enum.ToObject(t, n);
            return Enum.TryParse(t, s, false, out var e) ? e : throw Bad(s, "a " + t.Name);
        }
        Type? et = t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
        if (et != null)
        {
            // One '|' anywhere makes it the only separator, so "a,b|c" gives "a,b" and "c", and an
            // int[][] cell "1,2|3" reads as [1,2] and [3]. An empty cell gives an empty list, but
            // an empty part is still parsed: "1,,2" as int[] is 1, 0, 2.
            var parts = s.Length == 0 ? Array.Empty<string>() : s.Split(s.Contains('|') ? '|' : ',');
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(et))!;
            foreach (var p in parts) list.Add(Parse(p, et));
            if (!t.IsArray) return list;
            var arr = Array.CreateInstance(et, list.Count);
            list.CopyTo(arr, 0);
            return arr;
        }
        throw new FormatException($"a {t.Name} cannot be read from a table cell");
    }

    static FormatException Bad(string s, string what) => new($"'{s}' is not {what}");

    /// <summary>
    /// Callers pass the TryParse result and its out value together; parsed is tested first, so the
    /// value counts only after a successful read.
    /// </summary>
    static double Number(string s, bool parsed, double value)
        => !parsed ? throw Bad(s, "a number") : double.IsFinite(value) ? value : throw Bad(s, "a finite number");
}
