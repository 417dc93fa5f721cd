namespace Ormel.Graphics;

/// <summary>A number of particles let out at once, some seconds into each cycle.</summary>
public record struct ParticleBurst(float Time, int Count);
