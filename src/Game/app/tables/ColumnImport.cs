using System.Reflection;
using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>
/// The import of a table from a spreadsheet grid: the header line is not read, each cell goes by its column
/// index into the field named for that column. A row with too few cells, or a number cell that is empty or
/// does not parse, stops the import naming the table, line (the header is line 1) and column.
/// </summary>
public static class ColumnImport
{
    static readonly char[] Breaks = { '\t', '\n', '\r' };

    /// <summary>The grid as a table whose header names the imported fields.</summary>
    /// <param name="columns">The field of each column index; null for a column that is not imported.</param>
    public static TsvTable Grid<TRow>(string table, string?[] columns, List<List<string>> data)
    {
        var header = new List<string>();
        var numeric = new List<bool>();
        foreach (var c in columns)
        {
            if (c == null) continue;
            var field = typeof(TRow).GetField(c, BindingFlags.Public | BindingFlags.Instance)
                        ?? throw new ArgumentException($"{typeof(TRow).Name} has no field '{c}'");
            header.Add(c);
            // a list cell may be empty (no entries); a number cell may not
            numeric.Add(field.FieldType.IsValueType);
        }
        var lines = new List<string>(data.Count + 1) { string.Join('\t', header) };
        for (int r = 0; r < data.Count; r++)
        {
            var row = data[r];
            if (row.Count < columns.Length)
                throw new ContentException($"{table}: line {r + 2} has {row.Count} cells; the table reads {columns.Length}");
            var cells = new List<string>(header.Count);
            for (int c = 0, f = 0; c < columns.Length; c++)
            {
                if (columns[c] == null) continue;
                var cell = row[c] ?? "";
                if (cell.IndexOfAny(Breaks) >= 0)
                    throw new ContentException($"{table}: line {r + 2}, column {c} ('{columns[c]}'): a cell may not hold a tab or a line break");
                if (numeric[f] && cell.Trim().Length == 0)
                    throw new ContentException($"{table}: line {r + 2}, column {c} ('{columns[c]}'): the number cell is empty");
                cells.Add(cell);
                f++;
            }
            var line = string.Join('\t', cells);
            // the table text skips empty and '#' lines; a grid row never vanishes that way
            if (line.Length == 0 || line.StartsWith('#'))
                throw new ContentException($"{table}: line {r + 2}, column 0 ('{header[0]}'): '{row[0]}' cannot start a row");
            lines.Add(line);
        }
        return TsvTable.Parse(table, table, string.Join('\n', lines));
    }
}
