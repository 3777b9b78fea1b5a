/*
 * Hands one hero's behaviour to the listeners in turn, before Invoke returns.
 */
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>A notification with a hero's behaviour.</summary>
public sealed class MyHeroActionEvent : EventBase<Action<HeroAction>>
{
    public void Invoke(HeroAction value)
    {
        foreach (var listener in Listeners)
        {
            // A listener that throws keeps the later ones from being called.
            listener(value);
        }
    }
}
