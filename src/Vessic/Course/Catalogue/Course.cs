namespace RedaRuzaRavi;

// TODO(course): its names and logos
/// <summary>A golf course.</summary>
public class Course : Item
{
    public Hole[] Holes = [];
    public AudioClipName AmbientClip = AudioClipName.AmbientBlockDefault;
    public SurfaceProperties? SurfaceProperties;
    public CourseConditions? CourseConditions;
}
