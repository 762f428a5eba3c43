/*
 * Animates a material's colours through a getter and setter on the live property, so meshes
 * sharing the material change together.
 */
namespace Redline.Platform;

/// <summary>Tweens of a material's colours; each belongs to the material.</summary>
public static class MaterialTweens
{
    public static Tween ColorTo(this Material material, Color color, float duration)
    {
        // Checked up front, because the lambdas would fail on null only once invoked.
        ArgumentNullException.ThrowIfNull(material);
        return Tweens.To(material, () => material.Color, c => material.Color = c, color, duration);
    }

    public static Tween EmissionTo(this Material material, Color emission, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        return Tweens.To(material, () => material.Emission, c => material.Emission = c, emission, duration);
    }
}
