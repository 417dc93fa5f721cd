using Ormel.UI;

namespace Cards;

/// <summary>Scales an element of a fixed size to the largest that fits its parent.</summary>
public sealed class CardScaler : UiComponent
{
    protected override void OnLateUpdate()
    {
        if (Transform.Parent is not UiRect { Rect: { Width: > 0, Height: > 0 } area })
        {
            return;
        }

        var scale = Maths.Min(area.Width / UiRect.Width, area.Height / UiRect.Height);
        if (scale != UiRect.LocalScale.X)
        {
            UiRect.LocalScale = Vec3.One * scale;
            UiRect.Detail = scale;
            this.GetAllInChildren<Image>(includeInactive: true).ForEach(image => image.SetMeshDirty());
        }
    }
}
