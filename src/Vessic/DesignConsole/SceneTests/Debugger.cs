using System.Globalization;
using Ormel.Graphics;
using Ormel.UI;

namespace DesignConsole;

/// <summary>Shows a camera's vertical field of view in a label, every frame, for test scenes.</summary>
public class Debugger : Component
{
    public Camera MainCam = null!;
    public Label MainCamOut = null!;

    public static string Describe(Camera camera) => "MainCam: " + camera.FieldOfView.ToString(CultureInfo.CurrentCulture);

    protected override void OnUpdate() => MainCamOut.Text = Describe(MainCam);
}
