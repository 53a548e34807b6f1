using Mizrak.Engine.Storage;
using Mizrak.Game.Game;

namespace Mizrak.Bench.Game;

/// <summary>A saved game in memory that adds up every rise of the money as earned and every fall as spent.</summary>
internal sealed class ParaIzleyenKayit(MemoryPreferenceStore ic) : IPreferenceStore
{
    public long Kazanilan { get; private set; }
    public long Harcanan { get; private set; }

    public bool HasKey(string key) => ic.HasKey(key);
    public int GetInt(string key) => ic.GetInt(key);
    public string GetString(string key) => ic.GetString(key);
    public void SetString(string key, string? value) => ic.SetString(key, value);
    public void RefuseValue(string key, string reason) => ic.RefuseValue(key, reason);

    public void SetInt(string key, int value)
    {
        if (key == KayitAnahtarlari.Para && ic.HasKey(key))
        {
            int fark = value - ic.GetInt(key);
            if (fark > 0) Kazanilan += fark;
            else Harcanan -= fark;
        }
        ic.SetInt(key, value);
    }
}
