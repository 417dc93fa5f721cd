using Ormel.UI;

namespace Menu;

/// <summary>Shifts an element sideways by how the screen's width and shape differ from those it was made for.</summary>
public sealed class SetAnchoredPositionByScreenWidth : UiComponent
{
    public int DefaultWidth = 1536;
    public int DefaultHeight = 2048;
    public Vec2 DefaultAnchoredPosition;
    public float XOffsetByWidthChange;
    public float XOffsetByRatioChange;

    /// <summary>Nothing is moved unless this is set.</summary>
    public bool UpdateInEditMode;

    public void UpdateAnchoring()
    {
        if (UpdateInEditMode)
        {
            float taller = (float)Screen.Height / Screen.Width - (float)DefaultHeight / DefaultWidth;
            float offset = XOffsetByWidthChange * (Screen.Width - DefaultWidth) + XOffsetByRatioChange * taller;
            UiRect.AnchoredPosition = DefaultAnchoredPosition + Vec2.Right * offset;
        }
    }

    protected override void OnStart() => UpdateAnchoring();
}
