/*
 * Holds one course's pictures, surface and wind settings, and its holes. On loading, OnLoaded
 * finds the holes by name if the data gave none, then SetCourseOnHoles links each hole back to its
 * course. Level identifiers and hole names are built from those links, so they are only right
 * after that step.
 */
using Audio;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Config.Ormel;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>A golf course. Its ID holds neither "_" nor ":", which separate the parts of a level identifier.</summary>
public class Course : Item
{
    public string DisplayName = "";
    public AssetRef<Sprite> LogoVerticalRef = AssetRef<Sprite>.None;
    public AssetRef<Sprite> LogoVerticalBwRef = AssetRef<Sprite>.None;
    public AssetRef<Sprite> LogoHorizontalRef = AssetRef<Sprite>.None;
    public AssetRef<Sprite> LogoHorizontalBwRef = AssetRef<Sprite>.None;
    public SurfaceProperties? SurfaceProperties;
    public CourseConditions? CourseConditions;

    /// <summary>In playing order. When the data lists none, they are the holes named "ID_H01", "ID_H02" and so on.</summary>
    public Hole[] Holes = [];
    public AssetRef<Sprite> ChallengeBackgroundRef = AssetRef<Sprite>.None;
    public AudioClipName AmbientClip = AudioClipName.AmbientBlockDefault;

    /// <summary>
    /// Run this again after changing Holes, because HoleIndex is a copy of the array position. A
    /// hole listed by two courses keeps the link written last.
    /// </summary>
    public void SetCourseOnHoles()
    {
        for (int i = 0; i < Holes.Length; i++)
        {
            Holes[i].Course = this;
            Holes[i].HoleIndex = i;
        }
    }

    public void LoadLogoVertical(Image image, bool blackAndWhite) =>
        AddressableLoaderHelper.LoadSprite(blackAndWhite ? LogoVerticalBwRef : LogoVerticalRef, image);

    public void LoadLogoHorizontal(Image image, bool blackAndWhite) =>
        AddressableLoaderHelper.LoadSprite(blackAndWhite ? LogoHorizontalBwRef : LogoHorizontalRef, image);

    public void LoadLogoHorizontal(SpriteRenderer spriteRenderer, bool blackAndWhite) =>
        AddressableLoaderHelper.LoadSprite(blackAndWhite ? LogoHorizontalBwRef : LogoHorizontalRef, spriteRenderer);

    public void LoadChallengeBackground(Image image, Action? callback = null) =>
        AddressableLoaderHelper.LoadSprite(ChallengeBackgroundRef, image, _ => callback?.Invoke());

    protected override void OnLoaded()
    {
        base.OnLoaded();
        if (Holes.Length == 0)
        {
            Holes = [.. NumberedHoles()];
        }

        // This must follow the search above, or holes found by name would be left without course
        // and index.
        SetCourseOnHoles();
    }

    private IEnumerable<Hole> NumberedHoles()
    {
        // The search ends at the first number without an asset: with H01, H02 and H04 present,
        // only the first two are found.
        for (int number = 1; Assets.Load<Hole>($"{ID}_H{number:00}") is { } hole; number++)
        {
            yield return hole;
        }
    }
}
