/*
 * Keeps a pool of label copies beside the root label and sends them out at EmitRate. Each update
 * ages and poses the live echoes, returns those past Lifetime to the pool, and then emits at most
 * one new echo. Text and size are taken from the root at emission, while position, rotation and
 * scale follow it in every frame. Lifetime and DestCycleTime are divisors and must not be 0.
 */
using Ormel.UI;

namespace GameEffects;

/// <summary>
/// Sheds fading copies of its label, which drift toward a point that circles nearby. Distances are in canvas units.
/// </summary>
public sealed class TextGhostEchoes : UiComponent
{
    public Label RootText = null!;
    public bool StartActive;
    public float EmitRate = 4;
    public bool EditorToggle;
    public Gradient ColorOverTime = new(Color.White, Color.White.WithAlpha(0));
    public Curve ScaleOverTime = Curve.Constant(1);
    public Curve XOverTime = Curve.Linear();
    public Curve YOverTime = Curve.Linear();
    public Curve RotOverTime = Curve.Constant(0);
    public float Lifetime = 1;
    public Vec3 DestCenter;
    public float DestXSize;
    public float DestYSize;
    public float DestRot;
    public float DestCycleTime = 1;
    public Curve RotationMultiplier = Curve.Constant(1);

    private readonly Stack<TextGhostEcho> inactivePool = [];
    private readonly List<TextGhostEcho> activeEchoes = [];
    /// <summary>
    /// Null until Play, Stop or the first update decides; from then on StartActive has no effect.
    /// </summary>
    private bool? isActive;
    private float emitTimer;
    private float destTimer;

    private bool IsEmitting => isActive ?? StartActive;

    public void Play() => isActive = true;

    /// <summary>Live echoes finish their lives.</summary>
    public void Stop() => isActive = false;

    protected override void OnUpdate()
    {
        isActive = IsEmitting ^ EditorToggle;
        EditorToggle = false;
        destTimer += Time.Delta;
        // Runs backwards, so that RemoveAt shifts only echoes already handled.
        for (int i = activeEchoes.Count - 1; i >= 0; i--)
        {
            TextGhostEcho echo = activeEchoes[i];
            echo.Age += Time.Delta;
            Pose(echo);
            if (echo.Age > Lifetime)
            {
                echo.Obj.SetActive(false);
                inactivePool.Push(echo);
                activeEchoes.RemoveAt(i);
            }
        }

        // The timer advances only while emitting, as && skips the addition otherwise. A rate of 4
        // emits whenever more than 0.25 s has gathered; a rate of 0 makes the wait infinite.
        if (IsEmitting && (emitTimer += Time.Delta) > 1 / EmitRate)
        {
            emitTimer = 0;
            Emit();
        }
    }

    private void Emit()
    {
        TextGhostEcho echo = inactivePool.Count > 0 ? inactivePool.Pop() : NewEcho();
        echo.Age = 0;
        echo.Text.Text = RootText.Text;
        echo.T.Size = UiRect.Size;
        echo.T.SetAsFirstSibling();
        echo.Obj.SetActive(true);
        activeEchoes.Add(echo);
        // Posed at once, because a pooled echo still has the colour and place of its last life.
        Pose(echo);
    }

    private TextGhostEcho NewEcho()
    {
        var rect = new UiRect { IgnoreLayout = true, Pivot = UiRect.Pivot };
        Label text = new SceneObject("Echo", rect).Add(new Label { Settings = RootText.Settings, RaycastTarget = false });
        // Shares the root's parent, because Pose copies the root's local values, which mean the
        // same only in the same space.
        rect.SetParent(Transform.Parent, keepWorldPose: false);
        return new TextGhostEcho(text);
    }

    private void Pose(TextGhostEcho echo)
    {
        float life = echo.Age / Lifetime;
        // The point depends on destTimer and not on age, so all live echoes head for the same
        // moving point. It circles once per DestCycleTime: with a cycle of 2 s it has turned 90
        // degrees after 0.5 s. Sizes of 30 and 10 make an ellipse with those radii.
        Vec2 onPath = Vec2.Up.Rotated(destTimer * 360 / DestCycleTime) * new Vec2(DestXSize, DestYSize);
        // The ellipse is turned by DestRot before DestCenter is added, so the centre itself does
        // not turn. Curve values of 0.5 put the echo halfway to the point.
        Vec2 drift = (onPath.Rotated(DestRot) + DestCenter.XY) * new Vec2(XOverTime.Evaluate(life), YOverTime.Evaluate(life));
        // The multiplier is read at the running time in seconds, the turn at the echo's share of
        // life.
        float turn = RotOverTime.Evaluate(life) * RotationMultiplier.Evaluate(destTimer);
        echo.Text.Color = ColorOverTime.Evaluate(life);
        echo.T.LocalScale = Transform.LocalScale * ScaleOverTime.Evaluate(life);
        echo.T.LocalPosition = Transform.LocalPosition + drift.WithZ(0);
        echo.T.LocalRotation = Transform.LocalRotation * Quat.Euler(0, 0, turn);
    }
}
