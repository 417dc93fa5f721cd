using System.Globalization;
using Audio;
using Ormel.UI;
using Trellon.DesignConsole;

namespace DesignConsole;

public partial class AudioScreen
{
    /// <summary>One clip in a row: its layer, name and reference name, and a field whose text becomes its volume when it is a number.</summary>
    public class AudioFileControl : DesignConsoleControl
    {
        private static float stylesScale;
        private static GuiStyle wideLabel = null!;
        private static GuiStyle nameLabel = null!;
        private static GuiStyle field = null!;

        private readonly AudioFile audioFile;
        private string volume;

        public AudioFileControl(AudioFile audioFile)
        {
            this.audioFile = audioFile;
            volume = audioFile.Volume.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// The text as typed; a new text that reads as a number sets the clip's volume. The field starts from the volume
        /// written with a point, so it reads back with a point on every machine, whatever its decimal separator.
        /// </summary>
        public string Volume
        {
            get => volume;
            set
            {
                if (value == volume)
                {
                    return;
                }

                volume = value;
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed))
                {
                    audioFile.Volume = parsed;
                }
            }
        }

        public AudioFile AudioFile => audioFile;

        protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen)
        {
            MakeStyles();
            Gui.BeginRow();
            Gui.Label(audioFile.AudioLayer.ToString(), wideLabel);
            Gui.Label(audioFile.Clip?.Name ?? "", nameLabel);
            Gui.Label(audioFile.ReferenceName.ToString(), wideLabel);
            Volume = Gui.TextField(volume, field);
            Gui.EndRow();
        }

        private static void MakeStyles()
        {
            if (stylesScale == Scale)
            {
                return;
            }

            stylesScale = Scale;
            float fontSize = (int)(12 * Scale);
            wideLabel = Gui.Skin.Label with { FontSize = fontSize, FixedWidth = 100 * Scale };
            nameLabel = Gui.Skin.Label with { FontSize = fontSize };
            field = Gui.Skin.TextField with { FontSize = fontSize, FixedWidth = 30 * Scale };
        }
    }
}
