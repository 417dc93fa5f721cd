/*
 * Builds the page of one level and reveals it piece by piece. Init picks the clubs, fills in
 * course, perk and packs, creates a card for each club, rebuilds the layout and starts the wave,
 * which OnUpdate then advances. The order matters, since the wave times its flashes by where the
 * objects lie. The page also serves as the carousel list for card inspection, finding neighbours
 * by their place in clubItems.
 */
using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>The course, perk, packs and clubs of one level, which flash in as a wave.</summary>
public class PlayerLevelPage : UiComponent, IInjectOnLoad, ItemCarouselController.ICarouselElementList
{
    public Image CourseUnlockImage = null!;
    public Image CourseLogoImage = null!;
    public Label CourseUnlockText = null!;
    public Template<PlayerLevelUpCardController> CardTemplate = null!;
    public UiRect NewCardArea = null!;
    public float DelayBeforeCardControllers = 0.15f;
    public float LevelUp_DelayBeforeCardControllers = 1.65f;
    public float DelayPerCardController;
    public float LevelUp_DelayPerCardController = 0.6f;
    public SceneObject LevelOneCardText = null!;
    public SceneObject NewCardText = null!;
    public List<RawImage> PackImages = [];
    public List<string> Packs = [];
    public SceneObject PlayerPerkObject = null!;
    public SceneObject PerkRoom = null!;
    public Label PerkText = null!;
    public AvatarImage AvatarImage = null!;
    public Template FlashTransitionPrefab = null!;
    public List<SceneObject> FlashedInObjects = [];
    public UiRect FlashInOriginPoint = null!;
    public float FlashWaveSpeed = 1;
    public float MinFlashStepTime = 0.1f;
    public float LevelUp_MinFlashStepTime = 0.17f;

    /// <summary>
    /// Its order is that of the cards on the page and of the neighbours handed to the carousel.
    /// </summary>
    private List<ClubItem> clubItems = [];
    private FlashInWave? wave;
    private int myLevelNum;
    private bool doingLevelUp;

    /// <summary>
    /// Init sets it, and OnDestroy clears it only if it still names this page, so a newer page is
    /// not wiped out.
    /// </summary>
    public static PlayerLevelPage? ActivePage { get => field.OrNull(); private set; }

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public List<PlayerLevelUpCardController> CardControllers { get; } = [];

    /// <summary>
    /// The level number is a direct index, so Init needs a level below the list's count;
    /// PlayerLevelOverlay clamps it.
    /// </summary>
    public Level MyLevel => VideDizora.Instance.LevelData.levelList[myLevelNum];

    /// <summary>
    /// Must come before Init, which fixes the cards' delays by this flag.
    /// </summary>
    public void SetupLevelUpCelebration() => doingLevelUp = true;

    public void Init(SaveGame saveGame, PlayerLevelOverlay owner, int level)
    {
        (ActivePage, myLevelNum) = (this, level);
        // Level 1 shows its own text in place of cards, even if clubs unlock there.
        clubItems = level == 1 ? [] : ClubsUnlockedAt(level);
        LevelOneCardText.SetActive(level == 1);
        NewCardText.SetActive(clubItems.Count > 0);
        ShowCourse();
        ShowPerk(saveGame.GameData.ClubhouseData);
        LoadPackImages();
        // Cards are appended here, and ShowPerk appends to FlashedInObjects, so Init is meant to
        // run once for a page.
        CardControllers.AddRange(clubItems.Select(CreateCard));
        Layout.Rebuild(owner.Window ?? UiRect);
        StartWave();
    }

    public void LoadPackImages()
    {
        // Paths and images pair up by position, and surplus ones on either side are ignored.
        // "Packs/Gold.asset" looks up "Gold"; an unknown ID leaves its image as it was.
        foreach (var (path, image) in Packs.Zip(PackImages))
        {
            VideDizora.Instance.Inventory.Get<CardPack>(Path.GetFileNameWithoutExtension(path))?.LoadDisplayMaterial(image, -1);
        }
    }

    /// <summary>Nothing comes back for a card that shows no club of this page: its neighbours would be guesses.</summary>
    public void ElementFromRootElement(SceneObject rootObject, int offset, Action<SceneObject> callback)
    {
        var index = IndexOfShownClub(rootObject);
        // Past either end there is no neighbour and no callback: with three clubs, index 2 and
        // offset 1 ask for index 3, which yields null.
        if (index >= 0 && clubItems.ElementAtOrDefault(index + offset) is { } neighbour)
        {
            CardPooler.Instance?.NextCard(simple: false, card =>
            {
                card.Require<CardFaceConfiguration>().ApplyClubItem(neighbour, SaveInstanceController.SaveGame);
                callback(card);
            });
        }
    }

    public PlayerLevelUpCardController? ControllerOfCard(ClubItem club) => CardControllers.Find(card => card.ClubItem == club);

    protected override void OnUpdate() => wave?.Update(doingLevelUp ? LevelUp_MinFlashStepTime : MinFlashStepTime);

    /// <summary>
    /// Logs the name of a missing piece and returns false, so that a chain of these stops at the
    /// first gap.
    /// </summary>
    private static bool Has(object? piece, string name)
    {
        if (piece is null)
        {
            EngineLog.Assertion(name);
        }

        return piece is not null;
    }

    private int IndexOfShownClub(SceneObject? rootObject)
    {
        var face = rootObject.OrNull()?.Get<CardFaceConfiguration>();
        // The order carries the null checks: face is dereferenced only after its own check has
        // passed.
        var found = Has(rootObject.OrNull(), "currentElement") && Has(SaveInstanceController.SaveGame, "saveGame")
            && Has(face, "cardFaceConfiguration") && Has(face!.ClubItem, "clubItem");
        return found ? clubItems.IndexOf(face!.ClubItem!) : -1;
    }

    /// <summary>
    /// Name breaks ties by ordinal comparison, so the order does not change with the device's
    /// language.
    /// </summary>
    private static List<ClubItem> ClubsUnlockedAt(int level) =>
    [
        .. VideDizora.Instance.Inventory.GetItems<ClubItem>()
            .Where(club => club.PlayerUnlockLevel == level)
            .OrderBy(club => club.Rarity)
            .ThenBy(club => club.ClubType)
            .ThenBy(club => club.Name, StringComparer.Ordinal),
    ];

    private void ShowCourse()
    {
        CourseUnlockText.Text = MyLevel.HoleUnlockText;
        if (MyLevel.HoleUnlockCourse is { } course)
        {
            CourseLogoImage.SceneObject.SetActive(course.LogoHorizontalRef.IsValid);
            course.LoadLogoHorizontal(CourseLogoImage, blackAndWhite: false);
            course.LoadChallengeBackground(CourseUnlockImage);
        }
    }

    private void ShowPerk(ClubhouseSaveData profile)
    {
        AvatarImage.LoadAvatar(VideDizora.Instance.PlayerAvatars.FromId(profile.AvatarId), profile.LastProfileId, -1);
        PerkText.Text = MyLevel.PerkText;
        PerkRoom.SetActive(MyLevel.PerkText.Length > 0);
        // The wave switches on whatever it holds, so the perk joins only when the level has one.
        if (PerkRoom.ActiveSelf)
        {
            FlashedInObjects.Add(PlayerPerkObject);
        }
    }

    private PlayerLevelUpCardController CreateCard(ClubItem club)
    {
        var card = DI.Instantiate(CardTemplate, NewCardArea);
        card.Init(club, this);
        return card;
    }

    private void StartWave()
    {
        wave = new FlashInWave(FlashTransitionPrefab, FlashInOriginPoint, FlashWaveSpeed);
        FlashedInObjects.ForEach(part => wave.Add(part));
        var delay = doingLevelUp ? LevelUp_DelayBeforeCardControllers : DelayBeforeCardControllers;
        foreach (var card in CardControllers)
        {
            // Only the card's first child is hidden and flashed; the card itself stays active. In
            // a celebration, cards start at 1.65, 2.25 and 2.85 seconds, each plus its travel
            // time. Otherwise the default delay is 0.15 for all, and MinFlashStepTime keeps them
            // apart.
            wave.Add(card.Transform.Children[0].SceneObject, delay);
            delay += doingLevelUp ? LevelUp_DelayPerCardController : DelayPerCardController;
        }
    }

    /// <summary>A static left naming this would keep the whole menu alive while a hole is played.</summary>
    protected override void OnDestroy() => ActivePage = ActivePage == this ? null : ActivePage;
}
