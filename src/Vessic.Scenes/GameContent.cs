using System.Reflection;
using Trellon.DependencyInjection;
using Tutorials;

namespace Vessic.Scenes;

/// <summary>Makes the game's classes, templates and scenes known to the engine.</summary>
public static class GameContent
{
    public const string FirstScene = "GameSplashScene";

    /// <summary>
    /// Reads on the pool what <see cref="Install"/> takes from the game's assemblies. A failure there is met again, and
    /// reported, by <see cref="Install"/>.
    /// </summary>
    public static void ReadAhead()
    {
        foreach (var assembly in Assemblies())
        {
            Assets.ScanAhead(assembly);
        }
    }

    public static void Install()
    {
        App.ProductName = "Vodi Quallop";
        App.Identifier = "com.halvexsoftware.lumarcvessic";
        foreach (var assembly in Assemblies())
        {
            Assets.AddFrom(assembly);
        }

        TransientHintLauncher.StandardBubble = TutorialHintBubbles.Bubble;
    }

    private static Assembly[] Assemblies() => [typeof(ServiceContainer).Assembly, Assembly.Load("Vessic"), typeof(GameContent).Assembly];
}
