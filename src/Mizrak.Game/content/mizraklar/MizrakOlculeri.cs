using System.Numerics;
using Mizrak.Engine.Rendering;

namespace Mizrak.Game.Content.Mizraklar;

/// <summary>The numbers of the spear, written once.</summary>
public static class MizrakOlculeri
{
    /// <summary>Starting lengths: the player's spear (a real length of 1.7 units ahead of the start marker) is a
    /// little longer than a bot's (1.3), so that meeting a bot tip to tip, well aimed, goes the player's way.</summary>
    public const float OyuncuBaslangicUzunlugu = 9f, BotBaslangicUzunlugu = 7f;
    /// <summary>The deadly last part of the spear; a character touched nearer the owner breaks the spear instead. Short
    /// enough that a sideways swipe with the middle of the shaft costs length: kills come from aiming the tip.</summary>
    public const float UcBolgesi = 0.6f;
    /// <summary>Growth of the body scale per kill (the base scale is 2).</summary>
    public const float Buyume = 0.15f;
    public const float EmisHizi = 6f;
    public const float EsitlemeHizi = 12f;
    /// <summary>Spacing of impaled bodies along the spear, in half-units of the slot cursor.</summary>
    public static readonly Vector2 SlotAraligi = new(0.9f, 1.4f);
    /// <summary>Length a loose piece adds when a spear or a body picks it up.</summary>
    public const float ParcaUzunlugu = 2f;
    /// <summary>Length each piece of a dead character's burst spear adds to the killer's.</summary>
    public const float OlenParcaUzunlugu = 3f;
    /// <summary>The running spear's place in front of the root (the respawn rules assume it).</summary>
    public static readonly Vector3 KosuKonumu = new(0f, 0f, 0.425f);
    /// <summary>Width of the shaft's hit volume: generous, so that touches read as hits.</summary>
    public const float VurusGenisligi = 0.3f;
    /// <summary>How far the shaft's hit volume reaches above the shaft and down toward the floor. Growth raises the
    /// spear with the body; reaching down keeps a grown character's spear hitting characters of base size, whose
    /// body box stands 0.6 above their spear's height, instead of passing over their heads.</summary>
    public const float VurusUstu = 0.3f, VurusAlti = 1.5f;
    public const float SapKalinligi = 0.09f;
    /// <summary>The two extra spears of the triple-spear group: beside the main one, fanned out.</summary>
    public static readonly Vector3 EkMizrakKonumu = new(0.4f, 0f, 0.3f);
    public const float EkMizrakAcisi = 18f;

    public static readonly Color Tahta = Color.FromHex("#8B5A2B");
    public static readonly Color Celik = Color.FromHex("#C8D0D8");
    public static readonly Color ParlakTahta = Color.FromHex("#C98A4E");
}
