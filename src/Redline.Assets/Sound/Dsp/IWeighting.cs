namespace Redline.Assets.Sound;

/// <summary>A loudness weighting filter, one sample at a time (lets a pass be written once for each kind).</summary>
public interface IWeighting
{
    float Process(float x);
}
