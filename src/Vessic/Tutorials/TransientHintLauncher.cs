/*
 * Spawns a hint bubble on a UI element when LaunchHint is called. The game context comes from
 * injection or from OnStartingHole and only serves to hold the hint back. LaunchHint settles the
 * text, then the parent and the template, and only then creates, places and pops in the bubble.
 */
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Tutorials;

/// <summary>Opens a speech bubble that explains an element.</summary>
public class TransientHintLauncher : Component, IInjectOnLoad
{
    public UiRect? IndicatedRT;

    /// <summary>None takes the game's standard bubble.</summary>
    public Template<TransientHint>? TransientHintPrefab;
    public Vec2 BubbleOffset;
    public Vec2 WholeOffset;
    public float ScaleMultiplier = 1;
    public string HintString = "";
    public string ConfigurableHintName = "";

    [Transient]
    public GameContext? context;

    /// <summary>The bubble that launchers use when their scene gives none.</summary>
    public static Template<TransientHint>? StandardBubble { get; set; }

    [InjectedProperty]
    public IInstantiator? DI { get; set; }

    public void OnStartingHole(GameContext gameContext) => context = gameContext;

    public void LaunchHint()
    {
        if (context?.GameManagement.VodiSwingUI is { TouchIsInControlZone: true })
        {
            return;
        }

        // A match overwrites HintString itself; a blank or unknown name leaves the text already
        // there.
        if (!string.IsNullOrWhiteSpace(ConfigurableHintName) && VideDizora.Instance.TutorialHints.GetHint(ConfigurableHintName) is { } hint)
        {
            HintString = hint.Text;
        }

        var parent = IndicatedRT ?? Transform as UiRect;
        if ((TransientHintPrefab ?? StandardBubble) is not { } template || parent is null)
        {
            return;
        }

        var bubble = DI is null ? template.Instantiate(parent) : DI.Instantiate(template, parent);
        var rect = (UiRect)bubble.Transform;
        // Both adjustments build on the template's own values: a scale of 0.5 with a multiplier of
        // 2 ends at 1.
        rect.AnchoredPosition += WholeOffset;
        rect.LocalScale *= ScaleMultiplier;
        bubble.PopIn(BubbleOffset, HintString);
    }
}
