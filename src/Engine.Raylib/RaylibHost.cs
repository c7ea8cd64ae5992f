namespace Farsight.Engine.Raylib;

/// <summary>The desktop window host (drawing, input and audio through raylib).</summary>
public static class RaylibHost
{
}
