/*
 * Checks small screen widgets that change over time: a tap prompt, a canvas group fader, flashing
 * text and a popping dot. Each test starts a change, advances the shared host by seconds or
 * frames, and reads the alpha, colour or log that results. Much of it concerns calls that arrive
 * during or after an earlier change.
 */
using Menu;
using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests;

public sealed class ScreenWidgetTests : CleanHostTest
{
    [Fact]
    public void The_tap_prompt_fades_in_once_recovers_from_a_broken_off_fade_out_and_rests_after_a_full_one()
    {
        Label text = Label(Theme.Body, "Tap to continue");
        UiRect holder = Group(text);
        CanvasGroup group = holder.SceneObject.Add<CanvasGroup>();
        TapToContinueController prompt = holder.SceneObject.Add(new TapToContinueController
        {
            TapToContinueText = text,
            TapToContinueCanvasGroup = group,
            TapToContinueFadeInCurve = Curve.Linear(),
            TapToContinueBlinkCurve = Curve.Constant(1),
            TapToContinueFadeOutCurve = Curve.Linear(0, 1, 0.5f, 0),
        });

        prompt.FadeInTapToContinueText();
        Host.Run(0.5f);
        // A second call during a fade-in must not restart it, so the alpha reaches 0.75 after 0.75
        // seconds in all.
        prompt.FadeInTapToContinueText();
        Host.Run(0.25f);
        Assert.Equal(0.75f, group.Alpha, 0.05f);

        prompt.FadeOutTapToContinueText();
        Host.Run(0.25f);
        prompt.FadeInTapToContinueText();
        Host.Run(0.1f);
        // The fade-in resumes from 0.75 and reaches 0.85. The fade-out runs back from 0.25 to 0.15
        // seconds, where its curve reads 0.7, and the alpha is the product of both.
        Assert.Equal(0.85f * 0.7f, group.Alpha, 0.05f);

        prompt.FadeOutTapToContinueText();
        // The fade-out curve lasts 0.5 seconds, so this one completes and the next fade-in starts
        // again from zero.
        Host.Run(0.6f);
        Assert.Equal(0, group.Alpha, 0.01f);
        prompt.FadeInTapToContinueText();
        Host.Run(0.25f);
        Assert.Equal(0.25f, group.Alpha, 0.05f);
    }

    [Fact]
    public void A_fade_out_of_a_clear_group_completes_on_the_next_frame_and_once_and_a_jump_runs_no_completion()
    {
        UiRect holder = Group();
        CanvasGroup group = holder.SceneObject.Add<CanvasGroup>();
        group.Alpha = 0;
        CanvasGroupFader fader = holder.SceneObject.Add(new CanvasGroupFader { Target = group });
        var completions = 0;

        fader.FadeOut(() => completions++);
        Host.Step();
        // The group was already clear, yet the completion must come; the extra frames would reveal
        // a second one.
        Host.StepFrames(3);
        Assert.Equal((1, false), (completions, fader.Enabled));

        fader.FadeIn(() => completions++);
        Host.Step();
        // Jumping to full alpha drops the pending completion, so the count stays at 1.
        fader.AllIn();
        Host.StepFrames(3);
        Assert.Equal((1, 1f), (completions, group.Alpha));
    }

    [Theory]
    [InlineData(2, 0.25f, true)]
    [InlineData(2, 0.75f, false)]
    [InlineData(2, 1.25f, true)]
    [InlineData(1, 0.75f, true)]
    [InlineData(1, 1.25f, false)]
    public void Flashing_text_shows_the_flash_colour_first_and_alternates_at_its_speed(float speed, float after, bool flashed)
    {
        Label label = Label(Theme.Body, "Hurry");
        Color own = label.Color;
        FlashingText flashing = label.SceneObject.Add(new FlashingText { FlashColor = Palette.Alert, FlashSpeed = speed });
        flashing.StartFlashing();
        // Each colour lasts 1 / speed seconds: at speed 2 the flash colour covers 0 to 0.5, the
        // label's own 0.5 to 1, and so on.
        Host.Run(after);
        Assert.Equal(flashed ? Palette.Alert : own, label.Color);

        flashing.StopFlashing();
        // The own colour is back at once, with no frame in between.
        Assert.Equal(own, label.Color);
    }

    [Fact]
    public void A_dot_that_is_already_where_it_is_asked_to_be_plays_nothing()
    {
        DotPopInPopOut dot = Group().SceneObject.Add<DotPopInPopOut>();
        dot.PopIn();
        dot.PopIn();
        dot.DramaticPopIn(instant: true);
        dot.PopOut();
        dot.PopOut(instant: true);
        // The dot has no Animator, so each animation it tries to play logs this message. Only the
        // first PopIn and the first PopOut should try.
        Assert.Equal(2, Host.Log.Count(entry => entry.Message.Contains("Animator is null", StringComparison.Ordinal)));
        Assert.False(dot.Visible);
    }
}
