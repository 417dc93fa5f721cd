namespace Vessic.Tools;

/// <param name="OwnerName">The type that the method belongs to, as the runtime writes it: "List`1[Vessic.Vec3]".</param>
/// <param name="Token">The method's token in the module of the type's definition.</param>
/// <param name="Handle">The runtime's handle of the method, which names a generic method's arguments.</param>
internal sealed record CompiledMethod(string OwnerName, int Token, long Handle);
