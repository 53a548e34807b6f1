using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Util;

namespace Mizrak.Game.Rewards;

/// <summary>The lights around the slot machine: exactly <see cref="YanikAdet"/> are lit, and every
/// <see cref="beklemeSuresi"/> seconds a few of them move to other places (fast while the reels spin).</summary>
public sealed class JackpotLedleri : Behaviour
{
    /// <summary>The lights now dark; at first all of them.</summary>
    public List<GameObject> ledler = new();
    /// <summary>The lights now lit.</summary>
    public List<GameObject> acikLedler = new();
    /// <summary>Time of the last change, seconds since start.</summary>
    public float timer;
    /// <summary>Seconds between two changes.</summary>
    public float beklemeSuresi;

    /// <summary>The machine's random source (see <see cref="SlotMakinesi.Zar"/>).</summary>
    public SlotMakinesi slot = null!;

    /// <summary>Lights lit at any time.</summary>
    public const int YanikAdet = 10;
    /// <summary>The change interval while the reels spin, and after a spin.</summary>
    public const float HizliAralik = 0.08f, YavasAralik = 0.3f;

    protected override void Start()
    {
        for (int i = 0; i < YanikAdet; i++)
        {
            var led = UzantiMetotlar.RastgeleElemanSecVeSil(ledler, slot.Zar);
            led.SetActive(true);
            acikLedler.Add(led);
        }
        timer = Time.Time;
    }

    protected override void Update()
    {
        if (Time.Time - timer <= beklemeSuresi) return;
        int n = slot.Zar.Range(6, 10);
        for (int i = 0; i < n; i++)
        {
            var yanan = UzantiMetotlar.RastgeleElemanSecVeSil(ledler, slot.Zar);
            yanan.SetActive(true);
            acikLedler.Add(yanan);
            var sonen = UzantiMetotlar.RastgeleElemanSecVeSil(acikLedler, slot.Zar);
            sonen.SetActive(false);
            ledler.Add(sonen);
        }
        timer = Time.Time;
    }
}
