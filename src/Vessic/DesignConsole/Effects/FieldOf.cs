namespace DesignConsole;

/// <summary>A number field of a live object, which a console row reads and writes in place.</summary>
public delegate ref float FieldOf<in T>(T owner);
