namespace Redline.Platform;

public enum RotateMode
{
    /// <summary>Turns the shortest way to the target orientation.</summary>
    Shortest,

    /// <summary>Interpolates the Euler angles literally, so -240° turns 240° rather than 120° the other way.</summary>
    Beyond360,

    /// <summary>Turns by the given Euler angles about the object's own axes, full turns included.</summary>
    Additive,
}
