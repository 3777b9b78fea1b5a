/*
 * Binds seven template names to the builders that produce them, handing each pair to one Resources
 * instance; the row names come from the item types, while the two card names are declared here.
 */
using Spire.Engine;
using Spire.Game.Battle;
using Spire.Game.Equipment;
using Spire.Game.Heroes;
using Spire.Game.Rebirth;
using Spire.Game.Shops;
using Spire.Game.Skills;

namespace Spire.Game.MainScreen;

/// <summary>The templates the main and dialog panels instantiate: the hero, skill, equipment, shop and rebirth rows and the two feed cards.</summary>
public static class MainPanelTemplates
{
    /// <summary>
    /// The keys the feed cards are registered under, so a request for either card must use the same
    /// text.
    /// </summary>
    public const string GetHero = "Prefabs/get_hero", UpGrade = "Prefabs/up_grade";

    /// <summary>
    /// Each builder call sits in a lambda, so it runs only when that lambda is invoked; the lambda
    /// captures the same instance it is registered with.
    /// </summary>
    public static void RegisterWith(Resources resources)
    {
        resources.RegisterTemplate(HeroItem.Prefab, () => HeroItemBuilder.Build(resources));
        resources.RegisterTemplate(SkillItem.Prefab, () => SkillItemBuilder.Build(resources));
        resources.RegisterTemplate(EquitItem.Prefab, () => EquitItemBuilder.Build(resources));
        resources.RegisterTemplate(ShopItem.Prefab, () => ShopItemBuilder.Build(resources));
        resources.RegisterTemplate(RebirthItem.Prefab, () => RebirthItemBuilder.Build(resources));
        resources.RegisterTemplate(GetHero, () => FeedCardBuilder.BuildGetHero(resources));
        resources.RegisterTemplate(UpGrade, () => FeedCardBuilder.BuildUpGrade(resources));
    }
}
