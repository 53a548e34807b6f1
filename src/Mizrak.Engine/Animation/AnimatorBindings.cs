using System.Numerics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Animation;

/// <summary>
/// The states of one animator's controller resolved against that animator's hierarchy: every curve with the bone
/// (transform) and channel it drives, and each bone's rest pose. Built once per animator and controller; sampling
/// and writing through it allocate nothing.
/// </summary>
/// <remarks>
/// A bone has nine channels: local position x, y, z, local Euler angles x, y, z and local scale x, y, z. A sampled
/// pose holds a value per driven channel and a mask of which channels a state drives. Position and scale are written
/// per channel, so an axis no state drives stays free for scripts. A rotation is written whole, from the state's
/// angles with the undriven axes taken from the rest pose, because single Euler axes do not survive a round trip
/// through a rotation. In a cross-fade a channel only one of the two states drives blends against its rest value, so
/// a limb that only the old state moved eases back to rest.
/// </remarks>
internal sealed class AnimatorBindings
{
    public const int Channels = 9;
    const int PositionBits = 0b000_000_111, RotationBits = 0b000_111_000, ScaleBits = 0b111_000_000;

    struct BoundCurve
    {
        public AnimationCurve Curve;
        public int Slot; // bone * Channels + channel
    }

    readonly Transform[] bones;
    readonly float[] rest;
    readonly Quaternion[] restRotation;
    readonly BoundCurve[][] stateCurves;
    readonly int[][] stateMasks;

    AnimatorBindings(Transform[] bones, BoundCurve[][] stateCurves, int[][] stateMasks)
    {
        this.bones = bones;
        this.stateCurves = stateCurves;
        this.stateMasks = stateMasks;
        rest = new float[bones.Length * Channels];
        restRotation = new Quaternion[bones.Length];
        for (int b = 0; b < bones.Length; b++)
        {
            var t = bones[b];
            restRotation[b] = t.LocalRotation;
            Store(rest, b, t.LocalPosition, t.LocalEulerAngles, t.LocalScale);
        }
    }

    AnimatorBindings(Transform[] bones, AnimatorBindings original)
    {
        // Everything but the bones is never written after construction, so the copy shares it.
        this.bones = bones;
        stateCurves = original.stateCurves;
        stateMasks = original.stateMasks;
        rest = original.rest;
        restRotation = original.restRotation;
    }

    /// <summary>The same bindings and rest pose on the copies of the bones, for an instantiated animator.</summary>
    public AnimatorBindings RemappedTo(CloneMap map)
    {
        var mapped = new Transform[bones.Length];
        for (int b = 0; b < mapped.Length; b++) mapped[b] = map.Map(bones[b]);
        return new AnimatorBindings(mapped, this);
    }

    /// <summary>Number of bones some state drives.</summary>
    public int BoneCount => bones.Length;

    /// <summary>A buffer for one sampled pose of these bindings.</summary>
    public float[] NewPose() => new float[bones.Length * Channels];

    /// <summary>
    /// Resolves every state of <paramref name="animator"/>'s controller below its object, taking each bone's current
    /// local pose as its rest pose. A curve whose object or property cannot be found is reported once and left out.
    /// </summary>
    public static AnimatorBindings Resolve(Animator animator, AnimatorController controller)
    {
        var bones = new List<Transform>();
        var states = controller.States;
        var curvesPerState = new BoundCurve[states.Count][];
        var masksPerState = new List<int>[states.Count];
        for (int s = 0; s < states.Count; s++)
        {
            var clip = states[s].Clip;
            var curves = new List<BoundCurve>(clip.Bindings.Count);
            var masks = masksPerState[s] = [];
            foreach (var binding in clip.Bindings)
            {
                string? problem = TryBind(animator, binding, bones, out int bone, out int channel);
                if (problem != null)
                {
                    animator.Report($"State '{states[s].Name}' of controller '{controller.Name}' on '{animator.Name}': {problem}; " +
                        $"the curve of {binding.ComponentType.Name}.{binding.PropertyName} is skipped.");
                    continue;
                }
                curves.Add(new BoundCurve { Curve = binding.Curve, Slot = bone * Channels + channel });
                while (masks.Count <= bone) masks.Add(0);
                masks[bone] |= 1 << channel;
            }
            curvesPerState[s] = [.. curves];
        }
        var stateMasks = new int[states.Count][];
        for (int s = 0; s < stateMasks.Length; s++)
        {
            stateMasks[s] = new int[bones.Count];
            masksPerState[s].CopyTo(stateMasks[s]);
        }
        return new AnimatorBindings([.. bones], curvesPerState, stateMasks);
    }

    static string? TryBind(Animator animator, in CurveBinding binding, List<Transform> bones, out int bone, out int channel)
    {
        bone = -1;
        channel = ChannelOf(binding.PropertyName);
        if (binding.ComponentType != typeof(Transform))
            return $"an animator drives transforms only, not {binding.ComponentType.Name}";
        if (channel < 0)
            return $"'{binding.PropertyName}' is not a local position, Euler angle or scale of a transform";
        Transform? target = binding.Path.Length == 0 ? animator.Transform : animator.Transform.Find(binding.Path);
        if (target == null)
            return $"there is no object at path '{binding.Path}'";
        bone = bones.IndexOf(target);
        if (bone < 0)
        {
            bone = bones.Count;
            bones.Add(target);
        }
        return null;
    }

    static int ChannelOf(string property) => property switch
    {
        AnimatedProperty.LocalPositionX => 0,
        AnimatedProperty.LocalPositionY => 1,
        AnimatedProperty.LocalPositionZ => 2,
        AnimatedProperty.LocalEulerAnglesX => 3,
        AnimatedProperty.LocalEulerAnglesY => 4,
        AnimatedProperty.LocalEulerAnglesZ => 5,
        AnimatedProperty.LocalScaleX => 6,
        AnimatedProperty.LocalScaleY => 7,
        AnimatedProperty.LocalScaleZ => 8,
        _ => -1,
    };

    /// <summary>Samples every curve of state <paramref name="state"/> at <paramref name="time"/> (already wrapped) into <paramref name="pose"/>.</summary>
    public void Sample(int state, float time, float[] pose)
    {
        var curves = stateCurves[state];
        for (int i = 0; i < curves.Length; i++) pose[curves[i].Slot] = curves[i].Curve.Evaluate(time);
    }

    /// <summary>Writes a sampled pose of state <paramref name="state"/> into the bones it drives.</summary>
    public void Write(int state, float[] pose)
    {
        var masks = stateMasks[state];
        for (int b = 0; b < bones.Length; b++)
        {
            int mask = masks[b];
            var t = bones[b];
            if (mask == 0 || t.IsDestroyed) continue;
            int o = b * Channels;
            if ((mask & PositionBits) != 0) t.LocalPosition = Merge(t.LocalPosition, pose, o, mask);
            if ((mask & RotationBits) != 0) t.LocalRotation = RotationOf(pose, o, mask);
            if ((mask & ScaleBits) != 0) t.LocalScale = Merge(t.LocalScale, pose, o + 6, mask >> 6);
        }
    }

    /// <summary>
    /// Writes the blend of state <paramref name="from"/>'s pose and state <paramref name="to"/>'s pose by
    /// <paramref name="weight"/> (0: all <paramref name="from"/>, 1: all <paramref name="to"/>): position and scale
    /// linearly, rotations by normalised quaternion interpolation along the shorter way.
    /// </summary>
    public void WriteBlend(int from, float[] fromPose, int to, float[] toPose, float weight)
    {
        var fromMasks = stateMasks[from];
        var toMasks = stateMasks[to];
        for (int b = 0; b < bones.Length; b++)
        {
            int a = fromMasks[b], c = toMasks[b];
            var t = bones[b];
            if ((a | c) == 0 || t.IsDestroyed) continue;
            int o = b * Channels;
            if (((a | c) & PositionBits) != 0)
                t.LocalPosition = BlendAxes(t.LocalPosition, fromPose, a, toPose, c, o, weight);
            if (((a | c) & RotationBits) != 0)
            {
                var qa = (a & RotationBits) != 0 ? RotationOf(fromPose, o, a) : restRotation[b];
                var qc = (c & RotationBits) != 0 ? RotationOf(toPose, o, c) : restRotation[b];
                t.LocalRotation = Quaternion.Lerp(qa, qc, weight);
            }
            if (((a | c) & ScaleBits) != 0)
                t.LocalScale = BlendAxes(t.LocalScale, fromPose, a >> 6, toPose, c >> 6, o + 6, weight);
        }
    }

    static Vector3 Merge(Vector3 current, float[] pose, int offset, int mask)
    {
        if ((mask & 1) != 0) current.X = pose[offset];
        if ((mask & 2) != 0) current.Y = pose[offset + 1];
        if ((mask & 4) != 0) current.Z = pose[offset + 2];
        return current;
    }

    Vector3 BlendAxes(Vector3 current, float[] fromPose, int fromMask, float[] toPose, int toMask, int offset, float weight)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            int bit = 1 << axis;
            if (((fromMask | toMask) & bit) == 0) continue;
            int slot = offset + axis;
            float a = (fromMask & bit) != 0 ? fromPose[slot] : rest[slot];
            float c = (toMask & bit) != 0 ? toPose[slot] : rest[slot];
            current[axis] = a + (c - a) * weight;
        }
        return current;
    }

    /// <summary>The rotation of a pose's Euler angles, its undriven axes at their rest values.</summary>
    Quaternion RotationOf(float[] pose, int offset, int mask)
    {
        int e = offset + 3;
        float x = (mask & 0b001_000) != 0 ? pose[e] : rest[e];
        float y = (mask & 0b010_000) != 0 ? pose[e + 1] : rest[e + 1];
        float z = (mask & 0b100_000) != 0 ? pose[e + 2] : rest[e + 2];
        return Euler.FromEuler(x, y, z);
    }

    static void Store(float[] values, int bone, Vector3 position, Vector3 euler, Vector3 scale)
    {
        int o = bone * Channels;
        values[o] = position.X; values[o + 1] = position.Y; values[o + 2] = position.Z;
        values[o + 3] = euler.X; values[o + 4] = euler.Y; values[o + 5] = euler.Z;
        values[o + 6] = scale.X; values[o + 7] = scale.Y; values[o + 8] = scale.Z;
    }
}
