namespace Ormel.Graphics;

/// <summary>A part of a texture, with the size at which it is meant to be shown.</summary>
public class Sprite : EngineObject
{
    private Vec2? size;

    public Sprite(Texture texture)
        : this(texture, new Rect(0f, 0f, texture.Width, texture.Height))
    {
    }

    public Sprite(Texture texture, Rect rect)
    {
        Texture = texture;
        Rect = rect;
    }

    public virtual Texture Texture { get; set; }

    /// <summary>The part of the texture, in pixels from its bottom left.</summary>
    public virtual Rect Rect { get; set; }

    /// <summary>The size in interface units, whatever the resolution of the pixels. It is the pixel size unless set.</summary>
    public Vec2 Size
    {
        get => size ?? new Vec2(Rect.Width, Rect.Height);
        set => size = value;
    }

    /// <summary>The edges that do not stretch when sliced (left, bottom, right, top), in the units of <see cref="Size"/>.</summary>
    public Vec4 Border { get; set; }

    /// <summary>The point that sits on the object's position, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vec2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>How many units of <see cref="Size"/> make a metre when the sprite stands in the world.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    public bool HasBorder => Border.X + Border.Y + Border.Z + Border.W > 0f;

    /// <summary>The version to show when one unit of <see cref="Size"/> covers this many pixels. Only vector art has several.</summary>
    public virtual Sprite ForDensity(float pixelsPerUnit) => this;

    /// <summary>Makes the version for this density ahead of the frame that first shows it. Only vector art has work to do.</summary>
    public virtual void Ready(float pixelsPerUnit)
    {
    }

    /// <summary>Lets go of the versions made ahead that no frame has shown yet: a later showing paints them again.</summary>
    public virtual void Unready()
    {
    }

    public Rect Uv
    {
        get
        {
            Rect rect = Rect;
            float width = Texture.Width;
            float height = Texture.Height;
            return new Rect(rect.X / width, rect.Y / height, rect.Width / width, rect.Height / height);
        }
    }
}
