/*
 * Boots a game on an in-memory store, finds the one BolumUretim in the loaded scene and sorts its
 * direct children into four lists. The constructor does all of this, so the lists are a snapshot:
 * objects created or destroyed in later frames do not change them.
 */
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.Storage;
using Mizrak.Game.Level;
using Mizrak.Game.Tests.Game;
using Xunit;

namespace Mizrak.Game.Tests.Level;

/// <summary>The game scene at a level, its level generator run, and the generator's output sorted by kind.</summary>
internal sealed class UretimSahnesi
{
    public UretimSahnesi(int level, MemoryPreferenceStore? kayit = null, int seed = 1)
    {
        Kayit = kayit ?? BolumYasamiTests.Donen(level);
        // Written even when the caller passes a store, so the level argument wins over the stored
        // one.
        Kayit.SetInt("Level", level);
        Oyun = new OyunTestHost(Kayit, seed: seed).Baslat();
        var bulunan = new List<BolumUretim>();
        Oyun.Runtime.Scene.FindAll(bulunan);
        Uretim = Assert.Single(bulunan);
        var t = Uretim.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i).GameObject;
            // Crates are told by name, the other kinds by tag. A child that matches nothing is
            // left out, and so is missing from Hepsi too.
            if (c.CompareTag("Direk")) Engeller.Add(c);
            else if (c.CompareTag("MizrakParca")) Parcalar.Add(c);
            else if (c.CompareTag("NPC")) Botlar.Add(c);
            else if (c.Name == "ParaKutusu") Kasalar.Add(c);
        }
    }

    public MemoryPreferenceStore Kayit { get; }
    public OyunTestHost Oyun { get; }
    public BolumUretim Uretim { get; }
    public List<GameObject> Engeller { get; } = new();
    public List<GameObject> Kasalar { get; } = new();
    public List<GameObject> Parcalar { get; } = new();
    public List<GameObject> Botlar { get; } = new();

    public IEnumerable<GameObject> Hepsi => Engeller.Concat(Kasalar).Concat(Parcalar).Concat(Botlar);
}
