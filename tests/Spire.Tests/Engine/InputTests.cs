/*
 * Checks how pointer, key and text input becomes clicks, drags, toggle changes and text edits.
 * Input queued on host.Scene.Input takes effect when a frame runs, so tests that need a held press
 * queue down and up separately with a Frame in between. The host's helpers, such as ClickAt,
 * Click, Type and Paste, have taken effect by the time they return. UiFixture builds the widgets,
 * and results are read from shared lists, tints and field text.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Input;
using Spire.Engine.UI;

namespace Spire.Tests;

public class InputTests
{
    private sealed class Hole : Component, IHitTestFilter
    {
        public Node? Target;
        /// <summary>
        /// False lets the press fall through to what lies below. With no target the mask blocks
        /// everywhere.
        /// </summary>
        public bool IsHit(Vector2 p) => Target == null || !Target.ContainsWorldPoint(p);
    }

    [Fact]
    public void TheTopMostWidgetWinsAndAFilterLetsPressesThroughItsHole()
    {
        using var host = new HeadlessHost();
        var root = host.Scene.Root;
        var (_, _, clicks) = UiFixture.Button(root, "under", 0, 0);
        UiFixture.Button(root, "other", 300, 0, log: clicks);
        // Added last and as large as the screen, the mask lies over both buttons.
        var mask = UiFixture.Panel(root, "mask", 0, 0, 1080, 1920);
        var hole = mask.AddComponent<Hole>();
        mask.AddComponent<Button>().onClick.AddListener(() => clicks.Add("mask"));

        host.ClickAt(Vector2.Zero);
        Assert.Equal(new[] { "mask" }, clicks);
        hole.Target = host.Scene.Find("under");
        host.ClickAt(Vector2.Zero);
        host.ClickAt(new Vector2(300, 0)); // outside the hole: the mask swallows it
        Assert.Equal(new[] { "mask", "under", "mask" }, clicks);
        // Click by name refuses to press a covered node, and the message names the widget in the
        // way.
        var e = Assert.Throws<NodePressException>(() => host.Click("other"));
        Assert.Contains("mask", e.Message);
    }

    private sealed class DragLog : Component, IDragHandler
    {
        public readonly List<string> Events = [];
        public void OnBeginDrag(Vector2 position) => Events.Add("begin");
        /// <summary>
        /// Moves leave no entry, so the list does not depend on how many of them a drag reports.
        /// </summary>
        public void OnDrag(Vector2 position) { }
        public void OnEndDrag(Vector2 position) => Events.Add("end");
    }

    [Fact]
    public void ACancelledPressOrDragIsLetGoWithoutAClick()
    {
        using var host = new HeadlessHost();
        var input = host.Scene.Input;
        var (node, button, clicks) = UiFixture.Button(host.Scene.Root, "b", 0, 0, 300, 300);
        var drag = node.AddComponent<DragLog>();
        var image = node.GetComponent<Image>()!;

        // a press held when the pointer is taken away: the button looks released, and the later release clicks nothing
        input.QueuePointerDown(Vector2.Zero);
        host.Frame();
        Assert.Equal(button.PressedColor, image.Tint);
        input.QueuePointerCancel();
        host.Frame();
        Assert.Equal(button.NormalColor, image.Tint);
        Assert.False(input.PointerHeld);
        input.QueuePointerUp(Vector2.Zero);
        host.Frame();
        Assert.Empty(clicks);

        // a drag under way ends where it is
        input.QueuePointerDown(Vector2.Zero);
        host.Frame();
        // Sixty units are enough to begin a drag, yet the point stays inside the 300 × 300 button.
        // The missing click below is therefore not caused by a release outside it.
        input.QueuePointerMove(new Vector2(0, 60));
        host.Frame();
        Assert.Equal(["begin"], drag.Events);
        input.QueuePointerCancel();
        host.Frame();
        input.QueuePointerUp(new Vector2(0, 60));
        host.Frame();
        Assert.Equal(["begin", "end"], drag.Events);
        Assert.Empty(clicks);

        // with nothing held a cancel does nothing, and the next tap clicks as ever
        input.QueuePointerCancel();
        host.Frame();
        host.ClickAt(Vector2.Zero);
        Assert.Equal(["b"], clicks);
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOverTheSameButton()
    {
        using var host = new HeadlessHost();
        var (_, _, clicks) = UiFixture.Button(host.Scene.Root, "a", 0, 0);
        UiFixture.Button(host.Scene.Root, "b", 0, 200, log: clicks);
        host.Scene.Input.QueuePointerDown(Vector2.Zero);
        host.Frame();
        // Pressed over "a" and released over "b": neither may click.
        host.Scene.Input.QueuePointerUp(new Vector2(0, 200));
        host.Frame();
        Assert.Empty(clicks);
        // Shows that "b" does click when press and release both land on it, so the empty list
        // above is not due to a dead button.
        host.Click("b");
        Assert.Equal(new[] { "b" }, clicks);
    }

    [Fact]
    public void ClickFailsClearlyForMissingOrInactiveNodesAndIgnoresDisabledButtons()
    {
        using var host = new HeadlessHost();
        var (n, b, clicks) = UiFixture.Button(host.Scene.Root, "btn", 0, 0);
        Assert.Contains("no node", Assert.Throws<NodePressException>(() => host.Click("nope")).Message);
        b.Interactable = false;
        // A disabled button does not make Click throw, unlike a missing or inactive node; the
        // press simply reaches no listener.
        host.Click("btn");
        Assert.Empty(clicks);
        Assert.Equal(b.DisabledColor, n.GetComponent<Image>()!.Tint);
        n.SetActive(false);
        Assert.Contains("not active", Assert.Throws<NodePressException>(() => host.Click("btn")).Message);
    }

    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        using var host = new HeadlessHost();
        var group = new Node("tabs", host.Scene.Root).AddComponent<ToggleGroup>();
        var changes = new List<string>();
        Toggle Make(string name, float x)
        {
            var n = UiFixture.Panel(host.Scene.Root, name, x, 0, 100, 100);
            var t = n.AddComponent<Toggle>();
            t.Group = group;
            t.onValueChanged.AddListener(v => changes.Add($"{name}={v}"));
            return t;
        }
        var a = Make("a", 0);
        var b = Make("b", 200);
        // Setting the property from code notifies listeners just as a click does, hence the first
        // "a=True".
        a.IsOn = true;
        host.Click("b");
        host.Click("b"); // no switching off inside a group
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        // The old toggle goes off before the new one reports on, and the second click on "b" adds
        // nothing.
        Assert.Equal(new[] { "a=True", "a=False", "b=True" }, changes);
    }

    [Fact]
    public void InputFieldTakesTypingPasteBackspaceLimitAndEndsOnEnter()
    {
        using var host = new HeadlessHost();
        var n = UiFixture.Panel(host.Scene.Root, "name", 0, 0, 300, 60);
        var label = new Node("Text", n).AddComponent<Label>();
        var field = n.AddComponent<InputField>();
        field.TextComponent = label;
        field.CharacterLimit = 6;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        // Nothing has focus yet, so the typed text is lost and not kept for the field.
        host.Type("ignored");
        Assert.Equal("", field.Text);
        host.Click("name");
        Assert.True(field.IsFocused);
        host.Type("勇者<b>");
        Assert.Equal("勇者<b>", field.Text);
        host.Key("Backspace");
        // Backspace left four characters, "勇者<b". The newline is passed by and takes no room, so
        // "1" and "2" fill the limit of six and the rest is cut.
        host.Paste("\n12345");
        Assert.Equal("勇者<b12", field.Text); // six characters at most
        Assert.Equal("勇者<b12", label.VisibleText); // shown literally
        // Enter takes the focus away and raises onEndEdit once with the final text.
        host.Key("Enter");
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "勇者<b12" }, ended);
    }

    // control characters typed or pasted never enter the field, and never count toward its limit
    [Theory]
    [InlineData("勇\u0000者\u001b[31m", "勇者[31m")]
    [InlineData("\u0001\u0002\u0003\u0004\u0005\u0006ab", "ab")]
    [InlineData("a\tb\r\nc\u2028d\u2029e\u0085f\u007f", "abcdef")]
    [InlineData("😀\u200d英", "😀\u200d英")]
    public void ControlCharactersArePassedByAsTheyAreTypedOrPasted(string pasted, string kept)
    {
        using var host = new HeadlessHost();
        var n = UiFixture.Panel(host.Scene.Root, "name", 0, 0, 300, 60);
        var field = n.AddComponent<InputField>();
        field.TextComponent = new Node("Text", n).AddComponent<Label>();
        // The limit gives the rows their force: six control characters before "ab" would use it up
        // if they counted, and "abcdef" fits exactly. The zero-width joiner in the last row is not
        // a control character and stays.
        field.CharacterLimit = 6;
        host.Click("name");

        host.Paste(pasted);
        Assert.Equal(kept, field.Text);
        // Emptied first, so that the typed text has the whole limit to itself again.
        field.Text = "";
        host.Type(pasted);
        Assert.Equal(kept, field.Text);
        // Assigning the property goes through the same filter as typing and pasting.
        field.Text = pasted;
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void AFocusedFieldBlinksItsCaretAtTheEndOfTheTextAndHidesItWhenDone()
    {
        using var host = new HeadlessHost();
        var n = UiFixture.Panel(host.Scene.Root, "name", 0, 0, 300, 60);
        var labelNode = new Node("Text", n) { Size = new Vector2(280, 50) };
        var label = labelNode.AddComponent<Label>();
        label.Alignment = TextAnchor.MiddleLeft;
        var caretNode = new Node("Caret", labelNode) { Size = new Vector2(4, 40) };
        var caret = caretNode.AddComponent<Image>();
        var field = n.AddComponent<InputField>();
        field.TextComponent = label;
        field.Caret = caret;
        host.Frame();
        Assert.False(caretNode.ActiveSelf);

        host.Click("name");
        host.Frame();
        Assert.True(caretNode.ActiveSelf);
        // The caret's place in an empty field, used as the base for measuring how far the text
        // pushes it.
        float empty = caretNode.LocalPosition.X;
        host.Type("勇者");
        // The caret must move by about the width of the label's text; one unit is allowed for
        // rounding.
        Assert.True(caretNode.LocalPosition.X > empty + label.PreferredWidth - 1, "the caret follows the text");

        // The extra 0.05 s lands just past the first switch and keeps the next check the same
        // distance past the second.
        host.Advance(InputField.CaretBlink + 0.05);
        Assert.False(caretNode.ActiveSelf);
        host.Advance(InputField.CaretBlink);
        Assert.True(caretNode.ActiveSelf);

        host.Key("Enter");
        Assert.False(caretNode.ActiveSelf);
    }

    [Fact]
    public void BackKeyAndNamedKeysLastOneFrame()
    {
        using var host = new HeadlessHost();
        host.Scene.Input.QueueKey("Escape");
        host.Frame();
        Assert.True(host.Scene.Input.BackPressed);
        // The key was queued as "Escape", so names are matched without regard to case. The same
        // key also counts as the back key.
        Assert.True(host.Scene.Input.GetKeyDown("escape"));
        // No release is queued; the press ends by itself with the next frame.
        host.Frame();
        Assert.False(host.Scene.Input.BackPressed);
    }
}
