using System.Globalization;

namespace Tournaments.View;

/// <summary>
/// A section's heading over its cards. It sits in its place holder in the list; when the list is rebuilt and the holder jumps,
/// the heading glides from where it was to the holder's new place.
/// </summary>
public class TournamentSectionHeaderView : UiComponent
{
    public SceneObject InListHeaderObject = null!;
    public CanvasGroup CanvasGroup = null!;
    public float FadeRate = 6;
    public Curve ChaseCurve = Curve.EaseInOut(0, 0, 0.35f, 1);
    public bool ShowCapacity;
    public Label? Text;
    public Label? ShadowText;
    public string TextFormat = "{0}/{1}";

    private VideDizora? _caddie;
    private UiRect _headerTransform = null!;
    private bool isVisible;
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
    }

    public void SetVisibleStatus(bool visible) => isVisible = visible;

    /// <summary>Notes where the heading is now, so a later chase starts there.</summary>
    public void Halt()
    {
        (isChasing, chaseCompleted, chaseTimer) = (false, false, 0);
        _chaseStartPosition = new Vec2(Transform.Position.X, Transform.Position.Y);
    }

    public void StartChase()
    {
        Layout.Rebuild(UiRect);
        (isChasing, chaseCompleted, chaseTimer) = (true, false, 0);
        _chaseEndPosition = new Vec2(TargetPosition.X, TargetPosition.Y);
    }

    public bool IsApproximatelyInPosition() => Math.Abs(Transform.Position.Y - TargetPosition.Y) < 0.01f;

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
        var scale = Math.Max(0.0001f, Transform.LossyScale.Y);
        UiRect.Shift = new Vec2(0, (y - _chaseEndPosition.Y) / scale);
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
            UiRect.Shift = Vec2.Zero;
        }

        CanvasGroup.Alpha = Maths.MoveTowards(CanvasGroup.Alpha, isVisible ? 1 : 0, Time.Delta * FadeRate);
    }
}
