namespace Trellon.Util;

/// <summary>A marker for authoring tools, with no behaviour.</summary>
public sealed class SelectParentOnSelect : Component;
