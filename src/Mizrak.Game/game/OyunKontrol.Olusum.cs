using System.Globalization;
using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.UI;

namespace Mizrak.Game;

// Creation: restore the saved progress (or write the first-run values) and scale the UI.
public sealed partial class OyunKontrol
{
    protected override void Awake()
    {
        ok = this;
        oyunda = false;
        yenidenDogum = false;
        dusmanAdet = 0;
        kalanDusmanAdet = 0;

        var kayit = Runtime.Preferences;
        if (kayit.HasKey(KayitAnahtarlari.Level))
        {
            // A level won on a screen that was never left (the game stopped there) counts before anything reads "Level".
            KayitliIlerleme.YarimKalanKazanmayiTamamla(kayit);
            int level = KayitliIlerleme.Level(kayit);
            mevcutLevelText.Value = level.ToString(CultureInfo.InvariantCulture);
            sonrakiLevelText.Value = (level + 1L).ToString(CultureInfo.InvariantCulture);
            OyuncuNickText().Value = kayit.GetString(KayitAnahtarlari.Nick);
            titresimAciklik = kayit.GetInt(KayitAnahtarlari.Titresim) == 0;
            TitresimAyar();
            ilkOturum = false;
        }
        else
        {
            kayit.SetInt(KayitAnahtarlari.Level, 1);
            mevcutLevelText.Value = "1";
            sonrakiLevelText.Value = "2";
            kayit.SetInt(KayitAnahtarlari.Para, 0);
            OyuncuNickText().Value = "";
            // Vibration starts on; the button keeps its scene picture until the next load applies the setting.
            kayit.SetInt(KayitAnahtarlari.Titresim, 0);
            ilkOturum = true;
        }
        AyarlariYukle();
        TumOgelerinBoyutunuDuzenle();
    }

    /// <summary>The player character's name label.</summary>
    Text OyuncuNickText() => oyuncu.GetComponent<OyuncuCarpisma>()!.nickText;

    /// <summary>
    /// Scales the UI, laid out for a screen of 1215 x 2160, to this screen: every direct child of the controller's
    /// object has its anchored position and local scale multiplied by the screen height ÷ 2160 (by the width ÷ 1215
    /// in a window taller than that shape).
    /// </summary>
    void TumOgelerinBoyutunuDuzenle()
    {
        ekranOrani = EkranOraniHesapla(Runtime.Screen.Width, Runtime.Screen.Height);
        OgeleriOlcekle(ekranOrani);
    }

    /// <summary>Multiplies the anchored position and the local scale of every direct child by <paramref name="carpan"/>.</summary>
    void OgeleriOlcekle(float carpan)
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var rect = child.GameObject.GetComponent<RectTransform>()!;
            rect.AnchoredPosition *= carpan;
            child.LocalScale *= carpan;
        }
    }
}
