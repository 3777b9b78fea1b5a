using System.Numerics;

namespace Spire.Engine.UI;

/// <summary>A shader by name and its named values; the renderer reads them, game code sets them.</summary>
public sealed class Material(string shaderName)
{
    private readonly Dictionary<string, Vector4> values = new(StringComparer.Ordinal);

    /// <summary>Name of the shader: one of the window's (<see cref="Rendering.HoleMask"/>), or one mapped onto it.</summary>
    public string ShaderName { get; } = shaderName;

    /// <summary>Every value set so far (floats are stored in X).</summary>
    public IReadOnlyDictionary<string, Vector4> Values => values;

    /// <summary>True once the property has been set.</summary>
    public bool HasProperty(string name) => values.ContainsKey(name);
    /// <summary>Sets a float property.</summary>
    public void SetFloat(string name, float value) => values[name] = new Vector4(value, 0, 0, 0);
    /// <summary>A float property, 0 when unset.</summary>
    public float GetFloat(string name) => values.TryGetValue(name, out var v) ? v.X : 0f;
    /// <summary>Sets a 4-vector property.</summary>
    public void SetVector(string name, Vector4 value) => values[name] = value;
    /// <summary>A 4-vector property, zero when unset.</summary>
    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);
    /// <summary>Sets a colour property.</summary>
    public void SetColor(string name, Color c) => values[name] = new Vector4(c.R, c.G, c.B, c.A);
    /// <summary>A colour property, clear when unset.</summary>
    public Color GetColor(string name) { var v = values.GetValueOrDefault(name); return new Color(v.X, v.Y, v.Z, v.W); }
}
