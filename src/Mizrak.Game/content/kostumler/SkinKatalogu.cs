/*
 * Holds one table of skin recipes and turns it into real objects on a character body. A row pairs
 * a skin with its body colour and, where it has accessories, a function that builds them. Giydir
 * walks the table for one body, runs each function against a fresh Aksesuar builder under the
 * chest bone, and fills the body's skin switcher with one record per row. Renk and Adet answer
 * from the same table without touching a body. The table's order is a contract: rows are found by
 * the numeric value of Skinler, so enum and table must change together.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Content.Karakter;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Content.Kostumler;

/// <summary>
/// The 28 skins: each a body colour and accessories made of primitives that make it recognisable at a glance from
/// the camera above (hats and helmets, masks, capes, badges, back props). Every character model carries a record for
/// every skin; AmongUs has no accessories (it swaps the whole body).
/// </summary>
public static class SkinKatalogu
{
    /// <summary>
    /// Runs at two different times. The shared colours and the body colour of a row are parsed
    /// once, when the class is initialised, while colours inside an accessory function are parsed
    /// again for each body that is dressed. A text that FromHex rejects would therefore surface at
    /// class initialisation in the first case, but only during Giydir in the second.
    /// </summary>
    static Color R(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The shared colours stand above the table because static fields are initialised from top to
    /// bottom. Inside an accessory function they are read later, when Giydir runs, but a row that
    /// used one as its own body colour would read it while the table is being built, and would get
    /// the default value if the field came after the table.
    /// </summary>
    static readonly Color Siyah = R("#1E1E24");
    static readonly Color Beyaz = R("#FFFFFF");
    static readonly Color Altin = R("#FFD23F");
    /// <summary>
    /// Used by the Viking shield alone; the browns of the other skins are written out in their own
    /// rows, so changing this one leaves them as they are.
    /// </summary>
    static readonly Color Kahve = R("#6B4226");
    static readonly Color Gri = R("#9AA5B1");
    /// <summary>
    /// Changing this does not recolour every part of the same red: the cap peak and propeller of
    /// Cocuk and the mouth of Joker spell out the same hex text themselves.
    /// </summary>
    static readonly Color Kirmizi = R("#E53935");

    /// <summary>
    /// A recipe, not a built thing: the function is called anew for each body, so no two models
    /// share accessory objects. Null means that the skin needs no object, either because it is the
    /// plain body (Adam) or because the whole body is swapped (AmongUs).
    /// </summary>
    readonly record struct Tanim(Skinler Skin, Color Renk, Action<Aksesuar>? Aksesuar);

    /// <summary>
    /// Row i must describe the Skinler value i, since Renk and Giydir index by that value; a value
    /// beyond the last row throws. No colour may equal PortreCekimi.Fon, which is keyed out of the
    /// portraits. Small offsets keep thin parts visible. Batman's eye strip is centred at z 0.095 +
    /// 0.004 = 0.099 and is 0.01 deep, so its front reaches 0.104, just ahead of the mask, whose
    /// radius is 0.19 * 1.06 / 2 = 0.1007. Without the 0.004 the strip would end at 0.100, inside
    /// the mask.
    /// </summary>
    static readonly Tanim[] Tanimlar =
    [
        new(Skinler.Adam, R("#4DA3FF"), null),
        new(Skinler.Avci, R("#5E8C3A"), a => a
            .Sapka(0.3f, 0.17f, 0.06f, R("#7A5230"), R("#3E2A17"))
            .Silindir(Aksesuar.Sirt + new Vector3(0.05f, 0.02f, -0.03f), 0.07f, 0.26f, R("#7A5230"), new Vector3(0f, 0f, 20f))
            .Kutu(Aksesuar.Sirt + new Vector3(0.09f, 0.17f, -0.03f), new Vector3(0.05f, 0.05f, 0.02f), Beyaz, new Vector3(0f, 0f, 20f))),
        new(Skinler.Batman, R("#3A3F4B"), a => a
            .KafaKabi(Siyah).Kulaklar(Siyah, 0.05f, 0.09f, 8f)
            .Kutu(Aksesuar.Yuz + new Vector3(0f, 0.015f, 0.004f), new Vector3(0.12f, 0.028f, 0.01f), Beyaz)
            .Pelerin(Siyah).Amblem(Altin, Siyah)),
        new(Skinler.Bey, R("#2E3A59"), a => a
            .Sapka(0.25f, 0.17f, 0.07f, Siyah).Biyik(Siyah)
            .Kutu(Aksesuar.Gogus + new Vector3(0f, 0.08f, 0.005f), new Vector3(0.09f, 0.035f, 0.025f), Kirmizi)),
        new(Skinler.Cocuk, R("#FFC93C"), a => a
            .Kep(R("#3EC1F3"), R("#E53935"))
            .Silindir(Aksesuar.Tepe + new Vector3(0f, 0.06f, 0f), 0.012f, 0.05f, Siyah)
            .Kutu(Aksesuar.Tepe + new Vector3(0f, 0.085f, 0f), new Vector3(0.2f, 0.01f, 0.035f), R("#E53935"), new Vector3(0f, 30f, 0f))),
        new(Skinler.Flash, R("#D62828"), a => a
            .KafaKabi(R("#D62828"))
            .Kutu(Aksesuar.Kafa + new Vector3(-0.1f, 0.03f, 0f), new Vector3(0.02f, 0.08f, 0.05f), Altin, new Vector3(0f, 0f, -25f))
            .Kutu(Aksesuar.Kafa + new Vector3(0.1f, 0.03f, 0f), new Vector3(0.02f, 0.08f, 0.05f), Altin, new Vector3(0f, 0f, 25f))
            .Kutu(Aksesuar.Yuz + new Vector3(0f, -0.04f, 0.004f), new Vector3(0.1f, 0.05f, 0.01f), R("#F2C9A0"))
            .Amblem(Altin, R("#D62828"))),
        new(Skinler.Ginger, R("#B5651D"), a => a
            .KafaKabi(R("#B5651D"))
            .Kutu(Aksesuar.Yuz + new Vector3(0f, -0.035f, 0.004f), new Vector3(0.08f, 0.014f, 0.01f), Beyaz)
            .Kure(Aksesuar.Gogus + new Vector3(0f, 0.05f, 0f), new Vector3(0.035f), R("#FF5E7E"))
            .Kure(Aksesuar.Gogus + new Vector3(0f, -0.02f, 0f), new Vector3(0.035f), R("#54E38A"))
            .Kutu(new Vector3(0f, 0.0f, 0.082f), new Vector3(0.26f, 0.014f, 0.01f), Beyaz)),
        new(Skinler.Hirsiz, R("#444444"), a => a
            .GozBandi(Siyah, Beyaz)
            .Kure(Aksesuar.Kafa + new Vector3(0f, 0.05f, -0.005f), new Vector3(0.2f, 0.13f, 0.2f), Siyah)
            .Kure(Aksesuar.Sirt + new Vector3(0f, 0.02f, -0.07f), new Vector3(0.17f, 0.19f, 0.14f), R("#D9C49A"))
            .Kutu(Aksesuar.Sirt + new Vector3(0f, 0.02f, -0.145f), new Vector3(0.05f, 0.05f, 0.01f), R("#2E7D32"))),
        new(Skinler.Joker, R("#7B3FA0"), a => a
            .KafaKabi(R("#F4F4F4"))
            .Kure(Aksesuar.Kafa + new Vector3(0f, 0.06f, -0.01f), new Vector3(0.22f, 0.12f, 0.22f), R("#3DDC84"))
            .Kutu(Aksesuar.Yuz + new Vector3(0f, -0.04f, 0.006f), new Vector3(0.11f, 0.02f, 0.01f), R("#E53935"))
            .Kutu(Aksesuar.Gogus + new Vector3(0f, 0.08f, 0.005f), new Vector3(0.05f, 0.05f, 0.02f), R("#3DDC84"), new Vector3(0f, 0f, 45f))),
        new(Skinler.Kiz, R("#FF7EB6"), a => a
            .Kure(Aksesuar.Kafa + new Vector3(0f, 0.02f, -0.02f), new Vector3(0.21f, 0.2f, 0.2f), R("#7A4A2A"))
            .Kutu(Aksesuar.Kafa + new Vector3(0f, -0.08f, -0.07f), new Vector3(0.17f, 0.16f, 0.05f), R("#7A4A2A"))
            .Kure(Aksesuar.Tepe + new Vector3(-0.05f, -0.005f, 0.03f), new Vector3(0.06f, 0.045f, 0.03f), R("#FF3B7A"))
            .Kure(Aksesuar.Tepe + new Vector3(0.05f, -0.005f, 0.03f), new Vector3(0.06f, 0.045f, 0.03f), R("#FF3B7A"))),
        new(Skinler.Komando, R("#6B7F3A"), a => a
            .Silindir(Aksesuar.Kafa + new Vector3(0f, 0.04f, 0f), 0.2f, 0.03f, Kirmizi)
            .Kutu(Aksesuar.Kafa + new Vector3(0f, 0.02f, -0.11f), new Vector3(0.03f, 0.08f, 0.01f), Kirmizi, new Vector3(20f, 0f, 10f))
            .Kutu(Aksesuar.Sirt + new Vector3(0f, 0f, -0.05f), new Vector3(0.2f, 0.22f, 0.09f), R("#4A5A26"))
            .Kutu(new Vector3(0f, 0.12f, 0.084f), new Vector3(0.27f, 0.03f, 0.01f), R("#4A5A26"), new Vector3(0f, 0f, 35f))),
        new(Skinler.Luigi, R("#2EA043"), a => a.Kep(R("#2EA043")).Biyik(R("#3B2414"))
            .Kure(Aksesuar.Kafa + new Vector3(0f, 0.065f, 0.09f), new Vector3(0.05f, 0.04f, 0.01f), Beyaz)),
        new(Skinler.Mario, R("#E63946"), a => a.Kep(R("#E63946")).Biyik(R("#3B2414"))
            .Kure(Aksesuar.Kafa + new Vector3(0f, 0.065f, 0.09f), new Vector3(0.05f, 0.04f, 0.01f), Beyaz)
            .Kutu(Aksesuar.Gogus + new Vector3(-0.05f, 0.02f, 0.004f), new Vector3(0.025f, 0.025f, 0.01f), Altin)
            .Kutu(Aksesuar.Gogus + new Vector3(0.05f, 0.02f, 0.004f), new Vector3(0.025f, 0.025f, 0.01f), Altin)),
        new(Skinler.Metalci, R("#222222"), a => a
            .Koni(Aksesuar.Tepe + new Vector3(-0.05f, 0.03f, 0f), 0.07f, 0.1f, Siyah, new Vector3(0f, 0f, 25f))
            .Koni(Aksesuar.Tepe + new Vector3(0f, 0.04f, 0f), 0.07f, 0.12f, Siyah)
            .Koni(Aksesuar.Tepe + new Vector3(0.05f, 0.03f, 0f), 0.07f, 0.1f, Siyah, new Vector3(0f, 0f, -25f))
            .Kutu(Aksesuar.Sirt + new Vector3(0f, 0.02f, -0.04f), new Vector3(0.16f, 0.2f, 0.04f), Kirmizi, new Vector3(0f, 0f, 30f))
            .Kutu(Aksesuar.Sirt + new Vector3(0.1f, 0.18f, -0.04f), new Vector3(0.03f, 0.2f, 0.03f), Siyah, new Vector3(0f, 0f, 30f))),
        new(Skinler.Noel, R("#D62828"), a => a
            .Koni(Aksesuar.Tepe + new Vector3(0f, 0.06f, -0.01f), 0.2f, 0.15f, R("#D62828"), new Vector3(-15f, 0f, 0f))
            .Silindir(Aksesuar.Tepe + new Vector3(0f, -0.01f, 0f), 0.21f, 0.035f, Beyaz)
            .Kure(Aksesuar.Tepe + new Vector3(0f, 0.14f, -0.04f), new Vector3(0.05f), Beyaz)
            .Sakal(Beyaz)
            .Kutu(new Vector3(0f, 0.0f, 0.0f), new Vector3(0.27f, 0.035f, 0.17f), Siyah)),
        new(Skinler.Pikachu, R("#FFD60A"), a => a
            .KafaKabi(R("#FFD60A")).Kulaklar(R("#FFD60A"), 0.06f, 0.13f, 18f, Siyah)
            .Kure(Aksesuar.Kafa + new Vector3(-0.07f, -0.03f, 0.065f), new Vector3(0.035f, 0.035f, 0.02f), Kirmizi)
            .Kure(Aksesuar.Kafa + new Vector3(0.07f, -0.03f, 0.065f), new Vector3(0.035f, 0.035f, 0.02f), Kirmizi)
            .Kutu(Aksesuar.Sirt + new Vector3(0f, 0.05f, -0.08f), new Vector3(0.03f, 0.2f, 0.02f), R("#C99A06"), new Vector3(0f, 0f, 30f))),
        new(Skinler.RedKit, R("#F4C430"), a => a
            .Sapka(0.34f, 0.16f, 0.07f, Beyaz, Siyah)
            .Kutu(Aksesuar.Gogus + new Vector3(0f, 0.09f, 0f), new Vector3(0.13f, 0.05f, 0.03f), Kirmizi, new Vector3(0f, 0f, 45f))),
        new(Skinler.Superman, R("#1E5BD8"), a => a
            .Kure(Aksesuar.Kafa + new Vector3(0f, 0.06f, -0.01f), new Vector3(0.2f, 0.1f, 0.2f), Siyah)
            .Pelerin(Kirmizi).Amblem(Altin, Kirmizi)),
        new(Skinler.Wolverine, R("#F2C230"), a => a
            .KafaKabi(R("#F2C230"))
            .GozBandi(R("#1F3B73"), Beyaz)
            .Kulaklar(R("#1F3B73"), 0.07f, 0.12f, 30f)
            .Kutu(new Vector3(0f, 0.0f, 0.0f), new Vector3(0.27f, 0.035f, 0.17f), R("#1F3B73"))),
        new(Skinler.Tac, R("#7E3FBF"), a => a
            .Silindir(Aksesuar.Tepe + new Vector3(0f, 0.01f, 0f), 0.16f, 0.05f, Altin)
            .Koni(Aksesuar.Tepe + new Vector3(-0.055f, 0.055f, 0f), 0.04f, 0.05f, Altin)
            .Koni(Aksesuar.Tepe + new Vector3(0f, 0.055f, 0.055f), 0.04f, 0.05f, Altin)
            .Koni(Aksesuar.Tepe + new Vector3(0.055f, 0.055f, 0f), 0.04f, 0.05f, Altin)
            .Koni(Aksesuar.Tepe + new Vector3(0f, 0.055f, -0.055f), 0.04f, 0.05f, Altin)
            .Kure(Aksesuar.Tepe + new Vector3(0f, 0.01f, 0.08f), new Vector3(0.03f), Kirmizi)
            .Pelerin(R("#C62828"))),
        new(Skinler.Lejyoner, R("#B22222"), a => a
            .Kure(Aksesuar.Kafa + new Vector3(0f, 0.03f, 0f), new Vector3(0.21f, 0.17f, 0.21f), Gri)
            .Kutu(Aksesuar.Tepe + new Vector3(0f, 0.045f, 0f), new Vector3(0.025f, 0.06f, 0.2f), Kirmizi)
            .Silindir(Aksesuar.Sirt + new Vector3(0f, 0f, -0.04f), 0.24f, 0.03f, R("#C62828"), new Vector3(90f, 0f, 0f))
            .Kure(Aksesuar.Sirt + new Vector3(0f, 0f, -0.06f), new Vector3(0.05f, 0.05f, 0.02f), Altin)),
        new(Skinler.Cadi, R("#4B2E83"), a => a
            .Silindir(Aksesuar.Tepe + new Vector3(0f, -0.02f, 0f), 0.36f, 0.015f, Siyah)
            .Koni(Aksesuar.Tepe + new Vector3(0f, 0.09f, -0.01f), 0.18f, 0.22f, Siyah, new Vector3(-12f, 0f, 0f))
            .Silindir(Aksesuar.Tepe + new Vector3(0f, 0.005f, 0f), 0.185f, 0.025f, R("#7BD389"))),
        new(Skinler.Ananas, R("#F7C948"), a => a
            .KafaKabi(R("#F7C948"))
            .Koni(Aksesuar.Tepe + new Vector3(0f, 0.06f, 0f), 0.06f, 0.14f, R("#2E9E4F"))
            .Koni(Aksesuar.Tepe + new Vector3(-0.04f, 0.045f, 0f), 0.05f, 0.11f, R("#3DBF63"), new Vector3(0f, 0f, 30f))
            .Koni(Aksesuar.Tepe + new Vector3(0.04f, 0.045f, 0f), 0.05f, 0.11f, R("#3DBF63"), new Vector3(0f, 0f, -30f))
            .Koni(Aksesuar.Tepe + new Vector3(0f, 0.045f, 0.04f), 0.05f, 0.11f, R("#3DBF63"), new Vector3(30f, 0f, 0f))
            .Koni(Aksesuar.Tepe + new Vector3(0f, 0.045f, -0.04f), 0.05f, 0.11f, R("#3DBF63"), new Vector3(-30f, 0f, 0f))),
        new(Skinler.Band, R("#1FB5A8"), a => a
            .Silindir(Aksesuar.Kafa + new Vector3(0f, 0.045f, 0f), 0.205f, 0.035f, R("#FF6B3D"))
            .Kutu(Aksesuar.Kafa + new Vector3(0.03f, 0.02f, -0.115f), new Vector3(0.03f, 0.09f, 0.012f), R("#FF6B3D"), new Vector3(25f, 0f, -20f))
            .Kutu(Aksesuar.Kafa + new Vector3(-0.03f, 0.02f, -0.115f), new Vector3(0.03f, 0.09f, 0.012f), R("#FF6B3D"), new Vector3(25f, 0f, 20f))),
        new(Skinler.Bere, R("#F0F0F0"), a => a
            .Kure(Aksesuar.Tepe + new Vector3(0.025f, 0.0f, 0f), new Vector3(0.23f, 0.06f, 0.21f), Siyah, new Vector3(0f, 0f, -12f))
            .Silindir(Aksesuar.Tepe + new Vector3(0.03f, 0.035f, 0f), 0.015f, 0.03f, Siyah)
            .Silindir(new Vector3(0f, 0.2f, 0f), 0.2f, 0.045f, Kirmizi)
            .Kutu(new Vector3(0.06f, 0.13f, 0.09f), new Vector3(0.04f, 0.12f, 0.012f), Kirmizi)
            .Kutu(new Vector3(0f, 0.08f, 0.082f), new Vector3(0.25f, 0.02f, 0.01f), R("#1F3B73"))
            .Kutu(new Vector3(0f, 0.03f, 0.082f), new Vector3(0.25f, 0.02f, 0.01f), R("#1F3B73"))),
        new(Skinler.Silindir, R("#1C1C1C"), a => a
            .Sapka(0.27f, 0.16f, 0.16f, Siyah, Kirmizi)
            .Kutu(Aksesuar.Gogus + new Vector3(0f, 0.07f, 0.002f), new Vector3(0.07f, 0.08f, 0.02f), Beyaz)
            .Kutu(Aksesuar.Gogus + new Vector3(0f, 0.1f, 0.01f), new Vector3(0.06f, 0.025f, 0.02f), Kirmizi)),
        new(Skinler.Viking, R("#8D5A2B"), a => a
            .Kure(Aksesuar.Kafa + new Vector3(0f, 0.035f, 0f), new Vector3(0.21f, 0.16f, 0.21f), Gri)
            .Koni(Aksesuar.Kafa + new Vector3(-0.12f, 0.09f, 0f), 0.05f, 0.12f, R("#F4EBD0"), new Vector3(0f, 0f, 40f))
            .Koni(Aksesuar.Kafa + new Vector3(0.12f, 0.09f, 0f), 0.05f, 0.12f, R("#F4EBD0"), new Vector3(0f, 0f, -40f))
            .Sakal(R("#E07A1F"))
            .Silindir(Aksesuar.Sirt + new Vector3(0f, 0f, -0.04f), 0.25f, 0.03f, Kahve, new Vector3(90f, 0f, 0f))
            .Kure(Aksesuar.Sirt + new Vector3(0f, 0f, -0.06f), new Vector3(0.05f, 0.05f, 0.02f), Gri)),
        new(Skinler.AmongUs, KarakterOlculeri.AmongKirmizi, null),
    ];

    /// <summary>
    /// Gives the normal body <paramref name="beden"/> the accessories (inactive, under its chest) and a record of every
    /// skin, and dresses it in the starting skin <see cref="Skinler.Adam"/> (its colour applied, nothing shown).
    /// </summary>
    public static void Giydir(Beden beden)
    {
        // The body must come from NormalBeden.Kur, which sets Skin along with the renderer groups
        // coloured below. Dress each body once: a second call would replace the records but leave
        // the first set of accessory objects under the chest.
        var skin = beden.Skin!;
        // Sized for the whole table, so the list does not grow while it is filled.
        skin.skinler = new List<SkinDeger>(Tanimlar.Length);
        // Records are added in table order, so the position of a record in the list matches its
        // row.
        foreach (var t in Tanimlar)
        {
            // The name comes from SkinIsimleri, the same source PortreModeli uses when it asks the
            // switcher for the active skin's record, so the two agree.
            var kayit = new SkinDeger { isim = SkinIsimleri.Isim(t.Skin), renk = t.Renk };
            // 26 of the 28 rows pass this test; Adam and AmongUs get a record with no object added
            // to it.
            if (t.Aksesuar != null)
            {
                // The object is already inactive when its parts are added, and nothing in this
                // method activates it. It carries the same name as the record.
                var (obje, yapici) = Aksesuar.Yeni(kayit.isim, beden.AksesuarKabi);
                // Each chained call adds its parts under the object and returns the same builder.
                // Avci's Sapka(0.3, 0.17, 0.06), for example, starts from the head's top at y
                // 0.375 and sinks 0.02 to 0.355, where the brim lies. The crown, 0.06 high, is
                // centred at 0.385 and so ends at 0.415, and the band is 0.17 * 1.03 = 0.1751
                // wide, enough to stand out from the crown.
                t.Aksesuar(yapici);
                kayit.skinObjeleri.Add(obje);
            }
            // Added for rows without accessories too, otherwise later records would slip out of
            // step with the table.
            skin.skinler.Add(kayit);
        }
        // Only the field is set, SkinDegis is not called, so the colours have to be applied by
        // hand below. That is enough because Adam has no accessories; a starting skin that had
        // some would also need its object activated here. PortreModeli reads this field right
        // after dressing the body.
        skin.aktifSkin = Skinler.Adam;
        var ilk = Tanimlar[(int)Skinler.Adam].Renk;
        // The chest capsule. Head, eyes and hands are in none of the three groups and keep the
        // colours they were built with.
        skin.mesh.Color = ilk;
        // Both arms, in the full body colour like the chest.
        foreach (var p in skin.ekParcalar) p.Color = ilk;
        // Hips and legs, in a darker shade that sets them off from the chest. The factor is the
        // one NormalBeden.Kur uses for the same parts, so change both together.
        foreach (var p in skin.koyuParcalar) p.Color = ilk.Scaled(0.7f);
    }

    /// <summary>The number of skins in the catalogue (one per <see cref="Skinler"/> value).</summary>
    public static int Adet => Tanimlar.Length;

    /// <summary>The body colour of <paramref name="skin"/>.</summary>
    public static Color Renk(Skinler skin) => Tanimlar[(int)skin].Renk;
}
