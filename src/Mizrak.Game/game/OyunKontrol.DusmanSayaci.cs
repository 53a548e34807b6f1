using System.Globalization;
using Mizrak.Engine.Animation;
using Mizrak.Game.Util;

namespace Mizrak.Game.Game;

// Counting the bots down: the bots-left label and the level bar.
public sealed partial class OyunKontrol
{
    const string LevelFillKlibi = "LevelFill";
    const string KalanOyuncuEki = " PLAYERS LEFT";

    /// <summary>One bot less: rewrites the bots-left label and wins the level when none is left while playing.</summary>
    public void KalanOyuncuYazdir()
    {
        kalanDusmanAdet--;
        kalanOyuncuText.Value = kalanDusmanAdet.ToString(CultureInfo.InvariantCulture) + KalanOyuncuEki;
        if (kalanDusmanAdet <= 0 && oyunda) UI_WinDuzeni();
    }

    /// <summary>
    /// Grows the level bar by 1 ÷ <see cref="dusmanAdet"/>. A step that comes while the bar is still growing waits for
    /// the clip to end, so every death adds exactly one step however close together they come.
    /// </summary>
    public void LevelBarIlerlet()
    {
        var anim = levelFill.GameObject.GetComponent<ClipPlayer>()!;
        if (anim.IsPlaying)
        {
            Invoke(nameof(LevelBarIlerlet), anim.ClipLength(LevelFillKlibi));
            return;
        }
        UzantiMetotlar.BarLoadAnim(anim, LevelFillKlibi, 0.25f, 1f / dusmanAdet);
    }
}
