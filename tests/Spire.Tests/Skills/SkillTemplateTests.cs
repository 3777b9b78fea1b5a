/*
 * Checks the skill row template and the active skill bar as the builders leave them, before game
 * code sets their state. The shared MainPanelSceneFixture supplies both: row tests take a row from
 * fx.Template and destroy it at the end, while the bar test only reads the scene under fx.Main.
 */
using System.Reflection;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

public sealed class SkillTemplateTests(MainPanelSceneFixture fx) : IClassFixture<MainPanelSceneFixture>
{
    // the level-up caption is the button's own "Text"
    private static readonly FieldInfo[] RowParts =
    [
        .. typeof(SkillItem).GetFields().Where(f =>
            (typeof(Component).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(Node)) && f.Name != nameof(SkillItem.grade_btn_text)),
    ];

    /// <summary>
    /// The cases come from reflection over SkillItem, so a new public Component or Node field there
    /// is tested without a change here, and its node must bear the field's name.
    /// </summary>
    public static TheoryData<string> RowPartNames() => [.. RowParts.Select(f => f.Name)];

    [Theory]
    [MemberData(nameof(RowPartNames))]
    public void EverySkillRowPartIsANodeOfTheRowNamedAfterIt(string field)
    {
        var row = fx.Template(SkillItem.Prefab);
        var item = row.GetComponent<SkillItem>()!;
        object? part = typeof(SkillItem).GetField(field)!.GetValue(item);
        // A field may hold a component or a node itself; an unset one becomes null and fails the
        // next check.
        var node = part is Component c ? c.Node : part as Node;
        Assert.NotNull(node);
        Assert.True(node.IsDescendantOf(row), $"{field} lies outside the row");
        Assert.Equal(field, node.Name);
        row.Destroy();
    }

    [Fact]
    public void TheSkillRowStartsWithEveryStatePartHiddenAndItsPicturesFound()
    {
        var row = fx.Template(SkillItem.Prefab);
        var item = row.GetComponent<SkillItem>()!;
        Assert.Equal(item.grade_btn!.Node, item.grade_btn_text!.Node.Parent);
        foreach (var hidden in new Node?[] { item.grade_btn.Node, item.unlock_btn!.Node, item.next_level_btn!.Node, item.skill_lock, item.get_btn_lock, item.item_bg_normal, item.item_bg_advance })
        {
            Assert.False(hidden!.ActiveSelf, $"{hidden.Name} shows before the code decides");
        }
        // Only images named "icon" may lack a sprite in the template.
        var missing = MainPanelTreeTests.Graphics(row).OfType<Image>().Where(i => i.Sprite == null && i.Node.Name != "icon");
        Assert.Empty(missing.Select(i => i.Node.GetPath()));
        row.Destroy();
    }

    [Fact]
    public void EveryBarButtonHasItsTileVeilCountdownsAndPadlock()
    {
        var skill = fx.Main.Find("Middle/skill")!;
        // The exact count matters, since the loop below would pass over an empty bar without a
        // failure.
        Assert.Equal(ActiveSkillBarBuilder.Buttons, skill.ChildCount);
        foreach (var slot in skill.Children)
        {
            Assert.NotNull(slot.GetComponent<ActiveSkills>());
            Assert.NotNull(slot.GetComponent<Button>());
            Assert.NotNull(slot.FindChild("icon")!.GetComponent<Image>());
            Assert.NotNull(slot.FindChild("downtime")!.GetComponent<Label>());
            Assert.NotNull(slot.FindChild("duation")!.GetComponent<Label>());
            Assert.True(slot.FindChild("lock")!.ActiveSelf);
            var mask = slot.FindChild("mask")!.GetComponent<Image>()!;
            // The veil has to be a radial fill, the type that can uncover a tile by angle, and it
            // starts hidden.
            Assert.Equal((ImageType.Filled, FillMethod.Radial360), (mask.Type, mask.FillMethod));
            Assert.False(mask.Node.ActiveSelf);
        }
    }
}
