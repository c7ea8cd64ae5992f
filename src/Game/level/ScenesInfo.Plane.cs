/*
 * Resets the aeroplane through Plane's Init, or does nothing without a Plane instance.
 */
namespace Farsight.Game.level;

public sealed partial class ScenesInfo
{
    partial void ShowPlane() => Plane.Instance?.Init();
}
