namespace Mizrak.Game.Game;

// Names of the screen clips the controller plays; the scene adds its clips under these names.
public sealed partial class OyunKontrol
{
    /// <summary>Shrinks an element away (level bar, praise word, respawn button).</summary>
    public const string KuculerekYokOlma = "UI_KuculerekYokOlma";
    /// <summary>Pulses the killed percentage.</summary>
    public const string ZonklayaYazi = "ZonklayaYazi";
    /// <summary>Runs the respawn countdown bar down.</summary>
    public const string RespawnAzalma = "UI_RespawnAzalma";
    /// <summary>Pops the level bar back in after a respawn.</summary>
    public const string ZonkOlusum = "UI_ZonkOlusum";
}
