using System.Globalization;
using System.Text;
using Menu;
using Ormel.UI;
using Trellon.DesignConsole;

/// <summary>
/// Frame times in the top right corner: the average since the overlay came, the last frame, the last ten, the longest and
/// the shortest, each in milliseconds and frames a second. It outlives scene loads; hiding it stops the counting but keeps the
/// figures.
/// </summary>
public class FPSDisplay : Component
{
    public const string ObjectName = "FPSDisplay";
    public const int RingSize = 10;
    public const float LinesPerScreen = 50;

    private static readonly Color TextColor = new(0, 0, 0.5f, 1);
    private static readonly Color Halo = new(1, 1, 1, 0.85f);
    private static FPSDisplay? instance;

    private readonly float[] lastTen = new float[RingSize];
    private readonly StringBuilder text = new();
    private int totalFrames;
    private float totalTime;
    private float lastFrame;
    private float longest;
    private float shortest = float.PositiveInfinity;
    private Label? label;

    static FPSDisplay() => Engine.Resetting += () => instance = null;

    public int TotalFrames => totalFrames;

    public string Text => text.ToString();

    /// <summary>Hides or shows the overlay, and makes it the first time.</summary>
    public static void Toggle()
    {
        if (instance.Exists())
        {
            instance.SceneObject.SetActive(!instance.SceneObject.ActiveSelf);
            return;
        }

        var host = new SceneObject(ObjectName, new UiRect());
        TransitionControl.MoveObjectToMasterDataScene(host);
        instance = host.Add(new FPSDisplay());
    }

    /// <summary>The ring's mean always divides by ten, so slots not yet written count as nothing.</summary>
    public float LastTenMean() => lastTen.Sum() / RingSize;

    /// <summary>Counts one frame of <paramref name="seconds"/>.</summary>
    public void AddFrame(float seconds)
    {
        lastFrame = seconds;
        totalTime += seconds;
        lastTen[totalFrames % RingSize] = seconds;
        totalFrames++;
        longest = Math.Max(longest, seconds);
        shortest = Math.Min(shortest, seconds);
        WriteText();
    }

    protected override void OnStart()
    {
        SceneObject.Add(new Canvas { SortingOrder = OverlayText.OverlaySortingOrder, ReceivesPointer = false });
        var rect = new UiRect { AnchorMin = Vec2.Zero, AnchorMax = Vec2.One, SizeDelta = Vec2.Zero };
        label = new SceneObject("Frame Times", rect).Add(new Label
        {
            FontSize = LineHeight,
            Alignment = Anchor.TopRight,
            Color = TextColor,

            // The dark blue alone is lost on the dark menus.
            Outline = new TextOutline(Halo, 0.12f),
        });
        rect.SetParent(Transform, keepWorldPose: false);
    }

    /// <summary>A fiftieth of the screen's height, so that the lines keep their share of a window that is resized.</summary>
    private static int LineHeight => (int)(Screen.Height / LinesPerScreen);

    protected override void OnUpdate()
    {
        AddFrame(Time.RealDelta);
        if (label is not null && label.FontSize != LineHeight)
        {
            label.FontSize = LineHeight;
        }
    }

    private void Line(string format, float seconds) =>
        text.AppendFormat(CultureInfo.InvariantCulture, format, seconds * 1000, 1 / seconds).Append('\n');

    private void WriteText()
    {
        text.Clear();
        Line("Average: {0:0.0} ms ({1:0.} fps)", totalTime / totalFrames);
        Line("Last Frame: {0:0.0} ms ({1:0.} fps)", lastFrame);
        Line("Last Ten: {0:0.0} ms ({1:0.} fps)", LastTenMean());
        Line("Longest: {0:0.0} ms ({1:0.} fps)", longest);
        Line("Shortest: {0:0.0} ms ({1:0.} fps)", shortest);
        label?.Text = text.ToString(0, text.Length - 1);
    }
}
