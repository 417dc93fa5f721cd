using Ormel.UI;
using Trellon.Ui;

namespace Menu;

/// <summary>
/// Opens and closes a panel by its height, fading its content. A close waits a frame, in case other content follows; content
/// that follows at once fades in over the old, the panel meeting its height meanwhile.
/// </summary>
public sealed class ExpansionController : UiComponent
{
    private const float FadeTime = 0.06f;
    private const float ResizeTime = 0.125f;

    public float FullHeight;
    public ToggleGroup? Options;

    private SceneObject? _toModify;
    private IAction? fadeOut;
    private TimedCall? _pendingHide;

    public bool Hidden { get; private set; } = true;

    public void SetObjectToModify(SceneObject? content) => _toModify = content;

    public void SetExpanded(bool expand)
    {
        if (expand)
        {
            Expand();
            return;
        }

        fadeOut = _toModify.OrNull()?.FadeOut(FadeTime) ?? fadeOut;
        if (!Hidden)
        {
            _pendingHide ??= CallAfter(0, Hide);
        }
    }

    public void Close()
    {
        SetExpanded(false);
        Options?.SwitchAllOff();
    }

    protected override void OnStart() => UiRect.Height = 0;

    private void Expand()
    {
        _pendingHide?.Cancel();
        _pendingHide = null;
        DurationAction? fadeIn = _toModify.OrNull()?.FadeIn(FadeTime);
        this.AddAction(Hidden ? (Resize(0, FullHeight) & fadeIn).EaseOut() : Resize(UiRect.Height, FullHeight) & new SequenceAction().Then(fadeOut).Then(fadeIn));
        Hidden = false;
        fadeOut = null;
    }

    private void Hide()
    {
        this.AddAction((Resize(FullHeight, 0) & fadeOut).EaseIn());
        Hidden = true;
        _pendingHide = null;
        fadeOut = null;
    }

    private RunnableBezierAction Resize(float from, float to) => new(ResizeTime, values => UiRect.Height = values[0], [from, to]);
}
