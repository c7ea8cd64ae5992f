using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>Advances the world's enabled animators and clip players with scaled time, after the frame step.</summary>
public sealed class AnimationSystem
{
    readonly World world;
    readonly List<Animator?> animators = new();
    readonly List<ClipPlayer?> players = new();
    // left as null while advancing (one may switch another off), dropped after the pass
    int animatorHoles;
    int playerHoles;

    internal AnimationSystem(World world) => this.world = world;

    /// <summary>Enabled animators.</summary>
    public int AnimatorCount => animators.Count - animatorHoles;
    /// <summary>Enabled clip players.</summary>
    public int ClipPlayerCount => players.Count - playerHoles;

    internal void Register(Animator a)
    {
        if (a.slot >= 0) return;
        a.slot = animators.Count;
        animators.Add(a);
    }

    internal void Unregister(Animator a)
    {
        if (a.slot < 0) return;
        animators[a.slot] = null;
        a.slot = -1;
        animatorHoles++;
    }

    internal void Register(ClipPlayer p)
    {
        if (p.slot >= 0) return;
        p.slot = players.Count;
        players.Add(p);
    }

    internal void Unregister(ClipPlayer p)
    {
        if (p.slot < 0) return;
        players[p.slot] = null;
        p.slot = -1;
        playerHoles++;
    }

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
            var p = players[i];
            if (p == null) continue;
            try { p.Advance(scaledDelta); }
            catch (Exception e) { world.Log.Exception(e, $"ClipPlayer on '{p.Node.Name}'"); }
        }
        if (animatorHoles > 0)
        {
            Compact(animators, static (a, slot) => a.slot = slot);
            animatorHoles = 0;
        }
        if (playerHoles > 0)
        {
            Compact(players, static (p, slot) => p.slot = slot);
            playerHoles = 0;
        }
    }

    static void Compact<T>(List<T?> list, Action<T, int> setSlot) where T : class
    {
        int w = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var x = list[i];
            if (x == null) continue;
            setSlot(x, w);
            list[w++] = x;
        }
        list.RemoveRange(w, list.Count - w);
    }
}
