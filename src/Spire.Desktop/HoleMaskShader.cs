using Raylib_cs;
using Spire.Engine.Rendering;
using Spire.Engine.Services;
using Material = Spire.Engine.UI.Material;

namespace Spire.Desktop;

/// <summary>
/// The window's hole mask (<see cref="HoleMask"/>): the picture everywhere except a hole, a circle
/// (shape 0, hole = centre x, centre y, radius, soft edge width) or a rectangle (shape 1, hole = left,
/// bottom, right, top), all in canvas units with (0, 0) the canvas centre and y up. The hole's edge
/// fades over a few units so it does not look cut out.
/// </summary>
internal sealed class HoleMaskShader : IDisposable
{
    public const string Name = HoleMask.Shader;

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
        uniform float holeShape;
        uniform vec4 hole;
        out vec4 finalColor;
        const float RectSoftness = 8.0;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float keep;
            if (holeShape < 0.5)
            {
                float soft = max(hole.w, 0.001);
                keep = smoothstep(hole.z, hole.z + soft, distance(canvasPos, hole.xy));
            }
            else
            {
                vec2 lo = min(hole.xy, hole.zw), hi = max(hole.xy, hole.zw);
                vec2 outside = max(max(lo - canvasPos, canvasPos - hi), vec2(0.0));
                keep = smoothstep(0.0, RectSoftness, length(outside));
            }
            finalColor = vec4(c.rgb, c.a * keep);
        }
        """;

    private Shader shader;
    private readonly int maskTypeLoc, originLoc, scaleLoc;

    private HoleMaskShader(Shader shader)
    {
        this.shader = shader;
        maskTypeLoc = Raylib.GetShaderLocation(shader, "holeShape");
        originLoc = Raylib.GetShaderLocation(shader, "hole");
        scaleLoc = Raylib.GetShaderLocation(shader, "canvasScale");
    }

    /// <summary>Compiles the shader; null (the caller draws plain quads) when the GPU refuses it.</summary>
    public static HoleMaskShader? Load()
    {
        Shader s = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(s) || s.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warn($"shader {Name} did not compile: hole masks draw without their hole");
            return null;
        }
        return new HoleMaskShader(s);
    }

    /// <summary>Starts drawing with the material's values, read by the names <paramref name="map"/> gives; the caller flushes and calls <see cref="End"/>.</summary>
    public void Begin(Material material, ShaderMap map, System.Numerics.Vector2 canvasScale)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        float type = material.GetFloat(map.PropertyName(HoleMask.ShapeProperty));
        var origin = material.GetVector(map.PropertyName(HoleMask.HoleProperty));
        Raylib.SetShaderValue(shader, maskTypeLoc, type, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, originLoc, origin, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, scaleLoc, canvasScale, ShaderUniformDataType.Vec2);
    }

    public static void End()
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
