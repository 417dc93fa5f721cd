namespace RedaRuzaRavi;

/// <summary>A hole with the add-on scenes to load with it.</summary>
// TODO(course): equality by add-on names, text form and scene addresses
public readonly record struct HoleLocation(Hole Hole, string[]? AddOns);
