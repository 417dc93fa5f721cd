namespace RedaRuzaRavi;

// TODO(course): par, scene, maps and difficulty
/// <summary>One hole of a course.</summary>
public class Hole : DataAsset
{
    public Course? Course;
}
