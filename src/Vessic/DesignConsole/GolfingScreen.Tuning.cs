/*
 * Builds the tuning controls that OnPush adds after the resets and finishes. Some settings are
 * static and apply beyond one hole, such as the putting line, the prediction multipliers and the
 * overlay switches; the delays and camera values belong to the live behaviour and view control.
 * Each control reads and writes its setting through callbacks, so the screen stores no copy,
 * except for the terrain switch, whose state is the turnTerrainObjectsOn field. Callbacks that
 * need the hole look it up again on each call and fall back to 0 or "Not In Hole".
 */
using GamePlay;
using GamePlay.VodiCamera;
using GameUI;
using Ormel.Graphics;
using RedaRuzaRavi;

namespace DesignConsole;

// The camera, the lines, the timings, the prediction and the overlays.
public partial class GolfingScreen
{
    private const float LongestDelay = 1000;
    private const int LongestLatency = 1000;

    private static readonly string[] OnOff = ["On", "Off"];

    /// <summary>
    /// Checks Hole as well as the stored context, so a context left from a hole that has gone
    /// yields no camera.
    /// </summary>
    private VodiViewControl? Camera => Hole is null ? null : gameContext?.GameManagement.VodiViewControl.OrNull();

    private void AddCameraAndLines()
    {
        // The titles of these switches name the state a click leads to, not the present one: while
        // the line is solid, the button offers "Dashed Line".
        AddButton(
            () => VodiViewControl.WhilePuttingPointAtEndOfFlight
                ? "Putting Camera: Point at Ball" : "Putting Camera: Point at End of Line",
            _ => VodiViewControl.WhilePuttingPointAtEndOfFlight ^= true);
        AddButton(
            () => StrokeVisualizer.PuttingLineSolid ? "Putting Line: Dashed Line" : "Putting Line: Solid Line",
            _ => StrokeVisualizer.PuttingLineSolid ^= true);
        AddSpace();
        AddButton(TerrainTitle, _ => ToggleTerrain());
        AddSpace();
    }

    private string TerrainTitle() => GroundsKeeper.Behaviour.OrNull() is null ? NotInHole
        : turnTerrainObjectsOn ? "Turn On Visual Terrain" : "Turn Off Visual Terrain";

    /// <summary>
    /// The meshes take the flag's present value and only then is it flipped, so title and action
    /// stay in step: false hides the terrain, and the title then offers to turn it on.
    /// </summary>
    private void ToggleTerrain()
    {
        foreach (MeshRenderer mesh in GroundsKeeper.GetVisualTerrain())
        {
            mesh.SceneObject.SetActive(turnTerrainObjectsOn);
        }

        turnTerrainObjectsOn = !turnTerrainObjectsOn;
    }

    private void AddTimings()
    {
        // With no hole the getter shows 0 and the null-conditional assignment drops the typed
        // value.
        AddFloatTextField("Ball Fly Skip Delay", 0, LongestDelay, () => Hole?.BallFlySkipDelay ?? 0, value => Hole?.BallFlySkipDelay = value);
        AddFloatTextField("Ball End Of Path Delay", 0, LongestDelay, () => Hole?.BallEndOfPathDelay ?? 0, value => Hole?.BallEndOfPathDelay = value);
        AddFloatTextField(
            "Out Of Bounds Follow Time", 0, LongestDelay, () => Camera?.OutOfBoundsFollowTime ?? 0, value => Camera?.OutOfBoundsFollowTime = value);
        AddFloatTextField(
            "Screen Side Percent To Turn", 0, 1, () => Camera?.ControlZoneTurn.EdgePrctToTurn ?? 0, value => Camera?.ControlZoneTurn.EdgePrctToTurn = value);
        AddSpace();
    }

    private void AddPrediction()
    {
        AddText("Prediction Step Multipliers By Quality Level:");
        int[] multipliers = VodiSwingControl.PredictionStepMultipliersByQualityLevel;
        for (int level = 0; level < multipliers.Length; level++)
        {
            // The callbacks need a copy for each pass: they would otherwise share the loop
            // variable, which ends at multipliers.Length and lies outside the array.
            int index = level;
            // A multiplier beyond the named quality levels is still listed: with three levels,
            // index 3 is shown as "Level 3".
            string name = index < GraphicsQuality.Levels.Count ? GraphicsQuality.Levels[index].Name : $"Level {index}";
            AddIntTextField(name, () => Hole is null ? 0 : multipliers[index], value => multipliers[index] = value, 1, int.MaxValue);
        }

        AddText(() => Hole is null ? NotInHole : $"Current Step Multiplier: {VodiSwingControl.PredictionStepMultiplier}");
        AddSpace();
        AddIntSlider("Input Latency (Msec)", 0, LongestLatency, VideDizora.LatencyCompensationMsec, value => VideDizora.LatencyCompensationMsec = (int)value);
        AddSpace();
        AddButton("Visualize Strokes", Push(() => new GolfingVisualizeStrokeScreen()));
        AddSpace();
    }

    private void AddOverlays()
    {
        // The flags disable while the options read "On", "Off", so the sense is turned round:
        // index 0 stores false and index 1 stores true.
        AddSelectionGrid("Letterbox Enabled", () => LetterBox.DisableVisualEffect ? 1 : 0, OnOff, index => LetterBox.DisableVisualEffect = index != 0);
        AddSelectionGrid("'Tap To Skip' Enabled", () => GeneralUI.DisableTapToSkip ? 1 : 0, OnOff, index => GeneralUI.DisableTapToSkip = index != 0);
    }
}
