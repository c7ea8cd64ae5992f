namespace Farsight.Game.lobby;

/// <summary>The lobby's merge grid; its cells are saved in the player data.</summary>
public sealed class AirportManager : Behaviour
{
    /// <summary>The grid of the current world while it exists, else null.</summary>
    public static AirportManager? Instance => World.CurrentOrNull?.Get<AirportManager>();

    /// <summary>Cell ids in grid order: a gun level, -1 an unopened gift box, -2 an empty cell.</summary>
    public List<int> cells = new();

    protected override void OnCreate() => World.Set(this);

    protected override void OnDestroyed()
    {
        if (World.Get<AirportManager>() == this) World.Set<AirportManager>(null);
    }

    /// <summary>Writes the grid into the saved data (without saving) and refreshes the lobby's numbers.</summary>
    public void SaveAirInfo()
    {
        var ids = AppData.Instance.airIds;
        ids.Clear();
        ids.AddRange(cells);
        MainLayer.intiii?.OnRefresh();
    }
}
