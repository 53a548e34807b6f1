using System.Globalization;
using Mizrak.Engine.UI;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Game;

// Creation: restore the saved progress (or write the first-run values) and lay the UI out for the screen.
public sealed partial class OyunKontrol
{
    protected override void Awake()
    {
        ok = this;
        // Its only update is the layout, which a window resized under the pause panel needs at once.
        RunsWhilePaused = true;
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
}
