/*
 * Checks that a thin trigger turning in large steps still reports the targets it passes over
 * between two poses. Spinner changes the carrier's transform in FixedUpdate, the spear follows as
 * its child, and a TriggerLog on each target records the messages. The steps cover a full turn,
 * after which every journal must name the spear.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class FastTriggerTests
{
    /// <summary>Turns and moves its object every physics step, like a running carrier swinging its spear.</summary>
    sealed class Spinner : Behaviour
    {
        public float DegreesPerStep;
        public Vector3 MovePerStep;

        protected override void FixedUpdate()
        {
            // Multiplying on the left turns the object about the world's y axis, whatever its
            // present rotation.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerStep * MathF.PI / 180f) * Transform.Rotation;
            Transform.Position += MovePerStep;
        }
    }

    [Theory]
    [InlineData(20f, 0.2f)]
    [InlineData(-17f, 0.2f)]
    [InlineData(8f, 0f)]
    public void LongThinSpinningTriggerHitsEveryOneUnitTargetItSweepsThrough(float degreesPerStep, float movePerStep)
    {
        var targets = new List<TriggerLog>();
        var rt = PhysicsScene.Load(scene =>
        {
            var carrier = scene.CreateObject("Carrier");
            carrier.AddComponent<Rigidbody>().IsKinematic = true;
            var spinner = carrier.AddComponent<Spinner>();
            spinner.DegreesPerStep = degreesPerStep;
            spinner.MovePerStep = new Vector3(movePerStep, 0, 0);
            var spear = new GameObject("Spear", carrier.Transform);
            // Half the shaft's length, so it reaches from the carrier's centre out to 15 units.
            // Targets stand 10 units from the start, which leaves room for the carrier's drift of
            // at most 24 * 0.2 = 4.8.
            spear.Transform.LocalPosition = new Vector3(0, 0, 7.5f);
            var shaft = spear.AddComponent<BoxCollider>();
            shaft.Size = new Vector3(0.1f, 0.1f, 15f);
            shaft.IsTrigger = true;
            spear.AddComponent<Rigidbody>().IsKinematic = true;
            // Targets half-way between the angles the spear is at after each step, where a step moves it 3.5 units.
            for (int i = 0; i < 12; i++)
            {
                // At 20 degrees a step, the target at 70 degrees lies between the poses at 60 and
                // 80, about 1.7 units from the shaft in each if the carrier stands still, so a
                // test of the poses alone would miss it.
                float angle = (i * 30f + 10f) * MathF.PI / 180f;
                var at = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 10f;
                var target = PhysicsScene.Box(scene, $"Target{i}", at, Vector3.One, Holder.Dynamic);
                targets.Add(target.AddComponent<TriggerLog>());
            }
        });

        // The absolute value serves the row that turns backwards: 360 / 17 rounds up to 22, and
        // two spare steps make 24.
        int steps = (int)MathF.Ceiling(360f / MathF.Abs(degreesPerStep)) + 2;
        rt.Steps(steps);

        foreach (var target in targets)
            Assert.Contains("Enter:Spear", target.Journal);
    }
}
