namespace Farsight.Game.Tests.app;

/// <summary>Small tables built in code: a header line and row lines, tab-separated.</summary>
internal static class Tables
{
    public static T Make<T>(string header, params string[] rows) where T : BaseConfig, new()
    {
        var table = new T();
        table.ReSetData(Cells(header), Rows(rows));
        return table;
    }

    /// <summary>The cells of one tab-separated line.</summary>
    public static List<string> Cells(string line) => line.Split('\t').ToList();

    public static List<List<string>> Rows(params string[] lines) => lines.Select(Cells).ToList();

    public const string GunHeader = "gunLv\tgunCoins\tgunDiamonds\tgunRate\tcoinsProtection\tcoinsRate\tcoinsTime\tgunAttack\tupLvDian";
}
