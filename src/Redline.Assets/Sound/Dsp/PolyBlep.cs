using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// Two-sample polynomial corrections that band-limit the jumps (steps) and kinks (ramps) of naive waveforms,
/// so a saw or square at several kHz does not fold harmonics back below the Nyquist frequency.
/// </summary>
public static class PolyBlep
{
    /// <summary>Correction for a unit upward step at phase 0, seen at phase <paramref name="t"/> in [0, 1) with increment <paramref name="dt"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Step(float t, float dt)
    {
        if (t < dt)
        {
            var x = t / dt;
            return -0.5f * (1f - x) * (1f - x);
        }
        if (t > 1f - dt)
        {
            var x = (t - 1f) / dt;
            return 0.5f * (1f + x) * (1f + x);
        }
        return 0f;
    }

    /// <summary>Correction for a unit slope change (per sample) at phase 0: the integral of <see cref="Step"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Ramp(float t, float dt)
    {
        float x;
        if (t < dt) x = t / dt;
        else if (t > 1f - dt) x = (1f - t) / dt;
        else return 0f;
        var r = 1f - x;
        return r * r * r / 6f;
    }

    /// <summary>Phase <paramref name="t"/> seen from an edge at <paramref name="edge"/>, wrapped into [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float FromEdge(float t, float edge)
    {
        var u = t - edge;
        return u < 0f ? u + 1f : u;
    }
}
