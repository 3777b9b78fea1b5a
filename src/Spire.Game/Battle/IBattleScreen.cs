using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// What the battle asks of the screen it runs in (the panel manager answers): the tower view and the box
/// dialog, whether a panel covers the tower, the main panel's refresh and cap notice, the hero-obtained
/// event, and the tutorial's steps.
/// </summary>
public interface IBattleScreen : IGuideSteps
{
    TowerPanel? Tower { get; }

    DialogPanel? Dialog { get; }

    /// <summary>A panel over the tower shows, so a press there summons no one.</summary>
    bool TowerCovered { get; }

    void RefleshUI();

    /// <summary>A tap on the tower with the hero cap reached.</summary>
    void OnHeroCapTap(int cap);

    /// <summary>The hero manager's hero-obtained event, raised by the main panel when a hero is added.</summary>
    void SetHeroGetEvent(MyIntEvent e);
}
