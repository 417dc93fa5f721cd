/*
 * Supplies the reset and finish controls that OnPush adds through AddResets and AddFinishes. Their
 * actions read the live behaviour from Hole at each click and take everything else from the
 * gameContext that OnPush or OnShow stored. Plain resets go straight to the behaviour, GoToGreen
 * first works out a point from the flag and the ground, and CompleteHole writes made-up stroke
 * records before it ends the hole. The hole-in-one choice is kept in the gameplay constants, not
 * in the screen.
 */
using GamePlay;
using VodiPhysics;

namespace DesignConsole;

// Moving the ball and finishing the hole.
public partial class GolfingScreen
{
    public const string CheatingToTheGreen = "cheating to the green";

    private static readonly string[] HoleInOneOptions = ["Off", "This Match", "All Matches"];

    /// <summary>
    /// Null when the manager holds another type of constants; the grid then reads -1 and a choice
    /// is ignored.
    /// </summary>
    private GameplayConfigurationConstants? Constants => ConstantsManager.Constants as GameplayConfigurationConstants;

    /// <summary>Puts the ball on the edge of the green nearest to it, which keeps the game from being uploaded.</summary>
    public void GoToGreen()
    {
        // The flag, a surface under its hole point and a live behaviour are all needed; if one is
        // missing, the ball stays and the upload is not blocked.
        if (gameContext?.GameManagement.FlagHole.OrNull() is not { } flag
            || !GroundsKeeper.FindSurface(flag.HoleSurfacePoint, out BoundsArea? green)
            || Hole is not { } hole)
        {
            return;
        }

        IBallHandler ball = gameContext.GameManagement.VodiPlayer.GetBallHandler();
        Vec3 edge = green.ClosestPointOnShape(ball.Position);
        // The closest point on the shape gives the place, but its height is replaced by the
        // ground's height there, so the ball is put at ground level.
        hole.ResetToPosition(edge.WithY(GroundsKeeper.GetGroundHeight(edge)));
        GameReferee.InvalidateServerUpload(CheatingToTheGreen);
        gameContext.GameManagement.VodiViewControl.ResetCamera(gameContext);
    }

    /// <summary>The stored choice, or -1 when it is none of the three.</summary>
    public int GetSelectedHoleInOneOption() =>
        Constants is { NextShotIsHoleInOne: var choice } && Enum.IsDefined(choice) ? (int)choice : -1;

    /// <summary>
    /// The index is cast straight to the enum, so HoleInOneOptions must stay in the order of the
    /// enum's values: 2 stores the choice shown as "All Matches". An index such as -1 or 3 changes
    /// nothing.
    /// </summary>
    public void SetNextShotIsHoleInOne(int index)
    {
        if (index is >= 0 and < 3 && Constants is { } constants)
        {
            constants.NextShotIsHoleInOne = (NextShotIsHoleInOneState)index;
        }
    }

    /// <summary>Ends the hole as if it took the fake stroke count, the fraction counting as added strokes; only between shots.</summary>
    public void CompleteHole()
    {
        // A count of zero or less does nothing, as does a ball that is neither on the tee nor
        // being aimed.
        if (fakeStrokeCount <= 0 || Hole is not { State: VodiStates.State.TeeOff or VodiStates.State.Aiming } hole || gameContext is null)
        {
            return;
        }

        IVodiPlayer player = gameContext.GameManagement.VodiPlayer;
        // The bag gets the whole strokes plus one and the record gets the count with its fraction:
        // 2.5 passes 3 here and 2.5 below. Both are filled before HitHole ends the hole.
        player.GetVodiBag().BuildFakeCacheData((int)fakeStrokeCount + 1);
        player.GetGameRecord().BuildFakeStrokeData(gameContext, saveGame, fakeStrokeCount);
        hole.HitHole();
    }

    private void AddResets()
    {
        AddButton("Reset to Tee", () => Hole?.ResetToTee());
        AddButton("Reset to Last Stroke", () => Hole?.ResetToLastStroke());
        AddButton("Reset to Start", () => Hole?.ResetToStart());
        AddButton("Go to Green", GoToGreen);
        AddButton("Go to Position", Push(() => new GolfingGoToPositionScreen()));
        // The title names what the next click will do, and a click with no hole flips nothing.
        AddButton(
            () => Hole is { } hole ? hole.AlwaysResetToTee ? "Stop Resetting to Tee" : "Always Reset to Tee" : NotInHole,
            _ => Hole?.AlwaysResetToTee ^= true);
        AddButton(
            () => Hole is { } hole ? hole.AlwaysResetToLastStroke ? "Stop Resetting to Last Stroke" : "Always Reset to Last Stroke" : NotInHole,
            _ => Hole?.AlwaysResetToLastStroke ^= true);
    }

    private void AddFinishes()
    {
        AddFloatTextField("Fake Stroke Count", 0, float.MaxValue, () => fakeStrokeCount, value => fakeStrokeCount = value);
        AddButton(() => Hole is null ? NotInHole : "Complete Hole", _ => CompleteHole());
        AddSelectionGrid("Next Shot Is A Hole-In-One", GetSelectedHoleInOneOption, HoleInOneOptions, SetNextShotIsHoleInOne);
        AddSpace();
        AddFloatTextField(
            "Power Deflation Progress",
            0,
            1,
            () => saveGame.GameData.Player.LastObservedClubDeflationProgress,
            value => saveGame.GameData.Player.LastObservedClubDeflationProgress = value);
        AddSpace();
    }
}
