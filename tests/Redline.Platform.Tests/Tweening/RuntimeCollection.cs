using Xunit;

namespace Redline.Platform.Tests.Tweening;

/// <summary><see cref="Runtime.Current"/> is one static, so tests that make their own runtime current run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RuntimeCollection
{
    public const string Name = "Runtime";
}
