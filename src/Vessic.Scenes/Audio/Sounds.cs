using Audio;
using Ormel.Audio;
using static Audio.AudioClipName;

namespace Vessic.Scenes;

/// <summary>The game's sounds, for wiring into components. A name's recipe is "Name"; its variants are "Name.2" and on.</summary>
public static class Sounds
{
    /// <summary>Longer clips take more memory and time, so they are synthesised only when played.</summary>
    private const float LongestPrepared = 4.5f;

    /// <summary>Every name with its variants. It serves wherever a component wants an <see cref="AudioList"/>.</summary>
    public static AudioList All => field ??= BuildList();

    /// <summary>A file of the caller's own, for a component that holds one sound.</summary>
    public static AudioFile File(AudioClipName name, float volume = 1) =>
        FileOf(name, Assets.Require<AudioClip>(AssetName(name, 1)), volume);

    private static AudioList BuildList()
    {
        var list = DataAsset.Create<AudioList>("All Sounds");
        foreach (var name in Enum.GetValues<AudioClipName>())
        {
            for (var variant = 1; Assets.Load<AudioClip>(AssetName(name, variant)) is { } clip; variant++)
            {
                list.Clips.Add(FileOf(name, clip, volume: 1));
            }
        }

        var shortClips = list.Clips.Select(file => file.Clip!).Where(clip => clip.Length <= LongestPrepared);
        AudioClip.Prepare([.. shortClips.OrderBy(clip => clip.Length)]);
        return list;
    }

    private static string AssetName(AudioClipName name, int variant) =>
        $"{SoundLibrary.Prefix}{name}{(variant > 1 ? $".{variant}" : "")}";

    private static AudioFile FileOf(AudioClipName name, AudioClip clip, float volume) =>
        new() { Clip = clip, ReferenceName = name, AudioLayer = LayerOf(name), Volume = volume };

    private static AudioLayerName LayerOf(AudioClipName name) => name switch
    {
        <= HitFromFairway or VodiSwingOverStretch => AudioLayerName.Club,
        <= BallLandCupCircles or BallHitLeaves or BallRollRough or AudioClipName.BallEffect => AudioLayerName.Ball,
        <= AudienceVodiClap => AudioLayerName.Audience,
        <= MenuMusicInventoryTheme or MenuMusicDrumFill => AudioLayerName.MenuMusic,
        <= WindHeavy => AudioLayerName.Wind,
        AmbientWaterPond or AmbientWaterStream or AmbientBushRustle => AudioLayerName.SpecificAmbient,
        <= AmbientCicadas or AmbientBlockDefault or AmbientBlockAmbervale => AudioLayerName.GeneralAmbient,
        <= StingTeamParticipation or TournamentCelebration or TournamentGoodEnough => AudioLayerName.MenuSting,
        <= StingHoleInOne or StingAlbatross or ChallengeSuccess or ChallengeFailure => AudioLayerName.CourseSting,
        AudioClipName.CoursePrePlay => AudioLayerName.CourseMusic,
        AudioClipName.LetterBoxHole or AudioClipName.TimingEffect or VersusTimerBeep => AudioLayerName.CourseSound,
        _ => AudioLayerName.MenuSound,
    };
}
