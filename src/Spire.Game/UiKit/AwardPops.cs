using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Art;

namespace Spire.Game.UiKit;

/// <summary>
/// What an award brought, said where it went: a "+N" that floats up into the gold counter, or into
/// the diamond counter (the shop's, while it shows, else the shop tab that holds them). It lies
/// over every panel, so it shows over the pop-up that paid, and never takes a press.
/// </summary>
public class AwardPops : Component
{
    public const float Seconds = 1.6f, Rise = 56;
    /// <summary>A second award to the same counter while one still floats starts this far below it.</summary>
    public const float StackStep = 48;

    public enum Counter { Gold, Diamonds }

    /// <summary>The shop's diamond counter, beside the list; a pop into it starts at its side.</summary>
    public const string DiamondCounterName = "diamond_count";

    private static AwardPops? instance;
    private readonly List<(Node Pop, Node Target)> live = [];

    /// <summary>The registered layer, or null.</summary>
    public static AwardPops? Instance => instance;

    protected override void Awake() => instance = this;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Gold credited by an award, as its big-number text.</summary>
    public static void Gold(string amount)
    {
        if (amount.Length > 0 && amount != "0" && !amount.Contains('-'))
        {
            instance?.Show(Counter.Gold, "+" + amount);
        }
    }

    /// <summary>Diamonds credited by an award.</summary>
    public static void Diamonds(long amount)
    {
        if (amount > 0)
        {
            instance?.Show(Counter.Diamonds, "+" + amount.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The pops floating now, newest last, with the counter each went to.</summary>
    public IReadOnlyList<(Node Pop, Node Target)> Live
    {
        get
        {
            live.RemoveAll(p => p.Pop.IsDestroyed);
            return live;
        }
    }

    public void Show(Counter counter, string text)
    {
        if (Target(counter) is not { } target)
        {
            return;
        }
        int stacked = Live.Count(p => p.Target == target);
        var pop = new Node("pop", Node) { Size = new Vector2(360, 64) };
        pop.Position = target.Position + StartOffset(counter, target) - new Vector3(0, stacked * StackStep, 0);
        // on a dark plate, so it reads over whatever it floats across
        var plate = new Node("plate", pop);
        var back = plate.AddComponent<Image>();
        back.Sprite = Scene?.Resources.GetSprite(GameArt.UiPath, "pill");
        var border = GameArt.SliceBorderOf(GameArt.UiPath, "pill");
        if (!border.IsNone)
        {
            back.Type = ImageType.Sliced;
            back.Border = new Vector4(border.Left, border.Bottom, border.Right, border.Top);
        }
        back.RaycastTarget = false;
        var icon = new Node("icon", pop) { Size = new Vector2(52, 52) };
        var image = icon.AddComponent<Image>();
        image.Sprite = Scene?.Resources.GetSprite(GameArt.IconPath, counter == Counter.Gold ? "coin" : "diamond");
        image.RaycastTarget = false;
        var label = new Node("Text", pop) { Size = new Vector2(300, 64) }.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 46;
        label.Color = counter == Counter.Gold ? Color.FromColor32(SceneArt.Gold) : new Color(0.55f, 0.9f, 1f, 1f);
        label.Alignment = TextAnchor.MiddleLeft;
        label.SupportRichText = false;
        label.RaycastTarget = false;
        label.Node.AddComponent<TextOutline>();
        // the icon stands just left of the figure, the two centred on the counter
        float width = MathF.Min(label.PreferredWidth, 300);
        icon.LocalPosition = new Vector3(-(width + 60) / 2 + 26, 0, 0);
        label.Node.LocalPosition = new Vector3(-(width + 60) / 2 + 60 + 150, 0, 0);
        plate.Size = new Vector2(width + 60 + 36, 66);
        live.Add((pop, target));
        pop.TweenMove(pop.Position + new Vector3(0, Rise, 0), Seconds).SetEase(Ease.OutQuad);
        back.TweenFade(0, Seconds / 2).SetDelay(Seconds / 2);
        label.TweenFade(0, Seconds / 2).SetDelay(Seconds / 2);
        image.TweenFade(0, Seconds / 2).SetDelay(Seconds / 2).OnComplete(() => pop.Destroy());
    }

    // Where a pop starts, from its counter's centre: under the top bar below the gold (clear of the
    // gold per minute), beside the shop's diamonds on the list's edge (clear of the rows), above a tab.
    private static Vector3 StartOffset(Counter counter, Node target)
    {
        if (counter == Counter.Gold)
        {
            return new Vector3(0, -(target.Size.Y / 2 + 150), 0);
        }
        if (target.Name == DiamondCounterName)
        {
            return new Vector3(target.Size.X / 2 + 130, 40, 0);
        }
        return new Vector3(0, target.Size.Y / 2 + 30, 0);
    }

    /// <summary>Where each counter shows now, or null; handed over by the scene's builder, as the main panel has them.</summary>
    public Func<Counter, Node?>? Counters { get; set; }

    /// <summary>The counter an award of this kind goes to, as it shows now.</summary>
    public static Node? Target(Counter counter) => instance?.Counters?.Invoke(counter);
}
