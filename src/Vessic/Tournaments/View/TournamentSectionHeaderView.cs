using System.Globalization;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;

namespace Tournaments.View;

/// <summary>
/// A section's heading over its cards. It sits in its place holder in the list; when the list is rebuilt and the holder jumps,
/// the heading glides from where it was to the holder's new place.
/// </summary>
public class TournamentSectionHeaderView : UiComponent
{
    public SceneObject InListHeaderObject = null!;
    public CanvasGroup CanvasGroup = null!;
    public SuperSmooth AlphaSmooth = new() { ActivateCurve = Curve.EaseInOut(0, 0, 0.25f, 1), DeactivateCurve = Curve.EaseInOut(0, 0, 0.2f, 1) };
    public Curve ChaseCurve = Curve.EaseInOut(0, 0, 0.35f, 1);
    public bool ShowCapacity;
    public Label? Text;
    public Label? ShadowText;
    public string TextFormat = "{0}/{1}";

    private VideDizora? _caddie;
    private UiRect _headerTransform = null!;
    private UiRect _transform = null!;
    private bool isChasing;
    private bool chaseCompleted;
    private float chaseTimer;
    private Vec2 _chaseStartPosition;
    private Vec2 _chaseEndPosition;

    /// <summary>Where the holder puts the heading, without its glide.</summary>
    public Vec3 TargetPosition => _headerTransform.Position;

    public int Capacity => _caddie?.TournamentConfig.MaximumCompletedTournaments ?? 0;

    public void Initialize(VideDizora caddie)
    {
        _caddie = caddie;
        _headerTransform = (UiRect)InListHeaderObject.Transform;
        _transform = UiRect;
    }

    public void SetVisibleStatus(bool visible) => AlphaSmooth.SetState(visible);

    /// <summary>Notes where the heading is now, so a later chase starts there.</summary>
    public void Halt()
    {
        (isChasing, chaseCompleted, chaseTimer) = (false, false, 0);
        _chaseStartPosition = new Vec2(_transform.Position.X, _transform.Position.Y);
    }

    public void StartChase()
    {
        Layout.Rebuild(UiRect);
        (isChasing, chaseCompleted, chaseTimer) = (true, false, 0);
        _chaseEndPosition = new Vec2(TargetPosition.X, TargetPosition.Y);
    }

    public bool IsApproximatelyInPosition() => Math.Abs(_transform.Position.Y - TargetPosition.Y) < 0.01f;

    public void SetEntryCountForCapacityText(int count)
    {
        if (!ShowCapacity)
        {
            return;
        }

        var text = string.Format(CultureInfo.CurrentCulture, TextFormat, count, Capacity);
        Text?.Text = text;
        ShadowText?.Text = text;
    }

    /// <summary>A world height, reached by shifting the heading off its holder.</summary>
    public void SetYPosition(float y)
    {
        var scale = Math.Max(0.0001f, _transform.LossyScale.Y);
        _transform.Shift = new Vec2(0, (y - _chaseEndPosition.Y) / scale);
    }

    protected override void OnUpdate()
    {
        if (isChasing)
        {
            chaseTimer += Time.Delta;
            SetYPosition(_chaseStartPosition.Y + ((_chaseEndPosition.Y - _chaseStartPosition.Y) * ChaseCurve.Evaluate(chaseTimer)));
            if (chaseTimer > ChaseCurve.EndTime)
            {
                (isChasing, chaseCompleted) = (false, true);
            }
        }
        else if (chaseCompleted)
        {
            _transform.Shift = Vec2.Zero;
        }

        CanvasGroup.Alpha = AlphaSmooth.UpdateValue();
    }
}
