namespace Farsight.Game.rewards;

/// <summary>
/// Index of a daily task counter: the id of its <see cref="TaskConfig"/> row and the index into
/// <see cref="AppData.taskOkNum"/> and <see cref="AppData.taskAlreadyBool"/>. Passed as a plain integer.
/// </summary>
public static class TaskId
{
    public const int WatchVideo = 0;
    public const int WinNewLevel = 1;
    public const int HitPerson = 2;
    public const int MergeGun = 3;
    public const int WheelVideoSpin = 4;
    public const int DiceLap = 5;

    /// <summary>The number of daily counters.</summary>
    public const int Count = 6;
}
