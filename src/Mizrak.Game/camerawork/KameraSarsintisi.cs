using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Camerawork;

/// <summary>
/// The camera-shake service, our own: on the camera's object, it places the camera every physics step at the rest
/// pose the follow camera gave it plus the wobble of every shake still running. Until a rest pose is given, the pose
/// the camera had when the component came to life is the rest pose. Up to <see cref="EnFazlaSarsinti"/> shakes run at
/// once; a further one takes the place of the one nearest its end.
/// </summary>
public sealed class KameraSarsintisi : Behaviour, IKameraSarsinti
{
    /// <summary>Shakes that can run at the same time.</summary>
    public const int EnFazlaSarsinti = 8;

    /// <summary>Movement in world units per unit of magnitude, on each axis.</summary>
    public Vector3 konumEtkisi = new(0.15f, 0.15f, 0.15f);

    /// <summary>Turn in degrees per unit of magnitude, about each axis.</summary>
    public Vector3 aciEtkisi = new(1f, 1f, 1f);

    Sarsinti[] sarsintilar = new Sarsinti[EnFazlaSarsinti];
    int adet;
    Vector3 dinlenmeKonumu, dinlenmeAcisi, konumSapmasi, aciSapmasi;

    /// <summary>Number of shakes running.</summary>
    public int CalisanSarsinti => adet;

    /// <summary>The movement the shakes add to the rest position now.</summary>
    public Vector3 KonumSapmasi => konumSapmasi;

    /// <summary>The turn, in Euler degrees, the shakes add to the rest rotation now.</summary>
    public Vector3 AciSapmasi => aciSapmasi;

    protected override void Awake()
    {
        // A copy must not share the original's running shakes.
        sarsintilar = new Sarsinti[EnFazlaSarsinti];
        adet = 0;
        dinlenmeKonumu = Transform.Position;
        dinlenmeAcisi = Transform.EulerAngles;
    }

    /// <inheritdoc/>
    public void DinlenmePozunuAyarla(Vector3 konum, Vector3 aci)
    {
        dinlenmeKonumu = konum;
        dinlenmeAcisi = aci;
        Yerlestir();
    }

    /// <inheritdoc/>
    public void Sars(float buyukluk, float puruzluluk, float girisSuresi, float cikisSuresi)
    {
        // Each shake gets its own stretch of noise; the count is the run's, so a new component does not repeat the
        // last one's and the same seed shakes the same whatever ran before.
        var durum = OyunDurumu.Of(Runtime);
        durum.sarsintiTohumu = (durum.sarsintiTohumu + 1) % 4096;
        var yeni = new Sarsinti(buyukluk, puruzluluk, girisSuresi, cikisSuresi, durum.sarsintiTohumu * 41.37f);
        if (adet < sarsintilar.Length)
        {
            sarsintilar[adet++] = yeni;
            return;
        }
        sarsintilar[BitmeyeEnYakin()] = yeni;
    }

    protected override void FixedUpdate()
    {
        float adim = Time.DeltaTime;
        konumSapmasi = Vector3.Zero;
        aciSapmasi = Vector3.Zero;
        for (int i = adet - 1; i >= 0; i--)
        {
            ref var s = ref sarsintilar[i];
            s.Ilerle(adim);
            if (s.Bitti)
            {
                sarsintilar[i] = sarsintilar[--adet];
                continue;
            }
            konumSapmasi += s.Sapma(0) * konumEtkisi;
            aciSapmasi += s.Sapma(1) * aciEtkisi;
        }
        Yerlestir();
    }

    void Yerlestir() => Transform.SetPositionAndRotation(dinlenmeKonumu + konumSapmasi, Euler.FromEuler(dinlenmeAcisi + aciSapmasi));

    int BitmeyeEnYakin()
    {
        int secilen = 0;
        float enAz = float.MaxValue;
        for (int i = 0; i < adet; i++)
        {
            float kalan = sarsintilar[i].Sure - sarsintilar[i].Gecen;
            if (kalan < enAz)
            {
                enAz = kalan;
                secilen = i;
            }
        }
        return secilen;
    }
}
