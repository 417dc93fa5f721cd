namespace Vessic.Journeys;

public sealed class OutageJourneys
{
    [Theory]
    [InlineData(BrokenServices.Fault.AnswersRubbish)]
    [InlineData(BrokenServices.Fault.DiesMidRequest)]
    [InlineData(BrokenServices.Fault.NeverAnswers)]
    public void With_the_services_broken_a_hole_can_be_played_and_the_save_is_kept(BrokenServices.Fault fault)
    {
        using var services = new BrokenServices(fault);
        using var player = new Player { Settings = { ["Services.Url"] = services.Url } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.StartSoloHole();
            game.PlayHole();
            game.LeaveResults();
            game.WaitForHome();
            Assert.False(TimeUtil.HasServerTime);
            game.Service<VessicSaveManager>().CurrentSaveGame.GameData.Statistics.VsWins = 4;
        });

        player.Settings.Clear();
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(4, game.Service<VessicSaveManager>().CurrentSaveGame.GameData.Statistics.VsWins);
        });
    }
}
