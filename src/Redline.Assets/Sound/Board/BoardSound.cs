namespace Redline.Assets.Sound;

/// <summary>One sound of the board: its title as the designers' list shows it, and what renders its samples.</summary>
/// <param name="Render">The raw signal, interleaved when stereo; mastering sets its level.</param>
/// <param name="PassesBy">A vehicle going by: levelled on its loudest moment too, not only on its whole length.</param>
internal sealed record BoardSound(string Title, Func<float[]> Render, int Channels = 1, bool PassesBy = false);
