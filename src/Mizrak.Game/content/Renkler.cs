/*
 * Holds fixed colours that the UI builders, the painted icons and the camera's sky read by name.
 * No entry is derived from another, so a shade that repeats, such as 1F2A44, has to be changed in
 * each entry.
 */
using Mizrak.Engine.Rendering;

namespace Mizrak.Game.Content;

/// <summary>The palette: bright, calm floors, saturated characters, white type with a dark outline.</summary>
public static class Renkler
{
    public static readonly Color GokUst = Color.FromHex("#8EC5FC");
    public static readonly Color GokAlt = Color.FromHex("#F4FAFF");
    public static readonly Color Nane = Color.FromHex("#7BD389");
    public static readonly Color NaneKenar = Color.FromHex("#4E9F5C");
    public static readonly Color Yazi = Color.White;
    /// <summary>
    /// Besides outlining labels, this fills the gear's hole, the phone's screen and the whole
    /// pencil, so a lighter value would weaken those icons too.
    /// </summary>
    public static readonly Color YaziKenar = Color.FromHex("#1F2A44");
    public static readonly Color BaslatDugmesi = Color.FromHex("#36C25A");
    public static readonly Color BaslatDugmesiKenar = Color.FromHex("#1E7A36");
    /// <summary>
    /// The last two of eight digits are the opacity: CC is 204 of 255, or 80 percent.
    /// </summary>
    public static readonly Color CubukZemin = Color.FromHex("#1F2A44CC");
    public static readonly Color CubukDolgu = Color.FromHex("#FFD23F");
    public static readonly Color LevelDairesi = Color.FromHex("#FF7A59");
    public static readonly Color SonrakiLevelDairesi = Color.FromHex("#5A6B85");
    public static readonly Color Para = Color.FromHex("#FFD23F");
    public static readonly Color ParaKenar = Color.FromHex("#C9971C");
    public static readonly Color KoyuPanel = Color.FromHex("#1F2A4499");
    public static readonly Color DuraklatmaOrtusu = Color.FromHex("#1F2A44");
    public static readonly Color Teklif = Color.FromHex("#FF9F1C");
    public static readonly Color TeklifKenar = Color.FromHex("#B86200");
    public static readonly Color MizrakSapi = Color.FromHex("#8B5A2B");
    public static readonly Color MizrakUcu = Color.FromHex("#E3E8EF");
    public static readonly Color NickAlani = Color.FromHex("#FFFFFFE6");
    public static readonly Color NickAlaniKenar = Color.FromHex("#1F2A4466");
    public static readonly Color NickIpucu = Color.FromHex("#1F2A4480");
    /// <summary>
    /// Struck-through icons use this as well, at 0.8 alpha, under a line in IkonKapali.
    /// </summary>
    public static readonly Color IkonAcik = Color.White;
    public static readonly Color IkonKapali = Color.FromHex("#FF6B6B");
}
