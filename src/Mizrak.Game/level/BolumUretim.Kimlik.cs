using System.Globalization;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using Mizrak.Game.Spear;
using Mizrak.Game.Util;

namespace Mizrak.Game.Level;

// Who the characters are: the player's impostor form on an all-impostor level, and each bot's skin and name.
public sealed partial class BolumUretim
{
    const string ImposterEki = "Imposter ";
    const string OyuncuEki = "Player ";

    /// <summary>The player takes its impostor body and is "Imposter 0". The start screen keeps the nickname field
    /// and the market button hidden on such a level (<see cref="HerkesAmongUs"/>).</summary>
    void OyuncuyuAmongUsYap()
    {
        var oyuncu = OyunKontrol.ok.oyuncu;
        oyuncu.GetComponent<OyuncuHareket>()!.AmongUsGec(false);
        oyuncu.GetComponent<OyuncuCarpisma>()!.nickText.Value = ImposterEki + "0";
    }

    /// <summary>
    /// The bot's skin and name: on an all-impostor level the impostor skin and "Imposter i" with no draw; otherwise a
    /// drawn skin (value 11 is given as 12, so it never appears on a bot), the other skins' accessories removed, and,
    /// one time in four, "Player " with three digits, else a name taken from <see cref="dusmanNickList"/>.
    /// </summary>
    void BotuGiydir(GameObject bot, int sira)
    {
        var carpisma = bot.GetComponent<OyuncuCarpisma>()!;
        string isim;
        if (herkesAmongUs)
        {
            carpisma.skindegistirme.SkinDegis(Skinler.AmongUs);
            isim = ImposterEki + sira.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            var rastgele = Runtime.Random;
            int d = rastgele.Range(0, SkinIsimleri.Adet);
            if (d == 11) d = 12;
            carpisma.skindegistirme.SkinDegis((Skinler)d);
            // A bot wears its skin all level: the other skins' accessories would only be walked past every frame.
            carpisma.skindegistirme.FazlalikSil();
            isim = rastgele.Range(0, 4) == 0
                ? OyuncuEki + rastgele.Range(100, 1000).ToString(CultureInfo.InvariantCulture)
                : UzantiMetotlar.RastgeleElemanSecVeSil(dusmanNickList);
        }
        carpisma.nickText.Value = isim;
    }
}
