/*
 * Checks that seeding GameRandom makes its draws repeatable, by comparing sequences drawn after
 * equal and different seeds.
 */
using Xunit;

namespace Redline.Platform.Tests.Randomness;

/// <summary>GameRandom is process-wide; draws from a parallel test would shift the sequence.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameRandomCollection
{
    public const string Name = "GameRandom";
}

[Collection(GameRandomCollection.Name)]
public sealed class GameRandomTests
{
    [Fact]
    public void A_seed_replays_the_same_sequence_and_another_seed_does_not()
    {
        var first = Draw(seed: 1234);
        var replay = Draw(seed: 1234);
        var other = Draw(seed: 4321);

        Assert.Equal(first, replay);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// Reseeds, then takes 20 rounds of four kinds of draw, 80 values in all, widened to double so
    /// one list holds them. Mixing the kinds means a replay fails if any of them ignores the seed.
    /// </summary>
    private static List<double> Draw(int seed)
    {
        GameRandom.Seed(seed);
        var draws = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            draws.Add(GameRandom.Next());
            draws.Add(GameRandom.Range(0, 1000));
            draws.Add(GameRandom.Range(-2.5f, 2.5f));
            draws.Add(GameRandom.Value);
        }
        return draws;
    }
}
