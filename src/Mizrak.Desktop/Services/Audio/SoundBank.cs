using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Services.Audio;

/// <summary>Every sound effect of the game and the music loop, rendered once.</summary>
internal sealed class SoundBank
{
    readonly float[][] sounds;

    SoundBank(float[][] sounds, float[] music)
    {
        this.sounds = sounds;
        Music = music;
    }

    /// <summary>Renders every sound and the music (a few milliseconds).</summary>
    public static SoundBank Render()
    {
        var kinds = Enum.GetValues<SesTuru>();
        var sounds = new float[kinds.Length][];
        foreach (var kind in kinds) sounds[(int)kind] = SoundRecipes.Render(kind);
        return new SoundBank(sounds, MusicLoop.Render());
    }

    /// <summary>The samples of <paramref name="sound"/>.</summary>
    public float[] this[SesTuru sound] => sounds[(int)sound];

    /// <summary>One turn of the music loop.</summary>
    public float[] Music { get; }
}
