using System.Reflection;

namespace Vessic.Tools;

/// <summary>
/// Starts the game to a usable menu, as a player's first start does, and writes down the generic code of the framework and
/// the game that the runtime compiled on the way, for the ahead-of-time compiler to compile into the executable's image.
/// </summary>
public sealed class StartupCodeScenario : Scenario
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    // Made with the scenario, before the game starts, so that it hears all of the start.
    private readonly CompiledMethodRecorder _recorder = new();

    public override void Run(GameDriver game)
    {
        game.TapAwaySplash();
        game.WaitForMenu();
        WaitForLastEvents();
        var methods = GenericMethods().ToList();
        StartupCodeFile.Write(StartupCodeCommand.FilePath, methods);
        game.Notes["methods"] = methods.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _recorder.Dispose();
    }

    private void WaitForLastEvents()
    {
        var heard = -1;
        while (heard != _recorder.Heard.Count)
        {
            heard = _recorder.Heard.Count;
            Thread.Sleep(Settling);
        }
    }

    /// <summary>
    /// Methods of generic types, each with the type's arguments, and generic methods of other types with their own; the rest
    /// of the code is in the images already.
    /// </summary>
    private IEnumerable<(RuntimeTypeName? Owner, MethodBase Method)> GenericMethods()
    {
        var types = LoadedTypes();
        var compiled = _recorder.Heard.DistinctBy(method => (method.OwnerName, method.Token, method.Handle));
        foreach (var method in compiled.OrderBy(method => method.OwnerName, StringComparer.Ordinal).ThenBy(method => method.Token))
        {
            if (Resolve(method, types) is { } resolved)
            {
                yield return resolved;
            }
        }
    }

    internal static (RuntimeTypeName?, MethodBase)? Resolve(CompiledMethod method, Dictionary<string, Type> types)
    {
        try
        {
            var owner = RuntimeTypeName.Parse(method.OwnerName, types);
            var definition = owner.Definition?.Module.ResolveMethod(method.Token);
            if (definition is null || HasFunctionPointers(definition))
            {
                return null;
            }

            // A generic method of a generic type would need both sets of arguments, and the runtime tells only the method's.
            if (owner.Arguments.Count > 0)
            {
                return definition.IsGenericMethodDefinition ? null : (owner, definition);
            }

            // The plain methods of a plain type are in the images already; a generic one's arguments come with its handle.
            return definition.IsGenericMethodDefinition && MethodBase.GetMethodFromHandle(RuntimeMethodHandle.FromIntPtr((nint)method.Handle)) is MethodInfo exact
                ? (null, exact)
                : null;
        }
        catch (Exception error) when (error is KeyNotFoundException or ArgumentException or FormatException)
        {
            // Code made at run time, such as the stubs of delegates, has no type to name.
            return null;
        }
    }

    private static bool HasFunctionPointers(MethodBase method) =>
        method.GetParameters().Any(parameter => parameter.ParameterType.IsFunctionPointer)
        || (method is MethodInfo { ReturnType.IsFunctionPointer: true });

    internal static Dictionary<string, Type> LoadedTypes()
    {
        var types = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in AppDomain.CurrentDomain.GetAssemblies().SelectMany(TypesOf))
        {
            types.TryAdd(type.FullName ?? type.Name, type);
        }

        return types;
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            return error.Types.OfType<Type>();
        }
    }
}
