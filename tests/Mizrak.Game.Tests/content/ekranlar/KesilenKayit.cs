using Mizrak.Engine.Storage;

namespace Mizrak.Game.Tests.Content.Ekranlar;

/// <summary>The saved file as a process killed after its first <paramref name="yazmaHakki"/> writes leaves it: reads
/// see the stored values, and every later write is lost.</summary>
internal sealed class KesilenKayit(IPreferenceStore kayit, int yazmaHakki) : IPreferenceStore
{
    int kalan = yazmaHakki;

    public bool HasKey(string key) => kayit.HasKey(key);

    public int GetInt(string key) => kayit.GetInt(key);

    public string GetString(string key) => kayit.GetString(key);

    public void RefuseValue(string key, string reason) => kayit.RefuseValue(key, reason);

    public void SetInt(string key, int value)
    {
        if (kalan-- > 0) kayit.SetInt(key, value);
    }

    public void SetString(string key, string? value)
    {
        if (kalan-- > 0) kayit.SetString(key, value);
    }
}
