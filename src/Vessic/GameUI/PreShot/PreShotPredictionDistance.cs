using Ormel.UI;

namespace GameUI;

/// <summary>A tag on the small map that points at the predicted landing place, and stays inside the map when that does not.</summary>
public sealed class PreShotPredictionDistance : UiComponent
{
    public Label? Text;
    public UiRect Pointer = null!;
    public Vec2 PositionOffset;
    public float PointerOffset;
    public float MaxPointerLength = -1;
    public float TextPadding;

    /// <summary>The tag goes no further right or up than this.</summary>
    public UiRect Limit = null!;

    public void UpdatePosition(UiRect target, string distanceText)
    {
        Transform parent = Transform.Parent!;
        Vec2 aim = parent.InverseTransformPoint(target.Position).XY;
        Vec2 limit = parent.InverseTransformPoint(Limit.Position).XY - Vec2.One * (UiRect.Height / 2);
        Vec2 place = Vec2.Min(aim + PositionOffset, limit);
        float length = Vec2.Distance(aim, place) + PointerOffset;
        Transform.LocalPosition = place;
        Pointer.Angle = Vec2.SignedAngle(Vec2.Right, aim - place);
        Pointer.Width = MaxPointerLength > 0 ? Maths.Clamp(length, 0, MaxPointerLength) : length;
        if (Text is not null && Text.Text != distanceText)
        {
            Text.Text = distanceText;
            UiRect.Width = Maths.Max(Text.PreferredWidth + 2 * TextPadding, UiRect.Height);
        }
    }
}
