using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Characters;

/// <summary>Marks a HUD element or a screen that the world's name labels never show through: a label that would
/// cross the element's rectangle is not drawn, and while a whole-screen one (<see cref="tumEkran"/>) is up no label
/// is. The HUD is drawn over the labels anyway; this keeps them out of its see-through panels and open type.</summary>
public sealed class EtiketOrtusu : Component
{
    /// <summary>The element is a whole screen (win, lose, market, map): every label waits until it closes.</summary>
    public bool tumEkran;

    /// <summary>Marks <paramref name="obje"/> as a cover for the name labels.</summary>
    public static EtiketOrtusu Ekle(GameObject obje, bool tumEkran = false)
    {
        var ortu = obje.AddComponent<EtiketOrtusu>();
        ortu.tumEkran = tumEkran;
        return ortu;
    }
}
