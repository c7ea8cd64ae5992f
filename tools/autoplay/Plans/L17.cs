using System.Numerics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Levels 17 to 20. Level 17's loss goes through the boss's own shot: one bullet into the terrace beside him alarms
/// him, he turns on the informant and shoots him; nothing more is fired. Level 18's loss holds fire: the east sniper
/// shoots the rookie, then the witness. Level 19's win fires once at the bodyguard (he catches it), then at the power
/// box once both targets stand by it in their catching or reading pose. Level 20's win waits for the smuggler's phone stop; its
/// loss wounds him once in the body and lets him run for his boat. Level 29's win drops the crane's container on the
/// two smugglers; its loss holds fire until the signalman reaches the crane. Level 31's loss holds fire until the
/// time bomb goes off.
/// </summary>
internal sealed class L17Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 17, 18, 19, 20, 29, 31 };

    readonly ShotCounter shots = new();

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        bool fired = shots.Fired;
        switch (UIManager.Instance?.levelId ?? 0)
        {
            case 17 when !win:
                return fired ? PlanAim.Wait : Beside(0, new Vector3(1.3f, 0.02f, -1.4f));
            case 18 or 31 when !win:
                return PlanAim.Wait;
            case 19 when win:
                return fired ? PowerBox(player) : Head(player, 0);
            case 20 when !win:
                return fired ? PlanAim.Wait : Part(player, 0, "Chest");
            case 20 when !fired:
                return Ai.Person(0) is { waitTimeAndMoveBool: true } ? PlanAim.Usual : PlanAim.Wait;
            case 29:
                return win ? Container(player) : PlanAim.Wait;
        }
        return PlanAim.Usual;
    }

    /// <summary>A point on the ground this far from person n's feet: a miss close enough to alarm everyone.</summary>
    static PlanAim Beside(int n, Vector3 offset)
        => Ai.Person(n)?.peopleInfo.moveObj is { } body ? PlanAim.At(body.Position + offset) : PlanAim.Wait;

    static PlanAim Head(AutoPlayer player, int n) => Part(player, n, "Head");

    /// <summary>A bone of person n, when it can be shot now.</summary>
    static PlanAim Part(AutoPlayer player, int n, string bone)
        => Ai.Person(n) is { } ai && AutoPlayer.Find(ai.Node, bone) is { } part && player.InSight(part.Transform.Position, ai.Node)
            ? PlanAim.At(part.Transform.Position) : PlanAim.Wait;

    /// <summary>The middle of the container on the city crane, when it can be shot.</summary>
    static PlanAim Container(AutoPlayer player)
    {
        if (ScenesInfo.instance?.scenesList[0]?.animLv29 is not { } holder || AutoPlayer.Find(holder.Node, "jizhuangxiang") is not { } load)
            return PlanAim.Wait;
        var p = load.Transform.Position;
        return player.InSight(p, load) ? PlanAim.At(p) : PlanAim.Wait;
    }

    static readonly string[] lightsUp = { "kanbaozhi", "jiezidan_01", "jiezidan_up", "jiezidan_down" };

    /// <summary>The power box's middle, once every living target stands in its blast in a pose its shock lights up.</summary>
    static PlanAim PowerBox(AutoPlayer player)
    {
        if (PeoplePool.instance is not { } pool) return PlanAim.Wait;
        Ai? box = null;
        foreach (var item in pool.peopleItemList)
            if (item.GetComponent<Ai>() is { peopleId: Constants.PeopleId.DianXiang, die: false } a) box = a;
        if (box?.peopleInfo.blast is not { } blast || AutoPlayer.Find(box.Node, "Mesh") is not { } mesh) return PlanAim.Wait;
        foreach (var item in pool.peopleItemList)
        {
            if (item.GetComponent<Ai>() is not { die: false } ai || ai.peopleInfo.peopleType != Constants.PeopleType.target) continue;
            var at = ai.peopleInfo.moveObj?.Position ?? item.Transform.Position;
            if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(blast.Position.X, blast.Position.Z)) > 2.6f) return PlanAim.Wait;
            if (Array.IndexOf(lightsUp, ai.CurrentClip) < 0) return PlanAim.Wait;
        }
        var p = mesh.Transform.Position;
        return player.InSight(p, box.Node) ? PlanAim.At(p) : PlanAim.Wait;
    }
}
