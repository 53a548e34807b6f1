using Mizrak.Engine;

namespace Mizrak.Game;

// A desktop window can change height during a level; the UI follows it so nothing is cut off or left tiny.
public sealed partial class OyunKontrol
{
    protected override void Update()
    {
        float yeniOran = Runtime.Screen.Height / yukseklik;
        if (yeniOran != ekranOrani) EkranBoyutuDegisti(yeniOran);
    }

    /// <summary>Rescales the screens from the old ratio to the new one, as if the scene had been made at this size.</summary>
    void EkranBoyutuDegisti(float yeniOran)
    {
        float carpan = yeniOran / ekranOrani;
        ekranOrani = yeniOran;
        OgeleriOlcekle(carpan);
    }
}
