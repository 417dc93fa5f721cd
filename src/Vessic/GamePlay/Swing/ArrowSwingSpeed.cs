using GameUI;
using VodiPhysics;

namespace RedaRuzaRavi;

/// <summary>A factor for each level of a club, which applies on some lies and in some pull areas.</summary>
public class ArrowSwingSpeed
{
    /// <summary>Bit n stands for pull area n.</summary>
    public int _pullArea = -1;

    /// <summary>Bit n stands for surface n.</summary>
    public int _surfaces = -1;

    public float[] _values = [];

    public ArrowSwingSpeed()
    {
    }

    public ArrowSwingSpeed(int size) => _values = [.. Enumerable.Repeat(1f, size)];

    /// <summary>Index 0 is level 1. Beyond either end the nearest value holds.</summary>
    public float this[int levelIndex] => _values.Length == 0 ? 0f : _values[Math.Clamp(levelIndex, 0, _values.Length - 1)];

    public bool CheckSurface(SurfaceType surface) => (_surfaces & (1 << (int)surface)) != 0;

    public bool CheckPullArea(VodiSwingUI.PullArea pullArea) => (_pullArea & (1 << (int)pullArea)) != 0;
}
