using System.Globalization;
using GamePlay;
using Tutorials;
using static Vessic.Journeys.OnScreen;

namespace Vessic.Journeys;

/// <summary>
/// The putt lesson as a newcomer's hand plays it: the drive yanked down in a blink, then slow drags of the putt, some
/// wrong before the right one. Each wrong pull is refused, the pull to the blue circle is taken, and the hand always
/// drags to the circle that is shown. Once aimed, the lesson takes the release wherever the arrow is and strikes the
/// putt straight, so it drops.
/// </summary>
public class PuttLessonByHandJourneys
{
    private const string Circle = "circle";

    /// <summary>
    /// The pulls of one try at the putt, in shares of the way to the ring or to the circle; where the ball is grabbed, in
    /// grab radii above its middle; where the arrow is at each release; and how many frames a second the window draws,
    /// fewer when the machine is busy.
    /// </summary>
    public static TheoryData<string, float, float, int> Tries() => new()
    {
        { Circle, 0, Timing.Perfect, 12 },
        { $"0.15 {Circle}", 0, Timing.Perfect, 20 },
        { $"1 {Circle}", 0, Timing.Perfect, 12 },
        { $"1 0.15 {Circle}", 0.8f, Timing.Perfect, 20 },
        { $"1 0.15 {Circle}", 0.8f, Timing.Perfect, 60 },
        { Circle, 0, 0.9f, 30 },
    };

    [Theory]
    [MemberData(nameof(Tries))]
    public void A_slow_pull_to_the_circle_is_taken_whatever_came_before(string pulls, float grabAbove, float release, int framesPerSecond)
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Notes["pulls"] = pulls;
        player.Notes["grab"] = grabAbove.ToString(CultureInfo.InvariantCulture);
        player.Notes["release"] = release.ToString(CultureInfo.InvariantCulture);
        player.Notes["fps"] = framesPerSecond.ToString(CultureInfo.InvariantCulture);
        player.Play(static game =>
        {
            game.WaitForLessonTurn();
            DriveInABlink(game);
            game.WaitForText("practice", 30);
            game.WaitForLessonTurn();
            foreach (string pull in game.Notes["pulls"].Split(' '))
            {
                TryThePutt(game, pull);
            }

            game.WaitForText("Nice work");
            game.WaitUntil(() => VodiControlBehaviour.Instance!.State == VodiStates.State.HoleMade, 30, "the putt to drop");
        });
    }

    /// <summary>One pull of the putt, from the ball to the circle or to a share of the way to the ring, and its release.</summary>
    private static void TryThePutt(GameDriver game, string pull)
    {
        var zone = game.WaitFor<HighlightZone>();
        var meter = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiSwingUI;
        game.WaitForLessonTurn();
        game.Wait(1);
        var circle = ScreenBounds(zone.CircleRT).Center;
        var hand = TutorialPromptManager.Instance!.CurrentTutorialHand?.DragPositions;
        Assert.True(hand is { } drag && Vec2.Distance(drag.End, circle) < 0.5f, $"the hand drags to {hand?.End}, the circle stands at {circle}");
        var rest = meter.BallRest.Position.XY;
        var to = pull == Circle ? circle : rest - new Vec2(0, float.Parse(pull, CultureInfo.InvariantCulture) * meter.RestToTargetDistance);
        float grab = float.Parse(game.Notes["grab"], CultureInfo.InvariantCulture) * meter.BallGrabRadius;
        DragByHand(game, rest + new Vec2(0, grab), to);
        game.ReleaseAt(float.Parse(game.Notes["release"], CultureInfo.InvariantCulture));
        game.Wait(0.5f);
        bool struck = VodiControlBehaviour.Instance!.State == VodiStates.State.BallFlying;
        Assert.True(struck == (pull == Circle), $"a pull to {pull} ({to}, the circle at {circle}) was {(struck ? "taken" : "refused")}");
    }

    /// <summary>Down to the ring in ten moves over a quarter of a second, held until the lesson says to let go, as an eager hand does.</summary>
    private static void DriveInABlink(GameDriver game)
    {
        var meter = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiSwingUI;
        game.Grab();
        MoveByHand(game, meter.BallRest.Position.XY, meter.BallTarget.Position.XY, moves: 10, seconds: 0.25f);
        game.WaitForText("Release!", 5);
        game.Wait(1);
        game.ReleaseAt(Timing.Perfect);
        game.WaitUntil(() => VodiControlBehaviour.Instance!.State == VodiStates.State.BallFlying, 5, "the drive to be struck");
    }

    /// <summary>A slow drag of the putt: thirty moves over a second and a half, then a pause before letting go.</summary>
    private static void DragByHand(GameDriver game, Vec2 from, Vec2 to)
    {
        game.Press(from);
        MoveByHand(game, from, to, moves: 30, seconds: 1.5f);
        game.Wait(1.2f);
    }

    /// <summary>
    /// A mouse's moves as a window receives them: whole pixels, evenly spread over the time, each frame seeing the last
    /// one that came; a busy window draws fewer frames, and so sees fewer of them.
    /// </summary>
    private static void MoveByHand(GameDriver game, Vec2 from, Vec2 to, int moves, float seconds)
    {
        float frame = 1 / float.Parse(game.Notes["fps"], CultureInfo.InvariantCulture);
        int frames = (int)MathF.Ceiling(seconds / frame);
        for (int each = 1; each <= frames; each++)
        {
            int made = Math.Min(moves, (int)(each * frame / seconds * moves));
            var at = Vec2.Lerp(from, to, (float)made / moves);
            InputFeed.MovePointer(new Vec2(MathF.Round(at.X), MathF.Round(at.Y)));
            game.Step(1, frame);
        }

        InputFeed.MovePointer(new Vec2(MathF.Round(to.X), MathF.Round(to.Y)));
        game.Step();
    }
}
