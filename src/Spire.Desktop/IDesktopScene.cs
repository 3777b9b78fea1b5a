using Spire.Engine.Assets;

namespace Spire.Desktop;

/// <summary>
/// What the window runs: one update and one draw a frame. The demo implements it now;
/// the game's scene runtime takes its place, mapping the snapshot to its own input.
/// </summary>
internal interface IDesktopScene
{
    /// <summary>The colour the canvas is cleared to before <see cref="Draw"/>.</summary>
    Color32 ClearColor { get; }

    void Update(float dt, in InputSnapshot input);

    void Draw(CanvasRenderer renderer);

    /// <summary>The window lost (false) or regained (true) the focus.</summary>
    void FocusChanged(bool focused);

    /// <summary>The game is ending (window closed, frame limit, or a signal); runs once, before unloading.</summary>
    void Quit();
}
