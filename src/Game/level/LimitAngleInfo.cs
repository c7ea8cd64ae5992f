/*
 * Plain data that GetLimitAngleInfo finds by id, taking the first match.
 */
namespace Farsight.Game.level;

/// <summary>One row of LimitAngleConfig.</summary>
public sealed class LimitAngleInfo
{
    public int id;
    public float leftAngle;
    public float rightAngle;
    public float upAngle;
    public float downAngle;
}
