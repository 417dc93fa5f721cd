using GameEffects;
using Menu;
using Ormel.UI;

namespace Vessic.Scenes;

public static partial class Kit
{
    private const float BarInset = 2;

    public static ProgressBar UpgradeBar(float height = 24) => UpgradeBar(new ProgressBar(), height);

    /// <summary>Dresses a bar, or a subclass of it: blue while it fills, and green when it is full.</summary>
    public static T UpgradeBar<T>(T bar, float height = 24, string fullCaption = "UPGRADE")
        where T : ProgressBar
    {
        (bar.Color_FillDefault, bar.Color_HeadDefault) = (Palette.Action, Palette.Sky);
        (bar.Color_FillMax, bar.Color_HeadMax) = (Palette.Go, Palette.Lime);
        (bar.Color_SlashDefault, bar.Color_SlashMax) = (Palette.White.WithAlpha(0.18f), Palette.White.WithAlpha(0.3f));
        TextStyle caption = Theme.Tag with { Outline = new TextOutline(Palette.Night, 0.1f), Shadow = null };
        bar.FillSlashImage = Fill(bar.Color_SlashDefault, Corners.Round).Dock(Anchor.Top, new Insets(5, 2)).Height(height / 4);
        Shape(Theme.Track,
            bar.FillSizeAnchor = Group().Stretch(BarInset),
            bar.FillHeadImage = BarLayer(bar.Color_HeadDefault).Into(out bar.FillHead),
            bar.FillForeImage = BarLayer(bar.Color_FillDefault).With(bar.FillSlashImage).Into(out bar.FillFore),
            bar.Text = Label(caption).Stretch(new Insets(4, -8)).Into(out bar.TextCanvasGroup),
            bar.MaxValueText = Label(caption, fullCaption).Stretch(new Insets(4, -8)).Into(out bar.MaxValueCanvasGroup))
            .Named("Upgrade Bar").Height(height).Attach(bar).Into(out bar.Animator)
            .Shown("Upgrade Bar Idle").FadesIn("Upgrade Bar Fade In").SlidesIn(0, -24, "Upgrade Bar Swoop In")
            .FadesOut("Upgrade Bar Fade Out");
        bar.MaxValueCanvasGroup.Alpha = 0;
        bar.SetBarToPercent(0);
        return bar;
    }

    /// <summary>Makes a label count down once it is given a date.</summary>
    public static CountdownTimer Countdown(Label label, string format = "{0}") =>
        label.SceneObject.Add(new CountdownTimer { Text = label, Format = format, UseTimeUtil = true });

    /// <summary>Buttons side by side, of which the one last clicked is lit. Each is named "Caption Button".</summary>
    public static SmoothToggleAnimator ToggleBar(params string[] captions)
    {
        var bar = new SmoothToggleAnimator
        {
            InactiveTextColor = Palette.Muted,
            ActiveBackgroundColor = Palette.Action,
            InactiveBackgroundColor = Palette.Night,
        };
        RowLayout row = Row(Space.XS).Named("Toggle Bar").Attach(bar);
        foreach ((int index, string caption) in captions.Index())
        {
            var button = new SmoothToggleAnimatorButton { Text = Label(Theme.Strong, caption) };
            button.BackgroundImage = Fill(Palette.Deep, 12).With(button.Text).Height(44).Flex().Into(out button.RectTransform);
            row.With(button.BackgroundImage.Named($"{caption} Button").Clickable().OnClick(() => bar.ReceiveButtonInput(index)));
            bar.Buttons.Add(button);
        }

        bar.ActivateButton(0, instant: true);
        return bar;
    }

    /// <summary>A shade along the top or bottom of its parent, shown while a list has more beyond that edge.</summary>
    public static ScrollRectBoundsBar EdgeShade(ScrollView list, Anchor side)
    {
        (Color dark, Color clear, bool top) = (Palette.Ink.WithAlpha(0.8f), Palette.Ink.WithAlpha(0), side == Anchor.Top);
        var bar = new ScrollRectBoundsBar
        {
            ScrollRect = list,
            BarDirection = top ? ScrollRectBoundsBar.Direction.Top : ScrollRectBoundsBar.Direction.Bottom,
        };
        Shape(top ? new BoxStyle(dark, clear) : new BoxStyle(clear, dark)).Named("Edge Shade").Dock(side).Height(Space.L)
            .IgnoresPointer().Into(out bar.FadedGroup).Attach(bar);
        return bar;
    }

    /// <summary>
    /// A chevron at the foot of a list, shown while the list has more of itself below. The list's rows stop above it, so that
    /// it never hides a line of theirs, and it reaches a little into the margin under the list.
    /// </summary>
    public static Box ScrollHint(ScrollView list)
    {
        const float HintSize = 36;
        const float HintDrop = -Space.S;
        list.View.StretchToParent(new Insets(0, 0, 0, HintSize + HintDrop + Space.XS));
        var hint = new ScrollIndicator { ScrollRect = list };
        return Disc(Theme.Quiet, HintSize, Icon("ChevronDown", 30).At(Anchor.Center).Bobs(height: 3, seconds: 1.6f))
            .Named("Scroll Hint").At(Anchor.Bottom, 0, HintDrop).IgnoresPointer()
            .Hidden("Scroll Indicator Hidden")
            .FadesIn(ScrollIndicator.FadeIn)
            .FadesOut(ScrollIndicator.FadeOut)
            .Into(out hint.Animator)
            .Attach(hint);
    }

    /// <summary>Bands that rise through the element, in each of the colours in turn.</summary>
    public static ColorWaveGenerator ColorWaves(params Color[] colors)
    {
        var waves = new ColorWaveGenerator
        {
            WaveEmitRate = 1.5f,
            WaveLifetime = 3,
            PreWarm = true,
            StartColorLoopDuration = 4,
            WaveStartColor = new Gradient([.. colors.Append(colors[0]).Select((color, i) => ((float)i / colors.Length, color))]),
            WaveColorOverLifetime = new Gradient(Palette.White.WithAlpha(0.7f), Palette.White.WithAlpha(0)),
            WaveTemplate = Fill(Palette.White).Named("Wave").Dock(Anchor.Bottom).Height(0).Inactive(),
        };
        return Element("Colour Waves", waves).With(waves.WaveTemplate);
    }

    /// <summary>
    /// A carousel whose middle item has the size given. Items should stretch, or carry a <see cref="ScaleToFitParent"/>.
    /// </summary>
    public static ItemCarouselController Carousel(float width = 300, float height = 420)
    {
        var carousel = new ItemCarouselController
        {
            ScrollElementPrefab = CarouselParts.Slot,
            XPosCurve = Curve.Through((0, 0), (1 / 3f, 0.42f), (2 / 3f, 0.72f), (1, 1)),
            YPosCurve = Curve.Through((0, 0), (2 / 3f, 0.75f), (1, 1)),
            ScaleCurve = Curve.Through((0, 0), (2 / 3f, 0.3f), (1, 1)),
        };
        return Element("Carousel", carousel).With(
            carousel.LeftRect = Group().At(Anchor.Center).Size(width / 2, height / 2),
            carousel.CenterRect = Group().At(Anchor.Center).Size(width, height),
            carousel.RightRect = Group().At(Anchor.Center).Size(width / 2, height / 2));
    }

    private static Box BarLayer(Color color) =>
        Fill(color, Corners.Round).Stretch(BarInset).Pivot(0, 0.5f).Offset(BarInset, 0);
}
