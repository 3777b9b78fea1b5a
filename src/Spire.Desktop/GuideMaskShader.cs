using Raylib_cs;
using Spire.Engine.Services;
using Material = Spire.Engine.UI.Material;

namespace Spire.Desktop;

/// <summary>
/// The tutorial's guide mask ("GuideMode/GuideSystem"): the picture everywhere except a hole,
/// a circle (_MaskType 0, _Origin = centre x, centre y, radius, soft edge width) or a rectangle
/// (_MaskType 1, _Origin = left, bottom, right, top), all in canvas units with (0, 0) the
/// canvas centre and y up. The hole's edge fades over a few units so it does not look cut out.
/// </summary>
internal sealed class GuideMaskShader : IDisposable
{
    public const string Name = Material.GuideMask;

    // Canvas position from the vertex (target pixels, y down, scaled by canvasScale), so the hole does not depend on the render target.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec2 canvasScale;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 canvasPos;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            canvasPos = vec2(vertexPosition.x / canvasScale.x - 540.0, 960.0 - vertexPosition.y / canvasScale.y);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 canvasPos;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _MaskType;
        uniform vec4 _Origin;
        out vec4 finalColor;
        const float RectSoftness = 8.0;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float keep;
            if (_MaskType < 0.5)
            {
                float soft = max(_Origin.w, 0.001);
                keep = smoothstep(_Origin.z, _Origin.z + soft, distance(canvasPos, _Origin.xy));
            }
            else
            {
                vec2 lo = min(_Origin.xy, _Origin.zw), hi = max(_Origin.xy, _Origin.zw);
                vec2 outside = max(max(lo - canvasPos, canvasPos - hi), vec2(0.0));
                keep = smoothstep(0.0, RectSoftness, length(outside));
            }
            finalColor = vec4(c.rgb, c.a * keep);
        }
        """;

    private Shader shader;
    private readonly int maskTypeLoc, originLoc, scaleLoc;

    private GuideMaskShader(Shader shader)
    {
        this.shader = shader;
        maskTypeLoc = Raylib.GetShaderLocation(shader, "_MaskType");
        originLoc = Raylib.GetShaderLocation(shader, "_Origin");
        scaleLoc = Raylib.GetShaderLocation(shader, "canvasScale");
    }

    /// <summary>Compiles the shader; null (the caller draws plain quads) when the GPU refuses it.</summary>
    public static GuideMaskShader? Load()
    {
        Shader s = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(s) || s.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warn($"shader {Name} did not compile: the guide mask draws without its hole");
            return null;
        }
        return new GuideMaskShader(s);
    }

    /// <summary>Starts drawing with the material's values; the caller flushes and calls <see cref="End"/>.</summary>
    public void Begin(Material material, System.Numerics.Vector2 canvasScale)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        float type = material.GetFloat("_MaskType");
        var origin = material.GetVector("_Origin");
        Raylib.SetShaderValue(shader, maskTypeLoc, type, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, originLoc, origin, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, scaleLoc, canvasScale, ShaderUniformDataType.Vec2);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (shader.Id == 0) return;
        Raylib.UnloadShader(shader);
        shader = default;
    }
}
