using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound.Board;

/// <summary>The sound board's library as the board lists it: its ids, lengths and a common level per category.</summary>
public sealed class BoardLibraryTests
{
    public static TheoryData<string> BoardIds => GeneratedSounds.OfKind(SoundKind.Board);

    public static TheoryData<string> Categories => [.. BoardSounds.Categories.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Categories))]
    public void A_category_has_at_least_six_sounds_numbered_from_one_in_list_order(string category)
    {
        var ids = SoundLibrary.BoardIds(category);
        Assert.True(ids.Count >= 6, $"{category} has {ids.Count} sounds");
        Assert.Equal(Enumerable.Range(1, ids.Count).Select(n => $"{category}-{n}"), ids);
        Assert.All(ids, id => Assert.Equal(SoundKind.Board, SoundLibrary.KindOf(id)));
    }

    [Fact]
    public void An_unknown_category_is_refused() =>
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.BoardIds("Tractor"));

    [Theory]
    [MemberData(nameof(BoardIds))]
    public void Every_sound_lasts_3_to_15_seconds(string id) =>
        Assert.InRange(GeneratedSounds.Get(id).Length, 3f, 15f);

    /// <summary>
    /// Stepping through a list must not jump in level: every sound sits near its category's loudness, a pass-by
    /// at or under it with its loudest moment held within the headroom, where the others' loudest moments lie too.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoardIds))]
    public void Every_sound_sits_at_its_categorys_loudness(string id)
    {
        var category = BoardSounds.Categories.Single(c => id.StartsWith(c.Name + "-", StringComparison.Ordinal));
        var sound = category.Sounds[int.Parse(id[(category.Name.Length + 1)..]) - 1];
        var clip = GeneratedSounds.Get(id);
        var loudness = Analysis.Loudness(clip);
        if (!sound.PassesBy)
        {
            Assert.True(MathF.Abs(loudness - category.Loudness) <= 1.5f, $"{id}: {loudness:0.0} against the category's {category.Loudness:0.0}");
            return;
        }
        var moment = Analysis.MomentaryMax(clip);
        Assert.True(loudness <= category.Loudness + 1.5f, $"{id}: {loudness:0.0} against the category's {category.Loudness:0.0}");
        Assert.True(moment <= category.Loudness + BoardCategory.MomentHeadroomDb + 0.5f, $"{id}: its loudest moment {moment:0.0} against the category's {category.Loudness:0.0}");
    }
}
