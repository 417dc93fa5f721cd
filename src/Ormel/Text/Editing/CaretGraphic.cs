/*
 * Draws either a blinking bar or a shaded range, using the label's current layout. Over attaches
 * the graphic to a label and listens for text changes, Show sets the range, and BuildMesh reads
 * both; destroying the graphic ends the listening.
 */
namespace Ormel.UI;

/// <summary>Draws a text field's caret or selection over its label.</summary>
internal sealed class CaretGraphic : Graphic
{
    private const float CaretWidth = 2;

    private Label? label;
    private (int Start, int End, bool IsLit) shown;

    public CaretGraphic() => RaycastTarget = false;

    public static CaretGraphic Over(Label label)
    {
        var graphic = new SceneObject("Caret", new UiRect { IgnoreLayout = true }).Add(new CaretGraphic { label = label });
        graphic.Transform.SetParent(label.Transform, keepWorldPose: false);
        // The same pivot and a stretched rectangle give both the same local space, so layout
        // rectangles can be used unconverted.
        graphic.UiRect.Pivot = label.UiRect.Pivot;
        graphic.UiRect.StretchToParent();
        label.TextChanged += graphic.OnTextChanged;
        return graphic;
    }

    public void Show(int start, int end, bool isLit) => SetForMesh(ref shown, (start, end, isLit));

    protected internal override void BuildMesh(UiMesh mesh)
    {
        if (label is null)
        {
            return;
        }

        if (shown.Start == shown.End && shown.IsLit)
        {
            mesh.AddRect(new CaretMap(label).CaretAt(shown.Start) with { Width = CaretWidth }, label.Color);
        }

        foreach (ref readonly var character in label.TextLayout.Characters)
        {
            // The end is exclusive: 2 to 5 shades indices 2, 3 and 4, and an empty range shades
            // nothing.
            if (character.SourceIndex >= shown.Start && character.SourceIndex < shown.End)
            {
                mesh.AddRect(character.Cell, Color);
            }
        }
    }

    protected override void OnDestroy() => label?.TextChanged -= OnTextChanged;

    /// <summary>
    /// New text moves the characters even when the range stays the same.
    /// </summary>
    private void OnTextChanged(Label changed) => SetMeshDirty();
}
