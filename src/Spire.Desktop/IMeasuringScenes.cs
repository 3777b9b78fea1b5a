using Spire.Engine;

namespace Spire.Desktop;

/// <summary>
/// The scenes of the measuring build (--gallery, --stress): it starts the window with its own, so the
/// executable players run neither carries nor opens them.
/// </summary>
internal interface IMeasuringScenes
{
    /// <summary>Builds the scene <paramref name="options"/> ask for (the gallery, or one of the stress scenes).</summary>
    void Build(DesktopOptions options, Scene scene);
}
