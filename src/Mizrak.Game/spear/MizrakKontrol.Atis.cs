using System.Collections;
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Spear;

// The victory throw of the player's spear.
public sealed partial class MizrakKontrol
{
    /// <summary>Turn rate of the thrown spear toward pointing straight down.</summary>
    const float AtisDonusHizi = 5f;

    /// <summary>Moves the spear to the right hand and throws it after <paramref name="gecikme"/> seconds: forward and up,
    /// a longer spear higher and a little less far.</summary>
    public void MizrakFirlat(float gecikme)
    {
        mizrakSistem.SetParent(sagEl);
        StartCoroutine(AnimBitinceMizrakiFirlat(gecikme));
    }

    IEnumerator AnimBitinceMizrakiFirlat(float gecikme)
    {
        yield return new WaitForSeconds(gecikme);
        mizrakSistem.SetParent(null);
        Ses.Cal(this, SesTuru.Atis);
        var govde = mizrakSistem.GameObject.AddComponent<Rigidbody>();
        float g = mizrakGercekUzunluk;
        govde.Velocity = 10f * ((1f - g / 20f) * Transform.Forward + (g / 10f + 1f) * Vector3.UnitY);
        atis = true;
        Invoke(nameof(AtisTrue), 1f);
    }

    /// <summary>Arms the landing test, 1 s after the throw (delayed call by name).</summary>
    void AtisTrue() => kontrol = true;

    void AtisIlerlet(float dt)
    {
        mizrakSistem.Rotation = Euler.Lerp(mizrakSistem.Rotation, aciDonus, dt * AtisDonusHizi);
        if (!kontrol || mizrakSistem.Position.Y >= mizrakGercekUzunluk + 0.5f) return;
        // Landed: the spear stays stuck in the ground.
        mizrakSistem.GameObject.GetComponent<Rigidbody>()!.IsKinematic = true;
        atis = false;
        Invoke(nameof(KameraDansaBak), 1f);
    }

    /// <summary>Turns the camera back to the dancing character, from further for a big one (delayed call by name).</summary>
    void KameraDansaBak()
    {
        if (kameraTakip != null) kameraTakip.mesafe += GorunenBeden().LocalScale.X * 0.25f;
        KameraTakip.kt.Dans(Transform);
    }
}
