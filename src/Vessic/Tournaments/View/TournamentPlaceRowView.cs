using System.Globalization;
using Cards;
using GamePlay;
using Menu;
using Network;
using Ormel.Graphics;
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
    private float? transitionDue;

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

    /// <summary>
    /// The row's entrance waits its turn behind the rows that came in just before it; the row counts the time itself, as it is
    /// shown for one place after another while the list scrolls. A row hidden before its turn plays it once it shows again.
    /// </summary>
    protected override void OnUpdate()
    {
        if (transitionDue is { } due && due <= Time.Now)
        {
            DoTransitionAnimation();
        }
    }

    /// <summary>Hundredths, after the minutes and seconds; hours only when there are some.</summary>
    public static string TimeTextFromMilliseconds(int ms)
    {
        var (hours, minutes, seconds, hundredths) = (ms / 3_600_000, (ms / 60_000) - (60 * (ms / 3_600_000)), (ms / 1000) - (60 * (ms / 60_000)), ms % 1000 / 10);
        var hoursPart = hours > 0 ? string.Create(CultureInfo.InvariantCulture, $"<size=1em>{hours:D2}:") : "";
        return hoursPart + string.Create(CultureInfo.InvariantCulture, $"<size=1em>{minutes:D2}:{seconds:D2}</size><size=0.867em>.{hundredths:D2}");
    }

    /// <param name="held">The board's faces and prize icons: those that have been read are shown as they are held, with no load of their own.</param>
    public void Initialize(int place, TournamentEntry? entry, TournamentPlaceTexts texts, TournamentPlacePrizes prizes, TournamentHeldPictures held)
    {
        PlaceText.Text = texts.PlaceAt(place);
        ShowEntry(entry, texts, place, held.Faces);
        ShowPrizes(prizes, place, held.PackIcons);
        TransitionEffectObject?.SetActive(false);
        var now = Time.Now;
        if (now > timeOfNextTransition)
        {
            timeOfNextTransition = now + TimeBetweenTransitions;
            DoTransitionAnimation();
            return;
        }

        timeOfNextTransition += TimeBetweenTransitions;
        transitionDue = timeOfNextTransition;
    }

    /// <summary>Makes room in the row's labels for the longest texts of the board, as the row shows one place after another.</summary>
    public void MakeRoomFor(TournamentPlaceTexts texts)
    {
        var longest = texts.Longest;
        PlaceText.MakeRoomFor(longest.Place);
        NameText.MakeRoomFor(longest.Name);
        PrimaryStatText.MakeRoomFor(longest.Primary);
        SecondaryStatText.MakeRoomFor(longest.Secondary);
    }

    public void DoTransitionAnimation()
    {
        transitionDue = null;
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

    /// <summary>The place's packs from the icons that the board holds, when it holds them all.</summary>
    private bool ShowHeldPacks(List<CardPack> packs, TournamentPackIconKeeper icons)
    {
        foreach (var pack in packs)
        {
            if (!icons.TryGet(pack, out _, out _))
            {
                return false;
            }
        }

        for (var index = 0; index < PrizeDisplay.packImages.Count; index++)
        {
            var pack = index < packs.Count ? packs[index] : null;
            Sprite? icon = null;
            Material? material = null;
            var held = pack is not null && icons.TryGet(pack, out icon, out material);
            PrizeDisplay.ShowHeldCardPack(index, held ? pack : null, icon, material);
        }

        return true;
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

    private void ShowPrizes(TournamentPlacePrizes prizes, int place, TournamentPackIconKeeper icons)
    {
        var packs = prizes.PacksAt(place);
        PrizeDisplay.SceneObject.SetActive(packs.Count > 0);
        if (packs.Count > 0 && !ShowHeldPacks(packs, icons))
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
