namespace Trellon.Saving;

/// <summary>
/// A saved record needs a club, item or course that the catalogue does not have. The nearest list or dictionary that is
/// being read leaves that record out, so that the rest of the save still loads.
/// </summary>
public sealed class MissingContentException(string message) : Exception(message);
