using Trellon.Config.Ormel;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>Every course, in authored order.</summary>
public class CourseDatabase : ItemDatabase<Course, Course>
{
    /// <summary>The course with this ID or display name, which must exist.</summary>
    public Course this[string courseName] => LiveItems.First(course => course.ID == courseName || course.DisplayName == courseName);

    public List<Hole> AllHoles(Func<Hole, bool>? predicate = null) =>
        [.. LiveItems.SelectMany(course => course.Holes).Where(hole => hole != null && (predicate?.Invoke(hole) ?? true))];

    public Hole? RandomHole(Func<Hole, bool>? predicate = null) => AllHoles(predicate).RandomElement();
}
