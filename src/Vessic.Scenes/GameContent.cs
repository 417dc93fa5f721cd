namespace Vessic.Scenes;

/// <summary>Makes the game's classes, templates and scenes known to the engine.</summary>
public static class GameContent
{
    public const string FirstScene = "GameSplashScene";

    public static void Install()
    {
        App.ProductName = "Vodi Quallop";
        App.Identifier = "com.halvexsoftware.lumarcvessic";
        Assets.AddFrom(typeof(ServiceContainer).Assembly);
        Assets.AddFrom(System.Reflection.Assembly.Load("Vessic"));
        Assets.AddFrom(typeof(GameContent).Assembly);
        TransientHintLauncher.StandardBubble = TutorialHintBubbles.Bubble;
    }
}
