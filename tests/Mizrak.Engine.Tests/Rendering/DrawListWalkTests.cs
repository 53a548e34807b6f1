/*
 * Checks the draw pass's mesh list against a slow, independent answer. A fixture runs a small
 * scene in its own runtime, and its assertion walks the scene from the roots, multiplies up the
 * parent chain of each enabled renderer and compares the result with the list the draw system
 * built in the last frame. The tests alter the hierarchy, its transforms or its renderers, run a
 * frame and assert again. The frame has to come first, because the walk reads the scene as it
 * stands now while the list dates from the last draw.
 */
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Rendering;

/// <summary>
/// The frame's mesh list is what a plain walk of the scene gives: every enabled renderer on an active object, in
/// hierarchy order, at the world pose its chain of parents makes. The draw pass keeps world matrices between frames and
/// passes over subtrees that hold nothing to draw, so each change below must show in the very next frame's list.
/// </summary>
public sealed class DrawListWalkTests
{
    /// <summary>
    /// Each value needs an InlineData row and a case in the test's first switch. A value without a
    /// case changes nothing, so its test would pass without testing anything.
    /// </summary>
    public enum Change
    {
        RendererAddedUnderBareSubtree,
        RendererRemoved,
        DrawnSubtreeMovedUnderBareObject,
        DrawnSubtreeMovedToTheRoots,
        BareObjectGainsDrawnChild,
        DrawnObjectDestroyed,
        TemplateInstantiatedUnderBareObject,
        TemplateCopyDestroyed,
        AncestorTurnsAndScales,
        SubtreeDeactivated,
        RendererDisabled,
    }

    /// <summary>
    /// Makes one change on a fresh fixture, compares the list, then takes the change back where the
    /// second switch has a case for it and compares again. Changes without such a case get one more
    /// unchanged frame, which shows that the list also stays right when nothing moves.
    /// </summary>
    [Theory]
    [InlineData(Change.RendererAddedUnderBareSubtree)]
    [InlineData(Change.RendererRemoved)]
    [InlineData(Change.DrawnSubtreeMovedUnderBareObject)]
    [InlineData(Change.DrawnSubtreeMovedToTheRoots)]
    [InlineData(Change.BareObjectGainsDrawnChild)]
    [InlineData(Change.DrawnObjectDestroyed)]
    [InlineData(Change.TemplateInstantiatedUnderBareObject)]
    [InlineData(Change.TemplateCopyDestroyed)]
    [InlineData(Change.AncestorTurnsAndScales)]
    [InlineData(Change.SubtreeDeactivated)]
    [InlineData(Change.RendererDisabled)]
    public void MeshListAfterAChangeIsThePlainWalksList(Change change)
    {
        var f = new Fixture();
        f.AssertListIsPlainWalk(); // the first frame, and with it the kept matrices and counts, are right

        // The template's root has no renderer of its own, only its child has. An instantiated copy
        // therefore puts the drawn object two levels below the bare leaf, and the draw pass must
        // find it through another bare object.
        var template = new GameObject("Template");
        template.Transform.LocalPosition = new Vector3(0, 1, 0);
        new GameObject("TemplatePart", template.Transform).AddComponent<MeshRenderer>().Mesh = MeshKind.Cone;
        GameObject? copy = null;
        switch (change)
        {
            case Change.RendererAddedUnderBareSubtree: f.BareLeaf.AddComponent<MeshRenderer>().Mesh = MeshKind.Sphere; break;
            case Change.RendererRemoved: Component.Destroy(f.Arm.GetComponent<MeshRenderer>()!); break;
            case Change.DrawnSubtreeMovedUnderBareObject: f.Arm.Transform.SetParent(f.BareLeaf.Transform); break;
            case Change.DrawnSubtreeMovedToTheRoots: f.Arm.Transform.SetParent(null); break;
            case Change.BareObjectGainsDrawnChild: new GameObject("Late", f.BareLeaf.Transform).AddComponent<MeshRenderer>(); break;
            case Change.DrawnObjectDestroyed: Component.Destroy(f.Arm); break;
            case Change.TemplateInstantiatedUnderBareObject: copy = f.Runtime.Scene.Instantiate(template, f.BareLeaf.Transform); break;
            case Change.TemplateCopyDestroyed:
                // The copy has to be drawn for a frame before it is destroyed. Otherwise the draw
                // pass would never have taken it in, and its removal would leave nothing to
                // forget.
                copy = f.Runtime.Scene.Instantiate(template, f.BareLeaf.Transform);
                f.Frame();
                Component.Destroy(copy);
                break;
            case Change.AncestorTurnsAndScales:
                // Only the body's own values change, yet the arm and the hand below it must get
                // new world matrices too, although their local values stay the same. The floor is
                // a separate root and keeps its pose.
                f.Body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.8f);
                f.Body.Transform.LocalScale = new Vector3(1, 2, 0.5f);
                break;
            // With the body inactive the arm and the hand go as well, which leaves the floor as
            // the single expected entry.
            case Change.SubtreeDeactivated: f.Body.SetActive(false); break;
            // A disabled renderer hides its own mesh and not its children: the hand below the arm
            // must stay in the list, which goes from four entries to three.
            case Change.RendererDisabled: f.Arm.GetComponent<MeshRenderer>()!.Enabled = false; break;
        }
        f.Frame();
        // What is destroyed still draws in its frame and goes at the frame's end.
        if (change is Change.RendererRemoved or Change.DrawnObjectDestroyed or Change.TemplateCopyDestroyed) f.Frame();
        f.AssertListIsPlainWalk();

        // Undo what can be undone: the list follows back.
        switch (change)
        {
            // The walk and its matrices are read from the live hierarchy, so the arm's new place
            // among its siblings and its new local values need no expected numbers here.
            case Change.DrawnSubtreeMovedUnderBareObject or Change.DrawnSubtreeMovedToTheRoots: f.Arm.Transform.SetParent(f.Body.Transform); break;
            case Change.SubtreeDeactivated: f.Body.SetActive(true); break;
            case Change.RendererDisabled: f.Arm.GetComponent<MeshRenderer>()!.Enabled = true; break;
            // This frame is the one in which the destroyed copy still draws; the frame after the
            // switch is the first without it.
            case Change.TemplateInstantiatedUnderBareObject: Component.Destroy(copy!); f.Frame(); break;
        }
        f.Frame();
        f.AssertListIsPlainWalk();
    }

    [Fact]
    public void MeshListOfAMovingChainFollowsEveryFrame()
    {
        var f = new Fixture();
        // Parent and child move together and the list is checked in each pass. The body shifts by
        // one unit along x and z every time, so a matrix left over from the frame before would
        // miss the 1e-5 tolerance by far.
        for (int i = 1; i <= 5; i++)
        {
            f.Body.Transform.LocalPosition = new Vector3(i, 0, -i);
            f.Arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f * i);
            f.Frame();
            f.AssertListIsPlainWalk();
        }
    }

    /// <summary>A body with a drawn arm, a bare branch (a bone chain with nothing drawn) and a drawn floor.</summary>
    sealed class Fixture
    {
        readonly SceneDrawSystem draw = new();

        /// <summary>
        /// The scene builder assigns the object properties, so the constructor runs a frame before
        /// it returns and the tests can use them at once. That frame also fills the draw list with
        /// four meshes: body, arm, hand and floor.
        /// </summary>
        public Fixture()
        {
            Runtime = new Runtime();
            Runtime.AddSystem(RuntimePhase.Draw, draw);
            Runtime.SetSceneBuilder(s =>
            {
                Body = s.CreateObject("Body");
                Body.Transform.LocalPosition = new Vector3(1, 0, 2);
                Body.AddComponent<MeshRenderer>();
                Arm = new GameObject("Arm", Body.Transform);
                Arm.Transform.LocalPosition = new Vector3(0.5f, 1, 0);
                Arm.Transform.LocalScale = new Vector3(0.2f, 1, 0.2f);
                Arm.AddComponent<MeshRenderer>().Mesh = MeshKind.Capsule;
                new GameObject("Hand", Arm.Transform).AddComponent<MeshRenderer>().Mesh = MeshKind.Sphere;
                var bone = new GameObject("Bone", Body.Transform);
                bone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
                BareLeaf = new GameObject("BoneTip", bone.Transform);
                BareLeaf.Transform.LocalPosition = new Vector3(0, 0, 1);
                var floor = s.CreateObject("Floor");
                floor.AddComponent<MeshRenderer>().Mesh = MeshKind.Disc;
            });
            Frame();
        }

        public Runtime Runtime { get; }
        public GameObject Body { get; private set; } = null!;
        public GameObject Arm { get; private set; } = null!;
        public GameObject BareLeaf { get; private set; } = null!;

        public void Frame() => Runtime.Frame(1f / 60f);

        public void AssertListIsPlainWalk()
        {
            var expected = new List<(string Name, MeshKind Mesh, Matrix4x4 World)>();
            foreach (var root in Runtime.Scene.Roots) Walk(root, expected);
            var drawn = draw.DrawList.Meshes;
            // The counts are compared first because the loop indexes both lists by the drawn
            // count. Entries are then matched by position, so a right set of meshes in the wrong
            // order fails too.
            Assert.Equal(expected.Count, drawn.Count);
            for (int i = 0; i < drawn.Count; i++)
            {
                Assert.Equal(expected[i].Mesh, drawn[i].Mesh);
                var e = expected[i].World;
                var d = drawn[i].World;
                for (int r = 0; r < 4; r++)
                    for (int c = 0; c < 4; c++)
                        Assert.True(MathF.Abs(e[r, c] - d[r, c]) < 1e-5f, $"{expected[i].Name}: {d} drawn, {e} expected");
            }
        }

        /// <summary>
        /// Adds an object's own renderers before those of its children, and children in index
        /// order, which is the hierarchy order the list must have. Returning at an inactive object
        /// drops its whole subtree, as nothing below it can be active in the hierarchy.
        /// </summary>
        static void Walk(GameObject obj, List<(string, MeshKind, Matrix4x4)> into)
        {
            if (!obj.ActiveInHierarchy) return;
            foreach (var c in obj.Components)
                if (c is MeshRenderer { Enabled: true } r) into.Add((obj.Name, r.Mesh, ChainMatrix(obj.Transform)));
            for (int i = 0; i < obj.Transform.ChildCount; i++) Walk(obj.Transform.GetChild(i).GameObject, into);
        }

        /// <summary>
        /// Builds the world matrix from local values alone, so it shares nothing with the matrices
        /// the draw pass keeps. System.Numerics transforms row vectors, so the object's own scale,
        /// rotation and translation stand leftmost and each parent is multiplied on the right. In
        /// the starting scene the arm's offset (0.5, 1, 0) under a body at (1, 0, 2) gives the
        /// translation (1.5, 1, 2).
        /// </summary>
        static Matrix4x4 ChainMatrix(Transform t)
        {
            var m = Matrix4x4.Identity;
            for (; t != null; t = t.Parent!)
                m *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            return m;
        }
    }
}
