using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Content.Karakter;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Tests.Spear;

/// <summary>Spear helpers over the character scene: bots with a chosen starting length, characters placed at a
/// horizontal distance from a spear's start marker.</summary>
internal static class MizrakSahnesi
{
    /// <summary>A bot whose spear starts at length <paramref name="uzunluk"/>; one frame runs.</summary>
    public static NPC_hareket UzunlukluBot(this OyunTestHost oyun, float uzunluk, float x, float z, float yaw = 0f)
    {
        var sablon = KarakterSablonu.Bot();
        sablon.GetComponent<MizrakKontrol>()!.mizrakUzunluk = uzunluk;
        var bot = oyun.Runtime.Scene.Instantiate(sablon, new Vector3(x, 1f, z), Euler.FromEuler(0f, yaw, 0f)).GetComponent<NPC_hareket>()!;
        oyun.Adim(1);
        return bot;
    }

    /// <summary>Puts <paramref name="hedef"/> at horizontal distance <paramref name="d"/> from the start marker of
    /// <paramref name="mzc"/>, along the spear, raised by <paramref name="yukseklik"/>.</summary>
    public static Transform Uzakta(this Transform hedef, MizrakKontrol mzc, float d, float yukseklik = 0f)
    {
        var bas = mzc.mizrakBas.Position;
        var ileri = mzc.mizrakBas.Forward;
        var yatay = Vector3.Normalize(new Vector3(ileri.X, 0, ileri.Z));
        hedef.Position = bas + yatay * d + new Vector3(0, yukseklik, 0);
        return hedef;
    }

    /// <summary>World point at the far end of the drawn shaft (the end of its 2-unit model).</summary>
    public static Vector3 SapSonu(this MizrakKontrol mzc) => mzc.mizrakObje.TransformPoint(new Vector3(0, 0, 1));
}
