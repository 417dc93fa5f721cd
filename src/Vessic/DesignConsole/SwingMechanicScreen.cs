/*
 * Builds a page of number fields bound to live swing, camera and reticle objects. The constructor
 * captures the game context once and adds the fields in display order; each field then looks its
 * target up again whenever it is read or written. Swing fields share AddSwingField, which supplies
 * the missing-object handling, while camera and reticle fields do the same with null-conditional
 * access. Some setters also refresh the layout, because changing the number alone does not redo
 * it.
 */
using GamePlay;
using GamePlay.VodiCamera;
using GameUI;
using Menu;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>
/// The pull-back meter's layout and feel, the camera's framing while aiming, and the size of the ground reticle, written to
/// the live objects of the hole that was being played when the page opened. Nothing is saved. Once that hole is gone the
/// fields read 0 and ignore what is typed.
/// </summary>
public class SwingMechanicScreen : DesignConsoleScreen
{
    /// <summary>
    /// Fixed when the page is constructed, so a page opened outside a hole has no swing or camera
    /// to work on, even if a hole starts later.
    /// </summary>
    private readonly GameContext? gameContext;

    public SwingMechanicScreen()
    {
        gameContext = TransitionControl.Instance?.GetActiveSceneGameContext();
        AddSpace();
        AddMeterLayout();
        AddMeterFeel();
        AddReticle();
        // Bounded below by 0 but open above, unlike the other swing fields, which accept the whole
        // float range.
        AddSwingField("Max Power Vertical Position", 0, float.PositiveInfinity, swing => swing.MaxPullVerticalPercent, (swing, value) => swing.MaxPullVerticalPercent = value);
    }

    /// <summary>
    /// Resolved on each use, with OrNull turning an object that no longer exists into a plain null
    /// for the checks further down.
    /// </summary>
    private VodiSwingUI? SwingUI => gameContext?.GameManagement.VodiSwingUI.OrNull();

    private VodiViewControl? Camera => gameContext?.GameManagement.VodiViewControl.OrNull();

    /// <summary>
    /// Searched for in the scene and not taken from gameContext, so the reticle fields act on
    /// whichever visualizer is found at that moment.
    /// </summary>
    private static StrokeVisualizer? Reticle => SceneObject.FindComponent<StrokeVisualizer>();

    private void AddMeterLayout()
    {
        // Both ball width settings go through Reframe, since they affect the meter's size and the
        // camera point together.
        AddSwingField("Ball Widths In Screen Initial", swing => swing.BallWidthsInScreenWidth_Initial, (swing, value) =>
        {
            swing.BallWidthsInScreenWidth_Initial = value;
            Reframe(swing);
        });
        AddSwingField("Ball Widths In Screen Pulled", swing => swing.BallWidthsInScreenWidth_Pulled, (swing, value) =>
        {
            swing.BallWidthsInScreenWidth_Pulled = value;
            Reframe(swing);
        });
        AddSwingField("Ball Percentage Of Input", swing => swing.BallPercentageOfInput, (swing, value) => swing.BallPercentageOfInput = value);
        // Only the meter is laid out again here; the camera point is left as it is.
        AddSwingField("Ball Target Vertical Position", swing => swing.BallTargetVerticalPosition, (swing, value) =>
        {
            swing.BallTargetVerticalPosition = value;
            swing.SetUISizes();
        });
        AddFloatTextField(
            "Camera Vertical Predict Position",
            () => Camera?.PellickRavudVerticalPredictPosition ?? 0,
            value => Camera?.PellickRavudVerticalPredictPosition = value);
    }

    private void AddMeterFeel()
    {
        AddSwingField("Arrow Swing Speed", swing => swing.ArrowSwingSpeed, (swing, value) => swing.ArrowSwingSpeed = value);
        AddSwingField("Arrow Swing Speed At Double Pull", swing => swing.ArrowSwingSpeedAtDoublePull, (swing, value) => swing.ArrowSwingSpeedAtDoublePull = value);
        AddSwingField("Meter Fill Min (Rads)", swing => swing.MeterFillMin, (swing, value) => swing.MeterFillMin = value);
        AddSwingField("Meter Fill At Target (Rads)", swing => swing.MeterFillAtTarget, (swing, value) => swing.MeterFillAtTarget = value);
        AddSwingField("Meter Fill Min Putter (Rads)", swing => swing.MeterFillMinPutter, (swing, value) => swing.MeterFillMinPutter = value);
        AddSwingField("Meter Fill At Target Putter (Rads)", swing => swing.MeterFillAtTargetPutter, (swing, value) => swing.MeterFillAtTargetPutter = value);
    }

    private void AddReticle()
    {
        // Typed values are limited to 1 and above, yet the field shows 0 when there is no reticle,
        // so a 0 here means "not found".
        AddFloatTextField("Ground Reticle Stretch Min", 1, float.PositiveInfinity, () => Reticle?.MinZoneStretch ?? 0, value => Reticle?.MinZoneStretch = value);
        AddFloatTextField("Ground Reticle Stretch Max", 1, float.PositiveInfinity, () => Reticle?.MaxZoneStretch ?? 0, value => Reticle?.MaxZoneStretch = value);
        // A fraction, not a percentage: 0.5 stands for half of the accuracy angle.
        AddFloatTextField(
            "Ground Reticle Percent Of Actual Accuracy",
            0,
            1,
            () => Reticle?.PercentOfAccuracyAngleToShow ?? 0,
            value => Reticle?.PercentOfAccuracyAngleToShow = value);
    }

    /// <summary>Sizes the meter from the screen again and moves the camera so that the ball keeps its share of the width.</summary>
    private void Reframe(VodiSwingUI swing)
    {
        swing.SetUISizes();
        // Swing fields reach their object through gameContext, so it is set whenever they call
        // this; the check lets the compiler treat the argument as non-null.
        if (gameContext is not null)
        {
            Camera?.SetPellickCameraPoint(gameContext);
        }
    }

    /// <summary>
    /// Shorthand for fields without a meaningful range; the bounds are the finite limits of float.
    /// </summary>
    private void AddSwingField(string label, Func<VodiSwingUI, float> read, Action<VodiSwingUI, float> write) =>
        AddSwingField(label, float.MinValue, float.MaxValue, read, write);

    /// <summary>
    /// Looks the swing up separately for reading and writing, so the delegates passed in can rely
    /// on a non-null object and need no checks of their own.
    /// </summary>
    private void AddSwingField(string label, float min, float max, Func<VodiSwingUI, float> read, Action<VodiSwingUI, float> write) =>
        AddFloatTextField(label, min, max, () => SwingUI is { } swing ? read(swing) : 0, value =>
        {
            if (SwingUI is { } swing)
            {
                write(swing, value);
            }
        });
}
