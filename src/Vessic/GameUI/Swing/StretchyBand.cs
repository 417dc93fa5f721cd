using Ormel.UI;

namespace GameUI;

/// <summary>An elastic band between two points of the screen, with chevrons running along it.</summary>
public sealed class StretchyBand : UiComponent
{
    public Transform? FromPoint;
    public Transform? ToPoint;
    public List<Graphic> Images = [];
    public float Alpha = 1;
    public Template<StretchyArrow> BaseArrow = null!;
    public int NumberOfArrows = 5;

    /// <summary>The length at which the chevrons run at their authored speed.</summary>
    public float ScaleForOneSpeed = 100;

    private readonly List<StretchyArrow> arrows = [];

    public void SetWidth(float width) => UiRect.Width = width;

    public void SetColor(Color color, int arrowLevel)
    {
        foreach (Graphic image in Images)
        {
            image.Color = color.WithAlpha(Alpha);
        }

        foreach (StretchyArrow arrow in arrows)
        {
            arrow.SetArrowLevel(arrowLevel);
        }
    }

    protected override void OnStart()
    {
        for (int index = 0; index < NumberOfArrows; index++)
        {
            arrows.Add(BaseArrow.Instantiate(Transform));
            arrows[index].Offset = (float)index / NumberOfArrows;
        }
    }

    protected override void OnLateUpdate()
    {
        if (FromPoint is null || ToPoint is null)
        {
            return;
        }

        // The height is stretched rather than the scale, so that the chevrons keep their shape.
        Vec2 span = (ToPoint.Position - FromPoint.Position).XY / Transform.Parent!.LossyScale.X;
        UiRect.Position = FromPoint.Position;
        UiRect.Height = span.Length;
        UiRect.Angle = Vec2.SignedAngle(Vec2.Down, span);
        foreach (StretchyArrow arrow in arrows)
        {
            arrow.Speed = ScaleForOneSpeed > 0 ? span.Length / ScaleForOneSpeed : 1;
        }
    }
}
