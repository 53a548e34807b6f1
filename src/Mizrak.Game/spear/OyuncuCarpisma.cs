using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Spear;

/// <summary>
/// The character body script on every character's root: the body picks up loose spear pieces and, on the player,
/// coins. It is also the hub other scripts reach a character through: its name label, skin switcher and bot script.
/// </summary>
public sealed class OyuncuCarpisma : Behaviour
{
    /// <summary>The character's main spear controller: it takes the pieces the body picks up.</summary>
    public MizrakKontrol mzk = null!;
    /// <summary>Length a picked-up spear piece adds.</summary>
    public float mizrakParcaUzunluk;
    /// <summary>On a bot, its movement script; null on the player.</summary>
    public NPC_hareket? npcHareket;
    /// <summary>The character's name label.</summary>
    public Text nickText = null!;
    /// <summary>The character's skin switcher.</summary>
    public SkinDegistirme skindegistirme = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        var obje = other.GameObject;
        if (obje.CompareTag(Etiketler.MizrakParca))
        {
            obje.Tag = GameObject.Untagged; // counted once, however many volumes touch it in this step
            mzk.ParcaEkle(mizrakParcaUzunluk);
            Destroy(obje);
        }
        else if (obje.CompareTag(Etiketler.Para) && CompareTag(Etiketler.Player))
        {
            obje.Tag = GameObject.Untagged;
            StartCoroutine(OyunKontrol.ok.UI_ParaToplamaAnim());
            Destroy(obje);
        }
    }
}
