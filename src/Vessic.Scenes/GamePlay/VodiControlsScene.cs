using GamePlay;
using Menu;
using Vessic.Pelmar.Version;

namespace Vessic.Scenes;

/// <summary>Everything that plays golf, whichever the hole. It stays loaded from one hole of a game to the next.</summary>
public static class VodiControlsScene
{
    /// <summary>A near miss costs little, and a wild one the club's whole accuracy angle.</summary>
    public static readonly Template<VodiSwingControl> Swing = new("Swing Control", () => new SceneObject().Add(new VodiSwingControl
    {
        AccuracyAngleCurve = Curve.Polyline((0f, 0f), (0.15f, 0.1f), (0.5f, 0.45f), (1f, 1f)),
    }));

    public static readonly SceneDefinition Definition = new(TransitionControl.ControlSceneNames.VodiControls, () =>
    {
        // Handlers of equal priority run in this order, and the swing must have made its flight before the golfer sees the hit.
        new SceneObject("Input").Add<VodiInput>();
        Swing.Instantiate();
        GolferTemplates.Player.Instantiate();
        Opponents();
        CameraObjects.Build();
        new SceneObject("Hole Control").Add(new VodiControlBehaviour { BallEndOfPathDelay = 0.6f });
        new SceneObject("Challenge Control").Add<ChallengeControl>().SceneObject.Add<CollectableCounter>();
        new SceneObject("Pre-warmer").Add<GamePreWarmer>();
        UpdatePrompts();
        SoundPlayers.Hole.InstantiateObject();
    });

    /// <summary>A game is a good moment to offer an update, before its first stroke.</summary>
    private static void UpdatePrompts()
    {
        var prompts = new SceneObject("Update Prompts").Add<AppUpdateManagerBehaviour>();
        prompts.SceneObject.Add(new GameplaySceneUpdatePromptBehaviour { AppUpdateManagerBehaviour = prompts });
    }

    private static void Opponents()
    {
        var owner = new SceneObject("Opponents");
        owner.Add(new VersusOpponentManager
        {
            OpponentPrefab = GolferTemplates.Opponent,
            SoundPlayer = owner.AddGolferSounds(),
            MinSwingDelay = 1.5f,
            MaxSwingDelay = 5f,
            MinCrowdSwingDelay = 2.5f,
            MaxCrowdSwingDelay = 9f,
            WeightTowardsMin = Curve.Polyline((0f, 0f), (0.7f, 0.3f), (1f, 1f)),
        });
    }
}
