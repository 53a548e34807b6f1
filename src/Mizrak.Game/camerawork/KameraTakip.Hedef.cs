using System.Numerics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Camerawork;

// Changing what the camera follows and how: the level start, kills, deaths, respawns and the win.
public sealed partial class KameraTakip
{
    /// <summary>Offset of the camera while it follows the thrown spear.</summary>
    static readonly Vector3 MizrakUzakligi = new(0f, 5f, -5f);

    /// <summary>The level has started: the level's offset and look point, and the start-up ease begins.</summary>
    public void OyunBasla()
    {
        oyunBasla = true;
        uzaklik = defaultUzaklik;
        bakilanKonum = new Vector3(0f, 1f, 0f);
    }

    /// <summary>One shake for a kill by the player (magnitude 3, roughness 3, in 0.1 s, out 0.5 s). While the camera
    /// follows the thrown spear there is no shake service and nothing shakes.</summary>
    public void Shake() => degerler?.Sars(3f, 3f, 0.1f, 0.5f);

    /// <summary>Turns to the backup target after <paramref name="sure"/> seconds.</summary>
    public void GecikmeliHedefDegis(float sure) => Invoke(nameof(HedefDegis), sure);

    /// <summary>Follows the backup target from closer up.</summary>
    public void HedefDegis()
    {
        mesafe = 0.7f;
        takipEdilen = yedekTakip;
    }

    /// <summary>Cancels every pending delayed call of this script (a respawn cancels the turn to the killer).</summary>
    public void DegisimDurdur() => CancelInvoke();

    /// <summary>Comes closer and looks at the target's feet.</summary>
    public void Yakinlas()
    {
        mesafe = 0.7f;
        bakilanKonum = Vector3.Zero;
    }

    /// <summary>
    /// The win: for one second the camera drops the shake service and follows every frame from close behind, then
    /// takes <paramref name="hedef"/> (the thrown spear) as its target with a new shake service.
    /// </summary>
    public void YeniHedef(Transform hedef)
    {
        atanacak = hedef;
        Invoke(nameof(HedefAta), 1f);
        hiz = 5f;
        mizrakTakip = true;
        uzaklik = MizrakUzakligi;
        Invoke(nameof(MizrakTakipFalse), 1f);
        yumusakBak = true;
        if (degerler is Behaviour servis)
        {
            // Switched off at once: it must not place the camera again before it is gone at the end of the frame.
            servis.Enabled = false;
            Destroy(servis);
        }
        degerler = null;
    }

    /// <summary>Takes over <see cref="atanacak"/> as the target (delayed by name "HedefAta").</summary>
    public void HedefAta() => takipEdilen = atanacak;

    /// <summary>Back to physics-step placement through a new shake service, fast and with smooth look (delayed by name
    /// "MizrakTakipFalse").</summary>
    public void MizrakTakipFalse()
    {
        degerler = GameObject.AddComponent<KameraSarsintisi>();
        mizrakTakip = false;
        hiz = 20f;
    }

    /// <summary>Turns to the winner's dance: follows <paramref name="hedef"/> slowly from 70 % of the distance.</summary>
    public void Dans(Transform hedef)
    {
        takipEdilen = hedef;
        hiz = 2f;
        mesafe *= 0.7f;
    }
}
