using GamePlay;
using GameUtil;
using Menu;
using Ormel.Graphics;
using Trellon.DesignConsole;
using Trellon.Util;

namespace DesignConsole;

/// <summary>
/// The golf ball of the hole being played: its drawn size, and the colour and surface of its material. The material is
/// shared, so what is set here shows on every ball that uses it for the rest of the run; nothing is saved.
/// </summary>
public class VodiBallScreen : DesignConsoleScreen
{
    public const string NotInACourse = "Not in a course!";

    private readonly Material? ballMaterial;

    public VodiBallScreen()
    {
        GameContext? context = TransitionControl.Instance?.GetActiveSceneGameContext();
        if (context?.GameManagement.VodiPlayer is not { } player)
        {
            AddText(NotInACourse);
            return;
        }

        IBallHandler ball = player.GetBallHandler();
        ballMaterial = ball.VodiBody.VisualBall.Get<Renderer>()?.Material;
        AddSpace();
        AddFloatTextField("Ball Radius", 0.001f, 100, () => ball.VodiBallInfo.VisualRadius, ball.SetVodiBallVisualSize);
        AddSpace();
        Color color = ballMaterial?.Color ?? Color.White;
        AddVectorField("Color", new Vec4(color.R, color.G, color.B, color.A), value => SetColor(value));
        AddSpace();
        AddMaterialField("Smoothness", ShaderIds.Glossiness, 0, 1);
        AddMaterialField("Metallic", ShaderIds.Metallic, 0, 1);
        AddSpace();
        AddMaterialField("Bump Scale", ShaderIds.BumpScale, 0, 1);
        AddSpace();
        AddMaterialField("Detail Size", ShaderIds.DetailSize, float.MinValue, float.MaxValue);
    }

    public Material? BallMaterial => ballMaterial;

    private void SetColor(Vec4 value) => ballMaterial?.Color = new Color(value.X, value.Y, value.Z, value.W);

    private void AddMaterialField(string label, ShaderId id, float min, float max) =>
        AddFloatTextField(label, min, max, () => ballMaterial?.GetFloat(id) ?? 0, value => ballMaterial?.SetFloat(id, value));
}
