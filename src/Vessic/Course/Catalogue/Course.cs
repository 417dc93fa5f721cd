namespace RedaRuzaRavi;

// TODO(course): make it a configuration item, with its holes, names and logos
/// <summary>A golf course.</summary>
public class Course : DataAsset
{
    public SurfaceProperties? SurfaceProperties;
    public CourseConditions? CourseConditions;
}
