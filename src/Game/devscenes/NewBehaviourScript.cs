/*
 * Drives an animator from a frame counter that OnFrame advances and wraps.
 */
using Farsight.Engine.Animation;

namespace Farsight.Game.devscenes;

/// <summary>Development check: replays the animator's "New State" every 120 frames.</summary>
public sealed class NewBehaviourScript : Behaviour
{
    public Animator? anim;
    [NonSerialized] public int time;
    public bool go = true;

    protected override void OnEnable() => Log.Info(Transform.Rotation.ToString());

    protected override void OnFrame()
    {
        // Clearing go pauses the count without resetting it, so it later resumes from there.
        if (!go) return;
        time++;
        if (time < 120) return;
        time = 0;
        anim?.Play("New State", 0, 0f);
    }
}
