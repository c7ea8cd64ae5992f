using System.Collections.Concurrent;
using System.Reflection;

namespace Farsight.Engine.Core;

/// <summary>The per-frame passes a behaviour's class takes part in: those whose method it overrides.</summary>
[Flags]
internal enum Phases : byte
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
}

/// <summary>
/// Enabled behaviours in the order they were enabled: every one, or those of one per-frame pass, so that the pass
/// walks only those (most of a figure's behaviours have nothing to do in most passes). An entry keeps the
/// registration it was made for: one left by a behaviour switched off since (or off and on again, which adds it at
/// the end) reads as empty, and <see cref="Compact"/> closes it once no pass runs.
/// </summary>
internal sealed class BehaviourList
{
    struct Entry
    {
        public Behaviour Behaviour;
        public int Registration;
        // passed over without visiting the behaviour (see Behaviour.RestsFromFrames)
        public bool Resting;
    }

    Entry[] entries = new Entry[16];
    int count, stale;
    // the frame pass's list: each behaviour keeps its place here, so that it can rest and wake in place
    readonly bool keepsPlaces;

    public BehaviourList(bool keepsPlaces = false) => this.keepsPlaces = keepsPlaces;

    /// <summary>Places, empty ones included; a pass reads up to this.</summary>
    public int Count => count;
    /// <summary>Behaviours, without the empty places.</summary>
    public int LiveCount => count - stale;

    /// <summary>The behaviour at a place, or null when it left since.</summary>
    public Behaviour? this[int index]
    {
        get
        {
            ref var e = ref entries[index];
            return e.Behaviour.registration == e.Registration ? e.Behaviour : null;
        }
    }

    /// <summary>The behaviour at a place when the pass is to call it: null when it left since, or rests.</summary>
    public Behaviour? Due(int index)
    {
        ref var e = ref entries[index];
        if (e.Resting) return null;
        return e.Behaviour.registration == e.Registration ? e.Behaviour : null;
    }

    public void Add(Behaviour b)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        if (keepsPlaces) b.framePlace = count;
        entries[count++] = new Entry { Behaviour = b, Registration = b.registration, Resting = keepsPlaces && b.frameRest };
    }

    /// <summary>A behaviour here rests or wakes; at once, so that one woken during a pass is called later in it.</summary>
    public void SetResting(Behaviour b, bool resting)
    {
        int i = b.framePlace;
        if (!keepsPlaces || (uint)i >= (uint)count) return;
        ref var e = ref entries[i];
        if (e.Behaviour == b && e.Registration == b.registration) e.Resting = resting;
    }

    /// <summary>One of the behaviours here left: its place is closed at the next <see cref="Compact"/>.</summary>
    public void Left() => stale++;

    /// <summary>
    /// Closes the empty places, keeping the order, once they are more than a few; call it only while no pass runs.
    /// </summary>
    public void Compact()
    {
        // a pass skips an empty place as cheaply as closing it costs: a crowd's list is not walked whole for each
        // bullet that leaves
        if (stale == 0 || stale * 16 < count) return;
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (e.Behaviour.registration != e.Registration) continue;
            if (keepsPlaces) e.Behaviour.framePlace = w;
            entries[w++] = e;
        }
        Array.Clear(entries, w, count - w);
        count = w;
        stale = 0;
    }

    static readonly ConcurrentDictionary<Type, Phases> phasesOf = new();

    /// <summary>The passes a behaviour of this class takes part in.</summary>
    public static Phases Of(Type type) => phasesOf.GetOrAdd(type, static t =>
        (Overrides(t, "OnPhysicsStep") ? Phases.PhysicsStep : 0)
        | (Overrides(t, "OnFrame") ? Phases.Frame : 0)
        | (Overrides(t, "OnLateFrame") ? Phases.LateFrame : 0));

    // a class between it and Behaviour overrides the method (a method that only hides it does not count)
    static bool Overrides(Type type, string name)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(declared))
                if (m.Name == name && m.GetParameters().Length == 0 && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                    return true;
        return false;
    }
}
