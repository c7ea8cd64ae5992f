/*
 * Tags each core that TweenRunner makes; Sequence also decides which free stack is tried first.
 */
namespace Farsight.Engine.Tweens;

internal enum TweenKind
{
    None,
    Move,
    MoveAnchored,
    Rotate,
    RotateEuler,
    LookAt,
    Scale,
    PunchScale,
    Jump,
    Path,
    GraphicColor,
    GraphicAlpha,
    GroupAlpha,
    Fill,
    FloatFunc,
    FloatTarget,
    MaterialFloat,
    Sequence,
}
