using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>Advances the world's enabled animators and clip players with scaled time, after the frame step.</summary>
public sealed class AnimationSystem
{
    readonly World world;
    // a member switched off while advancing leaves an empty place, closed after the pass
    readonly SlotList<Animator> animators = new();
    readonly SlotList<ClipPlayer> players = new();

    internal AnimationSystem(World world) => this.world = world;

    /// <summary>Enabled animators.</summary>
    public int AnimatorCount => animators.LiveCount;
    /// <summary>Enabled clip players.</summary>
    public int ClipPlayerCount => players.LiveCount;

    internal void Register(Animator a) => animators.Add(a);
    internal void Unregister(Animator a) => animators.Remove(a);
    internal void Register(ClipPlayer p) => players.Add(p);
    internal void Unregister(ClipPlayer p) => players.Remove(p);
    // a player with nothing running is passed over without being read (most people carry one that rarely plays)
    internal void SetIdle(ClipPlayer p, bool idle) => players.SetIdle(p, idle);

    internal void Advance(float scaledDelta)
    {
        int n = animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a == null) continue;
            try { a.Advance(scaledDelta); }
            catch (Exception e) { world.Log.Exception(e, $"Animator on '{a.Node.Name}'"); }
        }
        n = players.Count;
        for (int i = 0; i < n; i++)
        {
            if (players.IsIdle(i)) continue;
            var p = players[i];
            if (p == null) continue;
            try { p.Advance(scaledDelta); }
            catch (Exception e) { world.Log.Exception(e, $"ClipPlayer on '{p.Node.Name}'"); }
        }
        animators.Compact();
        players.Compact();
    }
}
