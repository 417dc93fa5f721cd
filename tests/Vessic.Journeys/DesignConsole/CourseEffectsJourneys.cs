/*
 * Checks that changes made on the console's wind and audio pages reach a hole in play. Both tests
 * start the same hole from the scene picker, confirm the normal state first, change values on a
 * console page and then look at the hole again. MilesPerHour reads the wind label and WindVoices
 * lists the wind sounds now playing, so the checks rest on what the player would see and hear.
 */
using System.Globalization;
using Audio;
using DesignConsole;
using GameUI;
using Ormel.UI;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Journeys;

public class CourseEffectsJourneys
{
    [Fact]
    public void A_wind_drawn_on_the_wind_page_from_a_range_of_its_own_shows_on_the_hole()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.StartHoleFromScenePicker("Ambervale", "Ambervale_H06");
            // The label itself is kept, not its text, so later reads give the wind of that moment.
            Label speed = SceneObject.FindComponent<WindIndicator>()!.Speed;
            // The hole's own wind has to read below 30, or the 40 expected later could not be put
            // down to the console.
            Assert.True(MilesPerHour(speed.Text) < 30, speed.Text);

            game.OpenConsoleAtRoot();
            game.TapInConsole("Game Effects");
            game.TapInConsole("Wind");
            game.WaitForText("Wind Speed at 10m height:", limit: 5);
            // Turns off the values that depend on the level, so that the range typed next is the
            // one drawn from.
            game.TapInConsole("Off");
            Assert.False(WindScreen.UseLevelDependentValues);
            // With minimum and maximum both at 20 the random draw has one possible result.
            game.TypeInRow("Wind Speed Min:", "20");
            game.TypeInRow("Wind Speed Max:", "20");
            game.TapInConsole("Randomize Wind");
            CourseConditions conditions = game.Service<GroundsKeeperControl>().CourseConditions!;
            Assert.Equal(20, conditions.WindSpeedAtTenMeters);
            game.Picture("wind page");
            game.DismissConsole();

            // Read as metres per second, 20 is about 44.7 miles per hour, which clears 40 with
            // some room.
            game.WaitUntil(() => MilesPerHour(speed.Text) >= 40, limit: 5);
            Assert.True(game.Shows(speed.Text));
            game.Picture("strong wind");
        });
    }

    [Fact]
    public void The_wind_layer_muted_on_the_audio_page_plays_silently()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.StartHoleFromScenePicker("Ambervale", "Ambervale_H06");
            // The wind must be audible first, otherwise the silence at the end would prove
            // nothing.
            game.WaitUntil(() => WindVoices(game).Any(voice => voice.Source.Volume > 0), limit: 10);

            game.OpenConsoleAtRoot();
            game.TapInConsole("Audio");
            AudioFile[] wind = [.. SceneObject.FindComponent<WindSoundPlayer>()!.Sounds.Clips.Where(clip => clip.AudioLayer == AudioLayerName.Wind)];
            Assert.NotEmpty(wind);
            foreach (AudioFile clip in wind)
            {
                game.TypeInRow(clip.Clip!.Name, "0");
            }

            Assert.All(wind, clip => Assert.Equal(0, clip.Volume));
            game.Picture("audio page");
            game.DismissConsole();

            game.Step(5);
            // Muted voices keep playing at volume zero. The list must not be empty, because
            // Assert.All would pass on no voices.
            Assert.NotEmpty(WindVoices(game));
            Assert.All(WindVoices(game), voice => Assert.Equal(0, voice.Source.Volume));
        });
    }

    /// <summary>
    /// Takes the leading digits only, so a text such as "44 mph" gives 44 and a fraction is cut
    /// off. Text that does not begin with a digit leaves nothing to parse and throws.
    /// </summary>
    private static float MilesPerHour(string text) =>
        float.Parse(new string([.. text.TakeWhile(char.IsAsciiDigit)]), CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a new dump of the looping sounds at each call, so callers call it again after time has
    /// passed and do not keep an old result.
    /// </summary>
    private static IEnumerable<OneShotAudio> WindVoices(GameDriver game) =>
        game.Service<AudioManager>().DumpAudio().Loops.Where(voice => voice.IsPlaying && voice.Layer == (int)AudioLayerName.Wind);
}
