/*
 * Runs the splash scene on a headless host and checks which clips play, how long they take and
 * when the bootstrap gets its Container. Splash builds the scene from a text of clip names and
 * lengths, and Clip turns each entry into a VideoClip that reports its playing time to Record.
 * Record gathers the names in played, which the tests compare with the expected order.
 */
using System.Globalization;
using Menu;
using Ormel.Audio;
using Ormel.Graphics;
using Ormel.UI;
using Startup;
using Trellon.Startup;

namespace Vessic.Tests.Startup;

public sealed class SplashTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> played = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Broken 1, Intro 1, Logo 1", "Intro Logo", 4.1f)]
    [InlineData("Intro 0.4, Logo 1", "Intro Logo", 1.5f)]
    [InlineData("Intro 1, Broken 1, Logo 0.3, Outro 1", "Intro Logo Outro", 4.4f)]
    public void EachClipIsPreparedInItsTurnSoThatOneSkippedClipSkipsNoOther(string clips, string shown, float seconds)
    {
        var bootstrap = Splash(clips);
        var start = Time.Real;
        host.RunUntil(() => bootstrap.Container is not null, limit: 20);

        Assert.Equal(shown.Split(' '), played);
        // The bounds are 0.3 seconds either way, so an expected 4.1 accepts 3.8 to 4.4.
        Assert.InRange(Time.Real - start, seconds - 0.3f, seconds + 0.3f);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void ATapEndsTheClipAndTheBootstrapStartsOnceTheStillIsUpAndOffersItAsTheFirstCover()
    {
        var transitions = new TransitionControl();
        var bootstrap = Splash("Intro 30, Logo 30");
        host.Run(1);
        InputFeed.Click(Screen.Size / 2);
        host.Run(1);
        InputFeed.Click(Screen.Size / 2);
        host.RunUntil(() => bootstrap.Container is not null, limit: 3);

        Assert.Equal(["Intro", "Logo"], played);
        var still = SceneObject.Find("Still")!;
        Assert.True(still.ActiveSelf);
        Assert.Same(still.Get<Canvas>(), transitions.TakeStartCover());
    }

    /// <param name="clips">Names and lengths in seconds; a clip named "Broken" never becomes ready.</param>
    private InitializationScript Splash(string clips)
    {
        // The scene's delegate assigns this, so it must have run by the time Load returns; the
        // check on Container below would fail otherwise.
        InitializationScript bootstrap = null!;
        SceneLoader.Load(new SceneDefinition("Splash", () =>
        {
            new SceneObject("Camera").Add(new Camera { IsMain = true }).SceneObject.Add<AudioListener>();
            var splash = new SceneObject("Splash").Add<GameSplashSceneController>();
            splash.StaticSplashObject = new SceneObject("Still", new UiRect()).Add<Canvas>().SceneObject;
            splash.SplashVideos = [.. clips.Split(", ").Select(Clip)];
            splash.Initialization = bootstrap = new SceneObject("Initialization").Add<InitializationScript>();
        }));
        Assert.Null(bootstrap.Container);
        return bootstrap;
    }

    private VideoClip Clip(string clip)
    {
        var (name, length) = (clip.Split(' ')[0], float.Parse(clip.Split(' ')[1], CultureInfo.InvariantCulture));
        // A broken clip is a null entry in SplashVideos, yet its length is parsed first and must
        // still be a number.
        return name == "Broken" ? null! : new VideoClip(name, length, (_, _) => seconds => Record(name, seconds));
    }

    private void Record(string clip, float seconds)
    {
        // Time zero does not count as playing, and comparing with the last name turns a clip's
        // many reports into one entry.
        if (seconds > 0 && played.LastOrDefault() != clip)
        {
            played.Add(clip);
        }
    }
}
