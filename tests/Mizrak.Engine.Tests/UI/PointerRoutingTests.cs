/*
 * Checks which UI object a pointer press lands on, and what a button and the game are told about
 * it. The tests build small scenes through UiFixture on a 1000 x 2000 screen with its origin at
 * the bottom left, then change flags or feed pointer events and look at the outcome. Raycast is
 * asked directly, while button events, press state and drawn items are read after the fixture has
 * stepped a frame. Stack and ButtonScreen build their scene anew for each case, so no state
 * carries over between cases.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Xunit;

namespace Mizrak.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    static readonly Vector2 Middle = new(500, 1000);

    /// <summary>Under the middle of the screen, back to front: A, A's child C, then A's later sibling B.</summary>
    sealed class Stack
    {
        /// <summary>
        /// The build callback fills these in before the constructor returns, so a test never sees
        /// the null they start with.
        /// </summary>
        public Image A = null!, B = null!, C = null!;
        public UiFixture Ui;

        public Stack()
        {
            Ui = new UiFixture(canvas =>
            {
                A = UiFixture.Paint(UiFixture.Box("A", canvas, new(0.5f, 0.5f), Vector2.Zero, new(300, 300)), Color.White);
                C = UiFixture.Paint(UiFixture.Box("C", A.Transform, new(0.5f, 0.5f), Vector2.Zero, new(100, 100)), Color.White);
                // Created after A, so B lies over A and also over C, although C is deeper in the
                // tree. All three boxes cover Middle, so order alone decides the hit.
                B = UiFixture.Paint(UiFixture.Box("B", canvas, new(0.5f, 0.5f), Vector2.Zero, new(200, 200)), Color.White);
            });
        }
    }

    /// <summary>
    /// The change text is searched for phrases, so one row can combine several changes. An empty
    /// text changes nothing, and a null expectation means that no target is hit.
    /// </summary>
    [Theory]
    [InlineData("", "B")]
    [InlineData("B not a target", "C")]
    [InlineData("B disabled", "C")]
    [InlineData("B inactive", "C")]
    [InlineData("B inactive, C not a target", "A")]
    [InlineData("A inactive", "B")]
    [InlineData("B inactive, A inactive", null)]
    public void PressGoesToTheTopMostActiveEnabledTarget(string change, string? expected)
    {
        var s = new Stack();
        if (change.Contains("B not a target", StringComparison.Ordinal)) s.B.RaycastTarget = false;
        if (change.Contains("B disabled", StringComparison.Ordinal)) s.B.Enabled = false;
        if (change.Contains("B inactive", StringComparison.Ordinal)) s.B.GameObject.SetActive(false);
        if (change.Contains("C not a target", StringComparison.Ordinal)) s.C.RaycastTarget = false;
        // C is A's child and goes inactive with it, so with B inactive as well nothing is left to
        // hit and the result is null.
        if (change.Contains("A inactive", StringComparison.Ordinal)) s.A.GameObject.SetActive(false);
        // No frame is stepped after the changes, so the raycast itself has to respect the current
        // flags.
        Assert.Equal(expected, s.Ui.Ui.Raycast(Middle)?.Name);
        // A is the largest box and spans x 350 to 650, y 850 to 1150, so this point misses all
        // three.
        Assert.Null(s.Ui.Ui.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void HigherSortOrderCanvasIsOnTopWhateverItsPlaceInTheScene()
    {
        Canvas first = null!;
        var ui = new UiFixture(canvas =>
        {
            first = canvas.GetComponent<Canvas>()!;
            // The second canvas comes later in the scene and keeps its default sort order. Order 5
            // must lift the first canvas above it, and -1 must put it below.
            first.SortOrder = 5;
            UiFixture.Paint(UiFixture.Fill("first", canvas), Color.White);
            var second = canvas.GameObject.Scene!.CreateObject("Second");
            second.AddComponent<Canvas>();
            UiFixture.Paint(UiFixture.Fill("second", second.Transform), Color.Black);
        });
        Assert.Equal("first", ui.Ui.Raycast(Middle)!.Name);
        Assert.Equal([Color.Black, Color.White], [ui.Items[0].Color, ui.Items[1].Color]); // drawn back to front
        first.SortOrder = -1;
        // Items holds what the last frame drew, so the new order needs a step before it can be
        // read there.
        ui.Step();
        Assert.Equal("second", ui.Ui.Raycast(Middle)!.Name);
        Assert.Equal(Color.Black, ui.Items[1].Color);
    }

    /// <summary>A button in the middle with a label child over it, and a full-screen blocker over both.</summary>
    sealed class ButtonScreen
    {
        public Button Button = null!;
        public Image Blocker = null!;
        public int Clicks, Refusals;
        public UiFixture Ui;

        public ButtonScreen()
        {
            Ui = new UiFixture(canvas =>
            {
                // The face spans x 350 to 650 and y 950 to 1050 on the screen; the label covers
                // only x 450 to 550 and y 980 to 1020 of it.
                var face = UiFixture.Box("Button", canvas, new(0.5f, 0.5f), Vector2.Zero, new(300, 100));
                UiFixture.Paint(face, Color.White);
                Button = face.GameObject.AddComponent<Button>();
                Button.OnClick.AddListener(() => Clicks++);
                Button.OnRefused.AddListener(() => Refusals++);
                var label = UiFixture.Box("Label", face.Transform, new(0.5f, 0.5f), Vector2.Zero, new(100, 40));
                label.GameObject.AddComponent<Text>().Value = "GO";
                // Added last, so once active it lies over the button and its label. It starts
                // inactive so that the other cases reach the button.
                Blocker = UiFixture.Paint(UiFixture.Fill("Blocker", canvas), Color.Clear);
                Blocker.GameObject.SetActive(false);
            });
        }
    }

    /// <summary>
    /// A click needs both the press and the release on the button. A refusal is reported only for a
    /// button that is enabled and reachable but not interactable; a disabled or covered one reports
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("tap", 1, 0)]
    [InlineData("tap the label", 1, 0)]
    [InlineData("press and release before one frame", 1, 0)]
    [InlineData("release elsewhere", 0, 0)]
    [InlineData("press elsewhere, release on it", 0, 0)]
    [InlineData("not interactable", 0, 1)]
    [InlineData("disabled", 0, 0)]
    [InlineData("blocked", 0, 0)]
    public void ButtonClicksOnReleaseOverItselfOnlyAndANonInteractableOneReportsThePressItRefused(string how, int clicks, int refusals)
    {
        var s = new ButtonScreen();
        var outside = new Vector2(500, 300);
        switch (how)
        {
            // This point is on the face but beside the label, whereas Middle is on the label,
            // whose press must reach the button above it in the tree.
            case "tap": s.Ui.Tap(new Vector2(360, 1040)); break;
            case "tap the label": s.Ui.Tap(Middle); break;
            case "press and release before one frame":
                // Both events arrive before any frame runs, so the input must keep the press
                // rather than see only the final, released state.
                s.Ui.Runtime.Input.PressPointer(Middle);
                s.Ui.Runtime.Input.ReleasePointer(Middle);
                s.Ui.Step(2);
                break;
            case "release elsewhere": s.Ui.Tap(Middle, outside); break;
            case "press elsewhere, release on it": s.Ui.Tap(outside, Middle); break;
            case "not interactable": s.Button.Interactable = false; s.Ui.Tap(Middle); break;
            case "disabled": s.Button.Enabled = false; s.Ui.Tap(Middle); break;
            case "blocked": s.Blocker.GameObject.SetActive(true); s.Ui.Tap(Middle); break;
        }
        Assert.Equal((clicks, refusals), (s.Clicks, s.Refusals));
    }

    [Fact]
    public void PressOnTheUiIsReportedSoThatTheGameCanIgnoreIt()
    {
        var s = new ButtonScreen();
        var ui = s.Ui.Ui;
        var input = s.Ui.Runtime.Input;

        input.PressPointer(new Vector2(500, 300)); // on the game
        s.Ui.Step();
        Assert.False(ui.PointerConsumedThisFrame);
        Assert.False(ui.IsPressOnUi);
        input.ReleasePointer(new Vector2(500, 300));
        s.Ui.Step();

        // Same point as the first press, so the blocker alone makes the difference.
        s.Blocker.GameObject.SetActive(true); // an invisible blocker still takes the press
        input.PressPointer(new Vector2(500, 300));
        s.Ui.Step();
        Assert.True(ui.PointerConsumedThisFrame);
        Assert.True(ui.IsPointerOverUi);
        // With the blocker gone and the pointer off the button, nothing of the UI is under the
        // pointer. IsPressOnUi must therefore come from where the press began, not from what is
        // under it now.
        s.Blocker.GameObject.SetActive(false);
        input.MovePointer(new Vector2(500, 200));
        s.Ui.Step();
        Assert.False(ui.PointerConsumedThisFrame); // only the frame of the press
        Assert.False(ui.IsPointerOverUi);
        Assert.True(ui.IsPressOnUi);               // but the drag began on the UI
        input.ReleasePointer(new Vector2(500, 200));
        s.Ui.Step();
        // The flag outlasts the release by that one frame, so game code handling the release can
        // still tell that it belonged to the UI.
        Assert.True(ui.IsPressOnUi);
        s.Ui.Step();
        Assert.False(ui.IsPressOnUi);
    }

    [Fact]
    public void ButtonLooksDarkerWhilePressedOverItAndGreyedWhenNotInteractable()
    {
        var s = new ButtonScreen();
        var input = s.Ui.Runtime.Input;
        Assert.Equal(Color.White, s.Ui.Items[0].Color);
        input.PressPointer(Middle);
        s.Ui.Step();
        Assert.Equal(new Color(0.78f, 0.78f, 0.78f), s.Ui.Items[0].Color);
        input.MovePointer(new Vector2(500, 300)); // dragged off: a release now would not click
        s.Ui.Step();
        Assert.Equal(Color.White, s.Ui.Items[0].Color);
        // Ends the press first, so that the look checked next comes from Interactable alone.
        input.ReleasePointer(new Vector2(500, 300));
        s.Ui.Step();
        s.Button.Interactable = false;
        s.Ui.Step();
        Assert.Equal(new Color(0.78f, 0.78f, 0.78f, 0.5f), s.Ui.Items[0].Color);
        Assert.Equal(Color.Black, s.Ui.Items[1].Color); // the label is not the button's look
    }

    /// <summary>
    /// Its Hit method serves as a listener whose target is a component inside the template, which
    /// is what the copy has to redirect to its own Counter.
    /// </summary>
    sealed class Counter : Behaviour
    {
        public int Count;
        public void Hit() => Count++;
    }

    [Fact]
    public void InstantiatedButtonCallsItsOwnCopyOfAListenerInsideTheCopiedTree()
    {
        Counter original = null!, copy = null!;
        var ui = new UiFixture(canvas =>
        {
            var template = new GameObject("Template");
            var rect = template.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(200, 200);
            template.AddComponent<Image>();
            original = template.AddComponent<Counter>();
            // The listener is added before Instantiate, so it is part of what gets copied.
            template.AddComponent<Button>().OnClick.AddListener(original.Hit);
            copy = canvas.GameObject.Scene!.Instantiate(template, canvas).GetComponent<Counter>()!;
        });
        ui.Tap(Middle);
        // If the copied listener still pointed at the template, the counts would be the other way
        // round.
        Assert.Equal(1, copy.Count);
        Assert.Equal(0, original.Count);
    }
}
