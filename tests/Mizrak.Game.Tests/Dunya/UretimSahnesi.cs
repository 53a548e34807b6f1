/*
 * Starts the game at a level, calls the level generator on the running scene with the scene's own
 * floor renderers, a bare bot template and a fixed list of names, and sorts the generated children
 * into lists. The constructor does all the work, so the lists are a snapshot: objects added or
 * destroyed later don't change them.
 */
using Mizrak.Engine;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Game.Content.Arena;

namespace Mizrak.Game.Tests.Dunya;

/// <summary>The game scene at a level, with the level generator run on it and its output sorted by kind.</summary>
internal sealed class UretimSahnesi
{
    public static readonly string[] Isimler = ["Ayse", "Mehmet", "Zeynep", "Can", "Elif", "Burak", "Deniz", "Ece", "Emre", "Selin",
        "Kaan", "Derya", "Murat", "Seda", "Onur", "Gizem", "Tolga", "Yasemin", "Ozan", "Pinar"];

    public UretimSahnesi(int level, MemoryPreferenceStore? kayit = null, int seed = 1)
    {
        Kayit = kayit ?? DunyaSahnesi.Kayit(level);
        // Written before the host is built on this store, so the game starts at this level; a
        // store passed in by the caller is changed as well.
        Kayit.SetInt("Level", level);
        Oyun = new OyunTestHost(Kayit, seed: seed).Baslat();
        var sahne = Oyun.Runtime.Scene;
        var zemin = new ArenaKurucu.Zemin { Ust = sahne.Find("ZeminUst")!.GetComponent<MeshRenderer>()! };
        zemin.Kenarlar.Add(sahne.Find("Etek")!.GetComponent<MeshRenderer>()!);
        var bot = new GameObject("Bot") { Tag = "NPC" };
        Uretim = BolumUretimKurucu.Kur(sahne, zemin, bot, Isimler);
        Oyun.Host.Step();
        var t = Uretim.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i).GameObject;
            // Tags are tested first and the first match wins; a crate is known only by its name,
            // and a child matching nothing is left out of the lists.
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
