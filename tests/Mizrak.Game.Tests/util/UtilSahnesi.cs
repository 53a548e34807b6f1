using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Tests.Util;

/// <summary>A plain runtime with one object holding a clip player and a hook that runs code inside a frame.</summary>
internal sealed class UtilSahnesi
{
    public const float Kare = 1f / 60f;

    sealed class Kanca : Behaviour
    {
        public Action? Sonraki;

        protected override void Update()
        {
            var eylem = Sonraki;
            Sonraki = null;
            eylem?.Invoke();
        }
    }

    Kanca kanca = null!;

    public UtilSahnesi(Action<GameObject, ClipPlayer>? kur = null, int seed = 1)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed });
        Runtime.LogWritten += Log.Add;
        Runtime.SetSceneBuilder(s =>
        {
            Obje = s.CreateObject("obje");
            kanca = Obje.AddComponent<Kanca>();
            Oynatici = Obje.AddComponent<ClipPlayer>();
            kur?.Invoke(Obje, Oynatici);
        });
        Runtime.Frame(Kare);
    }

    public Runtime Runtime { get; }
    public GameObject Obje { get; private set; } = null!;
    public ClipPlayer Oynatici { get; private set; } = null!;
    public List<string> Log { get; } = new();

    public void Ilerle(int kare = 1)
    {
        for (int i = 0; i < kare; i++) Runtime.Frame(Kare);
    }

    /// <summary>Runs <paramref name="eylem"/> in the Update of the next frame, where <see cref="Runtime.Current"/> is set.</summary>
    public void KareIcinde(Action eylem)
    {
        kanca.Sonraki = eylem;
        Runtime.Frame(Kare);
    }
}
