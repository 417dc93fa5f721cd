using Ormel.Graphics;

namespace RedaRuzaRavi;

/// <summary>The pictures of the tournament cards: a background for each course, and the material that greys a finished card.</summary>
public class TournamentCardConfigData : DataAsset
{
    public List<TournamentCardCourseData> Courses = [];
    public Material? GrayMaterial;
}
