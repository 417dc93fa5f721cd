/*
 * Draws a single reward button and keeps its size in step with the day's progress. Initialize must
 * come first: it finds the child objects, stores the reward and takes the starting scale that
 * later sizes are measured from. The overlay then calls SetIdle, SetDisabled or SetCompleted for
 * the state, and UpdateButtonSize every frame. The state methods share PopLater, which moves the
 * reward picture after a delay and skips it if the button has been destroyed by then.
 */
using GameEffects;
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Ads;

/// <summary>
/// One of the wall's reward buttons: shows its reward, pops its reward picture in above it while the film is still to be
/// watched, ticks once claimed, and shrinks the further it is from the next one to claim.
/// </summary>
public class AdwallOverlayButton : OverlayButton
{
    public const string IdlePointPath = "Animatable/Bar Length/Reward Target Point - Idle";
    public const string DisabledPointPath = "Animatable/Bar Length/Reward Target Point - Disabled";
    public const string NonPackInventoryMessage = "Non-pack inventory item awarded through the Free Rewards Overlay.";

    /// <summary>
    /// Scale lost for each place between this button and the next film to claim.
    /// </summary>
    private const float ScaleStep = 0.07f;
    /// <summary>
    /// Speed of the exponential easing per second: about 37% of the gap is left after a quarter of
    /// a second.
    /// </summary>
    private const float ScaleRate = 4;

    public DotPopInPopOut? CheckMark;

    private DotPopInPopOut? _displayPop;
    private Image? _displayImage;
    private UiRect? _idleTransform;
    private UiRect? _disabledTransform;
    private FxApplierSizePulse? _sizePulse;
    private Sprite? _basicSprite;
    private Sprite? _premiumSprite;
    /// <summary>
    /// Moves towards _targetScale a little each frame, while _baseScale keeps the size found at
    /// Initialize.
    /// </summary>
    private float _currentScale = 1;
    private float _targetScale = 1;
    private float _baseScale = 1;
    private AdwallClaimableData? _data;
    private Action? _onClick;

    [InjectedProperty]
    public IThreadingUtil? ThreadingUtil { get; set; }

    public AdwallClaimableData? Data => _data;

    /// <summary>
    /// False as well when the button has no reward picture.
    /// </summary>
    public bool RewardShown => _displayPop?.Visible == true;

    /// <summary>The count beside a film's reward; the free reward's also names what it is, a currency by its name.</summary>
    public static string RewardText(AdwallClaimableData data) => data.IsFreeRewardData
        ? "<size=84>" + StylingConstants.GlyphFromReward(data.Reward) + "</size> <voffset=9><size=60>x " + data.Reward.Amount
        : "x " + data.Reward.Amount;

    /// <summary>
    /// Call it once per button: a second call after UpdateButtonSize has run would take the already
    /// reduced scale as the new base.
    /// </summary>
    public void Initialize(AdwallClaimableData data, Action? onClick, Sprite? basicSprite, Sprite? premiumSprite)
    {
        _data = data;
        _onClick = onClick;
        _basicSprite = basicSprite;
        _premiumSprite = premiumSprite;
        _displayPop = (Transform.Find("Animatable") ?? Transform).GetInChildren<DotPopInPopOut>(includeInactive: true);
        _displayImage = _displayPop?.Get<Image>() ?? _displayPop?.GetInChildren<Image>();
        // A missing path or another transform type gives null, and PopInAt then leaves the picture
        // where it is.
        _idleTransform = Transform.Find(IdlePointPath) as UiRect;
        _disabledTransform = Transform.Find(DisabledPointPath) as UiRect;
        _baseScale = Transform.LocalScale.X;
        _targetScale = _baseScale;
        _currentScale = _baseScale;
        SuccessEvent = () => _onClick?.Invoke();
        InstantHide();
        SetAllTextStrings(RewardText(data));
        // Must follow the lookup of _displayImage, which it prefers as the place to draw.
        SetIcon(data.Reward);
    }

    public void UpdateButtonSize(int claimed)
    {
        if (_data is null)
        {
            return;
        }

        // With a base of 1 and two films claimed, the button at index 2 aims for 1, and those at 0
        // and 4 both aim for 1 − 0.07 × 2 = 0.86.
        _targetScale = _baseScale - (ScaleStep * Math.Abs(claimed - _data.RewardIndex));
        // Dividing the remaining gap by an exponential of the frame time makes the easing run at
        // the same speed at any frame rate. At 60 frames per second each frame keeps about 94% of
        // the gap.
        _currentScale = _targetScale - ((_targetScale - _currentScale) / Maths.Exp(ScaleRate * Time.Delta));
        var scale = new Vec3(_currentScale, _currentScale, _currentScale);
        _sizePulse ??= this.Get<FxApplierSizePulse>();
        // The pulse gets the new base scale, and while it is enabled the transform is left to it.
        // Writing both would make them overwrite each other.
        _sizePulse?.SetNewBaseScale(scale);
        // Once settled the scale stays put, and an unchanged transform is not marked as moved, which would redraw the wall.
        if (_sizePulse is not { Enabled: true } && Transform.LocalScale != scale)
        {
            Transform.LocalScale = scale;
        }
    }

    /// <summary>
    /// With doDisplayPop false only the button and its tick change; the reward picture keeps its
    /// place and visibility.
    /// </summary>
    public void SetIdle(bool doDisplayPop, float timeAfterAdButtonRewardPopDelay, bool allowInstant)
    {
        base.SetIdle(allowInstant);
        ShowCheck(false);
        PopLater(doDisplayPop, timeAfterAdButtonRewardPopDelay, () => PopInAt(_idleTransform));
    }

    public void SetDisabled(bool doDisplayPop, float timeAfterAdButtonRewardPopDelay)
    {
        base.SetDisabled();
        ShowCheck(false);
        PopLater(doDisplayPop, timeAfterAdButtonRewardPopDelay, () => PopInAt(_disabledTransform));
    }

    public void SetCompleted(bool doDisplayPop, float timeAfterAdButtonRewardPopDelay)
    {
        base.SetCompleted();
        ShowCheck(true);
        PopLater(doDisplayPop, timeAfterAdButtonRewardPopDelay, () => _displayPop?.PopOut());
    }

    private void PopLater(bool doDisplayPop, float delay, Action pop)
    {
        // The free reward has no pop, and before Initialize there is no data to tell which kind of
        // button this is.
        if (!doDisplayPop || _data is null || _data.IsFreeRewardData)
        {
            return;
        }

        var threading = ThreadingUtil ?? Trellon.Util.ThreadingUtil.Instance;
        // The button can be destroyed before the delay ends, so the action goes through
        // PopIfAlive.
        threading.RunLater(() => PopIfAlive(pop), delay);
    }

    private void PopIfAlive(Action pop)
    {
        if (this.Exists())
        {
            pop();
        }
    }

    private void PopInAt(UiRect? point)
    {
        if (_displayPop is null)
        {
            return;
        }

        // Placed before popping in, so the picture does not appear at its former spot and then
        // jump.
        if (point is not null && _displayPop.Transform is UiRect display)
        {
            display.AnchoredPosition = point.AnchoredPosition;
        }

        _displayPop.PopIn();
    }

    private void ShowCheck(bool claimed)
    {
        if (claimed)
        {
            CheckMark?.PopIn();
        }
        else
        {
            // Hidden without animation, so a button that was never claimed does not show a tick
            // shrinking away.
            CheckMark?.PopOut(instant: true);
        }
    }

    private void SetIcon(RewardData reward)
    {
        var target = _displayImage ?? Icon;
        if (target is null)
        {
            return;
        }

        switch (reward.Type)
        {
            case RewardData.RewardType.Premium:
                target.Sprite = _premiumSprite;
                break;
            case RewardData.RewardType.Basic:
                target.Sprite = _basicSprite;
                break;
            // A card pack loads its own picture into the target, unlike the two sprites handed
            // over in Initialize.
            case RewardData.RewardType.Inventory when reward.InventoryItem is CardPack pack:
                pack.LoadSpriteIcon(target);
                break;
            // Reached by an inventory item that is not a card pack and by any other reward type;
            // the sprite stays unchanged.
            default:
                EngineLog.Assert(false, NonPackInventoryMessage);
                break;
        }
    }
}
