using Ormel.Graphics;
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A texture, drawn across the window.</summary>
public class DesignConsoleEditTextureScreen : DesignConsoleEditDrawableObjectScreen<Texture>
{
    public DesignConsoleEditTextureScreen(FieldOrProperty member)
        : base(member)
    {
    }

    public DesignConsoleEditTextureScreen(string title, Texture? value, Action<Texture?> setter)
        : base(title, value, setter)
    {
    }

    public override void DrawProportionalObjectInRect(Texture? value, float maxWidth, float maxHeight, bool centre)
    {
        if (value.Exists() && value.Width > 0)
        {
            Gui.Image(value, Rect.Unit, new Vec2(maxWidth, (float)value.Height / value.Width * maxWidth));
        }
    }
}
