/*
 * Turns a club into what its card shows. ApplyClubItem is the way in: it stores the club, save,
 * bag and override level, and the later steps read those fields, so UpdateStats can refresh the
 * numbers alone afterwards. The head art loads separately and may arrive after the rest, or after
 * another club has been applied; ClubCardLoaded tells when it is in place. After
 * SubscribeToLevelUpRefreshNotifications, the card applies its club again when an upgrade changes
 * its level.
 */
using System.Globalization;
using GamePlay;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Cards;

/// <summary>The face of a club card: its name, level, stats, colours and art.</summary>
public partial class CardFaceConfiguration : Component
{
    /// <summary>
    /// Stats are stored in units ten times finer than the points printed on the card.
    /// </summary>
    private const float UnitsPerPoint = 10;

    public List<Label> NameTexts = [];
    public List<Label> LevelTexts = [];
    public List<Label> TypeTexts = [];
    public List<Label> PowerTexts = [];
    public List<Label> ControlTexts = [];
    public List<Label> SpinTexts = [];
    public SceneObject PowerObject = null!;
    public SceneObject ControlObject = null!;
    public SceneObject SpinObject = null!;
    public Image LevelBox = null!;
    public SceneObject MythicBox = null!;
    public Animator MythicAnimator = null!;
    public List<Graphic> BackImages = [];
    public List<Image> FrameImages = [];
    public List<Image> LogoImages = [];
    public Image BackgroundTextureImg = null!;
    public Transform ClubHeadParent = null!;
    public NewCardIndicator NewCardIndicator = null!;
    public Animator Animator = null!;

    /// <summary>The card at its design size. What is put in it scales with the card.</summary>
    public UiRect Body = null!;

    public CanvasGroup Look = null!;

    private SaveGame _saveGame = null!;
    private VodiBag? _inBag;
    private int _overrideLevel;
    /// <summary>
    /// The level ShowLevel last worked out; OnClubUpgraded compares against it to see whether the
    /// card is out of date.
    /// </summary>
    private int lastLevelSet;
    private SceneObject? headArt;

    /// <summary>Raised when the head art has arrived.</summary>
    public event Action? ClubCardLoaded;

    /// <summary>Null until a club has been applied.</summary>
    public ClubItem ClubItem { get; private set; } = null!;

    /// <summary>
    /// A font size of zero or less keeps the size each label already has.
    /// </summary>
    public static void SetText(List<Label> texts, string value, float fontSize = 0)
    {
        foreach (var text in texts)
        {
            text.Text = value;
            text.FontSize = fontSize > 0 ? fontSize : text.FontSize;
        }
    }

    public static void SetColor(List<Label> texts, Color color) => texts.ForEach(text => text.Color = color);

    /// <summary>With a bag, the stats are those that the club has in it.</summary>
    public void ApplyClubItem(
        ClubItem club, SaveGame saveGame, GameContext? gameContext = null, VodiBag? inBag = null, bool grayscale = false,
        int overrideLevel = -1)
    {
        ClubItem = club;
        _saveGame = saveGame;
        _inBag = inBag;
        _overrideLevel = overrideLevel;
        SceneObject.Name = club.Name;
        HideBadges();
        SetText(NameTexts, club.Name, club.DisplayFontSize);
        SetText(TypeTexts, club.ClubType.ClubCategory.ToString(), club.ClubType.DisplayFontSize);
        ShowLevel(grayscale);
        // The level is left out because ShowLevel has just written it.
        UpdateStats(updatePower: true, updateSpin: true, updateControl: true, updateLevel: false);
        SpinObject.SetActive(!club.IsPutter);
        ShowBrand(club.Brand);
        SetClubHeadArt(club);
        ShowBannedMark(ClubUtils.ClubIsBanned(club, gameContext));
        // Runs last because the grey is worked out from the colours set above; ShowBrand and
        // UpdateStats would otherwise paint over it.
        ApplyGreyLook(grayscale);
    }

    public void UpdateStats(bool updatePower, bool updateSpin, bool updateControl, bool updateLevel, GameRecord? gameRecord = null)
    {
        // An override of 1 or more wins; otherwise the level is raised to the rarity's first. A
        // club at level 0 whose rarity starts at 3 shows the stats of level 3.
        var level = _overrideLevel >= 1 ? _overrideLevel : Math.Max(ClubItem.GetCurrentLevel(_saveGame), ClubItem.Rarity.StartLevel);
        // With no bag the slot is null, and null >= 0 is false, so a missing bag and a club
        // outside the bag both fall back to the club's own stats.
        var bag = _inBag?.GetClubSlot(ClubItem) >= 0 ? _inBag : null;
        var stroke = gameRecord?.StrokeCount ?? 0;
        ShowStat(updatePower, PowerTexts, ClubItem.GetPower(level), bag?.GetClubPower(ClubItem, stroke));
        ShowStat(updateSpin, SpinTexts, ClubItem.GetSpin(level), bag?.GetClubSpinValue(ClubItem, stroke));
        ShowStat(updateControl, ControlTexts, ClubItem.GetControl(level), bag?.GetClubControl(ClubItem, stroke));
        if (updateLevel)
        {
            SetNumber(LevelTexts, Math.Max(level, 1));
        }
    }

    public void SubscribeToLevelUpRefreshNotifications()
    {
        // Removed first, so that subscribing twice does not bring each notice twice.
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        NotificationCenter.DefaultCenter.AddObserver(OnClubUpgraded, ClubItem.UpgradedNotification);
    }

    public void DestroySelfAndParent() => Transform.Parent?.SceneObject.Destroy();

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    private static void SetNumber(List<Label> texts, int value) => SetText(texts, value.ToString(CultureInfo.InvariantCulture));

    private static void ShowStat(bool wanted, List<Label> texts, float own, float? inBag)
    {
        if (wanted)
        {
            // The fraction is cut off, and the colour compares the printed points, not the raw
            // values. An own value of 57 prints 5; 59 in the bag also prints 5 and stays white,
            // while 63 prints 6 and turns cyan.
            var points = (int)((inBag ?? own) / UnitsPerPoint);
            SetNumber(texts, points);
            SetColor(texts, points == (int)(own / UnitsPerPoint) ? Color.White : Color.Cyan);
        }
    }

    private void OnClubUpgraded(Notification notification)
    {
        var saveGame = VessicSaveManager.Instance?.CurrentSaveGame ?? _saveGame;
        if (ClubItem is not null && ClubItem.GetCurrentLevel(saveGame) != lastLevelSet)
        {
            ApplyClubItem(ClubItem, saveGame);
        }
    }

    private void ShowLevel(bool grayscale)
    {
        var rarity = ClubItem.Rarity;
        lastLevelSet = Math.Max(_overrideLevel > 0 ? _overrideLevel : ClubItem.GetCurrentLevel(_saveGame), rarity.StartLevel);
        // The number shown is at least 1, even when the club's level and its rarity's start level
        // are both 0.
        SetNumber(LevelTexts, Math.Max(lastLevelSet, 1));
        LevelTexts.ForEach(text => text.SceneObject.SetActive(!grayscale));
        FrameImages.ForEach(rarity.LoadFrameSprite);
        MythicBox.SetActive(rarity.AnimatedGem);
        // The animated gem takes the place of the level box, which is made clear while its object
        // stays active.
        LevelBox.Color = rarity.AnimatedGem ? Color.Clear : Color.White;
        if (rarity.AnimatedGem)
        {
            MythicAnimator.Play(ClubItem.OwnAny(_saveGame) ? "Mythic Gem Idle" : "Mythic Gem Unowned");
        }
        else
        {
            rarity.LoadLevelBoxSprite(LevelBox);
        }
    }

    private void ShowBrand(Brand brand)
    {
        // A clear stroke colour counts as none given, and the frame's colour outlines the text
        // instead.
        var stroke = brand.TextStrokeColor == Color.Clear ? brand.FrameColor : brand.TextStrokeColor;
        foreach (var text in NameTexts.Concat(TypeTexts))
        {
            // Each label keeps its own alpha and takes the rest of the colour from the brand.
            text.Color = brand.TextColor.WithAlpha(text.Alpha);
            text.Outline = new TextOutline(stroke);
        }

        BackImages.ForEach(back => back.Color = brand.BackgroundColor);
        FrameImages.ForEach(frame => frame.Color = brand.FrameColor);
        foreach (var logo in LogoImages)
        {
            logo.Color = brand.LogoColor;
            // A brand without a logo hides the image, so the logo of the club applied before does
            // not stay on the card.
            logo.SceneObject.SetActive(brand.LogoSpriteRef.IsValid);
            if (brand.LogoSpriteRef.IsValid)
            {
                brand.LoadLogoSprite(logo);
            }
        }
    }

    private void SetClubHeadArt(ClubItem club)
    {
        headArt.OrNull()?.Destroy();
        club.LoadClubHead(Arrive, ClubHeadParent);

        void Arrive(Transform head)
        {
            // Loads can finish after the card has moved on to another club, and art that comes too
            // late is thrown away.
            if (ClubItem != club)
            {
                head.SceneObject.Destroy();
                return;
            }

            // Applying the same club twice starts two loads that both pass the check above, so the
            // second arrival has to replace the first.
            headArt.OrNull()?.Destroy();
            headArt = head.SceneObject;
            // The grey look may have been applied before this art existed, so the art is given its
            // grey material here.
            if (isDesaturated)
            {
                HeadArtGraphics().ForEach(image => image.Material = MaskingGrayscale);
            }

            ClubCardLoaded?.Invoke();
        }
    }
}
