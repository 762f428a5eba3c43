using Redline.Platform.Services;
using Xunit;

namespace Redline.Platform.Tests.Services;

/// <summary>Stand-in SDK events come on a worker thread by default, on the main thread when the settings say so, and before the frame goes on.</summary>
public sealed class SdkCallbackTests
{
    [Theory]
    [InlineData(AdCallbacks.Worker, false)]
    [InlineData(AdCallbacks.Main, true)]
    public void Events_arrive_on_the_thread_the_settings_name(AdCallbacks route, bool onMain)
    {
        var main = Environment.CurrentManagedThreadId;
        int? seen = null;
        SdkCallbacks.Raise(route, () => seen = Environment.CurrentManagedThreadId);
        Assert.NotNull(seen);
        Assert.Equal(onMain, seen == main);
    }
}
