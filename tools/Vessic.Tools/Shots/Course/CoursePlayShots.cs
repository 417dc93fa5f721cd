using System.Globalization;
using Cards;
using GamePlay;
using RedaRuzaRavi;
using UserData;
using VodiPhysics;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>
/// Holes of one course played out with a full bag, pictured at every lie, pull, flight and banner, and at the results.
/// COURSE names the course (Ambervale by default), HOLES its hole numbers ("1,2"), and LIE a surface (such as Sand) on
/// which the ball is put, as the console's "Go to Position" does, after the tee shot. TEEPULL sets the tee shot's pull
/// (1 is the ring) in place of a pull for the flag, and TEEAIM its turn away from the flag, in degrees to the right.
/// FLIGHTFRAMES pictures each flight that many times.
/// </summary>
public sealed class CoursePlayShots : ShotSet
{
    private const int MaxStrokes = 9;

    private static readonly ClubType.BroadClubCategory[] Bag =
    [
        ClubType.BroadClubCategory.Driver, ClubType.BroadClubCategory.Wood, ClubType.BroadClubCategory.Iron,
        ClubType.BroadClubCategory.Wedge, ClubType.BroadClubCategory.Putter,
    ];

    public override bool AtEveryShape => false;

    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    public override void Run(GameDriver game)
    {
        game.WaitForMenu();
        string course = Environment.GetEnvironmentVariable("COURSE") ?? "Ambervale";
        string holes = Environment.GetEnvironmentVariable("HOLES") ?? "1";
        foreach (int number in holes.Split(',').Select(int.Parse))
        {
            PlayHole(game, course, number);
        }
    }

    private static void PlayHole(GameDriver game, string course, int number)
    {
        Hole hole = VideDizora.Instance.VodiCourses[course].Holes[number - 1];
        GameContext context = game.NewGame(GameType.Solo, [hole]);
        context.ClubHand = [.. Bag.Select(FirstOfCategory)];
        Array.ForEach(context.ClubHand, club => club.GainCopy(SaveInstanceController.SaveGame, 1));
        game.GoToHole(context);
        string? lie = Environment.GetEnvironmentVariable("LIE");
        string name = $"{course}-{number}{lie}";
        for (int stroke = 1; game.WaitForTurn() && stroke <= MaxStrokes; stroke++)
        {
            if (stroke == 2 && lie is not null)
            {
                PutOn(context, Enum.Parse<SurfaceType>(lie));

                // The camera glides to the new lie for a few seconds; pictured sooner, the ring shows empty ground.
                game.Wait(3);
            }

            PlayStroke(game, $"{name}-s{stroke}", stroke == 1 ? 1 + (number % 3) : 0);
        }

        game.WaitUntil(() => Control.State is State.End or State.Forfeit, 60);
        game.Wait(1.5f);
        game.Picture($"{name}-end-1");
        game.Wait(3);
        game.Picture($"{name}-end-2");
    }

    private static ClubItem FirstOfCategory(ClubType.BroadClubCategory category) =>
        VideDizora.Instance.Inventory.OfType<ClubItem>().First(club => club.ClubType.ClubCategory == category);

    private static void PutOn(GameContext context, SurfaceType surface)
    {
        GroundsKeeperControl ground = context.GameManagement.GroundsKeeper;
        IBallHandler ball = context.GameManagement.VodiPlayer.GetBallHandler();
        Vec3 point = LieShots.PointOn(ground, surface);
        Control.ResetToPosition(ground.RaycastGround(point) + Vec3.Up * ball.VodiBallInfo.VisualRadius);
        context.GameManagement.VodiViewControl.ResetCamera(context);
    }

    /// <summary>
    /// One picture of the flight, or with FLIGHTFRAMES a picture every FLIGHTSTEP seconds (half a second) while the ball flies
    /// and, for a ball that leaves the course, under the banner while it falls on.
    /// </summary>
    private static void PictureFlight(GameDriver game, string name)
    {
        int frames = int.Parse(Environment.GetEnvironmentVariable("FLIGHTFRAMES") ?? "0", CultureInfo.InvariantCulture);
        float step = float.Parse(Environment.GetEnvironmentVariable("FLIGHTSTEP") ?? "0.5", CultureInfo.InvariantCulture);
        game.Wait(frames == 0 ? 1.2f : step);
        game.Picture($"{name}-d-flight");
        for (int frame = 1; frame < frames && Control.State is State.BallFlying or State.ShotInfo; frame++)
        {
            game.Wait(step);
            game.Picture($"{name}-d-flight-{frame:00}");
        }
    }

    private static void PlayStroke(GameDriver game, string name, int clubSlot)
    {
        game.Wait(0.6f);
        game.Picture($"{name}-a-lie");
        if (clubSlot > 0)
        {
            game.ChooseClub(clubSlot);
        }

        game.AimAtFlag();
        if (clubSlot > 0 && Environment.GetEnvironmentVariable("TEEAIM") is { } turn)
        {
            game.Aim(float.Parse(turn, CultureInfo.InvariantCulture));
        }

        game.Grab();
        if (clubSlot > 0 && Environment.GetEnvironmentVariable("TEEPULL") is { } pull)
        {
            game.PullTo(float.Parse(pull, CultureInfo.InvariantCulture));
        }
        else
        {
            game.PullForFlag();
        }

        game.Wait(0.5f);
        game.Picture($"{name}-b-pull");
        game.ReleaseAt(Timing.Perfect);
        game.WaitForState(State.BallFlying);
        game.Wait(0.25f);
        game.Picture($"{name}-c-strike");
        PictureFlight(game, name);
        game.WaitUntil(() => Control.State is not State.BallFlying, 60);
        game.Wait(0.4f);
        game.Picture($"{name}-e-after");
    }
}
