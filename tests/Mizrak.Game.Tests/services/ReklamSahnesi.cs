using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Game.Content;
using Mizrak.Game.Services;

namespace Mizrak.Game.Tests.Services;

/// <summary>A scene that holds only the ad object, over the test ad service, loaded and past its first frame.</summary>
internal sealed class ReklamSahnesi
{
    public ReklamSahnesi(bool? yuklemeSonucu = true)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        Runtime.LogWritten += Loglar.Add;
        Servis = new ReklamTestServisi(Runtime) { YuklemeSonucu = yuklemeSonucu };
        Runtime.SetSceneBuilder(sahne => Odullu = ReklamObjesi.Kur(sahne));
        Host = new HeadlessHost(Runtime);
        Host.Step(2);
    }

    public Runtime Runtime { get; }
    public List<string> Loglar { get; } = new();
    public HeadlessHost Host { get; }
    public ReklamTestServisi Servis { get; }
    public OdulluReklamScript Odullu { get; private set; } = null!;
    public ReklamScript Reklam => Odullu.GetComponent<ReklamScript>()!;

    /// <summary>Loads the scene again and runs the frame of the load.</summary>
    public void YenidenYukle()
    {
        Runtime.LoadScene();
        Host.Step();
    }
}
