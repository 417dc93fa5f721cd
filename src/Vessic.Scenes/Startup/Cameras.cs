using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>Cameras for scenes that are nothing but interface.</summary>
internal static class Cameras
{
    public static Camera Blank(string name, float depth, bool isMain = false) => new SceneObject(name).Add(
        new Camera { IsMain = isMain, Clear = ClearMode.Color, BackgroundColor = Palette.Night, Depth = depth, CullingMask = isMain ? ~0 : 0 });
}
