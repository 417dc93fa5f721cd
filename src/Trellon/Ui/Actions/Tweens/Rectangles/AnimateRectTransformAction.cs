/*
 * Uses the base class's single channel, running from 0 to 1, as plain progress and lets separate
 * curves shape position, size and rotation. The constructor already moves the rectangle to the
 * start, before any step is run. The start's position and rotation are fixed at that moment, but
 * its size and everything about the target are read again at each step.
 */
using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Carries a rectangle from one rectangle's place and size to another's, following the target if it moves.</summary>
public class AnimateRectTransformAction : BezierAction
{
    private readonly UiRect _movedTransform;
    private readonly UiRect _startTransform;
    private readonly UiRect _targetTransform;
    private readonly Curve _xCurve;
    private readonly Curve _yCurve;
    private readonly Curve _scaleCurveX;
    private readonly Curve _scaleCurveY;
    private readonly Curve _rotationCurve;
    private readonly Vec2 _startPos;
    private readonly Quat _startRot;

    public AnimateRectTransformAction(
        float duration, UiRect movedTransform, UiRect startTransform, UiRect targetTransform,
        Curve xCurve, Curve yCurve, Curve scaleCurveX, Curve? scaleCurveY = null, Curve? rotationCurve = null)
        : base(duration, [[0, 1]])
    {
        (_movedTransform, _startTransform, _targetTransform) = (movedTransform, startTransform, targetTransform);
        (_xCurve, _yCurve, _scaleCurveX) = (xCurve, yCurve, scaleCurveX);
        // Without a curve of its own, height follows the width's curve.
        _scaleCurveY = scaleCurveY ?? scaleCurveX;
        _rotationCurve = rotationCurve ?? Curve.EaseInOut();

        // Real sizes rather than anchors are matched, so that rectangles which stretch or are laid out work as ends too.
        movedTransform.Size = startTransform.Size;
        movedTransform.Position = startTransform.Position;
        movedTransform.Rotation = _startRot = startTransform.Rotation;
        _startPos = startTransform.Position.XY;
    }

    protected override bool HasTarget =>
        _movedTransform.SceneObject.Exists() && _startTransform.SceneObject.Exists() && _targetTransform.SceneObject.Exists();

    /// <summary>
    /// A lost rectangle completes the action at once, instead of letting it run out its time as the
    /// base class does, so whatever waits on it can go on.
    /// </summary>
    public override bool Update(float dt) => !HasTarget || base.Update(dt);

    protected override void Update(float[] values)
    {
        float p = values[0];
        _movedTransform.Size = Blend(_startTransform.Size, _targetTransform.Size, _scaleCurveX, _scaleCurveY, p);
        _movedTransform.Position = Blend(_startPos, _targetTransform.Position.XY, _xCurve, _yCurve, p);
        // The blend is unclamped, so a curve that leaves the range from 0 to 1 can overshoot the
        // target's rotation.
        _movedTransform.Rotation = Quat.LerpUnclamped(_startRot, _targetTransform.Rotation, _rotationCurve.Evaluate(p));
    }

    /// <summary>
    /// Each axis has its own curve, also unclamped: from 0 to 100, a curve value of 1.2 gives 120.
    /// </summary>
    private static Vec2 Blend(Vec2 from, Vec2 to, Curve x, Curve y, float p) =>
        from + (to - from) * new Vec2(x.Evaluate(p), y.Evaluate(p));
}
