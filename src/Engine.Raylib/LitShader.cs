using System.Numerics;
using Raylib_cs;

namespace Farsight.Engine.Raylib;

/// <summary>The one shader of the 3D view: texture times colour, saturation, a sun, ambient light, emission, linear fog.</summary>
internal sealed class LitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform int ambientMode;
        uniform vec3 viewPos;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 emission;
        uniform float saturation;
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord) * colDiffuse;
            float grey = dot(tex.rgb, vec3(0.299, 0.587, 0.114));
            vec3 base = mix(vec3(grey), tex.rgb, saturation);
            vec3 col = base + emission;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                vec3 amb = ambientSky;
                if (ambientMode == 1)
                    amb = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
                float diff = max(dot(n, -sunDir), 0.0);
                col = base * (amb + sunColor * diff) + emission;
                if (fogOn == 1)
                {
                    float d = length(fragPosition - viewPos);
                    float f = fogEnd > fogStart ? clamp((d - fogStart) / (fogEnd - fogStart), 0.0, 1.0) : (d >= fogEnd ? 1.0 : 0.0);
                    col = mix(col, fogColor, f);
                }
            }
            finalColor = vec4(col, tex.a);
        }
        """;

    public readonly Shader Shader;
    readonly int sunDir, sunColor, ambientSky, ambientEquator, ambientGround, ambientMode, viewPos,
        fogOn, fogColor, fogStart, fogEnd, emission, saturation, unlit;

    public LitShader()
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, Fragment);
        int L(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);
        sunDir = L("sunDir");
        sunColor = L("sunColor");
        ambientSky = L("ambientSky");
        ambientEquator = L("ambientEquator");
        ambientGround = L("ambientGround");
        ambientMode = L("ambientMode");
        viewPos = L("viewPos");
        fogOn = L("fogOn");
        fogColor = L("fogColor");
        fogStart = L("fogStart");
        fogEnd = L("fogEnd");
        emission = L("emission");
        saturation = L("saturation");
        unlit = L("unlit");
    }

    public bool IsReady => Raylib_cs.Raylib.IsShaderValid(Shader);

    void Set(int loc, Vector3 v) => Raylib_cs.Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    void Set(int loc, float v) => Raylib_cs.Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
    void Set(int loc, int v) => Raylib_cs.Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Int);

    static Vector3 Rgb(Core.Color c) => new(c.R, c.G, c.B);

    /// <summary>Per view: the sun (direction in raylib space), ambient light, fog and the eye.</summary>
    public void SetView(Vector3 sunDirection, Core.Color sun, float intensity, Rendering.Lighting l, Vector3 eye)
    {
        Set(sunDir, sunDirection);
        Set(sunColor, Rgb(sun) * intensity);
        Set(ambientSky, Rgb(l.AmbientColor));
        Set(ambientEquator, Rgb(l.AmbientEquator));
        Set(ambientGround, Rgb(l.AmbientGround));
        Set(ambientMode, l.Mode == Rendering.AmbientMode.ThreeColour ? 1 : 0);
        Set(viewPos, eye);
        Set(fogOn, l.FogEnabled ? 1 : 0);
        Set(fogColor, Rgb(l.FogColor));
        Set(fogStart, l.FogStart);
        Set(fogEnd, l.FogEnd);
    }

    /// <summary>Per draw: the material's values the default uniforms do not carry.</summary>
    public void SetSurface(Core.Color emissionColor, float saturationValue, bool isUnlit)
    {
        // most surfaces share these values: only changes reach the driver
        var e = Rgb(emissionColor);
        if (!surfaceSet || e != lastEmission) Set(emission, lastEmission = e);
        if (!surfaceSet || saturationValue != lastSaturation) Set(saturation, lastSaturation = saturationValue);
        if (!surfaceSet || isUnlit != lastUnlit) Set(unlit, (lastUnlit = isUnlit) ? 1 : 0);
        surfaceSet = true;
    }

    /// <summary>Forgets the values set, so the next surface sets them all (a new frame may have lost them).</summary>
    public void ResetSurface() => surfaceSet = false;

    bool surfaceSet;
    Vector3 lastEmission;
    float lastSaturation;
    bool lastUnlit;

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
