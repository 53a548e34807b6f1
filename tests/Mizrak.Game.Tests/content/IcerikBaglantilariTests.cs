using System.Reflection;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Content;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Content;

/// <summary>
/// The references the game's content sets: every field of a game behaviour that is visible to the content (public or
/// internal), holds a reference and is declared non-nullable (most start as <c>null!</c> and wait for the content)
/// must hold something, on the scene's objects and on the templates they reach. A field a behaviour fills itself, at
/// its Awake or Start, is reviewed below with the reason; it may be empty while the scene is built and on a template,
/// never on an object that runs. A screen built the first time it is used is looked at once it is built.
/// </summary>
public sealed class IcerikBaglantilariTests
{
    static readonly Dictionary<string, string> KendisiDoldurur = new(StringComparer.Ordinal)
    {
        ["OyunKontrol.oyuncuCember"] = "written by the player character at its Start, and again by each respawned one",
        ["Market.basiliButon"] = "the common tab, chosen at Awake",
        ["Market.acikBolum"] = "the common tab's section, chosen at Awake",
        ["NPC_hareket.rb"] = "taken at Start from the body the content gives it (dusmanBedeni)",
        ["OyuncuHareket.rb"] = "taken at Start from its own object",
        ["AdaminKendiGozleri.dusmanBedeni"] = "copied at Awake from the bot it belongs to (bagliHareketKontrolcusu)",
        ["Gosterge.gosterge"] = "taken at Start from its own object",
        ["Gosterge.gostergeImaj"] = "taken at Start from its own object",
        ["Gosterge.mainCanvas"] = "taken at Start from its parent, where the bot that spawns the arrow puts it",
        ["Gosterge.main"] = "taken at Start from the camera that follows the player",
        ["KomboyaGorePrtSys.yildizTozu"] = "taken at Start from its child 0",
        ["KomboyaGorePrtSys.beyazUcluTrail"] = "taken at Start from its child 1",
        ["KomboyaGorePrtSys.YesilTrail"] = "taken at Start from its child 2",
    };

    [Fact]
    public void EveryReferenceTheContentSetsIsSetWhenTheSceneIsBuiltAndEveryOtherOnceItRuns()
    {
        var oyun = new OyunTestHost();
        var insaSirasinda = new Baglantilar();
        // The game's own builder, looked at before anything wakes: a missing reference is named here even where the
        // first Awake or Start would stop on it.
        oyun.Runtime.SetSceneBuilder(sahne =>
        {
            OyunSahnesi.Kur(sahne);
            insaSirasinda.Tara(sahne);
        });
        var durma = Record.Exception(() => oyun.Baslat());
        Assert.True(insaSirasinda.Bakilan.Contains("OyunKontrol.jackpotObje") && insaSirasinda.Bakilan.Contains("MizrakKontrol.mizrakUc"),
            "the fields' nullability cannot be read: the test would look at nothing");
        Assert.Empty(KendisiDoldurur.Keys.Except(insaSirasinda.Bakilan)); // a reviewed name that is no such field
        Eksiksiz(insaSirasinda.Bos.Where(b => !KendisiDoldurur.ContainsKey(b.Alan)));
        Assert.Null(durma);

        // The screens built the first time they are used are looked at once built.
        Assert.NotNull(oyun.Ok.worldProgressionObje);
        var calisirken = new Baglantilar();
        calisirken.Tara(oyun.Runtime.Scene);
        Assert.Contains("HaritaEkrani.goruntu", calisirken.Dolu);
        Eksiksiz(calisirken.Bos.Where(b => !b.Sablonda || !KendisiDoldurur.ContainsKey(b.Alan)));
        // Each reviewed field is filled on the running objects, as its reason says.
        Assert.Empty(KendisiDoldurur.Keys.Except(calisirken.Dolu));
    }

    static void Eksiksiz(IEnumerable<BosAlan> bos)
    {
        var eksik = bos.Select(b => b.ToString()).Distinct().ToList();
        Assert.True(eksik.Count == 0, "references left unset:\n" + string.Join("\n", eksik));
    }

    /// <summary>A field of a game behaviour, named Type.field, left empty on an object.</summary>
    sealed record BosAlan(string Alan, string Obje, bool Sablonda)
    {
        public override string ToString() => $"{Alan} on '{Obje}'{(Sablonda ? " (a template)" : "")}";
    }

    /// <summary>Walks a scene and the templates its behaviours reach, and sorts the fields it looks at into empty and
    /// filled.</summary>
    sealed class Baglantilar
    {
        static readonly Assembly Oyunun = typeof(OyunKontrol).Assembly;
        readonly NullabilityInfoContext nullability = new();
        readonly HashSet<GameObject> sablonlar = new();

        public HashSet<string> Bakilan { get; } = new(StringComparer.Ordinal);
        public HashSet<string> Dolu { get; } = new(StringComparer.Ordinal);
        public List<BosAlan> Bos { get; } = new();

        public void Tara(Scene sahne)
        {
            var bilesenler = new List<Component>();
            sahne.FindAll(bilesenler, includeInactive: true);
            var sira = new Queue<GameObject>();
            int i = 0;
            while (true)
            {
                while (i < bilesenler.Count) Bak(bilesenler[i++], sira);
                if (sira.Count == 0) return;
                sira.Dequeue().GetComponentsInChildren(bilesenler, includeInactive: true);
            }
        }

        void Bak(Component bilesen, Queue<GameObject> sira)
        {
            bool sablonda = bilesen.GameObject.Scene == null;
            for (var t = bilesen.GetType(); t != null && t.Assembly == Oyunun; t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!(f.IsPublic || f.IsAssembly) || f.FieldType.IsValueType) continue;
                    if (nullability.Create(f).ReadState != NullabilityState.NotNull) continue;
                    string alan = $"{t.Name}.{f.Name}";
                    Bakilan.Add(alan);
                    var deger = f.GetValue(bilesen);
                    if (deger == null)
                    {
                        Bos.Add(new BosAlan(alan, Yol(bilesen.GameObject), sablonda));
                        continue;
                    }
                    if (!sablonda) Dolu.Add(alan);
                    // A template (a spawned object's original) is outside the scene: its references are looked at too.
                    var obje = deger switch { GameObject g => g, Component c => c.GameObject, _ => null };
                    if (obje != null && obje.Scene == null && sablonlar.Add(obje)) sira.Enqueue(obje);
                }
        }

        static string Yol(GameObject obje)
        {
            string yol = obje.Name;
            for (var p = obje.Transform.Parent; p != null; p = p.Parent) yol = p.Name + "/" + yol;
            return yol;
        }
    }
}
