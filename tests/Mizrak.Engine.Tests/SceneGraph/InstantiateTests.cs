/*
 * Checks how object trees are copied and how transforms behave when they are reparented or turned.
 * The copying tests fill a behaviour with references, lists and a wake counter, instantiate its
 * object in a loaded scene and compare the copy's fields with the source's. The remaining tests
 * work out poses and rotations by hand and compare them within a small tolerance.
 */
using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.SceneGraph;

public sealed class InstantiateTests
{
    /// <summary>
    /// Has one field for each way a copy can treat a value: references into the copied tree or out
    /// of it, lists of objects, of plain numbers and with spare room only, and a counter that shows
    /// whether this instance woke.
    /// </summary>
    sealed class Holder : Behaviour
    {
        public GameObject? Inside;
        public Transform? Outside;
        public Holder? Sibling;
        public List<GameObject> Many = new();
        public List<int> Numbers = new();
        /// <summary>
        /// Empty but with room for eight. Copying the elements alone would lose that, since there
        /// are none.
        /// </summary>
        public List<Vector3> Room = new(8);
        public int AwakeCount;
        protected override void Awake() => AwakeCount++;
    }

    /// <summary>
    /// Builds the tree outside the scene builder, so it serves purely as a source for copies. The
    /// order of creation matters: the body becomes child 0 and the hidden object child 1, and the
    /// test finds them in the copy by those indices.
    /// </summary>
    static GameObject Template(Transform outside)
    {
        var root = new GameObject("enemy") { Tag = "NPC", Layer = 8 };
        var body = new GameObject("body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        var hidden = new GameObject("hidden", root.Transform);
        hidden.SetActive(false);
        var h = root.AddComponent<Holder>();
        h.Inside = body;
        h.Outside = outside;
        h.Many.Add(body);
        h.Many.Add(outside.GameObject);
        h.Numbers.Add(7);
        h.Sibling = body.AddComponent<Holder>();
        return root;
    }

    [Fact]
    public void CopyRemapsReferencesInsideTheTreeAndKeepsOutsideOnes()
    {
        GameObject? world = null;
        var rt = TestScene.Load(s => world = s.CreateObject("world"));
        var template = Template(world!.Transform);

        var copy = rt.Scene.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;
        var body = copy.Transform.GetChild(0).GameObject;

        Assert.Equal(("NPC", 8, "enemy"), (copy.Tag, copy.Layer, copy.Name));
        Assert.Same(body, h.Inside);
        Assert.Same(world.Transform, h.Outside);
        Assert.Same(body.GetComponent<Holder>(), h.Sibling);
        // One list mixes both kinds of reference: the first entry must turn into the copy's body,
        // while the second lies outside the tree and stays the same object.
        Assert.Equal([body, world], h.Many);
        Assert.NotSame(template.GetComponent<Holder>()!.Many, h.Many);
        Assert.NotSame(template.GetComponent<Holder>()!.Numbers, h.Numbers);
        Assert.Equal(8, h.Room.Capacity); // the room given up front, so that filling the copy in play allocates nothing
        // The copy's root is placed at (5, 0, 0) and the body keeps its local offset (0, 1, 0),
        // which adds up to (5, 1, 0).
        Assert.Equal(new Vector3(5, 1, 0), body.Transform.Position);
        Assert.False(copy.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(1, h.AwakeCount);
        Assert.Equal(0, template.GetComponent<Holder>()!.AwakeCount); // a template never wakes
    }

    [Fact]
    public void CopyOfALiveObjectIsIndependent()
    {
        GameObject? live = null;
        var rt = TestScene.Load(s =>
        {
            live = s.CreateObject("live");
            live.AddComponent<Holder>().Numbers.Add(1);
        });
        // The source is also the parent, so the copy becomes a child of the very object it was
        // made from.
        var copy = rt.Scene.Instantiate(live!, live!.Transform);
        copy.GetComponent<Holder>()!.Numbers.Add(2);
        Assert.Equal([1], live.GetComponent<Holder>()!.Numbers);
        Assert.Same(live.Transform, copy.Transform.Parent);
        Assert.Equal(live.GetComponent<Holder>()!.AwakeCount + 1, copy.GetComponent<Holder>()!.AwakeCount); // field values are copied, then the copy wakes
    }

    [Fact]
    public void ParentingKeepsTheWorldPoseOrTheLocalValues()
    {
        GameObject? a = null, b = null;
        TestScene.Load(s =>
        {
            a = s.CreateObject("a");
            a.Transform.LocalPosition = new Vector3(10, 0, 0);
            a.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            a.Transform.LocalScale = new Vector3(2, 2, 2);
            b = s.CreateObject("b");
            b.Transform.LocalPosition = new Vector3(0, 0, 1);
        });
        // To stay at (0, 0, 1) in the world, b needs the local position (-0.5, 0, -5) and a local
        // scale of 0.5 under a parent at x = 10 with yaw 90 and scale 2.
        b!.Transform.SetParent(a!.Transform, worldPositionStays: true);
        AssertNear(new Vector3(0, 0, 1), b.Transform.Position);
        AssertNear(new Vector3(1, 1, 1), b.Transform.LossyScale);
        // Detaching with the world pose kept turns the local position back into (0, 0, 1). The
        // next call relies on that, as it carries the local values over unchanged.
        b.Transform.SetParent(null, worldPositionStays: true);
        b.Transform.SetParent(a.Transform, worldPositionStays: false);
        // yaw 90 turns local +z toward world +x; scale 2 doubles the offset
        AssertNear(new Vector3(12, 0, 0), b.Transform.Position);
        Assert.Equal(0, a.Transform.GetChild(0).GetSiblingIndex());
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    public void EulerAnglesRoundTripInZxyOrder(float x, float y, float z)
    {
        // Compares rotations and not angles, because different angles can describe the same turn,
        // such as 350 and -10 degrees. The absolute value is needed because a quaternion and its
        // negative are the same rotation.
        var q = Euler.FromEuler(x, y, z);
        var back = Euler.FromEuler(Euler.ToEuler(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
        // The order is z, then x, then y: the same as composing the three turns by hand.
        var byHand = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * MathF.PI / 180) *
                     Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * MathF.PI / 180) *
                     Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180);
        Assert.True(MathF.Abs(Quaternion.Dot(q, byHand)) > 0.9999f);
    }

    [Fact]
    public void LookRotationPointsForwardWithUpNearWorldUp()
    {
        var q = Euler.LookRotation(new Vector3(1, 0, 1));
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        // Equal parts of x and z make a yaw of atan2(1, 1) = 45 degrees. The input has length
        // 1.414, so the function must also cope with a direction that is not normalized.
        Assert.Equal(45f, Euler.ToEuler(q).Y, 3);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
