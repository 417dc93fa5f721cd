/*
 * Lets code anywhere in the hole scene play a sound through static methods, without holding a
 * reference to the player. Each call goes through Instance, which OnCreate sets and which reads as
 * null once the component no longer exists, so a late call is dropped instead of failing. The
 * sounds come from three authored lists, and the base class adds the reaction to finished
 * tournament runs.
 */
namespace Audio;

/// <summary>The crowd, the score stings and the clicks of the hole scene. With no hole loaded, its operations play nothing.</summary>
public class GameMenuSoundPlayer : MenuSoundPlayer
{
    public AudioList CrowdReactions = null!;
    public AudioList CourseStings = null!;
    public AudioList MenuSounds = null!;

    public static GameMenuSoundPlayer? Instance { get => field.Exists() ? field : null; private set; }

    public static void PlayCondescendingVodiClap() => Instance?.PlayFirst(Instance.CrowdReactions, AudioClipName.AudienceUnenthusiastic);

    public static void PlayTiedVodiClap() => Instance?.PlayFirst(Instance.CrowdReactions, AudioClipName.AudienceCheer);

    public static void PlayWonVodiClap() => Instance?.PlayFirst(Instance.CrowdReactions, AudioClipName.AudienceCheerWoo);

    public static void PlayNearMiss() => Instance?.PlayFirst(Instance.CrowdReactions, AudioClipName.AudienceSad);

    /// <summary>
    /// Picks at random among the list's variants of the clap, while the other reactions ask for the
    /// first match, so this one can differ from call to call.
    /// </summary>
    public static void PlayNeutralVodiClap() => Instance?.PlayRandom(Instance.CrowdReactions, AudioClipName.AudienceVodiClap);

    public static void PlayBogeySting() => Instance?.PlayFirst(Instance.CourseStings, AudioClipName.StingBogey);

    public static void PlayParSting() => Instance?.PlayFirst(Instance.CourseStings, AudioClipName.StingPar);

    public static void PlayBirdieSting() => Instance?.PlayFirst(Instance.CourseStings, AudioClipName.StingBirdie);

    public static void PlayEagleSting() => Instance?.PlayFirst(Instance.CourseStings, AudioClipName.StingEagle);

    public static void PlayAlbatrossSting() => Instance?.PlayFirst(Instance.CourseStings, AudioClipName.StingAlbatross);

    public static void PlayHoleInOneSting() => Instance?.PlayFirst(Instance.CourseStings, AudioClipName.StingHoleInOne);

    public static void PlayButtonClick() => Instance?.PlayFirst(Instance.MenuSounds, AudioClipName.MenuButtonTap);

    public static void PlayToggleTextBubble() => Instance?.PlayFirst(Instance.MenuSounds, AudioClipName.MenuToggleTextBubble);

    protected override void OnCreate() => Instance = this;

    /// <summary>A static left naming this would keep the finished hole alive once the menu is back.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    /// <summary>
    /// Called from the notification handlers that the base class registers in OnStart. A first
    /// completion arrives as best too, so it gets the winning cheer and only a run that was not
    /// best gets the neutral clap.
    /// </summary>
    protected override void OnTournamentRunCompleted(bool isBest)
    {
        if (isBest)
        {
            PlayWonVodiClap();
        }
        else
        {
            PlayNeutralVodiClap();
        }
    }
}
