/*
 * Builds three short films out of the game's own pictures, labels and panels, each moved by one
 * keyframe timeline. Film gives its clip a callback that composes the shots and an end card on the
 * stage, and returns the timeline's Sample for the clip to use. Scene and EndCard add their fades,
 * zooms and slides to that one shared AnimatorState, with times counted in seconds from the start
 * of the film.
 */
using Menu;
using Ormel.Animation;
using Ormel.Audio;
using Ormel.Graphics;
using Ormel.UI;
using static Audio.AudioClipName;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The house films that rewarded ads play: fifteen seconds each of this game's own courses, clubs and rivals, three shots and
/// an end card, over music that plays on while the game's own sound is paused.
/// </summary>
public static class AdFilms
{
    public const float Length = 15;
    private const float ShotLength = 4.2f;
    /// <summary>
    /// Three shots of 4.2 seconds end at 12.6, which leaves the end card 2.4 of the 15 seconds. A
    /// film with a fourth shot would run it under the end card unless this changes too.
    /// </summary>
    private const float EndCardAt = 3 * ShotLength;
    private const float Blend = 0.35f;

    /// <summary>
    /// Each call makes a new list of new clips.
    /// </summary>
    public static List<VideoClip> All() => [CourseTour(), ClubCards(), VersusNight()];

    private static VideoClip CourseTour() => Film("CourseTour", MenuMusicMainTheme,
        new Shot(Vista("Ambervale"), "Six courses to master", Palette.Go),
        new Shot(Vista("Galecrest"), "Read the wind on the tee", Palette.Teal),
        new Shot(Vista("Harrowmere"), "Sink the long ones", Palette.Action));

    private static VideoClip ClubCards() => Film("ClubCards", MenuMusicShopTheme,
        new Shot(() => Card("driver-1", "Rurizozer", Palette.Teal), "Collect club cards", Palette.Epic),
        new Shot(() => Card("iron-1", "Saber", Palette.Alert), "Upgrade them to hit further", Palette.Alert),
        new Shot(() => Card("putter-1", "Homestead", Palette.Gold), "Build the bag that wins", Palette.Gold));

    private static VideoClip VersusNight() => Film("VersusNight", MenuMusicTeamsTheme,
        new Shot(() => FaceOff("amara", "kenji"), "Play rivals' recorded holes", Palette.Action),
        new Shot(() => Picture("art/packs/gold", 240, 320), "Win packs full of clubs", Palette.Gold),
        new Shot(() => Picture("art/tiles/tournament", 320, 200), "Climb the tournament board", Palette.Epic));

    private static VideoClip Film(string name, Audio.AudioClipName music, params Shot[] shots) => new(name, Length, (player, stage) =>
    {
        var film = new AnimatorState(name, Length);
        // The volume is worked out once, as the film is built, at 0.7 of the player's.
        var sound = new AudioSource
        {
            Clip = Sounds.File(music).Clip,
            Volume = player.Volume * 0.7f,
            Loop = true,
            PlayOnEnable = true,
            IgnoreListenerPause = true,
        };
        // Compose writes the tracks into film as it builds the nodes, so this has to come before
        // film.Clip is read.
        Template.Build(() => stage.With(Compose(film, shots).Attach(sound)));
        return film.Clip.Sample;
    });

    private static Canvas Compose(AnimatorState film, Shot[] shots)
    {
        // Select is lazy: the scenes are built, and their tracks added, when the spread below runs
        // through them. Going through this sequence twice would build and animate every shot
        // twice. The starts are 0, 4.2 and 8.4.
        var scenes = shots.Select((shot, index) => Scene(film, shot, index * ShotLength));
        return RootCanvas(SortOrders.AdFilm, Backdrop(Palette.Deep, Palette.Ink, [.. scenes, EndCard(film)]).Stretch().CatchesPointer());
    }

    private static UiRect Scene(AnimatorState film, Shot shot, float start)
    {
        var end = start + ShotLength;
        // Glow and picture share a group, so the zoom scales them together.
        var art = Group(Glow(shot.Tint.WithAlpha(0.45f), 620), shot.Art().At(Anchor.Center)).Size(520).At(Anchor.Center, 0, 100);
        var caption = Label(Theme.Display with { Size = 40, Color = Palette.White }, shot.Caption).Wrapped().Align(Anchor.Center)
            .Width(480).At(Anchor.Center, 0, -290);
        var scene = Group(Panel(new BoxStyle(shot.Tint.WithAlpha(0.35f), Palette.Ink.WithAlpha(0))).Stretch().IgnoresPointer(), art, caption).Stretch();
        // The first shot passes -1 instead of 0, so that the film opens on it at full strength
        // rather than fading in.
        Appear(film, scene, start == 0 ? -1 : start, end);
        // The art grows by 6% over the whole shot, while the caption rises 50 units into place
        // from 0.3 to 0.8 seconds after the shot starts.
        film.Scale(art, (start, 1f), (end, 1.06f, Ease.Linear));
        film.Shift(caption, (start + 0.3f, new Vec2(0, -50)), (start + 0.8f, Vec2.Zero, Ease.Out));
        return scene;
    }

    private static UiRect EndCard(AnimatorState film)
    {
        var emblem = Picture("art/title/emblem", 240).At(Anchor.Center, 0, 190);
        var title = TitleArt.Wordmark(60).At(Anchor.Center, 0, -20);
        // A line of the film, not a button: the window's own Close is the one thing on it to tap.
        var call = Label(Theme.Display with { Size = 40, Color = Palette.Gold }, "Play free today").Align(Anchor.Center).Width(480).At(Anchor.Center, 0, -190);
        var card = Group(Glow(Palette.Action.WithAlpha(0.5f), 700).At(Anchor.Center, 0, 120), emblem, title, call).Stretch();
        // The end lies a second past the film's length, which puts the fade-out at 15.65 to 16, so
        // the card stays up through the last frame.
        Appear(film, card, EndCardAt, Length + 1);
        film.Scale(emblem.Transform, (EndCardAt, 0.6f), (EndCardAt + 0.5f, 1f, Ease.OutBack));
        // The call to play swells from 0.8 to 1.08 between 13.4 and 13.7 seconds, then settles at
        // full size at 14.
        film.Scale(call.Transform, (EndCardAt + 0.8f, 0.8f), (EndCardAt + 1.1f, 1.08f, Ease.Out), (EndCardAt + 1.4f, 1f));
        return card;
    }

    /// <summary>Shown from <paramref name="start"/> to <paramref name="end"/>, blending in and out; a start before 0 is shown at once.</summary>
    private static void Appear(AnimatorState film, ISceneNode node, float start, float end)
    {
        // The group's one alpha fades the node with all that it holds.
        var group = node.GetOrAdd<CanvasGroup>();
        // A start of -1 would put the first keys before the film, so they are held at 0.
        var fadeIn = Math.Max(start, 0);

        // Nothing of a shot is drawn outside its time.
        AnimationKey<bool>[] shown = start <= 0 ? [(0, true), (end, false)] : [(0, false), (start, true), (end, false)];
        film.Active(node.SceneObject, shown);
        // A shot from 4.2 to 8.4 is opaque from 4.55 to 8.05. Neighbouring shots do not overlap:
        // one reaches 0 as the next begins to rise. The keys stay in order only if a node is shown
        // for at least twice Blend, 0.7 seconds.
        film.Track(
            (float alpha) => group.Alpha = alpha,
            (fadeIn, start < 0 ? 1 : 0),
            (fadeIn + Blend, 1, Ease.Out),
            (end - Blend, 1),
            (end, 0, Ease.In));
    }

    /// <summary>
    /// Returns a function, so the picture is made when Scene asks for it and not when the film is
    /// listed.
    /// </summary>
    private static Func<ISceneNode> Vista(string course) => () => Picture($"art/vistas/{course}", 420, 520);

    private static ISceneNode Card(string art, string name, Color tint) => Panel(
        Theme.Card,
        Column(
            Space.S,
            Group(Fill(tint, 18).Stretch(), Picture($"art/clubs/parts/{art}", 220, 177).At(Anchor.Center)).Size(280, 250),
            Label(Theme.Title, name).Align(Anchor.Center)))
        .Padding(16).Size(312, 350).Rotated(-4);

    private static ISceneNode FaceOff(string left, string right) => Row(
        Space.M,
        Avatar(150, Picture($"art/avatars/{left}", 150)),
        Label(Theme.Display with { Size = 64 }, "VS"),
        Avatar(150, Picture($"art/avatars/{right}", 150)));

    /// <summary>
    /// Art is a factory rather than a node, so each build of a film gets nodes of its own.
    /// </summary>
    private sealed record Shot(Func<ISceneNode> Art, string Caption, Color Tint);
}
