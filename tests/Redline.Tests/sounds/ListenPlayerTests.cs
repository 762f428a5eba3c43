/*
 * Checks the listen screen's player against simulated time: start delay, pause, loop, timer panel
 * and silence after leaving. Tests open the screen through SoundsApp, pick a delay with Choose,
 * press play or loop by calling the screen's methods, then step the host to just before and just
 * after the expected change. Sounding tells whether audio is heard, while Player.IsPlaying is also
 * true during a pending delay, so the two can differ. The chosen delay and the loop switch outlast
 * a visit to the screen.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Sounds;

/// <summary>The listen screen's player: the start delay, pause and continue, the loop, and silence after leaving.</summary>
public class ListenPlayerTests : IDisposable
{
    private readonly SoundsApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Options 0 to 4 stand for 0, 15, 30, 45 and 60 seconds. The panel needs the 0.6 s to open
    /// fully before an option is picked. The option is passed by a direct call, so a test can also
    /// hand in a number the panel does not offer.
    /// </summary>
    private void Choose(int option)
    {
        app.Host.RunScript("""
            tap ScreenListenSound/ClickDropdown
            wait 0.6
            """);
        app.Listen.soundControl!.DropdownTimer!.ClickDropdownOption(option);
        app.Host.StepSeconds(0.3);
    }

    [Fact]
    public void A_delayed_sound_waits_its_delay_then_pauses_and_continues_at_once()
    {
        app.OpenListen();
        Choose(1);
        app.Listen.ClickPlay();
        // Just short of the 15 s delay: nothing is heard, yet the player already counts as
        // playing. The next 0.4 s crosses the start.
        app.Host.StepSeconds(14.8);
        Assert.False(app.Sounding);
        Assert.True(app.Player.IsPlaying);
        app.Host.StepSeconds(0.4);
        Assert.True(app.Sounding);

        app.Host.StepSeconds(1);
        app.Listen.ClickPlay();
        app.Host.Step(2);
        Assert.False(app.Sounding);
        var pausedAt = app.Source.Time;
        // About 1.2 s of sound have passed by now, and 0.9 leaves room for frame rounding.
        Assert.True(pausedAt > 0.9f);

        // Continuing skips the delay and goes on from the paused position.
        app.Listen.ClickPlay();
        app.Host.Step(2);
        Assert.True(app.Sounding);
        Assert.InRange(app.Source.Time, pausedAt, pausedAt + 0.1f);
    }

    [Fact]
    public void A_tap_during_the_delay_cancels_it_and_the_next_tap_waits_the_whole_delay_again()
    {
        app.OpenListen();
        Choose(1);
        app.Listen.ClickPlay();
        app.Host.StepSeconds(10);
        app.Listen.ClickPlay();
        app.Host.StepSeconds(10);
        Assert.False(app.Sounding);
        Assert.False(app.Player.IsPlaying);

        // Were the first 10 s counted, the sound would start after 5 s. Silence at 14.8 s shows
        // that the delay began anew.
        app.Listen.ClickPlay();
        app.Host.StepSeconds(14.8);
        Assert.False(app.Sounding);
        app.Host.StepSeconds(0.4);
        Assert.True(app.Sounding);
    }

    [Fact]
    public void A_loop_with_a_delay_starts_again_that_long_after_each_end_until_play_is_tapped()
    {
        app.OpenListen();
        Choose(2);
        app.Listen.ClickLoopOn();
        app.Listen.ClickPlay();
        app.Host.StepSeconds(30.3);
        Assert.True(app.Sounding);
        var length = app.Source.Clip!.Length;

        // The sound began about 0.3 s before this step, so after one clip length it has ended and
        // the next 30 s delay has been running for about 0.3 s. A further 29.5 s stays inside that
        // delay and 0.6 s more passes its end.
        app.Host.StepSeconds(length);
        Assert.False(app.Sounding);
        Assert.True(app.Player.IsWaiting);
        app.Host.StepSeconds(29.5);
        Assert.False(app.Sounding);
        app.Host.StepSeconds(0.6);
        Assert.True(app.Sounding);

        app.Listen.ClickPlay();
        // Long enough for the rest of a run plus another 30 s delay, so a loop still alive would
        // have been heard.
        app.Host.StepSeconds(length + 40);
        Assert.False(app.Sounding);
    }

    [Fact]
    public void A_loop_without_delay_plays_on_through_its_wraps_and_loop_off_lets_it_end()
    {
        app.OpenListen();
        app.Listen.ClickLoopOn();
        app.Listen.ClickPlay();
        app.Host.Step(1);
        Assert.True(app.Sounding);
        var length = app.Source.Clip!.Length;
        // Samples at about 0.5, 1 and 1.5 clip lengths, the last being well past the point where a
        // single run would have ended.
        for (var wrap = 0; wrap < 3; wrap++)
        {
            app.Host.StepSeconds(length / 2);
            Assert.True(app.Sounding);
        }

        // Switching the loop off does not cut the sound. It ends within one more clip length, with
        // 0.2 s to spare.
        app.Listen.ClickLoopOff();
        app.Host.StepSeconds(length + 0.2);
        Assert.False(app.Sounding);
        Assert.False(app.Player.IsPlaying);
    }

    [Fact]
    public void Without_loop_the_sound_plays_once_and_a_tap_at_its_end_starts_it_again()
    {
        app.OpenListen();
        app.Listen.ClickPlay();
        app.Host.Step(1);
        Assert.True(app.Sounding);
        app.Host.StepSeconds(app.Source.Clip!.Length + 0.2);
        Assert.False(app.Sounding);
        Assert.False(app.Player.IsPlaying);

        app.Listen.ClickPlay();
        app.Host.Step(1);
        Assert.True(app.Sounding);
        // A finished sound starts from its beginning, unlike a paused one.
        Assert.True(app.Source.Time < 0.1f);
    }

    [Fact]
    public void Leaving_while_a_delayed_start_is_pending_or_a_sound_plays_leaves_silence()
    {
        app.OpenListen();
        Choose(1);
        app.Listen.ClickPlay();
        app.Host.StepSeconds(5);
        app.Host.RunScript("""
            tap ScreenListenSound/btnBack
            wait 0.2
            expect visible ScreenChoseCategoryCar
            """);
        // Reaches 25 s after the tap, well past the 15 s at which the cancelled start would have
        // come.
        app.Host.StepSeconds(20);
        Assert.False(app.Sounding);

        app.OpenListen(row: 1);
        // The 15 s option is still in force after leaving, so it is set back to 0 to make the
        // sound start at once.
        Choose(0);
        app.Listen.ClickLoopOn();
        app.Listen.ClickPlay();
        app.Host.Step(2);
        Assert.True(app.Sounding);
        // Out of the mode: the category's clips are let go as well.
        app.Host.RunScript("""
            tap ScreenListenSound/btnBack
            wait 0.2
            tap ScreenChoseCategoryCar/btnBack
            wait 0.2
            expect visible ScreenHome
            """);
        app.Host.StepSeconds(2);
        Assert.False(app.Sounding);
        Assert.False(SoundBoardClips.IsOpen(CarCategory.CarCrashSound));
        Assert.DoesNotContain(app.Host.Runtime.Scenes.FindBehaviours<AudioSource>(), s => s.IsPlaying && s.Clip?.Id.StartsWith("CarCrashSound", StringComparison.Ordinal) == true);
    }

    [Theory]
    [InlineData(0, "Off", 0f)]
    [InlineData(3, "45s", 45f)]
    [InlineData(4, "60s", 60f)]
    public void A_timer_option_sets_the_delay_and_the_label_and_closes_the_panel(int option, string label, float delay)
    {
        app.OpenListen();
        Choose(option);
        var timer = app.Player.DropdownTimer!;
        Assert.Equal(label, timer.label!.Value);
        Assert.Equal(delay, timer.ValueDropdownTimer);
        Assert.False(timer.isOpenDropdown);
        Assert.False(timer.dropdownContent!.Node.ActiveSelf);
    }

    [Fact]
    public void An_option_outside_the_table_keeps_the_delay_but_closes_the_panel_and_rewrites_the_label()
    {
        app.OpenListen();
        Choose(2);
        var timer = app.Player.DropdownTimer!;
        // A marker no option would write, so finding "30s" afterwards proves the label was
        // rewritten and not just left alone.
        timer.label!.Value = "?";
        Choose(7);
        Assert.Equal(30f, timer.ValueDropdownTimer);
        Assert.Equal("30s", timer.label.Value);
        Assert.False(timer.isOpenDropdown);
    }

    [Fact]
    public void The_drop_down_counts_as_open_only_once_it_has_opened()
    {
        app.OpenListen();
        var timer = app.Player.DropdownTimer!;
        timer.ClickDropdown();
        // Partway through opening the panel does not count as open yet. At 0.65 s it does, at its
        // full height.
        app.Host.StepSeconds(0.25);
        Assert.False(timer.isOpenDropdown);
        app.Host.StepSeconds(0.4);
        Assert.True(timer.isOpenDropdown);
        Assert.Equal(DropdownTimer.OpenHeight, timer.dropdownContent!.SizeDelta.Y, 0.5f);
    }

    [Fact]
    public void Loop_timer_and_switch_survive_leaving_and_coming_back()
    {
        app.OpenListen();
        Choose(1);
        app.Listen.ClickLoopOn();
        app.Host.RunScript("""
            tap ScreenListenSound/btnBack
            wait 0.2
            """);
        // Opens a different sound, so the settings belong to the player and not to the row.
        app.OpenListen(row: 2);
        Assert.True(app.Player.LoopSound!.IsLoop);
        Assert.Equal(15f, app.Player.DropdownTimer!.ValueDropdownTimer);
        Assert.Equal(Color.Black, app.Listen.tmpOn!.Color);
    }
}
