using Spire.Engine.Assets;
using Spire.Engine.Services;

namespace Spire.Engine;

/// <summary>
/// Content by path: text resources ("Json/hero") through a registered reader, templates
/// ("Prefabs/item") as builder functions, sprite atlases ("Atlas/Main_Bg") and sounds by name.
/// Missing content logs a warning and yields null.
/// </summary>
public sealed class Resources
{
    private readonly Scene scene;
    private readonly Dictionary<string, Func<Node>> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas> atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundData> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Rendering.ShaderMap> shaders = new(StringComparer.Ordinal);

    internal Resources(Scene scene) => this.scene = scene;

    /// <summary>Reads a text resource by path (without extension); null when there is none.</summary>
    public Func<string, string?> TextReader { get; set; } = static _ => null;

    /// <summary>The text resource at a path, or null (with a warning).</summary>
    public string? LoadText(string path)
    {
        string? t;
        try { t = TextReader(path); }
        catch (Exception e) { Log.Warn($"text resource '{path}' could not be read: {e.Message}"); return null; }
        if (t == null) Log.Warn($"text resource '{path}' not found");
        return t;
    }

    /// <summary>Registers a template: the builder makes a fresh detached node tree each time.</summary>
    public void RegisterTemplate(string path, Func<Node> builder) => templates[path] = builder;

    /// <summary>True when a template is registered at the path.</summary>
    public bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>
    /// Builds the template at <paramref name="path"/> and puts it under <paramref name="parent"/> (the root when null).
    /// Its components wake once the whole tree is built and attached. Null (with a warning) when there is no such template.
    /// </summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (!templates.TryGetValue(path, out var build))
        {
            Log.Warn($"template '{path}' not found");
            return null;
        }
        var node = build();
        node.SetParent(parent ?? scene.Root);
        return node;
    }

    /// <summary>Registers an atlas under its <see cref="SpriteAtlas.Path"/>.</summary>
    public void RegisterAtlas(SpriteAtlas atlas) => atlases[atlas.Path] = atlas;

    /// <summary>The atlas at a path, or null (with a warning).</summary>
    public SpriteAtlas? LoadAtlas(string path)
    {
        if (atlases.TryGetValue(path, out var a)) return a;
        Log.Warn($"atlas '{path}' not found");
        return null;
    }

    /// <summary>
    /// Draws materials on shader <paramref name="name"/> with the window's <paramref name="shader"/>; each entry of
    /// <paramref name="propertyNames"/> gives the material's name for a property of that shader.
    /// </summary>
    public void MapShader(string name, string shader, IReadOnlyDictionary<string, string> propertyNames) =>
        shaders[name] = new Rendering.ShaderMap(shader, propertyNames);

    /// <summary>How a material on shader <paramref name="name"/> is drawn: as mapped, else the window's shader of that name.</summary>
    public Rendering.ShaderMap ShaderFor(string name) =>
        shaders.TryGetValue(name, out var map) ? map : new Rendering.ShaderMap(name, new Dictionary<string, string>());

    /// <summary>All registered atlases (the backend uploads their pages).</summary>
    public IEnumerable<SpriteAtlas> Atlases => atlases.Values;

    /// <summary>A sprite of an atlas by name, or null (with a warning).</summary>
    public Sprite? GetSprite(string atlasPath, string name)
    {
        var s = LoadAtlas(atlasPath)?.Get(name);
        if (s == null && atlases.ContainsKey(atlasPath)) Log.Warn($"sprite '{name}' not found in '{atlasPath}'");
        return s;
    }

    /// <summary>Registers a sound under its name.</summary>
    public void RegisterSound(SoundData sound) => sounds[sound.Name] = sound;

    /// <summary>The sound of that name, or null (with a warning).</summary>
    public SoundData? LoadSound(string name)
    {
        if (sounds.TryGetValue(name, out var s)) return s;
        Log.Warn($"sound '{name}' not found");
        return null;
    }
}
