using Spire.Engine;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The main and dialog panels' trees on a bare scene with the game's art and templates.</summary>
public sealed class MainPanelSceneFixture
{
    public MainPanelSceneFixture()
    {
        Scene = new Scene();
        GameAssets.RegisterWith(Scene.Resources);
        MainPanelTemplates.RegisterWith(Scene.Resources);
        Main = new Node("Main", Scene.Root) { StretchToParent = true };
        MainPanelBuilder.Build(Main);
        Dialog = new Node("Dialog", Scene.Root) { StretchToParent = true };
        DialogPanelBuilder.Build(Dialog);
    }

    public Scene Scene { get; }
    public Node Main { get; }
    public Node Dialog { get; }

    public Node Template(string path) => Scene.Resources.Instantiate(path, Scene.Root)!;
}
