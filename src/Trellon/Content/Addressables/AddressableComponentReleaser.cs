namespace Trellon.Util;

/// <summary>Holds the handle of an asset that its object shows.</summary>
public sealed class AddressableComponentReleaser : AddressableReleaser;
