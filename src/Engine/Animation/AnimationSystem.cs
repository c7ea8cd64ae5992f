using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>Advances the world's enabled animators and clip players with scaled time, after the frame step.</summary>
public sealed class AnimationSystem
{
    readonly World world;
    readonly List<Animator?> animators = new();
    readonly List<ClipPlayer?> players = new();
    int holes;
    bool advancing;

    internal AnimationSystem(World world) => this.world = world;

    public int AnimatorCount => animators.Count - CountHoles(animators);
    public int ClipPlayerCount => players.Count - CountHoles(players);

    static int CountHoles<T>(List<T?> list) where T : class
    {
        int n = 0;
        foreach (var x in list) if (x == null) n++;
        return n;
    }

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
        holes++;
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
        holes++;
    }

    internal void Advance(float scaledDelta)
    {
        advancing = true;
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
        advancing = false;
        if (holes > 0) Compact();
    }

    void Compact()
    {
        if (advancing) return;
        int w = 0;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a == null) continue;
            a.slot = w;
            animators[w++] = a;
        }
        animators.RemoveRange(w, animators.Count - w);
        w = 0;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            if (p == null) continue;
            p.slot = w;
            players[w++] = p;
        }
        players.RemoveRange(w, players.Count - w);
        holes = 0;
    }
}
