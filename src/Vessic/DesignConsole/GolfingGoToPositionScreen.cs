/*
 * Keeps one working point that the text fields, a pasted JSON vector and the ball's present
 * position can each fill; the ball moves only when "Go To Position" is clicked. OnPush builds
 * these controls only while a hole is in play, and the buttons look the hole up again through Hole
 * when clicked. Pasted text runs from Paste through TryReadVector, which accepts three good
 * coordinates or none. GoToPosition takes its context and point as arguments, so it does not
 * depend on the working point.
 */
using System.Text.Json;
using GamePlay;
using Menu;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>
/// Puts the player's ball at a typed or pasted point of the hole, to reproduce a lie. The point is swapped between testers as
/// a JSON vector. Moving the ball this way keeps the game from being uploaded.
/// </summary>
public class GolfingGoToPositionScreen : DesignConsoleScreen
{
    public const string CheatingToAPosition = "Cheating to a position";

    private Vec3 target;

    [InjectedProperty]
    public GameReferee GameReferee { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    public Vec3 Target => target;

    /// <summary>
    /// A scene context alone does not count as a hole: without a control behaviour this is null. It
    /// is worked out afresh on each read.
    /// </summary>
    private GameContext? Hole => VodiControl.Behaviour.OrNull() is null ? null : TransitionControl.GetActiveSceneGameContext();

    public override void OnPush()
    {
        base.OnPush();
        // Each push starts at the origin again, before the hole check, so a point from an earlier
        // push is dropped.
        target = Vec3.Zero;
        if (Hole is null)
        {
            AddText(GolfingScreen.NotInHole);
            return;
        }

        AddFloatTextField("X", () => target.X, value => target.X = value);
        AddFloatTextField("Y", () => target.Y, value => target.Y = value);
        AddFloatTextField("Z", () => target.Z, value => target.Z = value);
        AddCopyPaste(() => PlainJson.Write(target), Paste);
        AddButton("Paste From Player Ball", PasteFromPlayerBall);
        AddButton("Go To Position", () => GoToPosition(Hole, target));
    }

    /// <summary>Puts the ball exactly there, blocks the upload and turns the camera behind the ball again.</summary>
    public void GoToPosition(GameContext? context, Vec3 position)
    {
        // The button passes whatever Hole gives at the click, so the context can be null; then
        // neither the ball nor the upload state is touched.
        if (context is null || VodiControl.Behaviour.OrNull() is not { } hole)
        {
            return;
        }

        hole.ResetToPosition(position);
        GameReferee.InvalidateServerUpload(CheatingToAPosition);
        context.GameManagement.VodiViewControl.ResetCamera(context);
    }

    public void Paste(string text)
    {
        if (TryReadVector(text, out Vec3 pasted))
        {
            target = pasted;
        }
        else
        {
            // The working point keeps its old value when the text is refused.
            EngineLog.Error($"Not a position: {text}");
        }
    }

    private static bool TryReadVector(string text, out Vec3 vector)
    {
        vector = default;
        try
        {
            using var document = JsonDocument.Parse(text);
            JsonElement root = document.RootElement;
            // The object check must come first: TryGetProperty throws InvalidOperationException on
            // an array or a number, and only JsonException is caught below. {"x":1,"y":0.5,"z":-3}
            // gives (1, 0.5, -3), while {"x":1,"y":2} returns false and leaves the vector at its
            // default.
            if (root.ValueKind != JsonValueKind.Object
                || !TryReadCoordinate(root, "x", out float x)
                || !TryReadCoordinate(root, "y", out float y)
                || !TryReadCoordinate(root, "z", out float z))
            {
                return false;
            }

            vector = new Vec3(x, y, z);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Names match by case, so "X" is not found. The kind is tested before TryGetSingle, which
    /// throws on anything but a number, and IsFinite refuses a value such as 1e99 that overflows to
    /// infinity.
    /// </summary>
    private static bool TryReadCoordinate(JsonElement root, string name, out float value)
    {
        value = 0;
        return root.TryGetProperty(name, out JsonElement element)
            && element.ValueKind == JsonValueKind.Number
            && element.TryGetSingle(out value)
            && float.IsFinite(value);
    }

    private void PasteFromPlayerBall()
    {
        if (Hole is { } context)
        {
            target = context.GameManagement.VodiPlayer.GetBallHandler().Position;
        }
    }
}
