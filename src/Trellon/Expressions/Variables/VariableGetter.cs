namespace Trellon.Util;

/// <summary>Computes a variable each time it is read.</summary>
public delegate double VariableGetter();
