using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace RedaRuzaRavi;

/// <summary>How each surface of a course plays and looks.</summary>
public sealed class SurfaceProperties : DataAsset
{
    /// <summary>Indexed by <see cref="SurfaceType"/>.</summary>
    public Surface[] SurfaceConditions = [];

    public bool HasPropertyForSurface(SurfaceType surface) => (uint)surface < SurfaceConditions.Length;
    public float GetStimpRating(SurfaceType surface) => Find(surface)?.StimpRating ?? BallSimulator.DefaultStimpRating;
    public float GetBallSinkDepth(SurfaceType surface) => Find(surface)?.BallSinkDepth ?? 0f;
    public float GetVelocityAfterBounce(SurfaceType surface) => Find(surface)?.VelocityAfterBounce ?? 0f;
    public float GetGrassBallHeight(SurfaceType surface) => Find(surface)?.GrassBallDepth ?? 0f;
    public Color GetGrassBallColor(SurfaceType surface) => Find(surface)?.GrassBallColor ?? Color.Magenta;

    /// <summary>True when this course has a name of its own for the surface; otherwise gives the plain name.</summary>
    public bool GetOverrideName(SurfaceType surface, out string name)
    {
        string own = Find(surface)?.OverrideName?.Trim() ?? "";
        name = own.Length > 0 ? own : surface.Name();
        return own.Length > 0;
    }

    private Surface? Find(SurfaceType surface) => HasPropertyForSurface(surface) ? SurfaceConditions[(int)surface] : null;

    public sealed class Surface
    {
        /// <summary>The coefficient of rolling friction: higher is slower.</summary>
        public float StimpRating;

        /// <summary>Metres by which the visible ball sinks in.</summary>
        public float BallSinkDepth;

        /// <summary>The share of its speed that the ball keeps in a bounce.</summary>
        public float VelocityAfterBounce;
        public float GrassBallDepth;
        public Color GrassBallColor;
        public string? OverrideName;
    }
}
