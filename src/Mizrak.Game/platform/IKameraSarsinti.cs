using System.Numerics;

namespace Mizrak.Game.Platform;

/// <summary>
/// The camera-shake service: a component on the camera's object that owns the camera's pose. The follow camera hands
/// it a rest pose every physics step; the service places the camera at that pose plus the offsets of the shakes that
/// are running. The follow camera removes the component when it places the camera itself and adds a new one after.
/// </summary>
public interface IKameraSarsinti
{
    /// <summary>Sets the rest pose (world position, Euler angles in degrees) and places the camera there at once, with
    /// the running shakes added.</summary>
    void DinlenmePozunuAyarla(Vector3 konum, Vector3 aci);

    /// <summary>
    /// Starts one shake: its strength rises from 0 to <paramref name="buyukluk"/> over <paramref name="girisSuresi"/>
    /// seconds, then falls back to 0 over <paramref name="cikisSuresi"/>; <paramref name="puruzluluk"/> is how fast it
    /// wobbles (noise cycles per second). Shakes that overlap add up.
    /// </summary>
    void Sars(float buyukluk, float puruzluluk, float girisSuresi, float cikisSuresi);
}
