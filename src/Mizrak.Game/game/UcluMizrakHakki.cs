using Mizrak.Engine.Storage;

namespace Mizrak.Game.Game;

/// <summary>
/// The triple spear earned (for an ad or as a prize), kept in the preference store as the level it was earned for
/// ("UcluMizrakLevel"): it holds for that level until the level is given up, and a win moves the saved level past it.
/// </summary>
public sealed class UcluMizrakHakki
{
    readonly IPreferenceStore kayit;

    public UcluMizrakHakki(IPreferenceStore kayit)
    {
        ArgumentNullException.ThrowIfNull(kayit);
        this.kayit = kayit;
    }

    /// <summary>Earned for the saved level, which it returns.</summary>
    public int Kazan()
    {
        int level = KayitliIlerleme.Level(kayit);
        kayit.SetInt(KayitAnahtarlari.UcluMizrakLevel, level);
        return level;
    }

    /// <summary>A triple spear earned for the saved level is held.</summary>
    public bool Var => kayit.HasKey(KayitAnahtarlari.UcluMizrakLevel)
        && kayit.GetInt(KayitAnahtarlari.UcluMizrakLevel) == KayitliIlerleme.Level(kayit);

    /// <summary>The level is given up: a triple spear earned goes with it (a store that never held one is left as it is).</summary>
    public void Birak()
    {
        if (kayit.HasKey(KayitAnahtarlari.UcluMizrakLevel)) kayit.SetInt(KayitAnahtarlari.UcluMizrakLevel, 0);
    }
}
