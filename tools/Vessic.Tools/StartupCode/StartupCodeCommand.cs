using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>Makes afresh the list of generic code that the executables' images hold for start-up.</summary>
internal static class StartupCodeCommand
{
    public static string FilePath => Path.GetFullPath(Path.Combine(Folders.Content, "..", "src", "Vessic.Desktop", "StartupCode.mibc"));

    public static string TypesPath => Path.Combine(Path.GetDirectoryName(FilePath)!, StartupTypes.FileName);

    public static int Run()
    {
        // The types are those of a start that has neither a record to replay nor a list to load ahead, as a build's first.
        File.Delete(Path.Combine(AppContext.BaseDirectory, $"{GameProcess.Command}-{nameof(StartupCodeScenario)}.jitprofile"));
        File.Delete(Path.Combine(AppContext.BaseDirectory, StartupTypes.FileName));
        // With no code from the images, the runtime compiles, and so tells of, all the generic code that start-up runs,
        // whatever the images of this build already hold.
        Environment.SetEnvironmentVariable("DOTNET_ReadyToRun", "0");
        var outcome = GameProcess.Run(new StartupCodeScenario(), request => request);
        if (!outcome.Succeeded)
        {
            Console.Error.WriteLine(outcome.Output);
            return 1;
        }

        Console.WriteLine($"{FilePath}: {outcome.Notes["methods"]} methods");
        Console.WriteLine($"{TypesPath}: {outcome.Notes["types"]} types");
        return 0;
    }
}
