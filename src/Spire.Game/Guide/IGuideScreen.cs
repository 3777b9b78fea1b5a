using Spire.Engine;
using Spire.Game.Battle;
using Spire.Game.MainScreen;
using Spire.Game.UiKit;

namespace Spire.Game.Guide;

/// <summary>What the tutorial asks of the screen it covers (the panel manager answers): what each step points at, the main panel and the tower view.</summary>
public interface IGuideScreen : IGuideSteps
{
    /// <summary>What tutorial step <paramref name="guideStep"/> points at, or null.</summary>
    Node? GetGuidePointsObj(int guideStep);

    MainPanel? MainPanel { get; }

    /// <summary>The tower view, whose floors the finger points at after the tutorial.</summary>
    TowerPanel? TowerView { get; }
}
