using Ormel.Graphics;
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A material: a grid of its texture slots, each with its name above its texture.</summary>
public class DesignConsoleEditMaterialScreen : DesignConsoleEditDrawableObjectScreen<Material>
{
    private const float NameGap = 2;

    private static readonly ShaderId MainTexID = ShaderId.MainTexture;
    private static readonly ShaderId ColorID = ShaderId.Color;

    public DesignConsoleEditMaterialScreen(FieldOrProperty member)
        : base(member)
    {
    }

    public DesignConsoleEditMaterialScreen(string title, Material? value, Action<Material?> setter)
        : base(title, value, setter)
    {
    }

    /// <summary>Columns and rows of a square-ish grid of <paramref name="slots"/> cells.</summary>
    public static (int Columns, int Rows) GridOf(int slots)
    {
        var columns = (int)Math.Ceiling(Math.Sqrt(slots));
        return (columns, (int)Math.Ceiling(slots / (double)columns));
    }

    public override void ViewObject(ButtonClickParameters click)
    {
        if (Object.Exists())
        {
            click.Displayer.PushScreen(new DesignConsoleEditMaterialValuesScreen(Object, "Edit " + Object.Name, GetHiddenProperties(Object)));
        }
    }

    public override IReadOnlyList<string>? GetHiddenProperties(Material value) =>
    [
        .. !value.Has(MainTexID) || value.MainTexture is null ? ["MainTexture", "mainTextureOffset", "mainTextureScale"] : Array.Empty<string>(),
        .. !value.Has(ColorID) ? ["Color"] : Array.Empty<string>(),
    ];

    /// <summary>
    /// The slots in a grid of equal cells, slot i in column i mod c and row i div c, each cell as high as it is wide and a
    /// line for its name; a material without texture slots draws nothing.
    /// </summary>
    public override void DrawProportionalObjectInRect(Material? value, float maxWidth, float maxHeight, bool centre)
    {
        var names = value.Exists() ? value.TextureNames : [];
        if (names.Count == 0)
        {
            return;
        }

        var (columns, rows) = GridOf(names.Count);
        var width = maxWidth / columns;
        var height = width + Gui.Skin.Label.Measure("Ag").Y + NameGap;
        var cell = new GuiStyle { FixedWidth = width, FixedHeight = height, Margin = 0 };
        var band = cell with { FixedWidth = maxWidth };
        Gui.BeginColumn(band with { FixedHeight = height * rows });
        for (var row = 0; row < rows; row++)
        {
            Gui.BeginRow(band);
            for (var column = 0; column < columns; column++)
            {
                Gui.BeginColumn(cell);
                if (row * columns + column < names.Count)
                {
                    DrawSlot(value!, names[row * columns + column], width);
                }

                Gui.EndColumn();
            }

            Gui.EndRow();
        }

        Gui.EndColumn();
    }

    private static void DrawSlot(Material material, string name, float width)
    {
        Gui.BeginColumn();
        DesignConsoleTextControl.DisplayOnce(name);
        Gui.Space(NameGap);
        if (material.GetTexture(name) is { Width: > 0 } texture)
        {
            Gui.Image(texture, Rect.Unit, new Vec2(width, width * texture.Height / texture.Width));
        }
        else
        {
            DesignConsoleTextControl.DisplayOnce("Null texture");
        }

        Gui.EndColumn();
    }
}
