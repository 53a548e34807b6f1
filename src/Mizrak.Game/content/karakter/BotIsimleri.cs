namespace Mizrak.Game.Content.Karakter;

/// <summary>The names bots carry (the level generator gives each out at most once per level).</summary>
public static class BotIsimleri
{
    /// <summary>More names than the most bots that draw one on a level (18).</summary>
    public static readonly IReadOnlyList<string> Liste =
    [
        "Kaan", "Elif", "Mert", "Zeynep", "Burak", "Defne", "Emre", "Ayse", "Can", "Selin",
        "Kerem", "Irem", "Onur", "Ece", "Baris", "Naz", "Tolga", "Derin", "Ugur", "Melis",
        "Lena", "Marco", "Yuki", "Omar", "Ivana", "Noah", "Sofia", "Mateo", "Aiko", "Leon",
        "Nova", "Rex", "Pixel", "Turbo", "Ziggy", "Blaze", "Mango", "Shadow", "Comet", "Bolt",
    ];
}
