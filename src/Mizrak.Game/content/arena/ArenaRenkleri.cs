using Mizrak.Engine.Rendering;

namespace Mizrak.Game.Content.Arena;

/// <summary>The arena's palette: one calm floor colour per group of four levels with a darker rim of the same hue,
/// slate poles, warm wood crates with gold coins, and spear pieces in a glowing wood.</summary>
public static class ArenaRenkleri
{
    /// <summary>Floor tops, in the order the levels use them: mint, sand, lilac, coral, sky.</summary>
    public static readonly Color[] Zeminler =
    [
        Color.FromHex("#7BD389"),
        Color.FromHex("#F2C57C"),
        Color.FromHex("#B8A1E3"),
        Color.FromHex("#F28B82"),
        Color.FromHex("#8EC5FC"),
    ];

    /// <summary>The rim under and around each floor, the same hue darker; parallel to <see cref="Zeminler"/>.</summary>
    public static readonly Color[] Kenarlar =
    [
        Color.FromHex("#4E9F5C"),
        Color.FromHex("#C9954A"),
        Color.FromHex("#8A70BE"),
        Color.FromHex("#C8605A"),
        Color.FromHex("#5E97D2"),
    ];

    public static readonly Color Direk = Color.FromHex("#3D4A5C");
    public static readonly Color DirekAcik = Color.FromHex("#56667D");
    public static readonly Color Tahta = Color.FromHex("#C98B4B");
    public static readonly Color TahtaKoyu = Color.FromHex("#8E5A2B");
    public static readonly Color Para = Color.FromHex("#FFD23F");
    public static readonly Color ParaKenar = Color.FromHex("#E0A800");
    public static readonly Color ParcaTahta = Color.FromHex("#E0A463");
    public static readonly Color ParcaParilti = Color.FromHex("#FFE7A0").WithAlpha(0.55f);
    public static readonly Color KenarSeridi = Color.FromHex("#F4F7FB");
    /// <summary>The surroundings: a sandy islet, shallow water and the sea, grey rocks and green islands with dark trees,
    /// all clearly apart from the sky's blue and white.</summary>
    public static readonly Color Kumsal = Color.FromHex("#F3DDA6");
    public static readonly Color SigSu = Color.FromHex("#7FD6D9");
    public static readonly Color Deniz = Color.FromHex("#3FA7C4");
    public static readonly Color Kaya = Color.FromHex("#9AA5B1");
    public static readonly Color KayaKoyu = Color.FromHex("#7D8A99");
    public static readonly Color Tepe = Color.FromHex("#79C27A");
    public static readonly Color TepeKoyu = Color.FromHex("#5FAE6B");
    public static readonly Color Agac = Color.FromHex("#2F7D55");
    /// <summary>The faint rings on the floor: white over whatever floor colour.</summary>
    public static readonly Color ZeminDeseni = Color.White.WithAlpha(0.06f);
}
