/*
 * Checks how stacked overlays, dialogs and toasts share the screen: which of them show, which take
 * input, and what comes back when they go. The constructor loads a menu scene after the master
 * data scene that InterfaceTest has set up; tests then create overlays, run the headless host
 * until they settle, and read alphas, flags and the overlay stack. They share ScreenFreeze, which
 * holds the menu's still picture and the faders of the menu and the HUD. Many tests finish with
 * AssertNothingLeft, which demands the untouched menu back.
 */
using GamePlay;
using Menu;
using Ormel.UI;
using Trellon.Messages;
using Trellon.Util;
using Vessic.Scenes;

namespace Vessic.Tests.Interface;

public class OverlayTests : InterfaceTest
{
    private static readonly Template<OverlayController> Sample = new("Sample", overlay =>
        Kit.Overlay(overlay, Kit.Panel(Theme.Dialog).Height(300)));

    private static readonly Template<OverlayController> Framed = new("Framed", overlay =>
        Kit.Overlay(overlay, Kit.Frame(Kit.Label(Theme.Heading, "Framed"), Kit.CloseButton().OnClick(overlay.DismissOverlay)).Height(500)));

    public OverlayTests() => SceneLoader.Load(new SceneDefinition("Menu", () => OverlayLayers.ForMenu(Kit.RootCanvas(0))));

    private static ScreenFreeze Freeze => ScreenFreeze.Instance!;

    /// <summary>
    /// The lower overlay takes the menu's fader to 0 and leaves the HUD's at 1. The upper one,
    /// opened over the HUD, takes the HUD and the lower overlay to 0, and its dismissal gives just
    /// those two back.
    /// </summary>
    [Fact]
    public void Stacked_overlays_freeze_and_thaw_what_is_beneath_them()
    {
        var lower = Open(overHud: false);
        var menuPicture = Freeze.StaticScreenshot.Texture;
        Assert.Equal((0, 1), (Freeze.MenuFader.Alpha, Freeze.HudFader.Alpha));
        Assert.False(Freeze.MenuFader.BlocksRaycasts);

        var upper = Open(overHud: true);
        Assert.Equal((0, 0), (lower.Require<CanvasGroup>().Alpha, Freeze.HudFader.Alpha));

        Click(new Vec2(5, 5));
        Assert.False(upper.Exists());
        Assert.Equal((1, 1), (lower.Require<CanvasGroup>().Alpha, Freeze.HudFader.Alpha));
        // The same texture object must still be in use: uncovering the lower overlay may not take
        // a second picture, since the menu is hidden by then.
        Assert.Same(menuPicture, Freeze.StaticScreenshot.Texture);

        Click(Screen.Size / 2);
        Assert.False(lower.HasBeenDismissed);
        Click(lower.GetInChildren<Button>()!.UiRect.ScreenCenter);
        AssertNothingLeft();
    }

    [Fact]
    public void An_overlay_opened_while_the_starts_cover_fades_from_the_menu_is_pictured_only_once_the_cover_has_gone()
    {
        var cover = new FadingCover { IsCoverFading = true };
        Transitions.RegisterTransitionVisual(cover);
        var overlay = Open(overHud: false);
        Assert.False(Freeze.StaticScreenshot.SceneObject.ActiveSelf, "The menu's picture was taken with the cover in it.");
        Assert.Equal(1, Freeze.MenuFader.Alpha);

        // Only now may the picture be taken. While the cover fades, the menu stays live at alpha
        // 1, or the cover would be frozen into the picture.
        cover.IsCoverFading = false;
        Host.Run(0.6f);
        Assert.True(Freeze.StaticScreenshot.SceneObject.ActiveSelf, "The menu was never pictured behind the overlay.");
        Assert.Equal(0, Freeze.MenuFader.Alpha);

        Click(overlay.GetInChildren<Button>()!.UiRect.ScreenCenter);
        AssertNothingLeft();
    }

    [Fact]
    public void An_overlay_opened_while_the_pages_still_fade_leaves_them_hidden_and_deaf()
    {
        var lower = OverlayManager.CreateOverlay(Sample, overHud: false);
        // A tenth of a second is too short for the fade, which the next line proves, so the second
        // overlay arrives while the menu's alpha is still above 0.
        Host.Run(0.1f);
        Assert.True(Freeze.MenuFader.Alpha > 0);

        Open(overHud: true);
        Assert.Equal((0, false), (Freeze.MenuFader.Alpha, Freeze.MenuFader.BlocksRaycasts));

        Click(new Vec2(5, 5));
        Click(lower.GetInChildren<Button>()!.UiRect.ScreenCenter);
        AssertNothingLeft();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_overlay_dismissed_in_its_opening_frame_leaves_nothing_behind(bool afterStarting, bool prompted)
    {
        var overlay = OverlayManager.CreateOverlay(Sample);
        if (prompted)
        {
            overlay.PromptSlicedBackground();
        }

        // CallAfter with 0 leaves the dismissal to the host's run, while the other branch
        // dismisses before any frame has run; both must clean up, with or without a prompted
        // background.
        if (afterStarting)
        {
            overlay.CallAfter(0, overlay.DismissOverlay);
        }
        else
        {
            overlay.DismissOverlay();
        }

        Host.Run(0.6f);
        AssertNothingLeft();
    }

    [Fact]
    public void A_closing_dialog_is_not_frozen_behind_the_next_and_an_open_one_is_not_hidden_by_an_overlay_beneath()
    {
        var first = Queues.GameMessages.QueueAlert("first");
        Host.Run(0.6f);
        var beneath = Open(overHud: false);
        Assert.Equal(1, Assert.Single(Live<VessicDialog>()).Require<CanvasGroup>().Alpha);

        // All three calls fall between two frames, so the first dialog is closing just as the
        // second opens. A picture taken then would keep the closing dialog on screen behind the
        // new one.
        beneath.DismissOverlay();
        Queues.GameMessages.QueueAlert("second");
        Queues.GameMessages.Remove(first);
        Host.Run(0.6f);
        Assert.False(Freeze.StaticScreenshot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Only_the_top_window_shows_its_close_button_and_the_one_beneath_gets_its_own_back()
    {
        var lower = OverlayManager.CreateOverlay(Framed, overHud: false);
        Host.Run(0.6f);
        var lowerClose = CloseButtonOf(lower);

        var upper = OverlayManager.CreateOverlay(Framed, overHud: false);
        Host.Run(0.6f);
        Assert.Equal((false, true), (lowerClose.ActiveSelf, CloseButtonOf(upper).ActiveSelf));

        Click(CloseButtonOf(upper).Require<Button>().UiRect.ScreenCenter);
        Assert.False(upper.Exists());
        Assert.True(lowerClose.ActiveSelf);

        Click(lowerClose.Require<Button>().UiRect.ScreenCenter);
        AssertNothingLeft();
    }

    [Fact]
    public void The_back_key_dismisses_only_the_top_overlay_and_none_that_refuses_it()
    {
        var lower = Open(overHud: false);
        var upper = Open(overHud: true);
        // A refusing overlay on top stops the key altogether: it is not handed down to the lower
        // one, so neither is dismissed.
        upper.CanDismissWithEscape = false;
        PressBack();
        Assert.Equal((false, false), (lower.HasBeenDismissed, upper.HasBeenDismissed));

        upper.CanDismissWithEscape = true;
        PressBack();
        Assert.Equal((false, false), (lower.HasBeenDismissed, upper.Exists()));
        Assert.Same(lower, OverlayManager.Instance.TopOverlay);

        PressBack();
        AssertNothingLeft();
    }

    [Fact]
    public void Dismissing_all_overlays_goes_from_the_top_down_and_leaves_one_opened_meanwhile()
    {
        var order = new List<string>();
        OverlayController? opened = null;
        var lower = Open(overHud: false);
        lower.OnDismiss += () => order.Add("lower");
        // Opening an overlay from a dismissal handler is the case under test: it comes up during
        // the sweep and has to be the one overlay left afterwards.
        lower.OnDismiss += () => opened = OverlayManager.CreateOverlay(Sample);
        Open(overHud: true).OnDismiss += () => order.Add("upper");
        var posted = 0;
        NotificationCenter.DefaultCenter.AddObserver(_ => posted++, OverlayManager.DismissAllOverlaysNotification);

        OverlayManager.Instance.DismissAllOverlays();
        Host.Run(0.6f);

        Assert.Equal(["upper", "lower"], order);
        Assert.Equal(1, posted);
        Assert.Same(opened, OverlayManager.Instance.TopOverlay);
        Assert.Single(OverlayManager.Instance.OverlayStack);
    }

    [Fact]
    public void Destruction_leaves_the_stack_without_counting_as_a_dismissal()
    {
        var overlay = Open(overHud: false);
        var events = new List<string>();
        overlay.OnDismiss += () => events.Add("dismissed");
        overlay.OnDestroyed += _ => events.Add("destroyed");
        // Destroying the object directly goes round DismissOverlay, so only OnDestroyed may fire,
        // yet the overlay must still leave the stack and the menu must thaw.
        overlay.SceneObject.Destroy();
        Host.Step();

        Assert.Equal(["destroyed"], events);
        AssertNothingLeft();
    }

    [Fact]
    public void A_second_plain_toast_is_dropped_and_a_quest_toast_waits()
    {
        ToastManager.PopToast("first");
        ToastManager.PopToast("second");
        // Plain toasts do not queue behind one another, but the quest toast does: after 1.6
        // seconds it is the only toast live, and it must reach its celebration and then go by
        // itself.
        ToastManager.PopQuestToast("quest", 3, 2, 3);
        Assert.Equal("first", Assert.Single(Live<ToastController>()).Text.Text);

        Host.Run(1.6f);
        var quest = Assert.IsType<QuestToastController>(Assert.Single(Live<ToastController>()));
        Host.RunUntil(() => quest.Animator.Current.IsName(QuestToastController.CompletionCelebrationString), limit: 2);
        Host.RunUntil(() => Live<ToastController>().Count == 0, limit: 4);
    }

    private OverlayController Open(bool overHud)
    {
        // The fades have to be over when this returns, as callers compare alphas with exactly 0 or
        // 1; 0.6 seconds is enough for that.
        var overlay = OverlayManager.CreateOverlay(Sample, overHud);
        Host.Run(0.6f);
        return overlay;
    }

    private static SceneObject CloseButtonOf(OverlayController overlay) =>
        overlay.Window!.Children.Single(child => child.SceneObject.Name == OverlayController.WindowCloseButtonName).SceneObject;

    private void PressBack()
    {
        InputFeed.TapKey(Key.Escape);
        Host.Run(0.6f);
    }

    /// <summary>
    /// Reports a cover that is fading while neither covering nor transitioning, so IsCoverFading
    /// alone can hold the picture back.
    /// </summary>
    private sealed class FadingCover : ITransitionVisual
    {
        public bool IsTransitioning => false;

        public bool IsCovering => false;

        public bool IsCoverFading { get; set; }

        public void TransitionIn(GameContext? context)
        {
        }

        public void TransitionOut(Action? onComplete)
        {
        }

        public void ShowDownload(ITransitionDownload download)
        {
        }
    }

    private void Click(Vec2 point)
    {
        InputFeed.Click(point);
        Host.Run(0.6f);
    }

    /// <summary>
    /// Full restoration also means that the menu takes clicks again and that the host has logged no
    /// problem along the way.
    /// </summary>
    private void AssertNothingLeft()
    {
        Assert.Empty(Live<OverlayController>());
        Assert.True(OverlayManager.Instance.StackEmpty);
        Assert.False(Freeze.StaticScreenshot.SceneObject.ActiveSelf);
        Assert.Equal((1, true), (Freeze.MenuFader.Alpha, Freeze.MenuFader.BlocksRaycasts));
        Assert.Empty(Host.Problems);
    }
}
