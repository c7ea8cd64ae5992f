namespace Farsight.Engine.Tweens;

/// <summary>Easing curves for tweens; <see cref="Default"/> is the runner's <see cref="TweenRunner.DefaultEase"/> (out-quad unless set).</summary>
public enum Ease
{
    Default,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InBack, OutBack, InOutBack,
}
