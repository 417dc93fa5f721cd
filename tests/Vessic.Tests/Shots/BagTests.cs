/*
 * Checks VodiBag, which works out the power, control, spin, wind and exhaustion of each club in a
 * hand, stroke by stroke. Deal gives the bag a hand and the shared record; Play records a stroke
 * and then tells the bag that the ball stopped, which readies the values of the next stroke.
 * Record alone leaves a shot in flight. Values are asked for by stroke number, and the save tests
 * take them through a string into a bag dealt the same hand.
 */
using System.Reflection;
using GamePlay;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Vessic.Tests.Economy;
using VodiPhysics;

namespace Vessic.Tests.Clubs;

public sealed class BagTests : EconomyTest
{
    /// <summary>
    /// The bag reads its strokes from this same record, so a test that clears it or adds to it
    /// changes what the bag sees. xUnit makes a new instance of the class for each test, so neither
    /// field carries over.
    /// </summary>
    private readonly GameRecord record = new(null!, null!, null!, null!, null!, null!);
    private readonly VodiBag bag = new();

    [Theory]
    [InlineData(ClubTarget.TargetRange.Self, "C")]
    [InlineData(ClubTarget.TargetRange.Left, "B")]
    [InlineData(ClubTarget.TargetRange.Neighbors, "BD")]
    [InlineData(ClubTarget.TargetRange.SelfAndNonNeighbors, "ACE")]
    [InlineData(ClubTarget.TargetRange.AllOthers, "ABDE")]
    public void A_target_picks_clubs_by_their_place(ClubTarget.TargetRange range, string picked)
    {
        // The source is the middle club C, which has clubs on both sides and others beyond them.
        ClubItem[] hand = [.. "ABCDE".Select(id => Club(id.ToString()))];

        Assert.Equal(picked, string.Concat(new ClubTarget { Range = range }.ValidTargets(hand, hand[2]).Select(club => club.ID)));
    }

    [Fact]
    public void Meta_abilities_add_up_and_do_not_repeat_each_other()
    {
        var club = Club("A", new StatsBonusAbility { PowerBonus = "1" }, new MetaAbility { RepeatCount = 1 });
        Deal(club, Club("B", new MetaAbility { RepeatCount = 2, Target = Others() }));

        // The bonus of 10 counts once by itself, once more for the club's own meta ability and
        // twice more for B's: 300 + 4 * 10. Were the meta abilities to repeat each other, the sum
        // would be higher.
        Assert.Equal(340, bag.GetClubPower(club, 0));
    }

    [Fact]
    public void A_chain_lasts_one_stroke_and_a_hit_bonus_the_whole_hole()
    {
        var opener = Club(
            "A", new ChainAbility { PowerBonus = "5", Target = Others() }, new HitBonusAbility { ControlBonus = "2", Target = Others() });
        var follower = Club("B", new ChainCountBonusAbility { SpinBonus = "3" });
        Deal(opener, follower);

        Play(opener);
        // The opener's shot gives the next club 50 power from the chain and 20 control from the
        // hit bonus. Spin has not risen, as no chained shot has been played yet.
        Assert.Equal((350, 220, 100), Stats(follower));
        Play(follower);
        // The chain's power is gone after one stroke and the control stays. The follower's own
        // shot was chained, which brings its 30 spin.
        Assert.Equal((300, 220, 130), Stats(follower));
        // Values of past strokes are kept, so asking about stroke 1 still gives the chained power.
        Assert.Equal(350, bag.GetClubPower(follower, 1));
    }

    [Fact]
    public void Added_wind_comes_before_calming_and_gathers_over_strokes()
    {
        // With a range of None the calming does not gather with strokes; it stays at one half.
        var calm = new WindAbility { WindMultiplier = 0.5f, AccumulateSource = { Range = ClubTarget.TargetRange.None } };
        var gathering = new WindAbility { AdditionalWindMPH = 10, AdditionalWindDirection = WindAbility.WindDirection.DirectionHit };
        var club = Club("A", calm, gathering);
        Deal(club);
        Play(club);
        Play(club);

        var wind = bag.GetWindSpeed_LaunchToHole(club, 2, Vec3.Right * 2, Vec3.Zero, Vec3.Forward * 70, new SceneObject().Transform);

        // 10 MPH is 4.4704 metres a second. Two strokes gather 20 MPH and calming halves the
        // whole, leaving 4.4704 forward and 1 of the 2 sideways. Calming first would have left
        // 8.9408 forward.
        Assert.True(Vec3.Approximately(new Vec3(1, 0, 4.4704f), wind), wind.ToString());
    }

    [Fact]
    public void An_empty_hand_leaves_the_wind_as_the_course_blows_it()
    {
        Deal();
        var club = bag.GetCurrentClub();

        var wind = bag.GetWindSpeed_LaunchToHole(club, 0, Vec3.Right * 2, Vec3.Zero, Vec3.Forward, new SceneObject().Transform);

        Assert.Equal(Vec3.Right * 2, wind);
        Assert.Equal(0, bag.GetWindSpeed_BallToHole(club, 0));
    }

    [Fact]
    public void A_stopped_balls_values_are_worked_out_without_garbage()
    {
        var opener = Club("A", new HitBonusAbility { ControlBonus = "2", Target = Others() });
        var follower = Club("B", new StatsBonusAbility { PowerBonus = "1" });
        Deal(opener, follower, Club("C", new LoftAbility { AngleInDegrees = 2 }), Club("D"));

        // Each club's first shot finds and keeps its abilities of each kind.
        Play(opener);
        Play(follower);

        long garbage = 0;
        // Starts at 2 because two strokes are already played, so even strokes go on with the
        // opener.
        for (var stroke = 2; stroke < 10; stroke++)
        {
            // Recording allocates a flight, so it stays outside the measured span.
            Record(stroke % 2 == 0 ? opener : follower);
            var before = GC.GetAllocatedBytesForCurrentThread();
            bag.OnBallStopped();
            garbage += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, garbage);
        Assert.Equal(310, bag.GetClubPower(follower, bag.StrokeCount));
    }

    [Fact]
    public void Polarity_swaps_what_is_shown_but_not_the_shot()
    {
        var (swapped, plain) = (Club("A", new PolarityAbility()), Club("B"));
        Deal(swapped, plain);

        // Shown power and control change places, 300 and 200 becoming 200 and 300, while the force
        // of the shot equals that of a plain club.
        Assert.Equal((200, 300, 100), Stats(swapped));
        Assert.Equal(bag.GetClubForce(plain, 0, 1, false), bag.GetClubForce(swapped, 0, 1, false));
    }

    // In play the golfer restores the values as the hole starts, before the record takes back its strokes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resumed_game_keeps_its_exhausted_clubs_and_chains(bool strokesComeBackAfterTheValues)
    {
        var opener = Club("A", new ChainAbility { Target = Others() });
        var follower = Club("B", new ChainCountBonusAbility { SpinBonus = "3" });
        var benched = Club("C", new ExhaustAbility { OnStart = true });
        ClubItem[] played = [opener, follower, follower];
        Deal(opener, follower, benched);
        Array.ForEach(played, Play);
        var saved = bag.SaveCacheToString();

        record.Clear();
        // The strokes return either before or after the saved values; exactly one of these two
        // calls replays them.
        Array.ForEach(strokesComeBackAfterTheValues ? [] : played, Record);
        Deal(opener, follower, benched);
        bag.RestoreCacheFromString(saved);
        Array.ForEach(strokesComeBackAfterTheValues ? played : [], Record);
        Play(follower);

        // Three strokes were played before the save and one after it, so stroke 4 is the next,
        // worked out from restored and new state together.
        Assert.True(bag.IsClubExhausted(benched, 4));
        Assert.Equal(130, bag.GetClubSpinValue(follower, 4));
    }

    // A game killed in flight was saved at the hit, before the values of its next stroke were worked out; once resumed, the
    // screens ask for that stroke's exhausted clubs before the saved shot is played again.
    [Fact]
    public void A_game_resumed_from_a_shot_in_flight_keeps_its_exhausted_club_out_of_play()
    {
        var (opener, benched) = (Club("A"), Club("B", new ExhaustAbility { OnStart = true }));
        Deal(opener, benched);
        Play(opener);
        // Recorded but not followed by OnBallStopped: the second shot is still in the air when the
        // game is saved.
        Record(opener);
        var saved = bag.SaveCacheToString();

        record.Clear();
        Deal(opener, benched);
        bag.RestoreCacheFromString(saved);
        Array.ForEach([opener, opener], Record);
        // The answer is not used; the call itself is the point. Asking this early must not fix a
        // wrong answer for the stroke, which the last assertion checks.
        bag.IsClubExhausted(benched, bag.StrokeCount);
        bag.ShotMade();
        bag.OnBallStopped();
        Play(opener);

        Assert.Equal((true, true), (bag.IsClubExhausted(benched, 2), bag.IsClubExhausted(benched, 3)));
    }

    // One asset serves every club that carries it, and what it measured round the ball belongs to the hole it measured.
    [Fact]
    public void Trees_counted_on_the_last_hole_add_nothing_to_the_next_holes_first_stroke()
    {
        var nearTrees = new NearTreesAbility { PowerBonus = "1" };
        // Sets the private measurement to its full share, as if an earlier hole had left it on the
        // asset. If it counted, the power would be 310.
        typeof(NearTreesAbility).GetField("percentOfMax", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(nearTrees, 1f);
        var club = Club("A", nearTrees);

        bag.SetHand(Game, [club], new GameContext(GameType.Solo, "Next", groundsKeeper: null!), record);

        Assert.Equal(300, bag.GetClubPower(club, 0));
    }

    [Fact]
    public void Any_bag_of_the_catalogue_plays_a_hole_and_saves_exactly()
    {
        // The fixed seed makes every run draw the same hands and shots, so a failure can be
        // repeated.
        var random = new RandomSource(1);
        ClubItem[] all = [.. Config.Inventory.OfType<ClubItem>()];
        Array.ForEach(all, club => Game.Inventory.AwardInGame(club.ID, random.Range(5, 11)));
        for (var round = 0; round < 150; round++)
        {
            random.Shuffle(all);
            record.Clear();
            Deal(all[..5]);
            // The first four clubs serve only as a count of shots; the club played is drawn from
            // the five in hand.
            Array.ForEach(all[..4], _ => Play(all[random.Range(0, 5)]));
            var saved = bag.SaveCacheToString();

            var resumed = new VodiBag();
            resumed.SetHand(Game, all[..5]);
            resumed.RestoreCacheFromString(saved);

            // Saving the restored bag must give the same string, so nothing is lost or rounded on
            // the way.
            Assert.Equal(saved, resumed.SaveCacheToString());
            Assert.All(all[..5], club => Assert.InRange(resumed.GetClubForce(club, 4, 1, false), 500, 16000));
        }

        // Catches trouble the host noted during the rounds that did not surface as an exception.
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void The_first_saved_form_is_still_read_and_an_unknown_one_refused()
    {
        var cache = new ClubCache(Club("A"));

        // The old form has no Version and stores penalised controls, so the factor is worked out:
        // 150 / 200 = 0.75. A control of 0 or a missing one gives 1 and no division by zero.
        cache.RestoreFromJsonString(
            """{"controls":[200,0],"controlsWithSurfacePenalties":[150,30,90],"surfaceVelocityMultipliers":[[2,3]]}""");

        Assert.Equal([0.75f, 1, 1], Enumerable.Range(0, 3).Select(cache.SurfacePenaltyForControl.GetValue));
        // The old row held just two multipliers; the remaining ten are filled with 1, which
        // changes nothing.
        Assert.Equal([2, 3, .. Enumerable.Repeat(1f, 10)], cache.SurfaceVelocityMultiplier.GetValue(0));
        Assert.Equal(
            "Unexpected cache json version: 3",
            Assert.Throws<FormatException>(() => cache.RestoreFromJsonString("""{"Version":3}""")).Message);
        // A known version with text in place of a number is refused with the same exception type,
        // so a caller has one kind to handle.
        Assert.Throws<FormatException>(() => cache.RestoreFromJsonString("""{"Version":2,"Power":{"0":"high"}}"""));
    }

    [Theory]
    [InlineData(SurfaceType.Fairway, 1)]
    [InlineData(SurfaceType.Sand, 0.55f)]
    [InlineData(SurfaceType.Rough, 0.92f)]
    public void A_lie_costs_power_unless_an_ability_softens_it(SurfaceType lie, float left)
    {
        // Surfaces is a mask with one bit per SurfaceType. Only the rough bit is set, so sand
        // keeps its whole loss.
        var club = Club("A", new SurfacePenaltyMultiplierAbility { Pair = { Surfaces = 1 << (int)SurfaceType.Rough, Value = 0.5f } });
        Deal(club);
        var penalty = new ClubValueCacheSurfacePenaltyForPower(club);

        penalty.Calculate(0, new AbilityEvaluationContext(Game, null, record, bag, null, false, club, null, 0, lie));

        Assert.Equal(left, penalty.GetValue(0), 0.001f);
    }

    private static ClubTarget Others() => new() { Range = ClubTarget.TargetRange.AllOthers };

    /// <summary>
    /// The base figures 30, 20 and 10 come out of the bag as 300, 200 and 100, so one point of a
    /// bonus adds 10. The club is also entered in the game's inventory.
    /// </summary>
    private ClubItem Club(string id, params ClubAbility[] abilities)
    {
        var club = DataAsset.Create<ClubItem>(id);
        club.ClubType = Assets.Require<ClubType>("Driver");
        club.Rarity = Assets.Require<Rarity>("Common");
        (club.Power, club.Control, club.Spin) = ("30", "20", "10");
        club.ActiveAbilities = [.. abilities.Select(ability => new ClubItem.ActiveAbility { ActiveLevel = 1, Ability = ability })];
        Game.Inventory.AwardInGame(id, 1);
        return club;
    }

    private void Deal(params ClubItem[] hand) => bag.SetHand(Game, hand, null, record);

    /// <summary>
    /// The stroke must be in the record before the bag hears that the ball stopped, because the
    /// next stroke's values depend on it.
    /// </summary>
    private void Play(ClubItem club)
    {
        Record(club);
        bag.OnBallStopped();
    }

    /// <summary>
    /// The flight holds a single state, rolling on fairway, so every stroke ends on the same plain
    /// lie. Statistics are switched off, as the tests concern only the bag.
    /// </summary>
    private void Record(ClubItem club)
    {
        var flight = new BallFlight();
        flight.AddBallState(new VodiBallInfo { SurfaceType = SurfaceType.Fairway, IsRolling = true });
        record.RecordStroke(null!, Game, flight, default, club, 0, 1, null, null, recordStatistics: false);
    }

    /// <summary>
    /// Power, control and spin in that order, for the stroke about to be played.
    /// </summary>
    private (float, float, float) Stats(ClubItem club) =>
        (bag.GetClubPower(club, bag.StrokeCount), bag.GetClubControl(club, bag.StrokeCount), bag.GetClubSpinValue(club, bag.StrokeCount));
}
