namespace Mizrak.Engine.Animation;

/// <summary>
/// Property names the game animates, for <see cref="AnimationClip.SetCurve"/>. Each drives one float field.
/// </summary>
public static class AnimatedProperty
{
    /// <summary>Transform local position, x.</summary>
    public const string LocalPositionX = "localPosition.x";

    /// <summary>Transform local position, y.</summary>
    public const string LocalPositionY = "localPosition.y";

    /// <summary>Transform local position, z.</summary>
    public const string LocalPositionZ = "localPosition.z";

    /// <summary>Transform local scale, x.</summary>
    public const string LocalScaleX = "localScale.x";

    /// <summary>Transform local scale, y.</summary>
    public const string LocalScaleY = "localScale.y";

    /// <summary>Transform local scale, z.</summary>
    public const string LocalScaleZ = "localScale.z";

    /// <summary>Transform local Euler angles in degrees, x.</summary>
    public const string LocalEulerAnglesX = "localEulerAngles.x";

    /// <summary>Transform local Euler angles in degrees, y.</summary>
    public const string LocalEulerAnglesY = "localEulerAngles.y";

    /// <summary>Transform local Euler angles in degrees, z.</summary>
    public const string LocalEulerAnglesZ = "localEulerAngles.z";

    /// <summary>UI rectangle anchored position, x.</summary>
    public const string AnchoredPositionX = "anchoredPosition.x";

    /// <summary>UI rectangle anchored position, y.</summary>
    public const string AnchoredPositionY = "anchoredPosition.y";

    /// <summary>UI rectangle size delta, x.</summary>
    public const string SizeDeltaX = "sizeDelta.x";

    /// <summary>UI rectangle size delta, y.</summary>
    public const string SizeDeltaY = "sizeDelta.y";

    /// <summary>Image or text colour, red.</summary>
    public const string ColorR = "color.r";

    /// <summary>Image or text colour, green.</summary>
    public const string ColorG = "color.g";

    /// <summary>Image or text colour, blue.</summary>
    public const string ColorB = "color.b";

    /// <summary>Image or text colour, alpha.</summary>
    public const string ColorA = "color.a";

    /// <summary>Image fill amount, 0 to 1.</summary>
    public const string FillAmount = "fillAmount";
}
