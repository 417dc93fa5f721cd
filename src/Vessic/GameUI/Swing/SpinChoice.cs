namespace GameUI;

/// <summary>The spin that a grab gives the ball, and what to call it.</summary>
public readonly record struct SpinChoice(Vec2 Spin, string Label)
{
    /// <param name="offset">From the ball's centre to the grab.</param>
    /// <param name="radius">The ball's.</param>
    /// <param name="deadShare">The share of the radius within which there is no spin.</param>
    public static SpinChoice At(Vec2 offset, float radius, float deadShare)
    {
        float deadZone = radius * deadShare;
        if (offset.Length < deadZone)
        {
            return new SpinChoice(Vec2.Zero, "NO SPIN");
        }

        float fromTop = Vec2.Angle(offset, Vec2.Up);
        string vertical = fromTop switch
        {
            < 67.5f => "TOP ",
            > 112.5f => "BACK ",
            _ => "",
        };
        string side = fromTop is > 22.5f and < 157.5f ? (offset.X > 0 ? "RIGHT " : "LEFT ") : "";
        return new SpinChoice(offset.Normalized * ((offset.Length - deadZone) / (radius - deadZone)), $"{vertical}{side}SPIN");
    }
}
