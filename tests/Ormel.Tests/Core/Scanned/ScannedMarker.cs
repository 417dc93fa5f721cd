/*
 * Serves as the component type of the Panel template in ScannedDeclarations.
 */
namespace Ormel.Tests.Core.Scanned;

public sealed class ScannedMarker : Component;
