using GamePlay;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace GameUI;

/// <summary>Shows the chosen club's abilities one at a time, and describes the one showing when it is pressed.</summary>
public sealed class PreShotCardAbilities : Component, IInjectOnLoad
{
    public Template<PreShotAbilityLine> AbilityLine = null!;
    public Transform LineArea = null!;
    public float WaitTime = 5;
    public UiRect Arrow = null!;
    public SceneObject BackgroundGroup = null!;

    private readonly List<PreShotAbilityLine> pool = new(4);
    private int showingIndex;
    private int activeCount;
    private float waitCount;
    private bool showingDescription;
    private bool dismissing;
    private Component? selectedCard;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public void SetAbilities(SaveGame saveGame, ClubItem club, int clubLevel, Component card, VodiBag? bag)
    {
        // Must come before the reset below, which loses the index of the line whose description is
        // open.
        if (showingDescription)
        {
            pool[showingIndex].HideDescription();
        }

        pool.ForEach(line => line.SceneObject.SetActive(false));
        (showingIndex, activeCount, waitCount, showingDescription, selectedCard) = (0, 0, 0, false, card);
        ClubItem.ActiveAbility[] abilities = [.. club.ActiveAbilities.Where(ability => ability.ActiveLevel <= clubLevel)];
        BackgroundGroup.SetActive(abilities.Length > 0);
        foreach (ClubItem.ActiveAbility ability in abilities)
        {
            NextLine().SetAbility(saveGame, club, clubLevel, ability, bag is null ? null : new ClubAbilityMetaInfo(club, bag));
        }

        if (activeCount > 0)
        {
            pool[0].Show();
        }
    }

    public void ClickAbilities()
    {
        if (activeCount == 0 || dismissing)
        {
            return;
        }

        showingDescription = !showingDescription;
        if (showingDescription)
        {
            pool[showingIndex].ShowDescription();
            VodiInput.Instance?.ConsumeInput();
        }
        else
        {
            pool[showingIndex].HideDescription();
        }
    }

    protected override void OnUpdate()
    {
        CloseOnPress();
        Cycle();
        // No card is set before the first SetAbilities, and the arrow then stays where it is.
        if (selectedCard.Exists())
        {
            Arrow.Position = Arrow.Position.WithX(selectedCard.Transform.Position.X);
        }
    }

    private PreShotAbilityLine NextLine()
    {
        // The pool grows only when all its lines are taken: with two lines and a third ability, 2
        // == 2 adds a line at index 2, and activeCount becomes 3.
        if (activeCount == pool.Count)
        {
            pool.Add(DI.Instantiate(AbilityLine, LineArea));
        }

        pool[activeCount].SceneObject.SetActive(true);
        return pool[activeCount++];
    }

    /// <summary>A press anywhere closes the description; if it lands on the panel, its click must not open it again.</summary>
    private void CloseOnPress()
    {
        // The flag lasts until an update finds the pointer released, and ClickAbilities ignores
        // clicks until then.
        dismissing &= Input.PointerHeld;
        if (showingDescription && Input.PointerPressed)
        {
            ClickAbilities();
            // Set after the call, because ClickAbilities returns at once while this is true and
            // would leave the description open.
            dismissing = true;
        }
    }

    private void Cycle()
    {
        // An open description pauses waitCount without clearing it: closed after 3 of 5 seconds,
        // the line stays for 2 more.
        if (activeCount < 2 || showingDescription)
        {
            return;
        }

        waitCount += Time.Delta;
        if (waitCount >= WaitTime)
        {
            waitCount = 0;
            pool[showingIndex].Hide();
            showingIndex = (showingIndex + 1) % activeCount;
            pool[showingIndex].Show();
        }
    }
}
