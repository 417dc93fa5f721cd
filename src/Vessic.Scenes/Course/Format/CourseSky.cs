namespace Vessic.Scenes;

/// <summary>A course's sky, light and haze.</summary>
public sealed class CourseSky
{
    public Color Zenith = Color.Hex("#3F8FE0");
    public Color Horizon = Color.Hex("#D3E9F7");
    public Color Cloud = Color.White;
    public Color CloudShade = Color.Hex("#BCD2EA");
    public int Clouds = 34;
    public int Stars;

    /// <summary>Degrees above the horizon, and clockwise from +z, at which the sun stands.</summary>
    public float SunHeight = 44f;
    public float SunBearing = 115f;
    public Color Sun = Color.Hex("#FFF4DC");
    public Color Ambient = new(0.52f, 0.57f, 0.66f);

    /// <summary>The haze's alpha is how much of the farthest hills it hides.</summary>
    public Color Haze = Color.Hex("#B9D6EAD8");
    public float HazeStart = 90f;
    public float HazeEnd = 2400f;

    public Vec3 LightRotation => new(SunHeight, SunBearing + 180f, 0f);
    public Vec3 ToSun => -Quat.Euler(LightRotation).Forward;
}
