using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The steering hint fades away once the player has steered, and is whole again each time it is shown: it
/// teaches the joystick without staying over the level (and the win screen) for the rest of it.</summary>
public sealed class IpucuSolmasi : Behaviour
{
    /// <summary>Seconds the fade takes.</summary>
    const float SolmaSuresi = 0.6f;

    Text yazi = null!;
    float tamRenk;
    bool soluyor;

    protected override void Awake()
    {
        yazi = GetComponent<Text>()!;
        tamRenk = yazi.Color.A;
    }

    protected override void OnEnable()
    {
        soluyor = false;
        Boya(tamRenk);
    }

    protected override void Update()
    {
        if (!soluyor && OyunKontrol.oyunda && Runtime.Input.PointerHeld) soluyor = true; // the joystick is in use
        if (soluyor && yazi.Color.A > 0f) Boya(MathF.Max(0f, yazi.Color.A - tamRenk * Time.DeltaTime / SolmaSuresi));
    }

    void Boya(float alfa)
    {
        yazi.Color = yazi.Color.WithAlpha(alfa);
        yazi.OutlineColor = yazi.OutlineColor.WithAlpha(alfa);
    }
}
