using System.Numerics;
using Spire.Engine.Input;

namespace Spire.Engine.UI;

/// <summary>
/// A one-line text box: a click focuses it, typed and pasted characters go in (up to
/// <see cref="CharacterLimit"/>), Backspace removes the last one, Enter or a press elsewhere ends the edit.
/// The text is always shown literally, never as markup.
/// </summary>
public sealed class InputField : Component, IPointerHandler
{
    private string text = "";

    // lower case: the game's code names its widget events so (onValueChanged.AddListener)
    /// <summary>Called with the text after every change.</summary>
    public UIEvent<string> onValueChanged { get; } = new();
    // lower case: the game's code names its widget events so (onEndEdit.AddListener)
    /// <summary>Called with the text when editing ends.</summary>
    public UIEvent<string> onEndEdit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent { get; set; }
    /// <summary>Shown instead while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }
    /// <summary>Most characters allowed (counted as text elements); 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    /// <summary>Whether clicks focus it.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>True while it takes the keyboard.</summary>
    public bool IsFocused => Scene?.FocusedInput == this;
    /// <summary>A thin mark, a child of <see cref="TextComponent"/>'s node, that blinks at the end of the text while focused.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>Seconds the caret stays on, then off.</summary>
    public const float CaretBlink = 0.5f;

    private float caretClock;

    /// <summary>The text; setting it notifies <see cref="onValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => text;
        set
        {
            var v = Limit(Clean(value ?? ""));
            if (v == text) { Refresh(); return; }
            text = v;
            // typing keeps the caret lit
            caretClock = 0;
            Refresh();
            onValueChanged.Invoke(text);
        }
    }

    /// <summary>Takes the keyboard.</summary>
    public void Focus()
    {
        var s = Scene;
        if (s == null || !Interactable || !IsActiveAndEnabled) return;
        if (s.FocusedInput != null && s.FocusedInput != this) s.FocusedInput.EndEdit();
        s.FocusedInput = this;
    }

    /// <summary>Ends editing (if focused) and calls <see cref="onEndEdit"/>.</summary>
    public void EndEdit()
    {
        var s = Scene;
        if (s == null || s.FocusedInput != this) return;
        s.FocusedInput = null;
        onEndEdit.Invoke(text);
    }

    /// <inheritdoc />
    protected override void Awake() => Refresh();

    /// <inheritdoc />
    protected override void Update()
    {
        if (Caret == null) return;
        bool focused = IsFocused;
        if (!focused)
        {
            caretClock = 0;
            if (Caret.Node.ActiveSelf) Caret.Node.SetActive(false);
            return;
        }
        caretClock += Time.DeltaTime;
        bool on = caretClock % (2 * CaretBlink) < CaretBlink;
        if (Caret.Node.ActiveSelf != on) Caret.Node.SetActive(on);
        if (on && TextComponent != null) PlaceCaret(TextComponent);
    }

    // At the end of the text, by how the label aligns it in its rectangle.
    private void PlaceCaret(Label label)
    {
        float width = label.Node.Size.X, used = text.Length == 0 ? 0 : label.PreferredWidth;
        float x = label.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => -width / 2 + used,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => width / 2,
            _ => used / 2,
        };
        var at = Caret!.Node.LocalPosition;
        Caret.Node.LocalPosition = new Vector3(x + 3, at.Y, at.Z);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (IsFocused) Scene!.FocusedInput = null;
    }

    void IPointerHandler.OnPointerClick(Vector2 position) => Focus();

    internal void HandleKeyboard(InputState input)
    {
        if (!IsActiveAndEnabled) { Scene!.FocusedInput = null; return; }
        var sb = text;
        if (input.TypedText.Length > 0) sb += Clean(input.TypedText);
        if (input.PastedText != null) sb += Clean(input.PastedText);
        for (int i = 0; i < input.KeysPressed.Count; i++)
        {
            var k = input.KeysPressed[i];
            if (k.Equals("Backspace", StringComparison.OrdinalIgnoreCase) && sb.Length > 0)
            {
                int cut = sb.Length - 1;
                if (cut > 0 && char.IsLowSurrogate(sb[cut]) && char.IsHighSurrogate(sb[cut - 1])) cut--;
                sb = sb[..cut];
            }
        }
        if (!ReferenceEquals(sb, text)) Text = sb;
        for (int i = 0; i < input.KeysPressed.Count; i++)
        {
            var k = input.KeysPressed[i];
            if (k.Equals("Enter", StringComparison.OrdinalIgnoreCase) || k.Equals("Return", StringComparison.OrdinalIgnoreCase) || k.Equals("KeypadEnter", StringComparison.OrdinalIgnoreCase))
            {
                EndEdit();
                break;
            }
        }
    }

    // A one-line field takes no control characters (line breaks, tabs, NUL, escapes, the Unicode line
    // and paragraph separators): the font draws them as boxes and they would count toward the limit.
    private static string Clean(string s)
    {
        if (!s.AsSpan().ContainsAnyInRange('\0', '\u001f') && !s.AsSpan().ContainsAnyInRange('\u007f', '\u009f')
            && !s.AsSpan().ContainsAny('\u2028', '\u2029'))
        {
            return s;
        }
        var kept = new System.Text.StringBuilder(s.Length);
        foreach (char c in s)
        {
            if (!char.IsControl(c) && c is not ('\u2028' or '\u2029')) kept.Append(c);
        }
        return kept.ToString();
    }

    private string Limit(string v)
    {
        if (CharacterLimit <= 0) return v;
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(v);
        int n = 0;
        while (e.MoveNext())
        {
            if (n == CharacterLimit) return v[..e.ElementIndex];
            n++;
        }
        return v;
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.SupportRichText = false;
            TextComponent.Text = text;
        }
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
    }
}
