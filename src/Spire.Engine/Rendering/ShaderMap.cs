namespace Spire.Engine.Rendering;

/// <summary>
/// A material's shader as the window knows it: the window's shader that draws it, and the material's own name
/// for each of that shader's properties.
/// </summary>
public sealed class ShaderMap(string shader, IReadOnlyDictionary<string, string> propertyNames)
{
    /// <summary>The window's shader.</summary>
    public string Shader { get; } = shader;

    /// <summary>The material's name for a property of <see cref="Shader"/>; the property's own name when not mapped.</summary>
    public string PropertyName(string shaderProperty) => propertyNames.GetValueOrDefault(shaderProperty, shaderProperty);
}
