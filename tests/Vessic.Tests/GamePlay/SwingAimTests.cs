using GamePlay;
using Ormel.Graphics;
using RedaRuzaRavi;

namespace Vessic.Tests;

/// <summary>Where a swing is aimed, and how coarse the aim lines' flights are on each device.</summary>
public sealed class SwingAimTests : IDisposable
{
    private readonly int levelBefore = GraphicsQuality.Level;

    public void Dispose() => GraphicsQuality.Level = levelBefore;

    /// <summary>Only a putt turns with the pull to the side, and by no more than its largest offset either way.</summary>
    [Theory]
    [InlineData(ClubType.BroadClubCategory.Putter, 0.5f, 32.5f)]
    [InlineData(ClubType.BroadClubCategory.Putter, -3f, 25f)]
    [InlineData(ClubType.BroadClubCategory.Putter, 3f, 35f)]
    [InlineData(ClubType.BroadClubCategory.Iron, 1f, 30f)]
    public void A_putt_alone_turns_with_its_aim_and_no_further_than_its_offset(
        ClubType.BroadClubCategory category, float putterAim, float degrees)
    {
        var club = DataAsset.Create<ClubItem>("Club");
        club.ClubType = DataAsset.Create<ClubType>("Type");
        club.ClubType.ClubCategory = category;
        var swing = new VodiSwingControl.SwingInfo { CurrentClub = club, TurnAngle = 28f };
        var shot = new ShotInput(1f, AccuracyAngleOffset: 2f, PutterAim: putterAim, MaxPutterOffsetAngle: 5f);

        Assert.Equal(degrees, VodiSwingControl.GetAimAngle(swing, shot), 1e-4f);
    }

    /// <summary>The lowest quality takes the coarsest steps; a level past those known takes the middle one's.</summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 10)]
    [InlineData(2, 5)]
    [InlineData(7, 10)]
    public void The_aim_lines_step_by_the_devices_quality(int level, int multiplier)
    {
        GraphicsQuality.Level = level;

        Assert.Equal(multiplier, VodiSwingControl.PredictionStepMultiplier);
    }
}
