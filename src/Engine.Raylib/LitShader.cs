using System.Numerics;
using Raylib_cs;

namespace Farsight.Engine.Raylib;

/// <summary>
/// The shader of the 3D view: texture times colour, saturation, a sun, ambient light, emission, linear fog. It comes in
/// variants that draw alike: software GL pays for every instruction of every pixel, so untextured parts skip the
/// texture read, and parts whose faces are flat (every vertex of a face has its normal) are lit at their vertices,
/// leaving only the fog to each pixel.
/// </summary>
internal sealed class LitShader : IDisposable
{
    const string Light = """
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform int ambientMode;
        vec3 shade(vec4 surfaceColour, vec4 surface, vec3 normal, float unlit)
        {
            float grey = dot(surfaceColour.rgb, vec3(0.299, 0.587, 0.114));
            vec3 base = mix(vec3(grey), surfaceColour.rgb, surface.a);
            vec3 emission = surface.rgb;
            if (unlit >= 0.5) return base + emission;
            vec3 n = normalize(normal);
            vec3 amb = ambientSky;
            if (ambientMode == 1)
                amb = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            float diff = max(dot(n, -sunDir), 0.0);
            return base * (amb + sunColor * diff) + emission;
        }
        """;

    // fragFromEye: the point from the eye (linear, so it interpolates exactly), w 1 where fog applies
    const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        in vec4 instanceColor;
        in vec4 instanceSurface;
        in vec4 instanceFlags;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec3 viewPos;
        uniform int fogOn;
        out vec4 fragFromEye;
        #ifdef VERTEX_LIT
        out vec4 fragLit;
        #else
        out vec4 fragColor;
        out float fragUnlit;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragSurface;
        #endif
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec3 normal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragFromEye = vec4(world.xyz - viewPos, fogOn == 1 && instanceFlags.x < 0.5 ? 1.0 : 0.0);
        #ifdef VERTEX_LIT
            fragLit = vec4(shade(instanceColor, instanceSurface, normal, instanceFlags.x), instanceColor.a);
        #else
            fragColor = instanceColor;
            fragUnlit = instanceFlags.x;
            fragTexCoord = vertexTexCoord;
            fragNormal = normal;
            fragSurface = instanceSurface;
        #endif
            gl_Position = matProjection * matView * world;
        }
        """;

    const string Fragment = """
        in vec4 fragFromEye;
        #ifdef VERTEX_LIT
        in vec4 fragLit;
        #else
        in vec4 fragColor;
        in float fragUnlit;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragSurface;
        #endif
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;
        void main()
        {
        #ifdef VERTEX_LIT
            vec4 col = fragLit;
        #else
        #ifdef TEXTURED
            vec4 tex = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 tex = fragColor;
        #endif
            vec4 col = vec4(shade(tex, fragSurface, fragNormal, fragUnlit), tex.a);
        #endif
            float d = length(fragFromEye.xyz);
            float f = fogEnd > fogStart ? clamp((d - fogStart) / (fogEnd - fogStart), 0.0, 1.0) : (d >= fogEnd ? 1.0 : 0.0);
            finalColor = vec4(mix(col.rgb, fogColor, f * fragFromEye.w), col.a);
        }
        """;

    public readonly Shader Shader;
    readonly int sunDir, sunColor, ambientSky, ambientEquator, ambientGround, ambientMode, viewPos,
        fogOn, fogColor, fogStart, fogEnd, view, projection, texture;

    /// <summary>Attribute locations of the per-instance data (the transform takes four).</summary>
    public readonly int InstanceTransform, InstanceColor, InstanceSurface, InstanceFlags;

    /// <summary>The variant for textured parts, or untextured ones lit at each pixel or at their vertices.</summary>
    public LitShader(bool textured, bool vertexLit)
    {
        if (textured && vertexLit) throw new ArgumentException("textured parts are lit at each pixel");
        var defines = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (vertexLit ? "#define VERTEX_LIT\n" : "");
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(defines + (vertexLit ? Light : "") + Vertex, defines + (vertexLit ? "" : Light) + Fragment);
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

/// <summary>The variants of <see cref="LitShader"/>, set up alike for each view.</summary>
internal sealed class LitShaders : IDisposable
{
    readonly LitShader textured = new(textured: true, vertexLit: false);
    readonly LitShader plain = new(textured: false, vertexLit: false);
    readonly LitShader flat = new(textured: false, vertexLit: true);
    readonly uint white;

    /// <param name="whiteTexture">the texture of untextured parts</param>
    public LitShaders(uint whiteTexture) => white = whiteTexture;

    public bool IsReady => textured.IsReady && plain.IsReady && flat.IsReady;

    /// <summary>The variant for a mesh (flat when each face's vertices share its normal) with a texture.</summary>
    public LitShader For(bool flatMesh, uint texture) => texture != white ? textured : flatMesh ? flat : plain;

    /// <inheritdoc cref="LitShader.SetView"/>
    public void SetView(Vector3 sunDirection, Core.Color sun, float intensity, Rendering.Lighting l, Vector3 eye)
    {
        textured.SetView(sunDirection, sun, intensity, l, eye);
        plain.SetView(sunDirection, sun, intensity, l, eye);
        flat.SetView(sunDirection, sun, intensity, l, eye);
    }

    /// <inheritdoc cref="LitShader.SetMatrices"/>
    public void SetMatrices(Matrix4x4 viewMatrix, Matrix4x4 projectionMatrix)
    {
        textured.SetMatrices(viewMatrix, projectionMatrix);
        plain.SetMatrices(viewMatrix, projectionMatrix);
        flat.SetMatrices(viewMatrix, projectionMatrix);
    }

    public void Dispose()
    {
        textured.Dispose();
        plain.Dispose();
        flat.Dispose();
    }
}
