namespace RedaRuzaRavi;

/// <summary>Every course.</summary>
// TODO(course): choosing holes
public class CourseDatabase : ItemDatabase<Course, Course>;
