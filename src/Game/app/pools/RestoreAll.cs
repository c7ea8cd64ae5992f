namespace Farsight.Game.app;

/// <summary>
/// The level pool reset: before a level is built and whenever the lobby shows, every person, bullet, effect,
/// door switch and rocket goes back to its pool, so the next level's people are named from "0" again.
/// </summary>
public sealed partial class RestoreAll : Behaviour
{
    public static RestoreAll? instance
    {
        get => World.CurrentOrNull?.Get<RestoreAll>();
        private set => World.Current.Set(value);
    }

    protected override void OnCreate() => instance = this;

    /// <summary>People, bullets, effects, door switches and rockets go back, each pool only when it exists.</summary>
    public void RestoreAllObj()
    {
        // the last play's timed routines go with its objects, so none of them acts on the next play
        LevelRoutines.EndAll();
        PeoplePool.instance?.RestoreAll();
        BulletPool._instance?.RestoreAll();
        EffectsPool.instance?.RestoreAll();
        RestoreDoorSwitches();
        RocketPool.instance?.RestoreAll();
    }

    /// <summary>The door-switch pool of the data-driven levels, filled in where it lives.</summary>
    partial void RestoreDoorSwitches();
}
