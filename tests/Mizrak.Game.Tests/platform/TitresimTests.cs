/*
 * Checks, with a recording ITitresim, that Titresim.Oynat passes presets on while the vibration
 * setting is on, drops them once it is off, and does nothing when no service is registered.
 */
using Mizrak.Game.Platform;
using Mizrak.Game.Tests.Camerawork;
using Xunit;

namespace Mizrak.Game.Tests.Platform;

public sealed class TitresimTests
{
    [Theory]
    [InlineData(true, new[] { TitresimTuru.HafifDarbe, TitresimTuru.Basari })]
    [InlineData(false, new TitresimTuru[0])]
    public void PresetsPlayOnlyWhileVibrationIsOn(bool acik, TitresimTuru[] beklenen)
    {
        var oyun = DunyaSahnesi.Oyun(titresim: acik);
        var servis = new KayitliTitresim();
        oyun.Runtime.Services.Set<ITitresim>(servis);
        Titresim.Oynat(oyun.Ok, TitresimTuru.HafifDarbe);
        Titresim.Oynat(oyun.Ok, TitresimTuru.Basari);
        Assert.Equal(beklenen, servis.Oynananlar);
    }

    [Fact]
    public void SwitchingVibrationOffInPlayStopsTheNextPresetAndAHostWithoutTheServicePlaysNothing()
    {
        var oyun = DunyaSahnesi.Oyun(titresim: true);
        Titresim.Oynat(oyun.Ok, TitresimTuru.Basarisizlik); // no service registered: nothing, no error

        var servis = new KayitliTitresim();
        oyun.Runtime.Services.Set<ITitresim>(servis);
        Titresim.Oynat(oyun.Ok, TitresimTuru.Basarisizlik);
        // Turns the setting off in the running game. Of the three identical calls, the first had
        // no service and the last comes after this, so a single entry is recorded.
        oyun.Ok.TitresimButon();
        Titresim.Oynat(oyun.Ok, TitresimTuru.Basarisizlik);
        Assert.Equal([TitresimTuru.Basarisizlik], servis.Oynananlar);
    }
}
