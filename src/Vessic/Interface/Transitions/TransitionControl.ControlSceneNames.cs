/*
 * Lists the scene names that are used exactly as written. A match makes SceneTarget skip its
 * spelling rules and address extension, and makes SceneGroup skip the download.
 */
namespace Menu;

public partial class TransitionControl
{
    /// <summary>The scenes that are neither holes nor their add-ons.</summary>
    public static class ControlSceneNames
    {
        public const string MainMenu = "MainMenu";
        public const string TransitionControl = "TransitionControl";
        public const string VodiUI = "VodiUI";
        public const string VodiControls = "VodiControls";
        public const string GameSplash = "GameSplashScene";
        public const string MasterData = "MasterDataScene";
        public const string MLAgents = "MLAgents";
        public const string Tutorial1 = "Tutorial1";
        public const string Tutorial2 = "Tutorial2";
        public const string TutorialSpin = "TutorialSpin";

        /// <summary>Add-on scenes of the benchmark's scene tests, which go with any hole.</summary>
        public const string SceneTestFrames = "SceneTestFrames";
        public const string SceneTestObjects = "SceneTestObjects";
        public const string SceneTestMaterials = "SceneTestMaterials";

        /// <summary>
        /// A new constant must be added here too, or its name is read as a hole's: without its
        /// entry, Tutorial2 would become UNKNOWN_H02.
        /// </summary>
        public static readonly string[] AllScenes =
        [
            MainMenu, TransitionControl, VodiUI, VodiControls, GameSplash, MasterData, MLAgents, Tutorial1, Tutorial2, TutorialSpin,
            SceneTestFrames, SceneTestObjects, SceneTestMaterials,
        ];

        /// <summary>
        /// The comparison is exact and case-sensitive, so mainmenu does not match.
        /// </summary>
        public static bool IsMatch(string name) => AllScenes.Contains(name);
    }
}
