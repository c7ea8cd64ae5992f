namespace Farsight.Game.app;

/// <summary>
/// The device's local clock as the game reads it. One per world; tests set <see cref="Now"/> to move the clock
/// (forward for time away, backward for a clock set back).
/// </summary>
public sealed class DeviceClock
{
    public Func<DateTime> Now { get; set; } = static () => DateTime.Now;

    /// <summary>The current world's clock (made on first use).</summary>
    public static DeviceClock Current => World.Current.GetOrCreate(static () => new DeviceClock());

    /// <summary>A clock fixed at a reading, moved by <see cref="Advance"/>.</summary>
    public void Set(DateTime reading) => Now = () => reading;

    public void Advance(TimeSpan span)
    {
        var t = Now() + span;
        Now = () => t;
    }
}
