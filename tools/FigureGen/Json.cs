/*
 * Shorthand that the figure builders import statically to build JSON nodes, with vector components
 * rounded to four decimals.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Farsight.Tools.FigureGen;

static class J
{
    public static float R(float v) => MathF.Round(v, 4);
    public static JsonArray V(float x, float y, float z) => new(R(x), R(y), R(z));
    public static JsonArray V((float X, float Y, float Z) v) => V(v.X, v.Y, v.Z);
    public static JsonObject Obj(params (string Key, JsonNode? Value)[] items)
    {
        var o = new JsonObject();
        // The indexer overwrites, so a repeated key keeps its last value instead of throwing.
        foreach (var (k, v) in items) o[k] = v;
        return o;
    }
    public static string Hex(uint rgb) => "#" + rgb.ToString("X6", CultureInfo.InvariantCulture);
}
