/*
 * Pins down ClipPattern.Matches, the wildcard match on clip ids: case-sensitive, and covering the
 * whole id rather than a part of it.
 */
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Platform.Tests.Automation;

public class ClipPatternTests
{
    /// <summary>
    /// A star may match nothing, so "a*b" takes "ab". In "abab" the first b is not the end of the
    /// id, so a matcher that settles for the first b it finds would fail; the star has to cover
    /// "ba".
    /// </summary>
    [Theory]
    [InlineData("engine/idle", "engine/idle", true)]
    [InlineData("engine/idle", "engine/idle2", false)]
    [InlineData("engine/idle", "my/engine/idle", false)]
    [InlineData("engine/idle", "Engine/idle", false)]
    [InlineData("engine/*", "engine/idle", true)]
    [InlineData("engine/*", "engine/", true)]
    [InlineData("engine/*", "engine", false)]
    [InlineData("*idle", "engine/idle", true)]
    [InlineData("*idle", "engine/idle/loop", false)]
    [InlineData("*", "", true)]
    [InlineData("*", "anything", true)]
    [InlineData("", "", true)]
    [InlineData("", "a", false)]
    [InlineData("a*b", "ab", true)]
    [InlineData("a*b", "abab", true)]
    [InlineData("a*b", "abac", false)]
    [InlineData("a*b*c", "axxbyybc", true)]
    [InlineData("a*b*c", "axxbyyc", true)]
    [InlineData("a*b*c", "axxcyyb", false)]
    [InlineData("*a*b", "xaybzb", true)]
    [InlineData("**", "x", true)]
    public void Star_matches_any_run_and_the_rest_must_match_exactly(string pattern, string clipId, bool matches) =>
        Assert.Equal(matches, ClipPattern.Matches(pattern, clipId));
}
