namespace Farsight.Engine.Core;

/// <summary>Draws a world; the host plugs one in. Called once per frame after the late-frame step.</summary>
public interface IRenderer
{
    void Draw(World world);
}
