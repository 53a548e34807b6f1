using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Tools;

// The pilot's steering: where a player who can see the arena would drag the joystick. It goes round a bot to its back
// and runs its spear into it from there, keeps out of the lanes in front of the bots' spear tips (longer spears, longer
// lanes), keeps its own spear off the poles, and turns back before the arena's edge.
public sealed partial class OtoPilot
{
    /// <summary>How far from the arena centre the pilot starts to head back in (the bots turn back nearer the rim).</summary>
    public const float KenarMesafesi = Content.Arena.ArenaKurucu.ZeminYaricapi - 7f;
    /// <summary>How far behind a bot the pilot aims once it is behind it: close enough that even a spear broken down to
    /// a stub meets the bot's back.</summary>
    const float ArkadanYaklasma = 0.5f;
    /// <summary>How far behind a bot the pilot passes while it goes round it.</summary>
    const float YandanGeri = 1.2f;
    /// <summary>How far to the side of a bot the pilot passes while it goes round to its back.</summary>
    const float YandanGecis = 3f;
    /// <summary>How far ahead (seconds) the pilot looks for a bot's spear tip coming at it, and how near the tip zone
    /// may pass.</summary>
    const float OngoruSuresi = 0.5f, TehlikeYaricapi = 1.1f;
    const float KacisItmesi = 3f;
    /// <summary>A pole nearer than this to the pilot's own spear pushes it aside.</summary>
    const float DirekPayi = 1.4f;
    /// <summary>The strongest pull back from the edge, so that near the rim it does not drown the other pushes.</summary>
    const float EnGucluKenarItmesi = 1.5f;
    /// <summary>Looks (of <see cref="TepkiKaresi"/> frames each) with hardly any progress after which the pilot sees it
    /// is stuck against something, and how long it then steers round it.</summary>
    const int TakilmaBakisi = 3, KurtulmaBakisi = 4;
    const float TakilmaYolu = 0.5f;

    Vector3 oncekiKonum;
    int ilerlemeyenBakis, kurtulmaKalan;
    Vector2 kurtulmaYonu;

    /// <summary>The world direction (x, z) the pilot wants to run in.</summary>
    Vector2 IstenenYon(GameObject oyuncu)
    {
        var t = oyuncu.Transform;
        var p = Duz(t.Position);
        Vector2 yon = -p; // with nothing to chase, cross the middle
        float enYakin = float.MaxValue;
        for (int i = 0; i < botlar.Count; i++)
        {
            if (!Yasiyor(i)) continue;
            var hedef = YaklasmaNoktasi(botlar[i], p);
            float d = Vector2.DistanceSquared(hedef, p);
            if (d < enYakin) { enYakin = d; yon = hedef - p; }
        }
        if (yon.LengthSquared() > 1e-6f) yon = Vector2.Normalize(yon);
        var hiz = Duz(oyuncu.GetComponent<Rigidbody>() is { } govde ? govde.Velocity : Vector3.Zero);
        for (int i = 0; i < botlar.Count; i++)
            if (Yasiyor(i)) yon += MizraktanKac(botlar[i], botMizraklari[i], p, hiz);
        yon += DirektenKac(oyuncu, p);
        float merkezden = p.Length();
        if (merkezden > KenarMesafesi) yon += -p / merkezden * MathF.Min(merkezden - KenarMesafesi, EnGucluKenarItmesi);
        return yon.LengthSquared() > 1e-6f ? Vector2.Normalize(yon) : new Vector2(0, 1);
    }

    /// <summary>True while the pilot has made almost no way over its last few looks (pressed against a pole or a body
    /// by the pushes that should steer it), or is still steering out of such a spot.</summary>
    bool TakildiMi(GameObject oyuncu)
    {
        var konum = oyuncu.Transform.Position;
        float yol = Vector3.Distance(konum, oncekiKonum);
        oncekiKonum = konum;
        if (kurtulmaKalan > 0) { kurtulmaKalan--; return true; }
        ilerlemeyenBakis = yol < TakilmaYolu ? ilerlemeyenBakis + 1 : 0;
        if (ilerlemeyenBakis < TakilmaBakisi) return false;
        ilerlemeyenBakis = 0;
        kurtulmaKalan = KurtulmaBakisi;
        // Sideways from the way it faces, on the side of the arena centre.
        var ileri = Duz(oyuncu.Transform.Forward);
        var yan = new Vector2(-ileri.Y, ileri.X);
        kurtulmaYonu = Vector2.Dot(yan, -Duz(konum)) >= 0f ? yan : -yan;
        return true;
    }

    Vector2 KurtulmaYonu(GameObject oyuncu) => kurtulmaYonu.LengthSquared() > 1e-6f ? Vector2.Normalize(kurtulmaYonu) : -Duz(oyuncu.Transform.Forward);

    bool Yasiyor(int i) => botlar[i].IsAlive && botlar[i].GameObject.CompareTag("NPC") && botMizraklari[i].IsAlive;

    /// <summary>Behind the bot when the pilot is already behind it; otherwise beside it, on the pilot's side, to go
    /// round its spear.</summary>
    static Vector2 YaklasmaNoktasi(Transform bot, Vector2 p)
    {
        var bp = Duz(bot.Position);
        var ileri = Duz(bot.Forward);
        if (ileri.LengthSquared() < 1e-6f) return bp;
        ileri = Vector2.Normalize(ileri);
        var fark = p - bp;
        if (Vector2.Dot(fark, ileri) < 0f) return bp - ileri * ArkadanYaklasma;
        var yan = new Vector2(-ileri.Y, ileri.X);
        float isaret = Vector2.Dot(fark, yan) >= 0f ? 1f : -1f;
        return bp + yan * (isaret * YandanGecis) - ileri * YandanGeri;
    }

    /// <summary>
    /// A push away from where a bot's spear tip is about to meet the pilot: both keep running as they run now, and if the
    /// tip zone comes nearer than <see cref="TehlikeYaricapi"/> within <see cref="OngoruSuresi"/> the pilot turns away
    /// from that meeting point, harder the sooner it comes.
    /// </summary>
    static Vector2 MizraktanKac(Transform bot, MizrakKontrol mizrak, Vector2 p, Vector2 hiz)
    {
        var ileri = Duz(mizrak.mizrakSistem.Forward);
        if (ileri.LengthSquared() < 1e-6f) return Vector2.Zero;
        ileri = Vector2.Normalize(ileri);
        // The middle of the deadly part at the end of the spear.
        var uc = Duz(mizrak.mizrakBas.Position) + ileri * (mizrak.mizrakGercekUzunluk - mizrak.carpismaUcuUzunluk * 0.5f);
        var fark = p - uc;
        var gorece = hiz - Duz(bot.GameObject.GetComponent<Rigidbody>() is { } govde ? govde.Velocity : Vector3.Zero);
        float g2 = gorece.LengthSquared();
        float an = g2 < 1e-6f ? 0f : Math.Clamp(-Vector2.Dot(fark, gorece) / g2, 0f, OngoruSuresi);
        var kacis = fark + gorece * an;
        float d = kacis.Length();
        float yaricap = TehlikeYaricapi + mizrak.carpismaUcuUzunluk * 0.5f;
        if (d > yaricap) return Vector2.Zero;
        if (d < 1e-3f) kacis = new Vector2(-ileri.Y, ileri.X);
        return Vector2.Normalize(kacis) * (KacisItmesi * (1f - an / OngoruSuresi) * (1f - d / yaricap + 0.5f));
    }

    /// <summary>A push away from a pole that lies near the pilot's own spear, which would break on it.</summary>
    Vector2 DirektenKac(GameObject oyuncu, Vector2 p)
    {
        var mizrak = oyuncu.GetComponent<MizrakKontrol>();
        var ileri = Duz(oyuncu.Transform.Forward);
        if (mizrak == null || ileri.LengthSquared() < 1e-6f) return Vector2.Zero;
        ileri = Vector2.Normalize(ileri);
        float uzunluk = mizrak.mizrakGercekUzunluk + 1f;
        var itme = Vector2.Zero;
        for (int i = 0; i < direkler.Count; i++)
        {
            if (!direkler[i].IsAlive) continue;
            var o = Duz(direkler[i].Position);
            float boyunca = Math.Clamp(Vector2.Dot(o - p, ileri), 0f, uzunluk);
            var uzak = p + ileri * boyunca - o;
            float d = uzak.Length();
            if (d < DirekPayi && d > 1e-3f) itme += uzak / d * (2f * (DirekPayi - d));
        }
        return itme;
    }

    static Vector2 Duz(Vector3 v) => new(v.X, v.Z);
}
