using Ormel.Graphics;
using RedaRuzaRavi;

namespace Menu.HomeScreenTiles;

/// <summary>The particles that play over a challenge's picture while its holes are on one course.</summary>
public class CourseBackgroundParticles
{
    public Course? Course;
    public List<ParticleSystem> ParticleSystems = [];
}
