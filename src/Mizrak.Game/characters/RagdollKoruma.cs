using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Characters;

/// <summary>
/// Speed limiter on the ragdoll root bone of a body: once started, any of the body's bones that moves faster than
/// <see cref="maxHiz"/> is stopped dead in that frame (its velocity zeroed, not clamped). Started for a body that falls
/// off with a broken spear piece, so that the joint to the piece cannot fling it away.
/// </summary>
public sealed class RagdollKoruma : Behaviour
{
    /// <summary>The bodies watched: all rigid bodies on this object and its active descendants, found before the first frame.</summary>
    public List<Rigidbody> tumRigidler = new();

    /// <summary>Speed limit in units per second.</summary>
    public float maxHiz = 1f;

    /// <summary>The limiter runs.</summary>
    public bool koruma;

    protected override void Start()
    {
        tumRigidler.Clear();
        GameObject.GetComponentsInChildren(tumRigidler);
    }

    /// <summary>Starts the limiter with the limit <paramref name="hiz"/>; it runs until the body is destroyed.</summary>
    public void KorumaBasla(float hiz)
    {
        maxHiz = hiz;
        koruma = true;
    }

    protected override void Update()
    {
        if (!koruma) return;
        float sinirKaresi = maxHiz * maxHiz;
        for (int i = 0; i < tumRigidler.Count; i++)
        {
            var rb = tumRigidler[i];
            if (!rb.IsAlive) continue;
            if (rb.Velocity.LengthSquared() > sinirKaresi) rb.Velocity = Vector3.Zero;
        }
    }
}
