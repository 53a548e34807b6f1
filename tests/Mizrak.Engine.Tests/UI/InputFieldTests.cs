/*
 * Drives an InputField with simulated taps, keys and characters and checks the text it holds, the
 * text it shows and the edits it reports as ended. Each test builds its own Form, whose UiFixture
 * callback creates the field with its text and placeholder on a canvas. Typing counts only after a
 * tap has focused the field, and input is followed by a stepped frame before its effect is
 * asserted.
 */
using System.Numerics;
using Mizrak.Engine.Input;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using Xunit;

namespace Mizrak.Engine.Tests.UI;

public sealed class InputFieldTests
{
    /// <summary>
    /// The field is 600 x 120 around the middle of a 1000 x 2000 screen, so it covers x 200 to 800
    /// and y 940 to 1060; Elsewhere lies below it.
    /// </summary>
    static readonly Vector2 OnField = new(500, 1000);
    static readonly Vector2 Elsewhere = new(500, 200);

    sealed class Form
    {
        public InputField Field = null!;
        public Text Shown = null!, Placeholder = null!;
        public List<string> Ended = new();
        public UiFixture Ui;

        public Form(int limit = 0)
        {
            Ui = new UiFixture(canvas =>
            {
                var box = UiFixture.Box("Name", canvas, new(0.5f, 0.5f), Vector2.Zero, new(600, 120));
                UiFixture.Paint(box, Color.White);
                Field = box.GameObject.AddComponent<InputField>();
                Shown = UiFixture.Fill("Text", box.Transform).GameObject.AddComponent<Text>();
                Placeholder = UiFixture.Fill("Placeholder", box.Transform).GameObject.AddComponent<Text>();
                Placeholder.Value = "Your name";
                Field.TextComponent = Shown;
                Field.Placeholder = Placeholder;
                Field.CharacterLimit = limit;
                Field.OnEndEdit.AddListener(Ended.Add);
            });
        }

        /// <summary>
        /// Hands over the whole string before stepping once, so a long text arrives within one
        /// frame and an emoji goes in as two separate chars.
        /// </summary>
        public void Type(string text)
        {
            foreach (char c in text) Ui.Runtime.Input.TypeCharacter(c);
            Ui.Step();
        }

        public void Press(Key key)
        {
            Ui.Runtime.Input.PressKey(key);
            Ui.Step();
        }
    }

    [Fact]
    public void TypingAppendsBackspaceDeletesAndEnterEndsTheEdit()
    {
        var f = new Form();
        Assert.True(f.Placeholder.Enabled);
        f.Type("ignored"); // not focused yet
        Assert.Equal("", f.Field.Text);

        f.Ui.Tap(OnField);
        Assert.True(f.Field.IsFocused);
        Assert.False(f.Placeholder.Enabled);
        f.Type("Ada\n");  // control characters are not text
        Assert.Equal("Ada", f.Field.Text);
        // The caret is added to the shown text only; the field's own text leaves it out.
        Assert.Equal("Ada|", f.Shown.Value);
        f.Press(Key.Backspace);
        Assert.Equal("Ad", f.Field.Text);
        Assert.Empty(f.Ended);

        f.Press(Key.Enter);
        Assert.Equal(["Ad"], f.Ended);
        Assert.False(f.Field.IsFocused);
        Assert.Equal("Ad", f.Shown.Value);
        f.Type("x");
        Assert.Equal("Ad", f.Field.Text);
    }

    [Fact]
    public void PressElsewhereEndsTheEditButPressOnTheFieldKeepsIt()
    {
        var f = new Form();
        f.Ui.Tap(OnField);
        f.Type("Bo");
        f.Ui.Tap(OnField);
        Assert.True(f.Field.IsFocused);
        Assert.Empty(f.Ended);
        f.Ui.Tap(Elsewhere);
        Assert.Equal(["Bo"], f.Ended);
        Assert.False(f.Field.IsFocused);
        Assert.Null(f.Ui.Ui.FocusedInputField);
    }

    [Fact]
    public void DeactivatingTheFocusedFieldEndsTheEditWithItsText()
    {
        var f = new Form();
        f.Ui.Tap(OnField);
        f.Type("Cy");
        f.Field.GameObject.SetActive(false);
        f.Ui.Step();
        Assert.Equal(["Cy"], f.Ended);
        Assert.Null(f.Ui.Ui.FocusedInputField);
    }

    [Fact]
    public void CharacterLimitCapsTypingAndShortensSetText()
    {
        var f = new Form(limit: 3);
        f.Ui.Tap(OnField);
        f.Type("abcdef");
        Assert.Equal("abc", f.Field.Text);
        f.Field.Text = "wxyz";
        Assert.Equal("wxy", f.Field.Text);
    }

    [Theory]
    [InlineData("ab\U0001F600", "ab")]        // the emoji's two units would pass the limit of 3: neither is taken
    [InlineData("a\U0001F600z", "a\U0001F600")]
    [InlineData("\u05E9\u05DC\u05D5\u05DD", "\u05E9\u05DC\u05D5")] // right-to-left letters are letters
    [InlineData("a\tb\u0007c\uD800", "abc")]  // control characters and a lone half of a pair are dropped
    public void TypingNeverSplitsACharacterNorTakesControlCharacters(string typed, string kept)
    {
        var f = new Form(limit: 3);
        f.Ui.Tap(OnField);
        f.Type(typed);
        // The limit counts UTF-16 units: a plus the emoji is 1 + 2 = 3, which leaves no room for
        // z.
        Assert.Equal(kept, f.Field.Text);
        // Cutting these four units at 3 would leave half a pair at the end, so the whole emoji has
        // to go.
        f.Field.Text = "xy\U0001F600";
        Assert.Equal("xy", f.Field.Text);
    }

    [Fact]
    public void TheCharacterFilterRefusesTypedCharactersOneByOneButNotTextSetInCode()
    {
        var f = new Form(limit: 4);
        var asked = new List<int>();
        f.Field.CharacterFilter = r =>
        {
            asked.Add(r.Value);
            return r.Value < 0x80;
        };
        f.Ui.Tap(OnField);
        f.Type("aשb😀	cde");
        Assert.Equal("abcd", f.Field.Text); // refused characters take no room under the limit
        // The e is asked about although abcd already fills the limit of 4, so the filter runs
        // before the limit is checked.
        Assert.Equal(['a', 0x5E9, 'b', 0x1F600, 'c', 'd', 'e'], asked); // whole characters, never control ones

        f.Field.Text = "ש";
        Assert.Equal("ש", f.Field.Text);
        // One of four places is taken, so only the filter can be keeping this letter out.
        f.Type("א");
        Assert.Equal("ש", f.Field.Text); // a refused character leaves the text as it was
    }

    [Fact]
    public void CaretBlinksWhileFocused()
    {
        var f = new Form();
        f.Ui.Tap(OnField);
        f.Type("a");
        var shown = new List<string>();
        // Only changes are recorded, so a caret that goes off and comes back once within the 60
        // frames gives three entries; a different blink rate or frame count can change the list.
        for (int i = 0; i < 60; i++)
        {
            f.Ui.Step();
            if (shown.Count == 0 || shown[^1] != f.Shown.Value) shown.Add(f.Shown.Value);
        }
        Assert.Equal(["a|", "a", "a|"], shown);
    }
}
