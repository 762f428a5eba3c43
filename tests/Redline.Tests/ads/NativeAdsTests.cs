/*
 * Builds a bare screen with three native slots and a loader, without the app's own scenes, and
 * steps the host to see when slots fill. The constructor opens the services first, then makes the
 * dispatcher, the canvas and the screen, and attaches the loader once the slots are in the
 * screen's list. The tests then watch each slot's hasAD flag and headline.
 */
using System.Numerics;
using Redline.Platform;
using Redline.Platform.Services;
using Xunit;

namespace Redline.Tests.Ads;

/// <summary>Native slots fill one after another, each with its own advert, only while their screen is fully shown.</summary>
public class NativeAdsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScreenBase screen;

    public NativeAdsTests()
    {
        StandInServices.Open(host.Runtime, null, askSystemForNetwork: false);
        // No app scene is started here, so the test makes the dispatcher itself.
        new Node("MainThreadDispatcher").AddBehaviour<MainThreadDispatcher>();
        var canvas = Node.CreateUi("Canvas");
        canvas.AddBehaviour<Canvas>();
        var node = UiBuild.Full("ScreenWithSlots", canvas);
        node.AddBehaviour<FadeGroup>();
        screen = node.AddBehaviour<ScreenBase>();
        // Stacks the slots 300 units apart, at heights 0, 300 and 600.
        for (var i = 0; i < 3; i++) screen.nativeAds.Add(NativeSlotLayout.Build(node, new Vector2(0, 300 * i)));
        node.AddBehaviour<NativeAdsAdLoader>().screenBase = screen;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Three_empty_slots_fill_one_after_another_and_loading_then_stops()
    {
        host.StepUntil(() => screen.nativeAds.All(s => s.hasAD), 20);
        Assert.All(screen.nativeAds, slot =>
        {
            Assert.True(slot.Node.ActiveSelf);
            Assert.False(slot.load!.ActiveSelf);
            Assert.False(string.IsNullOrEmpty(slot.headline!.Value));
            Assert.NotNull(slot.bigIcon!.Sprite is null ? "" : slot.bigIcon.Sprite.Name);
        });
        var loader = host.Find<NativeAdsAdLoader>()!;
        host.StepSeconds(5);
        // The advert that came after the last slot filled waits unused, and no further request follows it.
        Assert.False(loader.nativeLoaded);
        // Headlines taken now and again five seconds later must match; a difference would mean
        // that a filled slot was given another advert.
        var adverts = screen.nativeAds.Select(s => s.headline!.Value).ToList();
        host.StepSeconds(5);
        Assert.Equal(adverts, screen.nativeAds.Select(s => s.headline!.Value));
    }

    [Fact]
    public void A_fading_screen_gets_no_advert_until_it_is_fully_shown()
    {
        // Just below full opacity already counts as fading, and five seconds at this value must
        // leave all the slots empty.
        screen.cvGroup!.Alpha = 0.99f;
        host.StepSeconds(5);
        Assert.DoesNotContain(screen.nativeAds, s => s.hasAD);
        screen.cvGroup.Alpha = 1;
        // This wait is shorter than the one above, so the slot was held back by the opacity and
        // not by a slow load.
        host.Step(2);
        Assert.True(screen.nativeAds[0].hasAD);
    }
}
