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
        in mat4 instanceTransform;
        in vec4 instanceColor;
        in vec4 instanceSurface;
        in vec4 instanceFlags;
        uniform mat4 matView;
        uniform mat4 matProjection;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragSurface;
        out float fragUnlit;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragColor = instanceColor;
            fragSurface = instanceSurface;
            fragUnlit = instanceFlags.x;
            gl_Position = matProjection * matView * world;
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragSurface;
        in float fragUnlit;
        uniform sampler2D texture0;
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
        out vec4 finalColor;
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord) * fragColor;
            float grey = dot(tex.rgb, vec3(0.299, 0.587, 0.114));
            vec3 base = mix(vec3(grey), tex.rgb, fragSurface.a);
            vec3 emission = fragSurface.rgb;
            vec3 col = base + emission;
            if (fragUnlit < 0.5)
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
        fogOn, fogColor, fogStart, fogEnd, view, projection, texture;

    /// <summary>Attribute locations of the per-instance data (the transform takes four).</summary>
    public readonly int InstanceTransform, InstanceColor, InstanceSurface, InstanceFlags;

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
        view = L("matView");
        projection = L("matProjection");
        texture = L("texture0");
        int A(string name) => Raylib_cs.Raylib.GetShaderLocationAttrib(Shader, name);
        InstanceTransform = A("instanceTransform");
        InstanceColor = A("instanceColor");
        InstanceSurface = A("instanceSurface");
        InstanceFlags = A("instanceFlags");
    }

    public bool IsReady => Raylib_cs.Raylib.IsShaderValid(Shader) && InstanceTransform >= 0 && InstanceColor >= 0
                           && InstanceSurface >= 0 && InstanceFlags >= 0;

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

    /// <summary>Per view, after the 3D mode began: its view and projection matrices as raylib holds them.</summary>
    public void SetMatrices(Matrix4x4 viewMatrix, Matrix4x4 projectionMatrix)
    {
        Raylib_cs.Raylib.SetShaderValueMatrix(Shader, view, viewMatrix);
        Raylib_cs.Raylib.SetShaderValueMatrix(Shader, projection, projectionMatrix);
        Set(texture, 0);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
