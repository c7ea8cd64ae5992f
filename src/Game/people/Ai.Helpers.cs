using System.Numerics;

namespace Farsight.Game.people;

// Small calls the armed, alert and script steps share.
public sealed partial class Ai
{
    static void Sound(Enums.SoundId id) => SoundManager.Instance?.Play(id, false, null, 0);

    /// <summary>A pooled effect at a point's pose, with the point as its target.</summary>
    static Node? Fx(int index, Transform? at)
    {
        if (at == null || EffectsPool.instance is not { } fx) return null;
        return fx.CreateItem(index, at.Position, at.Rotation, at, Constants.PeopleId.kvx);
    }

    /// <summary>A pooled effect at a fixed pose, without a target.</summary>
    static Node? Fx(int index, Vector3 at, Quaternion rotation)
        => EffectsPool.instance?.CreateItem(index, at, rotation, null, Constants.PeopleId.kvx);

    static UIManager? Ui => UIManager.Instance;
    static bool PlayerDie => Player.Instance is { die: true };
    static bool GameStarted => Player.Instance is { gameStart: true };
    static bool RunOutAll => PeoplePool.instance is { runOutBool: true };

    static void SetRunOutAll(bool on)
    {
        if (PeoplePool.instance is { } pool) pool.runOutBool = on;
    }

    static void SetGunKill()
    {
        if (PeoplePool.instance is { } pool) pool.gunKillPeople = true;
    }

    static void SetWaitShooting(bool on)
    {
        if (Ui is { } ui) ui.waitTimeShootingBool = on;
    }

    static DefeatReason? Reasons => DefeatReason.instance;

    /// <summary>Turns a transform to local Euler angles; the completion runs when the turn ends.</summary>
    void TurnLocal(Transform? t, Vector3 euler, float seconds, Action? done = null)
    {
        if (t == null) return;
        var tw = World.Tweens.RotateLocal(t, euler, seconds);
        if (done != null) tw.OnComplete(done);
    }

    void TurnWorld(Transform? t, Vector3 euler, float seconds)
    {
        if (t == null) return;
        World.Tweens.Rotate(t, euler, seconds);
    }

    /// <summary>The two doors of environment 3 swing to the given angles, with the door sound.</summary>
    static void TurnDoors(int a, int b, Vector3 ea, Vector3 eb, Action? afterB = null)
    {
        var scenes = ScenesInfo.instance;
        if (scenes == null || scenes.scenesList.Count <= 3 || scenes.scenesList[3] is not { } env) return;
        Sound(Enums.SoundId.OpenDoor);
        var doors = env.openDoorList;
        if (a < doors.Count && doors[a] != null) env.World.Tweens.RotateLocal(doors[a].Transform, ea, 1f);
        if (b < doors.Count && doors[b] != null)
        {
            var tw = env.World.Tweens.RotateLocal(doors[b].Transform, eb, 1f);
            if (afterB != null) tw.OnComplete(afterB);
        }
    }
}
