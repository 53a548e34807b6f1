using Mizrak.Engine.Rendering;

namespace Mizrak.Desktop.Services.Ads;

/// <summary>One made-up advertiser of the local network: its name, its slogan, the short line of its banner, its
/// colours and its picture.</summary>
/// <param name="Name">The made-up brand, the ad's title.</param>
/// <param name="Slogan">The line under the title.</param>
/// <param name="BannerLine">What the banner says: short enough for its 320 x 50 card.</param>
/// <param name="Backdrop">The panel behind the picture.</param>
/// <param name="Brand">The colour of the name, and of the banner's card.</param>
/// <param name="Paint">Paints the picture into a square of <see cref="AdCreatives.PictureSize"/> pixels.</param>
internal sealed record AdCreative(string Name, string Slogan, string BannerLine, Color Backdrop, Color Brand, Action<Texture2D> Paint);
