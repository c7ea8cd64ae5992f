using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>
/// Plays named clips on its node, one at a time: <see cref="Play(string)"/> starts a clip from its beginning (and
/// plays it at once: <see cref="IsPlaying(string)"/> is true in the same frame), a clip that does not loop stops at its
/// end. Advances with scaled time after the frame step. Plays <see cref="clip"/> when enabled if
/// <see cref="playAutomatically"/>; stops when disabled.
/// </summary>
public sealed class ClipPlayer : Component, ISlotted, IPreparable
{
    /// <summary>The default clip.</summary>
    public AnimationClip? clip;
    /// <summary>Every clip this player can play by name (the default clip counts too).</summary>
    public List<AnimationClip> clips = new();
    public bool playAutomatically = true;
    /// <summary>Time multiplier.</summary>
    public float speed = 1f;

    readonly Playback playback = new();
    HashSet<string>? missing;
    internal int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>Name of the clip playing, or null.</summary>
    public string? CurrentClipName => playback.Running ? playback.Clip?.Name : null;

    /// <summary>Whether any clip is playing.</summary>
    public bool IsAnyPlaying => playback.Running;

    /// <summary>Seconds into the playing clip.</summary>
    public float Time => playback.LocalTime;

    public bool IsPlaying(string name) => playback.Running && playback.Clip?.Name == name;

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? GetClip(string name)
    {
        if (clip != null && clip.Name == name) return clip;
        foreach (var c in clips) if (c != null && c.Name == name) return c;
        return null;
    }

    public bool HasClip(string name) => GetClip(name) != null;

    /// <summary>Length in seconds of the named clip (0 when there is none).</summary>
    public float GetLength(string name) => GetClip(name)?.Length ?? 0f;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip != null && Play(clip.Name);

    /// <summary>Plays a clip from its start; false (logged once) when there is none of that name or the player is off.</summary>
    public bool Play(string name)
    {
        var c = GetClip(name);
        if (c == null)
        {
            missing ??= new HashSet<string>();
            if (missing.Add(name)) World.Log.Error($"ClipPlayer on '{(node != null ? Node.Name : "?")}': no clip '{name}'");
            return false;
        }
        // a sibling's OnEnable may play before this player's own OnEnable has run
        if (node == null || !Node.IsLive || !Node.ActiveInHierarchy || !Enabled) return false;
        World.Animation.Register(this);
        playback.Loop = c.Loop;
        playback.Speed = speed;
        playback.Start(c, Node, World.Log);
        World.Animation.SetIdle(this, !playback.Running);
        return true;
    }

    /// <summary>Binds every clip ahead, so that no first play allocates.</summary>
    public void Prepare()
    {
        if (node == null) return;
        if (clip != null) playback.Bind(clip, Node);
        foreach (var c in clips) if (c != null) playback.Bind(c, Node);
    }

    public void Stop()
    {
        playback.Stop();
        if (world != null) World.Animation.SetIdle(this, true);
    }

    public void Stop(string name)
    {
        if (IsPlaying(name)) playback.Stop();
    }

    internal void Advance(float dt)
    {
        playback.Speed = speed;
        playback.Advance(dt, Node, World.Log);
        if (!playback.Running) World.Animation.SetIdle(this, true);
    }

    protected override void OnEnable()
    {
        World.Animation.Register(this);
        World.Animation.SetIdle(this, !playback.Running);
        if (playAutomatically && clip != null && !playback.Running) Play(clip.Name);
    }

    protected override void OnDisable()
    {
        playback.Stop();
        World.Animation.Unregister(this);
    }
}
