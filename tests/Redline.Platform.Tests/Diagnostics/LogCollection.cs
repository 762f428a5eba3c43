using Xunit;

namespace Redline.Platform.Tests.Diagnostics;

/// <summary>The log is process-wide, so tests that read it run alone: no other test's entries or resets interleave.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Log";
}
