using Ormel.UI;

namespace GameEffects;

/// <summary>Moves the letters of a label.</summary>
internal static class CharacterQuadExtensions
{
    /// <summary>Turns a letter about a point and then lifts it.</summary>
    public static CharacterQuad Moved(this CharacterQuad quad, Vec2 pivot, float degrees, float lift)
    {
        Vec2 Move(Vec2 corner) => (corner - pivot).Rotated(degrees) + pivot + Vec2.Up * lift;

        return new CharacterQuad(Move(quad.BottomLeft), Move(quad.TopLeft), Move(quad.TopRight), Move(quad.BottomRight), quad.Tint);
    }
}
