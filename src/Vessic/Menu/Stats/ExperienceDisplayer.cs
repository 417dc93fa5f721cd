/*
 * Drives the experience bar from landing coins to the level-up page. CoinPayout calls AwardExp,
 * which only adds to a remainder; OnUpdate then eases that remainder towards zero and redraws from
 * the save's ExperienceManager as it shrinks. A higher level starts the celebration inherited from
 * HUDBarDisplayer, which pauses the easing until EndStatUp notes the new level. The level page
 * opens after that, once no experience is left to animate.
 */
using Audio;
using Ormel.UI;
using RedaRuzaRavi;
using UserData;

namespace Menu;

/// <summary>The level and its bar, which fills as experience lands and opens the level page after a level-up.</summary>
public class ExperienceDisplayer : HUDBarDisplayer, StatsPulldownController.IPeekReason
{
    private const int TestAmount = 65;

    public Label LevelNumText = null!;
    public FillBar ExperienceBar = null!;
    public float ExpAwardTime = 0.2f;
    public OverlayLauncher? OverlayLauncher;
    public float Add;
    public float Mult;
    public bool TestAward;
    public bool ResetLevel;

    private float expDampVelocity;
    private float expLeftToAward;
    private int intExpLeft;
    private int lastLevelNoted = 1;
    private bool firstUpdate = true;
    private bool needToShowLevelUp;
    private ExperienceManager experience = null!;

    public static ExperienceDisplayer? Instance { get => field.OrNull(); private set; }

    /// <summary>Where the filled part ends, in the bar's own units.</summary>
    public Vec3 LeadingEdgeOffset => new(Add + (Mult * ExperienceBar.Value), 0, 0);

    public bool CausesPeek() => expLeftToAward > 0 || IsDoingStatUp;

    /// <summary>Animates experience that has just been released.</summary>
    public void AwardExp(int amount)
    {
        // Both counters grow by the same amount, so the whole part of expLeftToAward still matches
        // intExpLeft and CatchUp sees no false step.
        expLeftToAward += amount;
        intExpLeft += amount;
    }

    public void Refresh()
    {
        ShowExperience();
        if (experience.Level != lastLevelNoted)
        {
            DoStatUp();
        }
    }

    public void FirstUpdate()
    {
        firstUpdate = false;
        Refresh();
    }

    public override void EndStatUp()
    {
        // The base clears IsDoingStatUp first; otherwise ShowExperience would still draw a full
        // bar.
        base.EndStatUp();
        NoteLevel();
        ShowExperience();
        needToShowLevelUp = OverlayLauncher is not null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnStart()
    {
        StatsPulldownController.Instance?.AddPeekReason(this, SceneObject, StatsPeekReason.StandardBuffer, 0);
        experience = SaveInstanceController.SaveGame.Experience;
        NoteLevel();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsDoingStatUp)
        {
            return;
        }

        RunTestSwitches();
        if (expLeftToAward > 0)
        {
            CatchUp();
        }

        if (firstUpdate)
        {
            FirstUpdate();
        }

        // The flag is only set when a launcher exists, and it stays set while no overlay comes
        // back, so opening is tried again next frame.
        if (needToShowLevelUp && intExpLeft == 0 && OverlayLauncher!.OpenAndReturnOverlay() is { } overlay)
        {
            overlay.Require<PlayerLevelOverlay>().SetupLevelUpCelebration();
            needToShowLevelUp = false;
        }
    }

    private void CatchUp()
    {
        expLeftToAward = Maths.SmoothDamp(expLeftToAward, 0, ref expDampVelocity, ExpAwardTime, Maths.Infinity, Time.Delta);
        // The bar is redrawn only when the whole part changes: 65 easing to 64.3 steps to 64, and
        // 64.1 after it changes nothing.
        if ((int)expLeftToAward == intExpLeft)
        {
            return;
        }

        intExpLeft = (int)expLeftToAward;
        // Dropping the last fraction ends the easing and lets CausesPeek turn false.
        expLeftToAward = intExpLeft == 0 ? 0 : expLeftToAward;
        if (experience.Level > lastLevelNoted)
        {
            // Starting the celebration before ShowExperience makes the bar draw full rather than
            // at the new level's share.
            DoStatUp();
            MainMenuSoundPlayer.Instance?.PlayLevelUp();
        }

        ShowExperience();
    }

    private void ShowExperience()
    {
        var isFull = IsDoingStatUp || experience.Level >= ExperienceManager.MaxLevel;
        var needed = experience.ExperienceToNextLevel();
        ExperienceBar.Value = isFull ? 1 : (float)experience.Experience / needed;
        ExperienceBar.Caption.Text = isFull ? "" : $"{experience.Experience}/{needed}";
    }

    private void NoteLevel()
    {
        lastLevelNoted = experience.Level;
        LevelNumText.Text = $"{lastLevelNoted}";
    }

    private void RunTestSwitches()
    {
        if (TestAward)
        {
            AwardExp(TestAmount);
        }

        if (ResetLevel)
        {
            experience.Level = 1;
            experience.Experience = 0;
            experience.ExpOffset = 0;
            expDampVelocity = expLeftToAward = intExpLeft = 0;
            NoteLevel();
            ShowExperience();
        }

        TestAward = ResetLevel = false;
    }
}
