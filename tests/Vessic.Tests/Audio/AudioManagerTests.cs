/*
 * Runs an audio manager on a headless engine and checks what is heard: volume conversion, pausing,
 * delays, repeated clips, fades, the clip for a strike, and sounds tied to a menu, a place or a
 * ball. xUnit builds a new instance for each test, so host and manager start fresh. A test starts
 * sounds through the manager or through a player that was given it, moves time on with host.Run or
 * host.Step, and then reads the voices through Playing. Pausing and the count of active sources
 * are static members of AudioManager.
 */
using Audio;
using GameEffects;
using Menu;
using Ormel.Audio;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Vessic.Scenes;
using VodiPhysics;

namespace Vessic.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Stands before the manager because field initialisers run in the order written, so the engine
    /// exists when the manager is built.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly AudioManager manager = new();

    public AudioManagerTests()
    {
        Assets.AddFrom(typeof(Sounds).Assembly);
        manager.Initialize();
    }

    /// <summary>
    /// Takes a new dump at each enumeration, so an assertion sees the voices as they are after the
    /// latest run. One-shots come before loops, an order the menu test depends on. The voice's
    /// IsPlaying is not its source's: a voice waiting out a delay is listed here while its source
    /// is still silent.
    /// </summary>
    private IEnumerable<OneShotAudio> Playing =>
        manager.DumpAudio().OneShots.Concat(manager.DumpAudio().Loops).Where(voice => voice.IsPlaying);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Half volume is -10, not the -6.02 that 20 times the base-ten logarithm would give, and zero
    /// has the finite floor of -80 where a logarithm would run to minus infinity.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0.5f, -10)]
    [InlineData(0, -80)]
    public void Halving_a_volume_takes_ten_decibels_off(float volume, float decibels) =>
        Assert.Equal(decibels, AudioManager.ToDecibels(volume), 0.001f);

    [Fact]
    public void A_sound_after_a_collection_asks_its_layers_priority_at_no_cost()
    {
        // This first call gets one-time work such as JIT compilation out of the measurement. The
        // collection after it drops whatever is only weakly referenced, so the measured call may
        // not depend on rebuilding such a thing.
        Assert.Equal(50, manager.GetLayerPriority(AudioLayerName.MenuSound));
        GC.Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var priority = manager.GetLayerPriority(AudioLayerName.MenuSound);
        // The counter belongs to the current thread, so tests running on other threads do not
        // disturb the difference.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(50, priority);
    }

    [Fact]
    public void Pauses_nest_and_spare_resumes_are_not_saved_up()
    {
        // Nothing is paused yet, so this must count for nothing. Were it remembered as -1, the two
        // pauses would reach 1, the next resume 0, and the listener would already be running at
        // the first assertion.
        AudioManager.UnPause();
        AudioManager.Pause();
        AudioManager.Pause();
        AudioManager.UnPause();
        Assert.True(AudioListener.Paused);

        AudioManager.UnPause();
        Assert.False(AudioListener.Paused);
    }

    [Fact]
    public void A_delayed_sound_starts_late_completes_once_and_gives_its_voice_back()
    {
        var completions = 0;
        manager.PlaySound(Sounds.File(AudioClipName.Toast), delay: 2, () => completions++);
        host.Run(1.9f);
        // At 1.9 of 2 seconds the voice is already taken while its source is silent; at 2.1 the
        // source sounds.
        Assert.False(Playing.Single().Source.IsPlaying);

        host.Run(0.2f);
        Assert.True(Playing.Single().Source.IsPlaying);

        // Long enough for the clip to end. The next sound has no callback, so completions stays at
        // 1, and its voice being AudioSource_0 shows that the first one was reused and no second
        // one made.
        host.Run(2);
        manager.PlaySound(Sounds.File(AudioClipName.Toast));
        Assert.Equal((1, "AudioSource_0"), (completions, Playing.Single().Name));
    }

    [Fact]
    public void One_clip_begun_twice_in_a_frame_sounds_once_and_other_clips_and_frames_are_their_own()
    {
        var tap = Sounds.File(AudioClipName.MenuButtonTap);
        manager.PlaySound(tap);
        // The clip is looked up again rather than passed as tap, so the repeat is recognised by
        // its clip name. Two voices remain: one tap and the dismissal.
        manager.PlaySound(Sounds.File(AudioClipName.MenuButtonTap));
        manager.PlaySound(Sounds.File(AudioClipName.MenuSubscreenDismiss));
        Assert.Equal(2, Playing.Count());

        host.Run(0.02f);
        manager.PlaySound(tap);
        Assert.Equal(3, Playing.Count());
    }

    [Fact]
    public void A_voice_whose_clip_ended_in_mid_fade_plays_its_next_sound_at_full_volume()
    {
        manager.PlaySound(Sounds.File(AudioClipName.MenuButtonTap));
        manager.FadeOutAll(speed: 0.5f);
        // The tap runs out here before its fade does. Its voice goes back with a lowered volume
        // and an unfinished fade, and neither may reach the cheer.
        host.Run(0.4f);

        manager.PlaySound(Sounds.File(AudioClipName.AudienceCheer));
        host.Run(1);
        Assert.Equal(1, Playing.Single().Source.Volume);
    }

    [Fact]
    public void Fading_a_layer_spares_other_layers_and_a_player_lets_go_of_the_voice_it_lost()
    {
        var ball = new SceneObject("Ball").AddBallSounds();
        ball.AudioManager = manager;
        ball.PlayRollRough();
        manager.GetLoopingAudioSource(Sounds.File(AudioClipName.WindHeavy)).Play();
        host.Run(1);

        manager.FadeOutAllOnLayer(speed: 2, AudioLayerName.Ball);
        host.Run(1);
        Assert.Equal((int)AudioClipName.WindHeavy, Playing.Single().ClipName);

        manager.GetLoopingAudioSource(Sounds.File(AudioClipName.AmbientBirds)).Play();
        // The ball's rolling voice was faded away above and may by now be playing the birds.
        // Stopping the roll must not touch it, so wind and birds both remain and the count is 2.
        ball.StopRollRough();
        host.Run(1);
        Assert.Equal(2, AudioManager.ActiveSourceCount);
    }

    /// <summary>
    /// A strength of exactly 0.5 already counts as a full putt. Sand decides the clip even for a
    /// putter, and a wedge in deep rough takes the iron's clip.
    /// </summary>
    [Theory]
    [InlineData(SurfaceType.Green, ClubType.BroadClubCategory.Putter, 0.49f, AudioClipName.PutterHitLightTap)]
    [InlineData(SurfaceType.Green, ClubType.BroadClubCategory.Putter, 0.5f, AudioClipName.PutterHitPerfect)]
    [InlineData(SurfaceType.Sand, ClubType.BroadClubCategory.Putter, 0.1f, AudioClipName.HitFromSand)]
    [InlineData(SurfaceType.DeepRough, ClubType.BroadClubCategory.Wedge, 1, AudioClipName.IronHitPerfect)]
    public void The_strike_suits_the_lie_and_the_club(
        SurfaceType lie, ClubType.BroadClubCategory club, float strength, AudioClipName expected)
    {
        var golfer = new SceneObject("Golfer").AddGolferSounds();
        golfer.AudioManager = manager;

        golfer.PickAClubHitSound(lie, club, strength, perfect: true);

        Assert.Equal((int)expected, Playing.Single().ClipName);
        Assert.Equal("Club", Playing.Single().Source.Group?.Name);
    }

    [Fact]
    public void The_menu_plays_its_music_while_enabled_and_a_button_clicks_once()
    {
        var menu = SoundPlayers.Menu.Instantiate(null, player => player.AudioManager = manager);
        var plain = Template.Build(() => Kit.Button(Theme.Go, "Play"));
        var special = Template.Build(() => Kit.Button(Theme.Go, "Buy"));
        special.SceneObject.Add(new ButtonClickSound { SoundToPlay = AudioClipName.MenuPlayButton, AudioManager = manager });
        host.Step();

        plain.Click();
        special.Click();
        // The order matters: the two clicks are one-shots, and the music, a loop, comes last. The
        // button with a ButtonClickSound gives its own clip, the plain one the ordinary tap.
        Assert.Equal(
            [AudioClipName.MenuButtonTap, AudioClipName.MenuPlayButton, AudioClipName.MenuMusicMainTheme],
            Playing.Select(voice => (AudioClipName)voice.ClipName));

        menu.Enabled = false;
        host.Run(2);
        Assert.Empty(Playing);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_spot_sound_placed_in_a_loading_scene_loops_where_it_stands_once_the_menu_has_loaded()
    {
        var transitions = new TransitionControl();
        var container = new ServiceContainer();
        container.RegisterInstance(manager);
        container.RegisterInstance(transitions);
        var spot = new Template("Spot", () => new SceneObject("Spot").Add(new SoundAtSpot
        {
            AudioFile = Sounds.File(AudioClipName.AmbientWaterStream),
            StartingVolume = 1,
        }).SceneObject);
        // Instantiated through the injector because the spot is given neither a manager nor
        // transitions here; both are registered in the container above.
        new InstantiationInjector(container).Instantiate(spot, Vec3.Right * 30, Quat.Identity);
        host.Step();
        Assert.Empty(Playing);

        transitions.Events.ExecuteMenuLoaded(null);
        OneShotAudio loop = Playing.Single();
        Assert.Equal((int)AudioClipName.AmbientWaterStream, loop.ClipName);
        Assert.Equal(Vec3.Right * 30, loop.Source.Transform.Position);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void A_flight_sound_fades_out_when_the_ball_lands_and_one_that_has_ended_is_not_heard_again(float flight, bool fading)
    {
        var ball = new SceneObject("Ball");
        VodiBody body = ball.Add(new VodiBody { BallMesh = ball.Transform });
        var whoosh = new BallEffect { AudioFile = Sounds.File(AudioClipName.BallFlyThroughAir), AudioManager = manager };
        body.AttachBallEffect(null, new SceneObject("Flight").Add(whoosh), ClubType.BroadClubCategory.Driver, 0);
        host.Run(flight);

        // After 1 second the whoosh is still sounding, so one step later its source is still
        // playing as it fades. After 5 seconds it has ended, and detaching must not start it
        // again.
        body.DetachBallEffect(0);
        host.Step();
        Assert.Equal(fading, manager.DumpAudio().OneShots.Any(voice => voice.Source.IsPlaying));
    }
}
