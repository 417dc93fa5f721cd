using Audio;

namespace Vessic.Scenes;

/// <summary>The sound players, wired, for scenes and templates to include.</summary>
public static class SoundPlayers
{
    /// <summary>The music and effects of the main menu's scene.</summary>
    public static readonly Template<MainMenuSoundPlayer> Menu = new("Menu Sounds", () => new SceneObject().Add(new MainMenuSoundPlayer
    {
        Music = Sounds.File(AudioClipName.MenuMusicMainTheme, volume: 0.7f),
        Effects = Sounds.All,
        Stings = Sounds.All,
    }));

    /// <summary>The crowd, stings, clicks, wind, ambience and water of the scene in which holes are played.</summary>
    public static readonly Template Hole = new("Hole Sounds", () => new SceneObject().With(
        new SceneObject("Crowd").Add(new GameMenuSoundPlayer
        {
            CrowdReactions = Sounds.All,
            CourseStings = Sounds.All,
            MenuSounds = Sounds.All,
        }),
        new SceneObject("Wind").Add(new WindSoundPlayer
        {
            Sounds = Sounds.All,
            WindLevels = [new(3, AudioClipName.WindGentle), new(6, AudioClipName.WindMedium), new(9, AudioClipName.WindHeavy)],
        }),
        new SceneObject("Ambience").Add(new GeneralAmbientPlayer { Sounds = Sounds.All }),
        new SceneObject("Water").Add(new WaterSoundManager
        {
            Pond = Sounds.File(AudioClipName.AmbientWaterPond),
            Stream = Sounds.File(AudioClipName.AmbientWaterStream),
        })));

    public static BallSoundPlayer AddBallSounds(this SceneObject ball) => ball.Add(new BallSoundPlayer { Sounds = Sounds.All });

    public static GolferSoundPlayer AddGolferSounds(this SceneObject golfer) => golfer.Add(new GolferSoundPlayer { Sounds = Sounds.All });
}
