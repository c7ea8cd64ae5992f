/*
 * Forwards the level start and the restore step to the data-driven controller and the door switch
 * pool, doing nothing when those are absent.
 */
namespace Farsight.Game.level
{
    // The level start's calls into the data-driven controller.
    public sealed partial class Player
    {
        partial void DataLevelStart()
        {
            var board = ScenesInfo2.instance;
            if (board == null) return;
            board.StopCountDown();
            if (UIManager.Instance is { newLevel: true }) board.Init();
            else board.ShowClipOnly(0);
        }

        partial void DataLevelShowList() => ScenesInfo2.instance?.HideObj();
    }
}

namespace Farsight.Game.app
{
    public sealed partial class RestoreAll
    {
        partial void RestoreDoorSwitches() => DoorSwithcPool.instance?.RestoreAll();
    }
}
