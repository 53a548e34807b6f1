namespace Mizrak.Game.Characters;

/// <summary>The parameters of the characters' animation controllers and the names of the clips the scripts play.</summary>
public static class KarakterParametreleri
{
    /// <summary>Bool parameter: the character runs.</summary>
    public const string Kosma = "Kosma";
    /// <summary>Bool parameter: the character dances (after a win).</summary>
    public const string Dans = "Dans";
    /// <summary>Clip of a body's clip player: the body pops when its character grows.</summary>
    public const string AdamBuyume = "AdamBuyume";
    /// <summary>Clip of a body's clip player, rebuilt at death: the body shrinks back to its base size.</summary>
    public const string AdamKuculme = "AdamKuculme";
}
