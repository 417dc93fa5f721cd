namespace Ads;

/// <summary>One of the wall's reward buttons: shows its reward, and shrinks the further it is from the next one to claim.</summary>
public class AdwallOverlayButton : OverlayButton
{
    private const float ScaleStep = 0.07f;
    private const float ScaleRate = 4;

    public Transform? SizeTarget;

    private float _currentScale = 1;
    private float _targetScale = 1;
    private float _baseScale = 1;
    private AdwallClaimableData? _data;
    private Action? _onClick;

    public AdwallClaimableData? Data => _data;

    public void Initialize(AdwallClaimableData data, Action? onClick)
    {
        _data = data;
        _onClick = onClick;
        _baseScale = (SizeTarget ?? Transform).LocalScale.X;
        _targetScale = _baseScale;
        _currentScale = _baseScale;
        SuccessEvent = () => _onClick?.Invoke();
        InstantHide();
        SetAllTextStrings(RewardText(data));
    }

    public void UpdateButtonSize(int claimed)
    {
        if (_data is null)
        {
            return;
        }

        _targetScale = _baseScale - (ScaleStep * Math.Abs(claimed - _data.RewardIndex));
        _currentScale = _targetScale - ((_targetScale - _currentScale) / Maths.Exp(ScaleRate * Time.Delta));
        (SizeTarget ?? Transform).LocalScale = new Vec3(_currentScale, _currentScale, _currentScale);
    }

    /// <summary>The reward's picture in text: a coin, a gem or a pack.</summary>
    public static string Glyph(RewardData reward) => reward.Type switch
    {
        RewardData.RewardType.Basic => "<sprite=4>",
        RewardData.RewardType.Premium => "<sprite=5>",
        RewardData.RewardType.Inventory => "<sprite=6>",
        _ => StylingConstants.GlyphFromReward(reward),
    };

    private static string RewardText(AdwallClaimableData data)
    {
        var reward = data.Reward;
        var glyph = Glyph(reward);
        return data.IsFreeRewardData
            ? "<size=30>" + glyph + "</size>x " + reward.Amount
            : glyph + "x" + reward.Amount;
    }
}
