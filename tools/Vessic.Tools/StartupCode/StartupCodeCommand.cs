using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>
/// Makes afresh the list of generic code that the executables' images hold for start-up, and the list of types and methods
/// that a start with no record readies ahead.
/// </summary>
internal static class StartupCodeCommand
{
    public static string FilePath => Path.GetFullPath(Path.Combine(Folders.Content, "..", "src", "Vessic.Desktop", "StartupCode.mibc"));

    public static string TypesPath => Path.Combine(Path.GetDirectoryName(FilePath)!, StartupTypes.FileName);

    public static int Run()
    {
        // With no code from the images, the runtime compiles, and so tells of, all the generic code that start-up runs,
        // whatever the images of this build already hold.
        Environment.SetEnvironmentVariable("DOTNET_ReadyToRun", "0");
        var code = GameProcess.Run(new StartupCodeScenario(), request => request);
        Environment.SetEnvironmentVariable("DOTNET_ReadyToRun", null);
        if (!code.Succeeded)
        {
            Console.Error.WriteLine(code.Output);
            return 1;
        }

        Console.WriteLine($"{FilePath}: {code.Notes["methods"]} methods");
        // A start that has neither a record to replay nor a list to ready ahead, as a build's first.
        File.Delete(Path.Combine(AppContext.BaseDirectory, $"{GameProcess.Command}-{nameof(StartupTypesScenario)}.jitprofile"));
        File.Delete(Path.Combine(AppContext.BaseDirectory, StartupTypes.FileName));
        var types = GameProcess.Run(new StartupTypesScenario(), request => request);
        if (!types.Succeeded)
        {
            Console.Error.WriteLine(types.Output);
            return 1;
        }

        Console.WriteLine($"{TypesPath}: {types.Notes["lines"]} lines");
        return 0;
    }
}
