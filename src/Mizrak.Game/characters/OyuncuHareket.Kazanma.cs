using Mizrak.Game.Camerawork;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Characters;

// The win: the hands let go, the spear is thrown, the character dances under confetti.
public sealed partial class OyuncuHareket
{
    /// <summary>The level is won: the character stops steering and turns toward the arena centre, the camera follows
    /// the spear, the throw comes 0.5 s later and the confetti 1 s later.</summary>
    public void OyuncuKazanma()
    {
        oyunBasladi = true;
        sagEl.LocalPosition = sagLocalPos;
        solEl.LocalPosition = solLocalPos;
        KameraTakip.kt.YeniHedef(mzk.mzc.mizrakObje);
        animator.SetBool(KarakterParametreleri.Kosma, false);
        Invoke(nameof(MizrakFirlat), 0.5f);
        nickCanvas.SetActive(false);
        Titresim.Oynat(this, TitresimTuru.Basari);
    }

    /// <summary>Dances, throws the spear 0.7 s later and bursts the confetti 0.5 s later (delayed call by name).</summary>
    void MizrakFirlat()
    {
        animator.SetBool(KarakterParametreleri.Dans, true);
        Ses.Cal(this, SesTuru.Dans);
        mzk.mzc.MizrakFirlat(0.7f);
        Invoke(nameof(KonfetiPatlat), 0.5f);
    }

    /// <summary>Bursts the confetti upward from the character's feet (delayed call by name).</summary>
    void KonfetiPatlat()
    {
        var p = Transform.Position;
        var k = konfeti1.Transform;
        k.Position = p;
        k.LookAt(p + System.Numerics.Vector3.UnitY);
        konfeti1.Play();
    }
}
