using System.Numerics;
using Spire.Engine;
using Spire.Engine.Physics;
using Spire.Engine.UI;
using Spire.Game.Battle;
using Spire.Game.Shell;

namespace Spire.Game.Scenes;

/// <summary>The hero template and the hero manager's node, inactive until login starts the battle.</summary>
public static class HeroTemplates
{
    /// <summary>A hero before its picture is known; the picture sets its size.</summary>
    public static readonly Vector2 HeroSize = new(60, 60);

    public static void Register(Scene scene, MainManager main)
    {
        scene.Resources.RegisterTemplate(HeroManager.HeroPrefab, BuildHero);
        var node = new Node(nameof(HeroManager), scene.Root);
        node.SetActive(false);
        main.heroManager = node.AddComponent<HeroManager>();
    }

    private static Node BuildHero()
    {
        var node = new Node("hero") { Size = HeroSize };
        node.AddComponent<Image>().RaycastTarget = false;
        node.AddComponent<BoxCollider2D>().IsTrigger = true;
        node.AddComponent<HeroAction>();
        return node;
    }
}
