using Ormel.UI;

namespace GamePlay;

/// <summary>Shows the result until the button that ends the game is clicked.</summary>
public class GameStateEnd(Func<Button> getEndingClickedEvent) : GameStateBase
{
    private bool didClickEndingButton;

    public override GameStateEnum StateType => GameStateEnum.End;

    protected override void StartInternal() => getEndingClickedEvent().Clicked += OnClicked;

    protected override bool UpdateInternal(float deltaTime) => didClickEndingButton;

    protected override void EndInternal() => getEndingClickedEvent().Clicked -= OnClicked;

    private void OnClicked() => didClickEndingButton = true;
}
