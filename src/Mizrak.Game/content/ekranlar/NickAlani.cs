using System.Globalization;
using System.Numerics;
using System.Text;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The nickname field of the start screen, under the bots-left label: a press starts typing, Enter or a
/// press elsewhere stores the name.</summary>
public static class NickAlani
{
    /// <summary>Longest name the field takes: it must fit over a character's head.</summary>
    public const int EnUzunIsim = 14;

    /// <summary>The characters a name may hold, as ranges of code points: the scripts the game draws as their readers
    /// expect, which are written left to right with letters that stand alone. Latin (ASCII, Latin-1 and Latin
    /// Extended-A: every Turkish letter and most European names), Greek with its accented letters, and Cyrillic (with
    /// the Ukrainian ґ). Hebrew and Arabic would need right-to-left order and joined letters; emoji need a colour
    /// font; so those are refused as they are typed.</summary>
    public static readonly (int Ilk, int Son)[] YazilanAraliklar =
    [
        (0x20, 0x7E),
        (0xA0, 0x17F),
        (0x384, 0x3CE),
        (0x400, 0x45F),
        (0x490, 0x491),
    ];

    public static GameObject Kur(Transform kok, OyunKontrol ok, string kayitliIsim)
    {
        var alan = Kutu("NickInput", kok, UstOrta, new Vector2(0, -560), new Vector2(820, 130), new Vector2(0.5f, 1f));
        Resim(Kutu("Golge", alan.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -10), alan.SizeDelta), Renkler.NickAlaniKenar, 60);
        var yuz = Kapla("Yuz", alan.Transform);
        Resim(yuz, Renkler.NickAlani, 60).RaycastTarget = true;
        Resim(Kutu("Kalem", yuz.Transform, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(64, 64), new Vector2(1, 0.5f)),
            Renkler.YaziKenar, 0, Gorseller.Kalem);

        var yazi = Kutu("Text", yuz.Transform, new Vector2(0.5f, 0.5f), new Vector2(-30, 0), new Vector2(640, 110));
        var metin = yazi.GameObject.AddComponent<Text>();
        metin.FontSize = 64;
        metin.Color = Renkler.YaziKenar;
        metin.RaycastTarget = false;
        var ipucu = Etiket("Placeholder", yuz.Transform, new Vector2(0.5f, 0.5f), new Vector2(-30, 0), new Vector2(640, 110), "YOUR NAME", 60);
        ipucu.Color = Renkler.NickIpucu;
        ipucu.OutlineWidth = 0;

        var input = yuz.GameObject.AddComponent<InputField>();
        input.CharacterLimit = EnUzunIsim;
        input.CharacterFilter = Yazilir;
        input.TextComponent = metin;
        input.Placeholder = ipucu;
        input.Text = kayitliIsim;
        input.OnEndEdit.AddListener(_ => ok.NickYazdir(input));
        return alan.GameObject;
    }

    /// <summary>True when a typed <paramref name="harf"/> may go into a name.</summary>
    public static bool Yazilir(Rune harf)
    {
        var tur = Rune.GetUnicodeCategory(harf);
        // Unassigned gaps inside the ranges and invisible format marks (a soft hyphen) have nothing to draw.
        if (tur is UnicodeCategory.OtherNotAssigned or UnicodeCategory.Format) return false;
        foreach (var (ilk, son) in YazilanAraliklar)
            if (harf.Value >= ilk && harf.Value <= son) return true;
        return false;
    }
}
