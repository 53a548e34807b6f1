using System.Numerics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Characters;

// The bot's scripted turns. One turn runs at a time and starting one replaces the one under way. A turn advances once
// per frame (also while the level has not started), and ends when the yaw is within 10 degrees of its target.
public sealed partial class NPC_hareket
{
    enum Donus { Yok, Iceri, Hedef }

    Donus donus;
    Quaternion donusHedefi = Quaternion.Identity;
    float donusHedefYaw;

    /// <summary>Yaw difference (degrees, plain difference of angles in [0, 360)) below which a turn is complete.</summary>
    const float DonusToleransi = 10f;
    /// <summary>Half-size of the square around the arena centre that wander turns aim at.</summary>
    const float IceriAlan = 10f;

    /// <summary>Starts a turn toward a random point of the square [-10, 10] x [-10, 10] around the arena centre.</summary>
    public void IceriDon()
    {
        var rastgele = Runtime.Random;
        float x = rastgele.Range(-IceriAlan, IceriAlan);
        float z = rastgele.Range(-IceriAlan, IceriAlan);
        var p = dusmanBedeni.Position;
        DonusBaslat(Donus.Iceri, Euler.LookRotation(new Vector3(x - p.X, 0f, z - p.Z)));
    }

    /// <summary>Starts a turn to <paramref name="hedef"/>; when it completes the bot is no longer busy.</summary>
    public void HedefRotasyonaDon(Quaternion hedef) => DonusBaslat(Donus.Hedef, hedef);

    /// <summary>Stops the turn under way (a stopped turn leaves <see cref="mesgul"/> as it is).</summary>
    public void DonusleriDurdur() => donus = Donus.Yok;

    /// <summary>True while a scripted turn is under way.</summary>
    public bool Donuyor => donus != Donus.Yok;

    /// <summary>
    /// Turns along a circle around <paramref name="engel"/>: perpendicular to the offset toward it, keeping a non-negative
    /// part of the current heading. An obstacle to the right sends the bot left, one to the left or straight ahead
    /// sends it right.
    /// </summary>
    public void EngeldenKac(Transform engel)
    {
        var b = dusmanBedeni.Position;
        var o = engel.Position;
        var d = new Vector3(o.X - b.X, 0f, o.Z - b.Z);
        var yeniYon = Vector3.Cross(dusmanBedeni.Forward, d).Y > 0f ? Vector3.Cross(d, Vector3.UnitY) : Vector3.Cross(d, -Vector3.UnitY);
        HedefRotasyonaDon(Euler.LookRotation(yeniYon));
    }

    void DonusBaslat(Donus tur, Quaternion hedef)
    {
        donus = tur;
        donusHedefi = hedef;
        donusHedefYaw = Euler.ToEuler(hedef).Y;
        DonusBittiMi();
    }

    void DonusIlerlet(float dt)
    {
        if (donus == Donus.Yok) return;
        dusmanBedeni.Rotation = Euler.Lerp(dusmanBedeni.Rotation, donusHedefi, NPC_donusHizi * dt);
        DonusBittiMi();
    }

    void DonusBittiMi()
    {
        if (MathF.Abs(Euler.ToEuler(dusmanBedeni.Rotation).Y - donusHedefYaw) >= DonusToleransi) return;
        if (donus == Donus.Hedef) mesgul = false;
        donus = Donus.Yok;
    }
}
