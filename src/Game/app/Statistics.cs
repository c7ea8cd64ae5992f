namespace Farsight.Game.app;

/// <summary>The game's usage events; only the route funnel's memory so far.</summary>
public sealed class Statistics : Behaviour
{
    /// <summary>The route funnel: acts once per id for the data set.</summary>
    public static void OtherStatDic(int _id, string _key, string _value)
    {
        var sent = AppData.Instance.otherStatDic;
        var id = (Constants.OtherStatDic)_id;
        if (sent.Contains(id)) return;
        sent.Add(id);
    }
}
