using Ormel.Graphics;
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A sprite: its part of its texture, its shape kept.</summary>
public class DesignConsoleEditSpriteScreen : DesignConsoleEditDrawableObjectScreen<Sprite>
{
    public DesignConsoleEditSpriteScreen(FieldOrProperty member)
        : base(member)
    {
    }

    public DesignConsoleEditSpriteScreen(string title, Sprite? value, Action<Sprite?> setter)
        : base(title, value, setter)
    {
    }

    /// <summary>The size of a sprite of <paramref name="size"/> fitted into a box, its shape kept.</summary>
    public static Vec2 Fit(Vec2 size, float maxWidth, float maxHeight) => maxWidth / size.X <= maxHeight / size.Y
        ? new Vec2(maxWidth, size.Y * maxWidth / size.X)
        : new Vec2(size.X * maxHeight / size.Y, maxHeight);

    public override void DrawProportionalObjectInRect(Sprite? value, float maxWidth, float maxHeight, bool centre)
    {
        if (!value.Exists() || value.Rect.Width <= 0 || value.Rect.Height <= 0)
        {
            return;
        }

        var picture = Fit(value.Rect.Size, maxWidth, maxHeight);
        if (!centre)
        {
            Gui.Image(value.Texture, value.Uv, picture);
            return;
        }

        DrawCentred(value, picture, maxWidth, maxHeight);
    }

    /// <summary>Takes the whole box, so that every preview of a list takes the same room, with the picture in its middle.</summary>
    private static void DrawCentred(Sprite value, Vec2 picture, float maxWidth, float maxHeight)
    {
        var above = (maxHeight - picture.Y) / 2;
        Gui.Space(above);
        Gui.BeginRow();
        Gui.Space((maxWidth - picture.X) / 2);
        Gui.Image(value.Texture, value.Uv, picture);
        Gui.EndRow();
        Gui.Space(above);
    }
}
