using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Shop;
using Mizrak.Game.Tools;

namespace Mizrak.Game.Tests.Tools;

/// <summary>The photo scene of the skin tool in a headless runtime whose renders a <see cref="SahteCizici"/> makes,
/// with the pictures going to a folder of its own under the temp folder (removed on dispose).</summary>
internal sealed class FotoSahnesiDuzeni : IDisposable
{
    /// <summary>What the model showed at one render: the worn skin and which of its two bodies was visible.</summary>
    public readonly record struct Cekim(Skinler Skin, bool NormalBeden, bool AmongBeden);

    public FotoSahnesiDuzeni(int ilkResim = 0, string? altKlasor = "resimler")
    {
        Kok = Path.Combine(Path.GetTempPath(), "mizrak-foto-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Kok);
        Klasor = altKlasor == null ? Kok : Path.Combine(Kok, altKlasor);
        Runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        Runtime.LogEntryWritten += (seviye, satir) => { if (seviye == LogLevel.Warning) Uyarilar.Add(satir); };
        Cizici = new SahteCizici(_ =>
        {
            var s = Arac.skin;
            Cekimler.Add(new Cekim(s.aktifSkin, s.GameObject.ActiveInHierarchy, s.amongBedeni!.ActiveInHierarchy));
            return Isaret(s.aktifSkin);
        });
        RenderingServices.Of(Runtime).Backend = Cizici;
        Runtime.SetSceneBuilder(sahne =>
        {
            Arac = FotoSahnesi.Kur(sahne, Klasor);
            Arac.FileCounter = ilkResim;
        });
        Host = new HeadlessHost(Runtime);
    }

    public string Kok { get; }
    public string Klasor { get; }
    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public SahteCizici Cizici { get; }
    public FotoCek Arac { get; private set; } = null!;
    public List<Cekim> Cekimler { get; } = new();
    public List<string> Uyarilar { get; } = new();

    /// <summary>The colour the renderer paints in the middle of a picture of <paramref name="skin"/>.</summary>
    public static Color Isaret(Skinler skin) => new((int)skin / 255f, 0.5f, 0f);

    /// <summary>The PNG file a picture of <paramref name="skin"/> should be.</summary>
    public static byte[] Beklenen(Skinler skin) =>
        Png.Encode(SahteCizici.Resim(FotoSahnesi.Kenar, FotoSahnesi.Kenar, FotoSahnesi.Fon, Isaret(skin)));

    /// <summary>The picture files in the folder, by name.</summary>
    public string[] Dosyalar() => Directory.Exists(Klasor)
        ? Directory.GetFiles(Klasor).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray()
        : [];

    public void Dispose()
    {
        try { Directory.Delete(Kok, recursive: true); }
        catch (IOException) { }
    }
}
