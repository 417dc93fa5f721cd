using System.Globalization;
using Cards;
using GamePlay;
using Menu;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;

namespace Tournaments.View;

/// <summary>One place of a board: the number, the player who holds it and their result, and what the place wins.</summary>
public class TournamentPlaceRowView : UiComponent, IInjectOnLoad
{
    public const string StrokesPattern = "<b><size=50>{0}</size></b> <size=42>Strokes</size>";
    public const float TimeBetweenTransitions = 0.03f;

    private static float timeOfNextTransition;

    public Label PlaceText = null!;
    public Label NameText = null!;
    public Label PrimaryStatText = null!;
    public Label SecondaryStatText = null!;
    public AvatarImage PlayerAvatarImage = null!;
    public MultiPackDisplay PrizeDisplay = null!;
    public TournamentCurrencyPrizeDisplay CurrencyPrizeDisplay = null!;
    public Template? TransitionerPrefab;
    public Transform? TransitionedTransform;
    public SceneObject? TransitionEffectObject;

    /// <summary>Hundredths, after the minutes and seconds; hours only when there are some.</summary>
    public static string TimeTextFromMilliseconds(int ms)
    {
        var (hours, minutes, seconds, hundredths) = (ms / 3_600_000, (ms / 60_000) - (60 * (ms / 3_600_000)), (ms / 1000) - (60 * (ms / 60_000)), ms % 1000 / 10);
        var hoursPart = hours > 0 ? string.Create(CultureInfo.InvariantCulture, $"<size=1em>{hours:D2}:") : "";
        return hoursPart + string.Create(CultureInfo.InvariantCulture, $"<size=1em>{minutes:D2}:{seconds:D2}</size><size=0.867em>.{hundredths:D2}");
    }

    /// <param name="faces">The board's faces: one that has been read is shown as it is held, with no load of its own.</param>
    public void Initialize(int place, TournamentEntry? entry, TournamentPlaceTexts texts, TournamentPlacePrizes prizes, TournamentAvatarKeeper faces)
    {
        PlaceText.Text = texts.PlaceAt(place);
        ShowEntry(entry, texts, place, faces);
        ShowPrizes(prizes, place);
        TransitionEffectObject?.SetActive(false);
        var now = Time.Now;
        if (now > timeOfNextTransition)
        {
            timeOfNextTransition = now + TimeBetweenTransitions;
            DoTransitionAnimation();
            return;
        }

        timeOfNextTransition += TimeBetweenTransitions;
        CallAfter(timeOfNextTransition - now, DoTransitionAnimation);
    }

    public void DoTransitionAnimation()
    {
        if (TransitionerPrefab is not null && TransitionedTransform is not null)
        {
            TransitionerPrefab.InstantiateObject(TransitionedTransform);
        }

        TransitionEffectObject?.SetActive(true);
    }

    private void ShowEntry(TournamentEntry? entry, TournamentPlaceTexts texts, int place, TournamentAvatarKeeper faces)
    {
        PlayerAvatarImage.SceneObject.SetActive(entry is not null);
        if (entry is not null)
        {
            ShowFace(VideDizora.Instance.PlayerAvatars.FromId(entry.AvatarId), entry.PlayerID, faces);
        }

        NameText.Text = texts.NameAt(place);
        PrimaryStatText.Text = texts.PrimaryStatAt(place);
        SecondaryStatText.Text = texts.SecondaryStatAt(place);
    }

    private void ShowFace(Avatar avatar, string? playerId, TournamentAvatarKeeper faces)
    {
        if (faces.FaceOf(avatar) is { } face)
        {
            PlayerAvatarImage.ShowAvatar(avatar, playerId, face);
            return;
        }

        PlayerAvatarImage.LoadAvatar(avatar, playerId);
    }

    private void ShowPrizes(TournamentPlacePrizes prizes, int place)
    {
        var packs = prizes.PacksAt(place);
        PrizeDisplay.SceneObject.SetActive(packs.Count > 0);
        if (packs.Count > 0)
        {
            PrizeDisplay.SetCardPacks(packs);
        }

        var currency = prizes.CurrencyAt(place);
        CurrencyPrizeDisplay.SceneObject.SetActive(currency.Count > 0);
        if (currency.Count > 0)
        {
            CurrencyPrizeDisplay.SetCurrency(currency);
        }
    }
}
