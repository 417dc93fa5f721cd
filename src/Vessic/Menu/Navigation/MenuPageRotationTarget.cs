/*
 * Ties a page to its fixed rotation and carries out what the wheel decides for it. SetTarget
 * switches input and the active state at once, while FadeToward is called each frame and moves the
 * opacity gradually, so a page that lost the target stops taking input before it has faded out.
 */
using Trellon.Util;

namespace Menu;

/// <summary>A page's place on the wheel.</summary>
public sealed class MenuPageRotationTarget(MenuPageController page, float rotation) : IComparable<MenuPageRotationTarget>
{
    public SceneObject MenuObject => page.SceneObject;

    public MenuPageController MenuController => page;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation => rotation;

    public bool IsTarget { get; private set; }

    public float CurOpacity { get; set; }

    public int CompareTo(MenuPageRotationTarget? other) => other is null ? 1 : Rotation.CompareTo(other.Rotation);

    internal void SetTarget(bool isTarget)
    {
        IsTarget = page.ContentsCanvasGroup.Interactable = page.ContentsCanvasGroup.BlocksRaycasts = isTarget;
        if (isTarget)
        {
            page.SetActive();
        }
        else
        {
            page.SetInactive();
        }
    }

    internal void FadeToward(float opacity, float rate)
    {
        CurOpacity = MathUtilities.DecayToward(CurOpacity, opacity, Time.Delta, rate);

        // The decay never quite arrives, and a page that is all but invisible would still be drawn.
        var shown = CurOpacity < 0.004f ? 0 : Maths.Clamp01(CurOpacity);
        page.ContentsCanvasGroup.Alpha = shown;
        // Cover and contents always add up to 1: contents at 0.25 leave the cover at 0.75.
        page.BackgroundCoverImage.Alpha = 1 - shown;
        page.ActiveBlocker.OrNull()?.ShowWithPage(shown, IsTarget);
    }
}
