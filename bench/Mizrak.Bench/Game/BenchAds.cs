using Mizrak.Desktop.Services.Ads;
using Mizrak.Engine.Loop;

namespace Mizrak.Bench.Game;

/// <summary>
/// The desktop's local ad network for the pilot's runs: every load fills, nothing fails, an ad lasts a second of game
/// time. The rewarded offers the pilot takes (the 150 collect, the respawn, the bar's GET IT, the jackpot's OPEN NOW,
/// the market's ads) are then answered as a player who watches ads sees them, and the interstitials play between
/// levels; the pilot still picks the plain collect about half the time.
/// </summary>
internal static class BenchAds
{
    public const string Settings = "fill=1,fail=0,showfail=0,length=1,delay=0.2";

    public static void Install(Runtime runtime, int seed) =>
        LocalAdNetwork.Install(runtime, AdNetworkSettings.Parse(Settings), AdSettingsFile.LocalValues(), seed);
}
