using Cards;
using Menu.HomeScreenTiles;
using RedaRuzaRavi;
using UserData;
using static Menu.FlyingCoin;

namespace Menu;

/// <summary>Where the coins of one burst go, and what their landing shows. It also works while the menu is being unloaded.</summary>
public sealed class CoinPayout(CoinType type, SaveGame saveGame, FlyingCoinCustomTarget? customTarget)
{
    /// <summary>Null when there is nowhere to land.</summary>
    public Vec3? Destination => FlyingCoinManager.Instance is not { } manager ? null : type switch
    {
        CoinType.Basic or CoinType.Premium => manager.GetCurrencyTargetPosition(type.ToCurrencyType()),
        CoinType.LuckToken => manager.LuckTokenTargetPosition,
        CoinType.Experience => manager.ExperienceTargetPosition,
        CoinType.Rank => manager.RankTargetPosition,
        _ => CustomDestination(),
    };

    public void HoldBack(int value) => ShiftDisplay(-value);

    public void Land(int value)
    {
        ShiftDisplay(value);
        var hud = PulldownHUD.Instance;
        switch (type)
        {
            case CoinType.Basic or CoinType.Premium:
                hud?.DoCurrencyCollectionFX(type.ToCurrencyType());
                break;
            case CoinType.LuckToken:
                TieDisplayer.Instance.OrNull()?.AddTiesToDisplay(value);
                hud?.DoTieTokenCollectionFX();
                break;
            case CoinType.Experience:
                saveGame.Experience.AwardExperience(value);
                hud?.ExperienceDisplayer.AwardExp(value);
                hud?.DoExperienceCollectionFX();
                break;
            case CoinType.Rank:
                hud?.DoRankCollectionFX();
                break;
            case CoinType.Custom:
                customTarget?.EndAction?.Invoke(value);
                break;
            case CoinType.Quest:
                // The points were credited before the coins flew; each coin shows its whole share, or the tile would lag for good.
                HomeScreenTileControl.Instance.OrNull()?.BirdieChaseTile?.AwardPoints(value);
                break;
        }
    }

    private void ShiftDisplay(int amount)
    {
        if (type.IsCurrencyType())
        {
            saveGame.Currency.GetCurrency(type.ToCurrencyType()).Offset += amount;
        }
        else if (type == CoinType.Rank)
        {
            saveGame.MatchmakingManager.MMROffset += amount;
        }
    }

    private Vec3? CustomDestination()
    {
        try
        {
            return customTarget?.TargetPosFunc();
        }
        catch (Exception error)
        {
            EngineLog.Warning($"A coin lost its target: {error.Message}");
            return null;
        }
    }
}
