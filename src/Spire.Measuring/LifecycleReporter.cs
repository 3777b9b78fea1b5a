using Spire.Engine;
using Spire.Engine.Services;

namespace Spire.Measuring;

/// <summary>Logs the focus and quit events the scene receives, so the window's tests can see them arrive.</summary>
internal sealed class LifecycleReporter : Component
{
    protected override void OnApplicationFocus(bool hasFocus) => Log.Info(hasFocus ? "gallery: focus gained" : "gallery: focus lost");

    protected override void OnApplicationQuit() => Log.Info("gallery: quit");
}
