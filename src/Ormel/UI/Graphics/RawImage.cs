using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>Any part of a texture, such as a camera's picture or a downloaded photograph.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set => SetForMesh(ref field, value); }

    public Rect Uv { get; set => SetForMesh(ref field, value); } = Rect.Unit;

    protected internal override void BuildMesh(UiMesh mesh)
    {
        mesh.Use(Texture);
        mesh.AddRect(UiRect.Rect, Color, Uv);
    }
}
