using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Characters;

/// <summary>
/// The bot's reach volume: a trigger of its own body (so that only what enters the reach is reported, not what the
/// bot's solid body touches) that hands its contacts to the bot script. The bot's own body is not in its reach.
/// </summary>
public sealed class MenzilTetigi : Behaviour
{
    /// <summary>The bot this reach belongs to.</summary>
    public NPC_hareket bot = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Kendisi(other)) bot.MenzileGirdi(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!Kendisi(other)) bot.MenzildeKaldi(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Kendisi(other)) bot.MenzildenCikti(other);
    }

    bool Kendisi(Collider other) => other.Transform == bot.dusmanBedeni;
}
