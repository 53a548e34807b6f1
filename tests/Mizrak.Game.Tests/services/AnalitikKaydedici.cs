using System.Globalization;
using System.Text;
using Mizrak.Engine.Loop;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Tests.Services;

/// <summary>The analytics service of a test: it writes down every call, an event as its name and its parameters in
/// order (texts quoted, integers bare), a send as "send".</summary>
internal sealed class AnalitikKaydedici : IAnalitikServisi
{
    public List<string> Kayit { get; } = new();

    public void LogEvent(string olayAdi, AnalitikParametreleri parametreler)
    {
        var satir = new StringBuilder(olayAdi).Append(' ');
        for (int i = 0; i < parametreler.Count; i++)
        {
            var (anahtar, deger) = parametreler[i];
            if (i > 0) satir.Append(';');
            satir.Append(anahtar).Append('=');
            if (deger.MetinMi) satir.Append('"').Append(deger.Metin).Append('"');
            else satir.Append(deger.Sayi.ToString(CultureInfo.InvariantCulture));
        }
        Kayit.Add(satir.ToString());
    }

    public void SendNow() => Kayit.Add("send");
}

/// <summary>Runs code inside a frame of a runtime, where the game's code always runs.</summary>
internal sealed class KareIcinde : IRuntimeSystem
{
    Action? sonraki;

    public static void Calistir(Runtime runtime, Action eylem)
    {
        var sistem = runtime.GetSystem<KareIcinde>();
        if (sistem == null)
        {
            sistem = new KareIcinde();
            runtime.AddSystem(RuntimePhase.BeforeUpdate, sistem);
        }
        sistem.sonraki = eylem;
        runtime.Frame(1f / 60f);
    }

    public void Run(Runtime runtime)
    {
        var eylem = sonraki;
        sonraki = null;
        eylem?.Invoke();
    }

    public void SceneUnloaded() { }
}
