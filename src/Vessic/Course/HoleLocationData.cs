using Trellon.Saving;

namespace Courses;

/// <summary>A hole and its add-on scenes, by name, as saved records store them.</summary>
public class HoleLocationData : ReflectionSerializable
{
    public string course = "";

    /// <summary>Counted from 1.</summary>
    public int hole;

    [Optional]
    public List<string>? addOns;

    public HoleLocationData()
    {
    }

    public HoleLocationData(string course, int hole, IEnumerable<string>? addOns)
    {
        this.course = course;
        this.hole = hole;
        this.addOns = addOns?.ToList();
    }

    public HoleLocationData(HoleLocationData other)
        : this(other.course, other.hole, other.addOns)
    {
    }
}
