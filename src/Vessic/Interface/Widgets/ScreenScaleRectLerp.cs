namespace Menu;

/// <summary>A place and a size authored for two screen shapes, and drawn out along the line through them for any other.</summary>
public sealed class ScreenScaleRectLerp
{
    public bool Magnify = true;

    /// <summary>The two must differ in shape.</summary>
    public Vec2 ReferenceResolution1;
    public Vec2 ReferenceResolution2;
    public Vec2 ReferenceAnchoredPosition1;
    public Vec2 ReferenceAnchoredPosition2;
    public Vec2 ReferenceSizeDelta1;
    public Vec2 ReferenceSizeDelta2;

    public static float MyRatio => (float)Screen.Height / Screen.Width;

    public float RefRatio1 => ReferenceResolution1.Y / ReferenceResolution1.X;

    public float RefRatio2 => ReferenceResolution2.Y / ReferenceResolution2.X;

    public float LerpPoint => (MyRatio - RefRatio1) / (RefRatio2 - RefRatio1);

    public Vec2 RefScale => Vec2.LerpUnclamped(ReferenceResolution1, ReferenceResolution2, LerpPoint);

    public float Magnification => Magnify ? Screen.Height / RefScale.Y : 1;

    public Vec2 GetOffset() =>
        Vec2.LerpUnclamped(ReferenceAnchoredPosition1, ReferenceAnchoredPosition2, LerpPoint) * Magnification;

    public Vec2 GetSizeDelta() => Vec2.LerpUnclamped(ReferenceSizeDelta1, ReferenceSizeDelta2, LerpPoint) * Magnification;
}
