namespace Redline.Platform;

/// <summary>The picture each particle is drawn with.</summary>
public enum ParticleSprite
{
    /// <summary>A round blob fading to its edge.</summary>
    Soft = 0,

    /// <summary>A ragged tongue of fire, brighter at its base.</summary>
    Flame = 1,

    /// <summary>A hot point with a short glow, for streaks.</summary>
    Spark = 2,

    /// <summary>A small crisp drop with a highlight.</summary>
    Droplet = 3,
}
