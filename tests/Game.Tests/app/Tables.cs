namespace Farsight.Game.Tests.app;

/// <summary>Small tables built in code: a header line and row lines, tab-separated.</summary>
internal static class Tables
{
    public static T Make<T>(string header, params string[] rows) where T : BaseConfig, new()
    {
        var table = new T();
        table.ReSetData(header.Split('\t').ToList(), rows.Select(r => r.Split('\t').ToList()).ToList());
        return table;
    }

    public const string GunHeader = "gunLv\tgunCoins\tgunDiamonds\tgunRate\tcoinsProtection\tcoinsRate\tcoinsTime\tgunAttack\tupLvDian";
}
