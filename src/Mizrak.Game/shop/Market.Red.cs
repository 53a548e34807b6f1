using System.Collections;
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Shop;

// A random buy the market refuses says why: pressed while the money falls short, its price shakes and turns red;
// pressed with nothing of its class left to sell, the whole button shakes.
public sealed partial class Market
{
    /// <summary>How long a refusal shakes, how far (reference pixels) and how many times it swings.</summary>
    public const float RedSuresi = 0.5f;
    const float RedGenligi = 16f;
    const float RedSallanmasi = 4f;

    /// <summary>The colour of a price the money does not reach, while it shakes.</summary>
    public static readonly Color RedRengi = Color.FromHex("#FF4D4D");

    Coroutine? redAnim;
    RectTransform? sallanan;
    Vector2 sallananKonum;
    Text? kizaran;
    Color kizaranRenk;

    /// <summary>A press on a disabled random-buy button, the one whose price label is <paramref name="fiyatText"/>:
    /// the price shakes in red when the money falls short of it, the button shakes when nothing is left to sell.</summary>
    public void RandomReddedildi(Text fiyatText)
    {
        RedBitir();
        int fiyat = fiyatText == commonFiyatText ? commonSkinFiyat : rareSkinFiyat;
        bool paraYetmez = !Alimlar.Alinabilir(fiyat);
        sallanan = (paraYetmez ? fiyatText.Transform : fiyatText.Transform.Parent!).GameObject.GetComponent<RectTransform>()!;
        sallananKonum = sallanan.AnchoredPosition;
        if (paraYetmez)
        {
            kizaran = fiyatText;
            kizaranRenk = fiyatText.Color;
            fiyatText.Color = RedRengi;
        }
        redAnim = StartCoroutine(RedSallama());
    }

    IEnumerator RedSallama()
    {
        float t = 0f;
        while (t < RedSuresi)
        {
            float kalan = 1f - t / RedSuresi;
            sallanan!.AnchoredPosition = sallananKonum + new Vector2(RedGenligi * kalan * MathF.Sin(t / RedSuresi * RedSallanmasi * 2f * MathF.PI), 0f);
            yield return null;
            t += Time.DeltaTime;
        }
        redAnim = null;
        RedBitir();
    }

    /// <summary>Puts a shaking element back where and as it was (a new refusal, the end of one, the market closing).</summary>
    void RedBitir()
    {
        if (redAnim != null)
        {
            StopCoroutine(redAnim);
            redAnim = null;
        }
        if (sallanan != null && sallanan.IsAlive) sallanan.AnchoredPosition = sallananKonum;
        if (kizaran != null && kizaran.IsAlive) kizaran.Color = kizaranRenk;
        sallanan = null;
        kizaran = null;
    }
}
