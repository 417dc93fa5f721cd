/*
 * Holds the chosen tags in one list and derives the look of the tag buttons from it. A click
 * changes the list through ButtonClicked, an assignment replaces it through FinalTags, and both
 * end in SetGlobalButtonState, which rewrites the counter and gives each button under the holder
 * its state. Buttons are matched to tags by their text, so a choice survives a page turn although
 * the buttons then show other tags.
 */
using GameEffects;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;

namespace Network;

/// <summary>Pages of tag buttons, of which at most three are chosen; a full choice refuses the rest.</summary>
public class ClubhouseDescriptionSetter : PagedButtonSet<ClubhouseTagButton>
{
    public int MaxTagsChosen = 3;
    public Label TagsSelectedText = null!;
    public List<FxPackageController> FxNopeExtras = [];

    public List<string> ChosenTags { get; } = [];

    public override int ButtonCount => VideDizora.Instance.ClubhouseTags.Count;

    public string[] FinalTags
    {
        // Pads the choice with empty strings up to MaxTagsChosen: one tag "A" with a maximum of 3
        // gives "A", "", "". Math.Max keeps the repeat count from going negative, which would
        // throw.
        get => [.. ChosenTags, .. Enumerable.Repeat("", Math.Max(MaxTagsChosen - ChosenTags.Count, 0))];
        set
        {
            ChosenTags.Clear();
            // Empty and unlisted tags are dropped before Take, so they don't use up one of the
            // places.
            ChosenTags.AddRange(value.Where(tag => !string.IsNullOrEmpty(tag) && VideDizora.Instance.ClubhouseTags.Contains(tag)).Take(MaxTagsChosen));
            SetGlobalButtonState(snap: false);
        }
    }

    public void ButtonClicked(ClubhouseTagButton button)
    {
        var tag = button.ButtonText.Text;
        switch (button.ButtonState)
        {
            case ClubhouseTagButton.TagButtonState.Nope:
                button.DoNopeFx();
                FxNopeExtras.ForEach(effect => effect.TriggerAll());
                break;
            case ClubhouseTagButton.TagButtonState.Chosen:
                ChosenTags.Remove(tag);
                button.SetState(ClubhouseTagButton.TagButtonState.Ready, snap: false);
                break;
            case ClubhouseTagButton.TagButtonState.Ready when !ChosenTags.Contains(tag):
                ChosenTags.Add(tag);
                button.SetState(ClubhouseTagButton.TagButtonState.Chosen, snap: false);
                button.DoSelectionFx();
                break;
            default:
                return;
        }

        // One click can change the other buttons too: the third tag of three turns the Ready ones
        // to Nope, and removing it turns them back.
        SetGlobalButtonState(snap: false);
    }

    public override void GenerateNextPage()
    {
        base.GenerateNextPage();
        SetGlobalButtonState(snap: true);
    }

    protected override void SetButtonDetail(ClubhouseTagButton button, int itemIndex)
    {
        var tag = VideDizora.Instance.ClubhouseTags[itemIndex];
        button.ButtonText.Text = tag;
        button.SceneObject.Name = tag + " Tag Button";
        // A button that fits neither case keeps its state here; GenerateNextPage and OnStart
        // settle it afterwards through SetGlobalButtonState.
        if (ChosenTags.Contains(tag))
        {
            button.SetState(ClubhouseTagButton.TagButtonState.Chosen, snap: true);
        }
        else if (ChosenTags.Count >= MaxTagsChosen)
        {
            button.SetState(ClubhouseTagButton.TagButtonState.Nope, snap: true);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetGlobalButtonState(snap: true);
    }

    private void SetGlobalButtonState(bool snap)
    {
        TagsSelectedText.Text = $"{ChosenTags.Count}/{MaxTagsChosen}";
        // The counter is written before this check, so it is right even while there is no holder
        // to search for buttons.
        if (ButtonHolder is null)
        {
            return;
        }

        foreach (var button in ButtonHolder.GetAllInChildren<ClubhouseTagButton>(includeInactive: true))
        {
            var chosen = ChosenTags.Contains(button.ButtonText.Text);
            var state = chosen ? ClubhouseTagButton.TagButtonState.Chosen
                : ChosenTags.Count < MaxTagsChosen ? ClubhouseTagButton.TagButtonState.Ready : ClubhouseTagButton.TagButtonState.Nope;
            // The clicked button already got its state in ButtonClicked, so it is passed over
            // here.
            if (button.ButtonState != state)
            {
                button.SetState(state, snap);
            }
        }
    }
}
