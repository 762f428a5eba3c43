/*
 * Checks the car data sheet's text and label colour, the swipe that pages the car list, and the
 * rate-us popup. The text tests call PopupInfo's functions without starting an app. The swipe
 * tests feed finger events straight to the input through Gesture, in screen pixels, then settle
 * and read the car's name. The rating tests step time in small amounts, because the stars fill one
 * after another and the popup closes with a delay.
 */
using System.Numerics;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Showroom;

/// <summary>The data sheet's text, the swipe's threshold and gate, and the rate-us stars with the review stand-in.</summary>
public class PopupsAndSwipeTests
{
    /// <summary>
    /// A channel is multiplied by 255 and rounded: 0.5 gives 127.5, which goes up to 128, or 80 in
    /// hexadecimal, while 0.998 gives 254.49, which goes down to 254, or FE.
    /// </summary>
    public static TheoryData<float, float, float, string> Colours => new()
    {
        { 1, 0.5f, 0, "FF8000" },
        { 0, 0, 0, "000000" },
        { 1, 1, 1, "FFFFFF" },
        { 0.2f, 0.6f, 0.998f, "3399FE" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void The_label_colour_is_written_as_six_hexadecimal_digits_rounded_half_up(float r, float g, float b, string hex) =>
        Assert.Equal(hex, PopupInfo.HexOf(new Color(r, g, b, 1)));

    [Fact]
    public void The_sheet_lists_manufacturer_class_engine_production_in_that_order_and_missing_values_read_empty()
    {
        // The properties are set in the reverse of the expected order, so the sheet's order must
        // come from SheetOf.
        var info = new CarInfo { Production = "1999", Engine = "V8", Class = "GT", Manufacturer = "Orion" };
        Assert.Equal(
            "-<color=#FF8000>Manufacturer</color>: Orion\n\n-<color=#FF8000>Class</color>: GT\n\n-<color=#FF8000>Engine</color>: V8\n\n-<color=#FF8000>Production</color>: 1999",
            PopupInfo.SheetOf(info, "FF8000"));
        Assert.EndsWith("<color=#FF8000>Production</color>: ", PopupInfo.SheetOf(new CarInfo { Production = null! }, "FF8000"));
    }

    /// <summary>
    /// At exactly 100 the car stays; at 101 it changes, and the sign picks the direction. Vertical
    /// travel neither pages, as 0 by 300 shows, nor blocks, as 150 by -250 shows.
    /// </summary>
    public static TheoryData<float, float, string> Swipes => new()
    {
        // Screen pixels: the threshold is 100 and must be passed.
        { 100, 0, "Vortex R12" },
        { 101, 0, "Stiletto V10" },
        { -101, 0, "Kitsune RX" },
        { 0, 300, "Vortex R12" },
        { 150, -250, "Stiletto V10" },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_pages_by_its_horizontal_travel_once_past_the_threshold(float dx, float dy, string expected)
    {
        using var app = new ShowroomApp();
        app.Settle();
        Gesture(app, new Vector2(200, 480), new Vector2(200 + dx, 480 + dy));
        app.Settle();
        Assert.Equal(expected, app.CurrentCarName);
    }

    [Fact]
    public void A_swipe_pages_the_list_behind_the_showroom_but_not_in_the_sounds_mode()
    {
        using var app = new ShowroomApp();
        app.Settle();
        app.Run("""
            tap ScreenSelectCar/btnRace
            wait 0.5
            """);
        // Travels 300 pixels to the right, well past the threshold, while the showroom is in
        // front; the list behind it moves from the first car to the second.
        Gesture(app, new Vector2(100, 500), new Vector2(400, 500));
        app.Settle();
        Assert.Equal("Stiletto V10", app.CurrentCarName);

        app.Run("""
            tap ScreenShowCar/btnBack
            wait 1.5
            tap ScreenSelectCar/btnBack
            wait 0.5
            tap ScreenHome/ClickCarSound
            wait 0.5
            """);
        // Repeats the same gesture in the sounds mode, so the mode is what makes the difference.
        // Had it paged, the name would no longer be Stiletto V10.
        Gesture(app, new Vector2(100, 500), new Vector2(400, 500));
        app.Settle();
        Assert.Equal("Stiletto V10", app.CurrentCarName);
    }

    [Fact]
    public void Dragging_the_strip_scrolls_it_without_paging()
    {
        using var app = new ShowroomApp();
        app.Settle();
        // Taken as a swipe, this long pull to the left would have wrapped to Kitsune RX. It has to
        // move the strip instead.
        app.Run("drag ItemCar1/btnSelectCar -500 0 0.3");
        app.Settle();
        Assert.Equal("Vortex R12", app.CurrentCarName);
        Assert.True(app.Select.strip!.HorizontalNormalizedPosition > 0.05f);
    }

    /// <summary>
    /// Puts a finger down, moves it to the midpoint, then to the end, and lifts it. Two frames pass
    /// after each event, so the app sees a travelling finger and not one jump.
    /// </summary>
    private static void Gesture(ShowroomApp app, Vector2 from, Vector2 to)
    {
        var input = app.Host.Runtime.Input;
        input.FingerDown(0, from);
        app.Host.Step(2);
        input.FingerMove(0, (from + to) / 2);
        app.Host.Step(2);
        input.FingerMove(0, to);
        app.Host.Step(2);
        input.FingerUp(0, to);
        app.Host.Step(2);
    }

    [Fact]
    public void Choosing_the_third_star_fills_one_star_a_tenth_apart_then_rating_closes_without_a_review()
    {
        using var app = new ShowroomApp();
        var rate = app.Host.Find<RateUs>()!;
        rate.OnShow();
        app.Host.Step();
        Assert.False(rate.btnRate!.Interactable);
        // Star indexes count from 0, so 2 means three stars. The first is gold after one frame,
        // the second a tenth of a second later, and the third by the time the further 0.45 s are
        // over; the rate button can then be pressed.
        rate.OnChooseStar(2);
        app.Host.Step();
        Assert.Equal(["ui/star-gold", "ui/star-silver", "ui/star-silver", "ui/star-silver", "ui/star-silver"], rate.imgArray.Select(i => i.SpriteName));
        app.Host.StepSeconds(0.1);
        Assert.Equal(["ui/star-gold", "ui/star-gold", "ui/star-silver", "ui/star-silver", "ui/star-silver"], rate.imgArray.Select(i => i.SpriteName));
        app.Host.StepSeconds(0.45);
        Assert.Equal(["ui/star-gold", "ui/star-gold", "ui/star-gold", "ui/star-silver", "ui/star-silver"], rate.imgArray.Select(i => i.SpriteName));
        Assert.True(rate.btnRate!.Interactable);

        // A lower star empties those above it.
        rate.OnChooseStar(0);
        app.Host.StepSeconds(0.6);
        Assert.Equal(["ui/star-gold", "ui/star-silver", "ui/star-silver", "ui/star-silver", "ui/star-silver"], rate.imgArray.Select(i => i.SpriteName));

        rate.OnChooseStar(2);
        app.Host.StepSeconds(0.6);
        app.Run("tap RateUs/btnRate");
        // Brackets the moment of closing: still visible after 0.8 s, gone 0.1 s later. With three
        // stars no review sheet may have been asked for.
        app.Host.StepSeconds(0.8);
        Assert.True(rate.canvasGroup!.Alpha > 0);
        app.Host.StepSeconds(0.1);
        Assert.Equal(0, rate.canvasGroup!.Alpha);
        Assert.Equal(0, Redline.Platform.Services.StandInServices.Current.Review.SheetsShown);
    }

    /// <summary>
    /// Index 4 is the fifth and top star. The popup must close at the same time in both rows, while
    /// the number of review sheets depends on the network: one online, none offline.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_top_star_asks_for_the_review_sheet_and_closes_after_a_second_whatever_the_service_does(bool online, int sheets)
    {
        using var app = new ShowroomApp(settingsJson: "{}");
        if (!online)
        {
            // Pulled once in the garage: the offline warning then covers the app, so the button is pressed from here.
            File.WriteAllText(Path.Combine(app.Host.DataDirectory, "settings.json"), """{"online": false}""");
            app.Host.StepSeconds(0.5);
        }
        var review = Redline.Platform.Services.StandInServices.Current;
        var rate = app.Host.Find<RateUs>()!;
        rate.OnShow();
        rate.OnChooseStar(4);
        // Leaves the five stars time to fill before the button is pressed.
        app.Host.StepSeconds(0.6);
        if (online) app.Run("tap RateUs/btnRate");
        else rate.btnRate!.OnClick.Invoke();
        // Still visible after a full second and gone a tenth later, whether or not a sheet came
        // up.
        app.Host.StepSeconds(1.0);
        Assert.True(rate.canvasGroup!.Alpha > 0);
        app.Host.StepSeconds(0.1);
        Assert.Equal(0, rate.canvasGroup!.Alpha);
        Assert.Equal(sheets, review.Review.SheetsShown);
        // The review sheet outlasts the popup that asked for it and stays until its own close
        // button is tapped.
        if (online) app.Run("""
            expect visible Overlay/ReviewSheet
            tap ReviewSheet/btnClose
            wait 0.1
            expect hidden Overlay/ReviewSheet
            """);
    }
}
