using System.Numerics;
using System.Text;
using Mizrak.Engine.Input;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>
/// A one-line text entry. A press on it focuses it; while focused, typed characters that
/// <see cref="CharacterFilter"/> takes are appended (up to <see cref="CharacterLimit"/>), Backspace deletes the last
/// one, and a caret '|' blinks after the text. Enter, a press anywhere else, or the field being disabled or
/// deactivated ends the edit and raises <see cref="OnEndEdit"/> with the
/// text. The field shows its text in <see cref="TextComponent"/> and, while empty and not focused, shows
/// <see cref="Placeholder"/> instead.
/// </summary>
public sealed class InputField : Selectable
{
    /// <summary>Seconds the caret is shown, then hidden, in turn.</summary>
    const float CaretHalfPeriod = 0.5f;

    [ThreadStatic] static StringBuilder? scratch;

    string text = "";
    string withCaret = "|";
    int characterLimit;
    float caretEpoch;
    Text? textComponent;
    Graphic? placeholder;

    /// <summary>The current text (null counts as empty). Setting it keeps it within <see cref="CharacterLimit"/> and
    /// raises no event.</summary>
    public string Text
    {
        get => text;
        set => SetText(value ?? "");
    }

    /// <summary>Most characters the text may hold; 0 (the default) for no limit. Lowering it shortens the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text);
        }
    }

    /// <summary>Decides for each typed character (a whole one: an emoji is one <see cref="Rune"/>) whether it is
    /// taken; a refused one is left out and the text stays as it was. Null (the default) takes every character that is
    /// not a control character. Text set through <see cref="Text"/> is not filtered.</summary>
    public Func<Rune, bool>? CharacterFilter { get; set; }

    /// <summary>The text graphic that shows the text (and the caret while focused).</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            ShowText(IsFocused);
        }
    }

    /// <summary>The graphic shown instead of the text while the text is empty and the field not focused.</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            ShowText(IsFocused);
        }
    }

    /// <summary>True while the field takes typing.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Raised with the text when an edit ends. An instantiated copy gets its own list with the same listeners,
    /// those that are methods of objects inside the copied tree pointed at the copies.</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    internal override void OnCloned(CloneMap map) => OnEndEdit = OnEndEdit.CopyFor(map);

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        IsFocused = false;
    }

    internal override void OnAwakeInternal()
    {
        base.OnAwakeInternal();
        ShowText(caretVisible: false);
    }

    internal override void PointerPressed(UiSystem ui, Vector2 screenPoint)
    {
        base.PointerPressed(ui, screenPoint);
        ui.Focus(this);
    }

    internal void BeginEdit(float now)
    {
        IsFocused = true;
        caretEpoch = now;
        ShowText(caretVisible: true);
    }

    internal void EndEdit()
    {
        IsFocused = false;
        ShowText(caretVisible: false);
        OnEndEdit.Invoke(text);
    }

    /// <summary>Drops the focus without an event (the field or its scene is going away).</summary>
    internal void DropFocus() => IsFocused = false;

    /// <summary>Takes this frame's typing; true when Enter ends the edit.</summary>
    internal bool Edit(InputState input, float now)
    {
        var typed = input.TypedText;
        string next = text;
        if (typed.Length > 0) next = Append(next, typed);
        if (input.GetKeyDown(Key.Backspace) && next.Length > 0)
        {
            int cut = next.Length >= 2 && char.IsSurrogatePair(next[^2], next[^1]) ? 2 : 1;
            next = next[..^cut];
        }
        if (!ReferenceEquals(next, text))
        {
            SetText(next);
            caretEpoch = now; // the caret stays visible while typing
        }
        if (input.GetKeyDown(Key.Enter)) return true;
        ShowText((now - caretEpoch) % (2 * CaretHalfPeriod) < CaretHalfPeriod);
        return false;
    }

    string Append(string current, string typed)
    {
        var sb = scratch ??= new StringBuilder(64);
        sb.Clear().Append(current);
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            // A character outside the basic plane (an emoji) is two units: both fit or neither is taken.
            int units = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]) ? 2 : 1;
            if (units == 1 && (char.IsControl(c) || char.IsSurrogate(c))) continue;
            var character = units == 2 ? new Rune(c, typed[i + 1]) : new Rune(c);
            if (CharacterFilter != null && !CharacterFilter(character)) { i += units - 1; continue; }
            if (characterLimit > 0 && sb.Length + units > characterLimit) break;
            sb.Append(c);
            if (units == 2) sb.Append(typed[++i]);
        }
        return sb.Length == current.Length ? current : sb.ToString();
    }

    void SetText(string value)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            int cut = characterLimit;
            if (char.IsHighSurrogate(value[cut - 1])) cut--; // never keep half of a two-unit character
            value = value[..cut];
        }
        if (value != text)
        {
            text = value;
            withCaret = string.Concat(value, "|");
        }
        ShowText(IsFocused);
    }

    void ShowText(bool caretVisible)
    {
        if (textComponent != null) textComponent.Value = IsFocused && caretVisible ? withCaret : text;
        if (placeholder != null) placeholder.Enabled = text.Length == 0 && !IsFocused;
    }
}
