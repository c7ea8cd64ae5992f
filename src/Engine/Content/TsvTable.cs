/*
 * Splits text into a header and rows of cells, and answers lookups by row number and column name.
 * Parse is the way in, since the constructor is private; it makes every row as wide as the header,
 * so a known column index fits any row. Rows and LineNumbers grow together, which lets Place turn
 * a row index back into a file line. Typed reads go through TableImporter.ParseCell, which calls
 * back into Cell and, on failure, Place.
 */
namespace Farsight.Engine.Content;

/// <summary>A configuration table as tab-separated text: a header row of column names, then rows of cells.</summary>
public sealed class TsvTable
{
    /// <summary>
    /// Maps a column name to its index in Header and in each row. Matching is by exact case.
    /// </summary>
    readonly Dictionary<string, int> columns = new(StringComparer.Ordinal);

    TsvTable(string name, string file, string[] header, List<string[]> rows, List<int> lines)
    {
        Name = name;
        File = file;
        Header = header;
        Rows = rows;
        LineNumbers = lines;
        for (int i = 0; i < header.Length; i++)
        {
            // Names must be unique because a lookup yields a single index. Empty names count too,
            // so two trailing tabs in the header fail here.
            if (columns.ContainsKey(header[i])) throw new ContentException($"{file}: line 1: column '{header[i]}' appears twice");
            columns[header[i]] = i;
        }
    }

    public string Name { get; }
    public string File { get; }
    public string[] Header { get; }
    public IReadOnlyList<string[]> Rows { get; }
    /// <summary>The file line of each row (1-based), for error messages.</summary>
    public IReadOnlyList<int> LineNumbers { get; }
    public int RowCount => Rows.Count;

    public static TsvTable Parse(string name, string file, string text)
    {
        // Windows line ends are reduced first; otherwise the last cell of each line would keep a
        // carriage return.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        int first = 0;
        while (first < lines.Length && (lines[first].Length == 0 || lines[first].StartsWith('#'))) first++;
        if (first >= lines.Length) throw new ContentException($"{file}: no header row");
        // Only header names are trimmed; data cells keep their spaces for string reads.
        var header = lines[first].Split('\t').Select(h => h.Trim()).ToArray();
        var rows = new List<string[]>();
        var numbers = new List<int>();
        for (int i = first + 1; i < lines.Length; i++)
        {
            var line = lines[i];
            // Just a line of no characters is blank here: one holding only tabs becomes a row of
            // empty cells.
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cells = line.Split('\t');
            if (cells.Length > header.Length)
                throw new ContentException($"{file}: line {i + 1}: {cells.Length} cells but the header has {header.Length} columns");
            if (cells.Length < header.Length) Array.Resize(ref cells, header.Length);
            // Array.Resize fills the added places with null. They become "" so that short rows
            // read as empty cells and parsing can trim them.
            for (int c = 0; c < cells.Length; c++) cells[c] ??= "";
            rows.Add(cells);
            numbers.Add(i + 1);
        }
        return new TsvTable(name, file, header, rows, numbers);
    }

    public bool HasColumn(string column) => columns.ContainsKey(column);

    public int ColumnIndex(string column)
        => columns.TryGetValue(column, out var i) ? i : throw new ContentException($"{File}: no column '{column}'");

    public string Cell(int row, string column) => Rows[row][ColumnIndex(column)];

    public string Place(int row, string column) => $"{File}: line {LineNumbers[row]}, column '{column}'";

    public int GetInt(int row, string column) => Get<int>(row, column);
    public long GetLong(int row, string column) => Get<long>(row, column);
    public float GetFloat(int row, string column) => Get<float>(row, column);
    public double GetDouble(int row, string column) => Get<double>(row, column);
    public bool GetBool(int row, string column) => Get<bool>(row, column);

    /// <summary>A cell read as T by the table rules (empty cells read as 0 or false).</summary>
    public T Get<T>(int row, string column) => (T)TableImporter.ParseCell(this, row, column, typeof(T))!;

    public string GetString(int row, string column) => Cell(row, column);
}
