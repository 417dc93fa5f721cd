/*
 * Builds the whole page in the constructor from the bag of the active scene's player, or just a
 * message when there is none. Readouts of the current club come first, then one block for each
 * club in the hand. A block mixes values of the club itself with values of its shared type, and
 * its fields write through closures directly into those objects. Only the three overrides go
 * through ClubOverride, which also tells the bag to skip its cached stats.
 */
using System.Globalization;
using GamePlay;
using Menu;
using RedaRuzaRavi;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>
/// The shot values that the club in use applies now, and the values of every club in the hand and of their club types, edited
/// in memory while a hole is played: they count from the next computed shot until the process ends, and are never saved.
/// A club type is shared by all its clubs, so its values show and change under each of them.
/// </summary>
public partial class ClubStatsScreen : DesignConsoleScreen
{
    public const string GoToAHoleFirst = "Go To A Hole First";

    /// <summary>The twelve kinds of ground, in rows of this many, so that each name fits on a narrow screen.</summary>
    public const int SurfaceColumns = 4;

    private static readonly string[] OnOff = ["On", "Off"];

    private readonly GameContext? gameContext;

    public ClubStatsScreen()
    {
        // The context is read once, so a page opened before a hole starts keeps showing only the
        // message; it has to be constructed again to get its controls.
        gameContext = TransitionControl.Instance?.GetActiveSceneGameContext();
        // One pattern covers both a missing context and a missing player, and past it the compiler
        // knows that neither is null.
        if (gameContext?.GameManagement.VodiPlayer is not { } player)
        {
            AddText(GoToAHoleFirst);
            return;
        }

        AddReadouts(player, gameContext);
        foreach (ClubItem club in player.GetVodiBag().GetClubHand())
        {
            AddClub(club, player.GetVodiBag());
        }
    }

    /// <summary>
    /// Keeps the decimal point the same whatever the device's language: 0.5 never shows as "0,5".
    /// </summary>
    private static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void AddReadouts(IVodiPlayer player, GameContext context)
    {
        VodiBag bag = player.GetVodiBag();
        // Local functions rather than stored values, so that each evaluation of a readout asks for
        // the stroke count and tee state of that moment, as it does for the current club.
        int Stroke() => player.GetGameRecord().StrokeCount;
        bool OnTee() => player.GetBallHandler().GetIsOnTee(context);
        // The third argument is the only difference between the two force readouts, 0 here and 1
        // in the next, which shows both ends for the same club, stroke and tee state.
        AddText("Applied Force At Zero", () => Invariant(bag.GetClubForce(bag.GetCurrentClub(), Stroke(), 0, OnTee())));
        AddText("Applied Force At One", () => Invariant(bag.GetClubForce(bag.GetCurrentClub(), Stroke(), 1, OnTee())));
        AddText("Applied Accuracy Angle", () => Invariant(bag.GetClubAccuracyAngle(bag.GetCurrentClub(), Stroke())));
    }

    private void AddClub(ClubItem club, VodiBag bag)
    {
        AddSpace();
        AddText(club.Name);
        AddOverrides(club, bag);
        AddClubTypeForces(club.ClubType);
        AddClubSpins(club);
        AddClubTypeExtras(club.ClubType);
        // The penalties page is created on the click, so it starts from the list as it is then,
        // not as it was when this page was built.
        AddButton("Edit Surface Penalties", click => click.Displayer.PushScreen(new PenaltiesScreen(club)));
    }

    /// <summary>
    /// These flags and values belong to the club, not its type. ClubOverride gets them as getter
    /// and setter pairs, which lets one class serve all three stats.
    /// </summary>
    private void AddOverrides(ClubItem club, VodiBag bag)
    {
        AddOverride(new ClubOverride(
            "Power", bag, () => club.DoOverridePower, on => club.DoOverridePower = on, () => club.OverridePower, value => club.OverridePower = value));
        AddOverride(new ClubOverride(
            "Control", bag, () => club.DoOverrideControl, on => club.DoOverrideControl = on, () => club.OverrideControl, value => club.OverrideControl = value));
        AddOverride(new ClubOverride(
            "Spin", bag, () => club.DoOverrideSpin, on => club.DoOverrideSpin = on, () => club.OverrideSpin, value => club.OverrideSpin = value));
    }

    private void AddOverride(ClubOverride stat)
    {
        // The title is passed as a method so that the label can follow the switch: with Power off
        // it reads "Start Override Power", and after a click "Stop Power Override".
        AddButton(stat.Title, _ => stat.Flip());
        // Writes go through Change, not straight to the club, because a new value for an active
        // override must also make the bag compute its stats again.
        AddFloatTextField($"Override {stat.Name}", 0, 1000, stat.GetValue, stat.Change);
    }

    private void AddClubTypeForces(ClubType type)
    {
        AddFloatTextField("Loft Min", 0, 100000, () => type.LoftMin, value => type.LoftMin = value);
        AddFloatTextField("Loft Max", 0, 100000, () => type.LoftMax, value => type.LoftMax = value);
        AddFloatTextField("Force At Zero", 0, 100000, () => type.ForceAtZero, value => type.ForceAtZero = value);
        AddFloatTextField("Force Per Point", 0, 100000, () => type.ForcePerPoint, value => type.ForcePerPoint = value);
        AddFloatTextField("Back Spin Min", 0, 100000, () => type.BackSpinMin, value => type.BackSpinMin = value);
        AddFloatTextField("Back Spin Max", 0, 100000, () => type.BackSpinMax, value => type.BackSpinMax = value);
        AddFloatTextField("Side Spin At Zero", 0, 1000000, () => type.SideSpinAtZero, value => type.SideSpinAtZero = value);
        AddFloatTextField("Side Spin Per Point", 0, 100000, () => type.SideSpinPerPoint, value => type.SideSpinPerPoint = value);
    }

    /// <summary>
    /// Draw, fade and ground spin are held by the club itself, unlike the groups added before and
    /// after them, so an edit here leaves other clubs of the type alone.
    /// </summary>
    private void AddClubSpins(ClubItem club)
    {
        AddFloatTextField("Draw", 0, 1000, () => club.Draw, value => club.Draw = value);
        AddFloatTextField("Fade", 0, 1000, () => club.Fade, value => club.Fade = value);
        AddFloatTextField("Ground Spin Top", 0, 100000, () => club.GroundSpin_Top, value => club.GroundSpin_Top = value);
        AddFloatTextField("Ground Spin Bottom", 0, 100000, () => club.GroundSpin_Bottom, value => club.GroundSpin_Bottom = value);
        AddFloatTextField("Ground Spin Left", 0, 100000, () => club.GroundSpin_Left, value => club.GroundSpin_Left = value);
        AddFloatTextField("Ground Spin Right", 0, 100000, () => club.GroundSpin_Right, value => club.GroundSpin_Right = value);
    }

    private void AddClubTypeExtras(ClubType type)
    {
        AddFloatTextField("Accuracy Angle", 0, 100000, () => type.AccuracyAngle, value => type.AccuracyAngle = value);
        AddSelectionGrid("Is Putter", () => IsPutterOption(type), OnOff, option => SetPutter(type, option));
        AddFloatTextField("Ball Bounce Modifier", 0, 10000, () => type.BallBounceModifier, value => type.BallBounceModifier = value);
        AddFloatTextField("Tee Off Bonus Loft", 0, 100, () => type.TeeOffBonusLoft, value => type.TeeOffBonusLoft = value);
        AddFloatTextField("Tee Off Bonus Back Spin", 0, 10000, () => type.TeeOffBonusBackSpin, value => type.TeeOffBonusBackSpin = value);
        AddFloatTextField("Tee Off Bonus Power", 0, 10000, () => type.TeeOffBonusPower, value => type.TeeOffBonusPower = value);
    }

    /// <summary>
    /// Gives an index into OnOff: 0 is "On" for a putter, and every other category gives 1, "Off".
    /// </summary>
    private static int IsPutterOption(ClubType type) => type.ClubCategory == ClubType.BroadClubCategory.Putter ? 0 : 1;

    /// <summary>
    /// The inverse mapping must keep the same order as OnOff: option 0 sets Putter, any other sets
    /// Custom.
    /// </summary>
    private static void SetPutter(ClubType type, int option) =>
        type.ClubCategory = option == 0 ? ClubType.BroadClubCategory.Putter : ClubType.BroadClubCategory.Custom;
}
