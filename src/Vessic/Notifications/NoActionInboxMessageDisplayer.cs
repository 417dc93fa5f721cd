/*
 * Shows an inbox message as a title whose body slides open and shut. SetInboxMessage measures the
 * view with and without its body, and SetDisclosureActive rebuilds the text, measures again and
 * starts the Disclose routine, which moves the layout's preferred height between the two results.
 * The measured heights, the layout and the mask are shared by these steps, so TakeLayout has to
 * run before any measuring.
 */
using System.Collections;
using Ormel.UI;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Util;

namespace Inbox;

/// <summary>A message that opens and closes: collapsed to its title at first, a tap on the title shows its text.</summary>
public class NoActionInboxMessageDisplayer : InboxMessageDisplayer
{
    private const float DisclosureSeconds = 0.125f;

    public Transform DisclosureIndicator = null!;
    public SceneObject BodyGroup = null!;

    private LayoutElement _layout = null!;
    private Mask _mask = null!;
    private float _minHeight;
    private float _messageHeight;
    private Routine? disclosure;

    public IEnumerable<IdentityProvider> IdentityProviders { get; set; } = [];

    public bool IsOpen { get; private set; }

    public override void SetInboxMessage(InboxMessage message)
    {
        base.SetInboxMessage(message);
        MeasureBody();
    }

    /// <summary>Bound to the title: opens the body, or closes it.</summary>
    public void ToggleDisclosure() => SetDisclosureActive(!IsOpen);

    public void SetDisclosureActive(bool open)
    {
        // Two routines running at once would both write the height, the rotation and the mask, so
        // the earlier one is stopped first.
        disclosure?.Stop();
        IsOpen = open;
        if (Message is { } message)
        {
            // The text is built with the identity providers held at this moment and may differ in
            // length from the last one, hence the new measurement before the animation reads the
            // heights.
            message.SetupMessageText([.. IdentityProviders]);
            MessageBox.Text = message.MessageText;
            MeasureBody();
        }

        disclosure = StartRoutine(Disclose(open));
    }

    protected override void OnStart()
    {
        base.OnStart();
        TakeLayout();
        if (Message is null)
        {
            _layout.PreferredHeight = _minHeight;
            BodyGroup.SetActive(false);
        }
    }

    private void TakeLayout()
    {
        // Both OnStart and MeasureBody come here, in whichever order the message and the start
        // arrive; the later call finds the layout and leaves it.
        if (_layout is not null)
        {
            return;
        }

        _layout = SceneObject.Get<LayoutElement>() ?? SceneObject.Add<LayoutElement>();
        _mask = SceneObject.Get<Mask>() ?? SceneObject.Add<Mask>();
        _mask.Enabled = false;
    }

    /// <summary>The view's height closed, and what its body adds to it when open.</summary>
    private void MeasureBody()
    {
        TakeLayout();
        // Lifts the height set by an earlier measurement or animation, which would otherwise be
        // measured in place of the content.
        _layout.PreferredHeight = -1;
        _minHeight = HeightWithBody(false);
        // If the view is 80 high without the body and 200 with it, this is 120, and an open view
        // gets 80 + 120 = 200.
        _messageHeight = HeightWithBody(true) - _minHeight;
        BodyGroup.SetActive(IsOpen);
        _layout.PreferredHeight = IsOpen ? _minHeight + _messageHeight : _minHeight;
    }

    private float HeightWithBody(bool shown)
    {
        BodyGroup.SetActive(shown);
        var rect = (UiRect)Transform;
        Layout.Rebuild(rect);
        return rect.Rect.Height;
    }

    private IEnumerator Disclose(bool open)
    {
        var (from, to) = open ? (_minHeight, _minHeight + _messageHeight) : (_minHeight + _messageHeight, _minHeight);
        var (turnFrom, turnTo) = open ? (0f, -90f) : (-90f, 0f);
        _mask.Enabled = true;
        // The body has to be visible while closing too, and the mask cuts off what the shrinking
        // view no longer covers.
        BodyGroup.SetActive(true);
        for (var time = 0f; time < DisclosureSeconds; time += Time.Delta)
        {
            var part = time / DisclosureSeconds;
            _layout.PreferredHeight = Maths.Lerp(from, to, part);
            DisclosureIndicator.LocalRotation = Quat.Euler(0, 0, Maths.Lerp(turnFrom, turnTo, part));
            yield return null;
        }

        // The loop stops before its part reaches 1: with frames of 0.05 s it sees 0, 0.4 and 0.8.
        // The exact end values are therefore set here.
        _layout.PreferredHeight = to;
        DisclosureIndicator.LocalRotation = Quat.Euler(0, 0, turnTo);
        _mask.Enabled = false;
        BodyGroup.SetActive(open);
    }
}
