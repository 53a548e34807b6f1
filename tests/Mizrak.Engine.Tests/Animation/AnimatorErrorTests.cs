/*
 * Checks how the animator and its controller builder refuse misuse: unknown parameter names, a
 * missing controller, bad speeds, incomplete controllers and repeated names. Failures are matched
 * by exception type and often by a fragment of the message, so rewording a message can break a
 * test here. Faults in the make-up of a controller surface in Build, while duplicates are thrown
 * by the builder call that repeats the name.
 */
using Mizrak.Engine.Animation;
using Xunit;

namespace Mizrak.Engine.Tests.Animation;

public sealed class AnimatorErrorTests
{
    [Fact]
    public void UnknownParameterNamesItAndTheKnownOnes()
    {
        var f = new AnimatorFixture();

        // Lookup is case-sensitive: the fixture declares Kosma, so lower-case kosma is as unknown
        // as Kosu.
        var set = Assert.Throws<ArgumentException>(() => f.Animator.SetBool("Kosu", true));
        var get = Assert.Throws<ArgumentException>(() => f.Animator.GetBool("kosma"));

        Assert.Contains("'Kosu'", set.Message, StringComparison.Ordinal);
        Assert.Contains("Kosma, Dans", set.Message, StringComparison.Ordinal);
        Assert.Contains("'kosma'", get.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void MisuseOfTheAnimatorFailsWithTheFix()
    {
        var f = new AnimatorFixture();
        // A second animator on the same object; only the fixture's own one was given a controller.
        var bare = f.Root.AddComponent<Animator>();

        var noController = Assert.Throws<InvalidOperationException>(() => bare.SetBool("Kosma", true));
        Assert.Contains("Animator.Controller", noController.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Animator.Speed = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Animator.Speed = float.NaN);
    }

    public static TheoryData<string, string> BrokenControllers => new()
    {
        { "no state", "State(name, clip)" },
        { "unknown target", "no state 'Jump'" },
        { "undeclared parameter", "Bool(\"Zipla\")" },
        { "no condition", "has no condition" },
    };

    [Theory]
    [MemberData(nameof(BrokenControllers))]
    public void BrokenControllerIsRefusedWhenBuiltNamingTheFix(string fault, string expected)
    {
        var builder = new AnimatorControllerBuilder("figure").Bool("Kosma");
        // The other faults need a valid Idle state, so that Build meets just the fault under test.
        if (fault != "no state") builder.State("Idle", AnimatorFixture.Idle);
        switch (fault)
        {
            case "unknown target": builder.Transition("Idle", "Jump", 0.1f, AnimatorCondition.IsTrue("Kosma")); break;
            case "undeclared parameter": builder.TransitionFromAny("Idle", 0.1f, AnimatorCondition.IsTrue("Zipla")); break;
            case "no condition": builder.TransitionFromAny("Idle", 0.1f); break;
        }

        // The faulty calls above run outside this assertion, so they must accept the bad name or
        // missing condition and leave it to Build.
        var e = Assert.Throws<InvalidOperationException>(builder.Build);

        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void BuilderRefusesDuplicateNamesAndKeepsItsOwnCopiesOfTheClips()
    {
        var clip = AnimatorFixture.Pose("idle", ("Hips", AnimatedProperty.LocalPositionY, 1f));
        var builder = new AnimatorControllerBuilder("figure").Bool("Kosma").State("Idle", clip);

        Assert.Throws<ArgumentException>(() => builder.Bool("Kosma"));
        Assert.Throws<ArgumentException>(() => builder.State("Idle", clip));
        Assert.Throws<ArgumentException>(() => builder.Transition("Idle", "Idle", 0.1f, AnimatorCondition.IsTrue("Kosma")));

        var controller = builder.Build();
        // Emptying the caller's clip after Build must not reach the controller, whose state still
        // holds its one binding.
        clip.ClearCurves();
        Assert.Single(controller.DefaultState.Clip.Bindings);
    }
}
