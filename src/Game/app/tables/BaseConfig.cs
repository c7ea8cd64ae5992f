using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>
/// Base of the configuration tables. Each table is a list of rows, authored as content/tables/NAME.tsv (a header
/// row of field names, then one row per line) and read at play time only through its lookup: the first row whose
/// key equals the argument, or nothing. A cell that does not parse fails the load, naming file, line and column.
/// </summary>
public abstract class BaseConfig : IConfig, IAsset
{
    protected BaseConfig() => Name = GetType().Name;

    /// <summary>Loads the table file (the asset constructor content calls).</summary>
    protected BaseConfig(string name, string path)
    {
        Name = name;
        var table = TsvTable.Parse(name, path, File.ReadAllText(path));
        CheckHeader(table);
        Import(table);
    }

    /// <summary>The field of each column index, as the import from a grid reads them; null when the table has no such list.</summary>
    protected virtual string?[]? ColumnList => null;

    // the file is read by its header's names; a header that strays from the column order would let a grid
    // import of the same rows fill other fields, so the two must agree
    void CheckHeader(TsvTable table)
    {
        var columns = ColumnList;
        if (columns == null) return;
        var header = table.Header;
        for (int c = 0; c < columns.Length; c++)
        {
            if (columns[c] == null) continue;
            var found = c < header.Length ? header[c] : null;
            if (found != columns[c])
                throw new ContentException($"{table.File}: line 1, column {c}: the header says '{found ?? "(nothing)"}' where the table reads '{columns[c]}'");
        }
    }

    public string Name { get; }

    /// <summary>The import step: rebuilds the rows from a header row and rows of text cells.</summary>
    public virtual void ReSetData(List<string> headContents, List<List<string>> data) => ReSet(headContents, data);

    public abstract void ReSet(List<string> headContents, List<List<string>> data);

    /// <summary>Rebuilds the rows from a parsed table; each column fills the row field of its header's name.</summary>
    public abstract void Import(TsvTable table);

    public override string ToString() => $"{GetType().Name}({Name})";
}

/// <summary>A configuration table of rows of type TRow.</summary>
public abstract class BaseConfig<TRow> : BaseConfig where TRow : new()
{
    /// <summary>The rows in authored order.</summary>
    public List<TRow> infos = new();

    protected BaseConfig() { }
    protected BaseConfig(string name, string path) : base(name, path) { }

    public override void ReSet(List<string> headContents, List<List<string>> data)
    {
        var lines = new List<string>(data.Count + 1) { string.Join('\t', headContents) };
        foreach (var row in data) lines.Add(string.Join('\t', row));
        Import(TsvTable.Parse(Name, Name, string.Join('\n', lines)));
    }

    public override void Import(TsvTable table)
    {
        infos ??= new List<TRow>();
        infos.Clear();
        infos.AddRange(TableImporter.Import<TRow>(table));
    }
}
