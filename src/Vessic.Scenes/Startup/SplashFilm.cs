/*
 * Composes the splash picture and its animation once, and offers the result in two forms. Clip
 * wraps a fresh composition in a video clip, with the logo sound attached, and hands the player a
 * function that poses the film at a given time. Still makes its own composition and freezes it at
 * the end. Both go through Compose, which places the art and lets Putt move the ball.
 */
using Audio;
using Ormel.Animation;
using Ormel.Audio;
using Ormel.Graphics;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The splash: a ball drops onto the green and rolls in, and the title arrives.</summary>
public static class SplashFilm
{
    private const float Length = 2.2f;
    /// <summary>
    /// The light and the title start here, and the last keys in Putt are counted back from it. The
    /// keys before those are fixed times, the latest 0.77, so HoledAt - 0.08 must stay above that;
    /// now it is 0.97.
    /// </summary>
    private const float HoledAt = 1.05f;

    public static VideoClip Clip() => new("Splash Film", Length, (player, stage) =>
    {
        var film = new AnimatorState("Splash", Length);
        var sting =
            new AudioSource { Clip = Sounds.File(AudioClipName.MenuLogoIntro).Clip, Volume = player.Volume, PlayOnEnable = true };
        Template.Build(() => stage.With(Compose(film, order: 1).Attach(sting)));
        return film.Clip.Sample;
    });

    /// <summary>The film's last frame.</summary>
    public static SceneObject Still()
    {
        var film = new AnimatorState("Splash", Length);
        var picture = Compose(film, order: 0).Named("Still").Inactive();
        // At 2.2 seconds the emblem, light and title have fully arrived and the ball, gone by
        // about 1.07, no longer shows.
        film.Clip.Sample(Length);

        // The film shows the same art at the same sizes from its first frame.
        picture.ReadyArt();
        return picture.SceneObject;
    }

    private static Canvas Compose(AnimatorState film, int order)
    {
        var ball = Disc(Theme.Bubble.Box with { ShadowBlur = 3 }, 22).At(Anchor.Center);
        var emblem = Group(Picture("art/title/emblem", 280), ball).Size(280).At(Anchor.Center, 0, 110);
        var light = Group(
            Glow(Palette.Action.WithAlpha(0.5f), 640), Picture("art/kit/rays", 620).Tinted(Palette.Gold.WithAlpha(0.22f)))
            .Size(640).At(Anchor.Center, 0, 110);
        var title = TitleArt.Wordmark(66).At(Anchor.Center, 0, -120);

        film.PopIn(emblem, seconds: 0.35f)
            .FadeIn(light, HoledAt, 0.4f)
            .Turn(light, (0, 0), (Length, -24, Ease.Linear))
            .PopIn(title, HoledAt, 0.35f);
        Putt(film, ball.UiRect);
        return RootCanvas(order, Backdrop(light, emblem, title));
    }

    /// <summary>
    /// Positions are offsets from the emblem's middle, because the ball is a child of the emblem.
    /// It falls from (-380, 330) to land at (-72, -66) at 0.55, hops to -30, lands again at -57 at
    /// 0.77, rolls to x 26 by 0.97 and sinks to -60 at 1.05. It shrinks from 2.2 to 1 in the fall,
    /// as if coming away from the viewer.
    /// </summary>
    private static void Putt(AnimatorState film, UiRect ball) => film
        .MoveX(ball, (0.1f, -380), (0.55f, -72, Ease.Linear), (HoledAt - 0.08f, 26, Ease.Out))
        .MoveY(ball, (0.1f, 330), (0.55f, -66, Ease.In), (0.66f, -30, Ease.Out), (0.77f, -57, Ease.In), (HoledAt - 0.08f, -52), (HoledAt, -60))
        .Scale(ball, (0.1f, 2.2f), (0.55f, 1, Ease.Linear), (HoledAt - 0.08f, 0.85f), (HoledAt, 0.5f))
        .FadeOut(ball, HoledAt - 0.06f, 0.08f);
}
