namespace Spire.Game.UiKit;

/// <summary>The tutorial's steps as the panels below the shell start and end them (the panel manager answers).</summary>
public interface IGuideSteps
{
    /// <summary>A first run: the tutorial begins.</summary>
    void SetGuideBegin();

    /// <summary>Tutorial step <paramref name="guideStep"/> is done.</summary>
    void SetGuideComplete(int guideStep);
}
