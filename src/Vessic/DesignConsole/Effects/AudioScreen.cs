using Audio;
using GameEffects;
using GamePlay.PrePlaySequence;
using GameUI;
using Menu;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>
/// Every clip that the loaded scenes' sound players and sound-making components hold, with its layer, name and reference
/// name and a field for its volume, and the saved sound volume. The clips are those of the moment the screen is built.
/// </summary>
public partial class AudioScreen : DesignConsoleScreen
{
    public AudioScreen()
    {
        AddButton("Debug Audio Manager", click => click.Displayer.PushScreen(new AudioManagerDebugScreen()));
        AddSpace();
        AddFloatTextField("Master Volume", 0, 1, () => Preferences?.SoundVolume ?? 0, volume => Preferences?.SoundVolume = volume);
        AddPlayerLists();
        AddSpace();
        AddAudioFile(First<PrePlayController>()?.CourseStartSound);
        AddAudioFile(First<LetterBox>()?.SoundEffect);
        All<SoundAtSpot>().ForEach(spot => AddAudioFile(spot.AudioFile));
        AddAudioFile(First<ToastManager>()?.NotificationSound);
        All<BallEffect>().ForEach(effect => AddAudioFile(effect.AudioFile));
    }

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    private PreferencesData? Preferences => SaveManager?.CurrentSaveGame?.PreferencesData;

    /// <summary>A spacer, the list's name, and a row for each of its clips.</summary>
    public void AddAudioList(AudioList? list)
    {
        if (list is null)
        {
            return;
        }

        AddSpace();
        AddText(list.Name);
        list.Clips.ForEach(AddAudioFile);
    }

    public void AddAudioFile(AudioFile? file)
    {
        if (file is not null)
        {
            AddControl(new AudioFileControl(file));
        }
    }

    private static T? First<T>() where T : Component => SceneObject.FindComponent<T>();

    private static List<T> All<T>() where T : Component =>
        [.. SceneLoader.AllRoots().Where(root => root.ActiveInHierarchy).SelectMany(root => root.GetAllInChildren<T>())];

    private void AddPlayerLists()
    {
        AddAudioList(First<GeneralAmbientPlayer>()?.Sounds);
        AddAudioList(First<BallSoundPlayer>()?.Sounds);
        AddAudioList(First<GolferSoundPlayer>()?.Sounds);
        if (First<MainMenuSoundPlayer>() is { } menu)
        {
            AddAudioList(menu.Effects);
            AddAudioFile(menu.Music);
            AddAudioList(menu.Stings);
        }

        if (First<GameMenuSoundPlayer>() is { } game)
        {
            AddAudioList(game.CrowdReactions);
            AddAudioList(game.CourseStings);
            AddAudioList(game.MenuSounds);
        }

        AddAudioList(First<WindSoundPlayer>()?.Sounds);
    }
}
