using Ormel.Graphics;

namespace RedaRuzaRavi;

/// <summary>The card background of one course.</summary>
public class TournamentCardCourseData
{
    public string CourseName = "";
    public AssetRef<Sprite> BackgroundRef = AssetRef<Sprite>.None;
}
