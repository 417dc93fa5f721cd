using GameEffects;
using Ormel.UI;
using Trellon.Saving;

namespace Menu;

/// <summary>A currency's counter, which rolls towards the balance as its coins land.</summary>
public class CurrencyAmountDisplayer : Component
{
    public const float DampTime = 0.2f;

    public CurrencyType CurrencyType;
    public Label Label = null!;
    public PulldownHUD Owner = null!;
    public UiRect FlyingCoinTarget = null!;
    public List<FxPackageController> CollectionBounceFx = [];
    public FxPackageController ErrorShakeFx = null!;

    private Currency currency = null!;
    private float _animatingValue;
    private int _displayedValue;
    private float _velocity;

    protected override void OnStart()
    {
        currency = Owner.SaveGame.Currency.GetCurrency(CurrencyType);
        _animatingValue = currency.DisplayBalance;
        Show(currency.DisplayBalance);
    }

    protected override void OnUpdate()
    {
        var target = currency.DisplayBalance;
        if (target == _displayedValue)
        {
            return;
        }

        _animatingValue = Maths.SmoothDamp(_animatingValue, target, ref _velocity, DampTime, Maths.Infinity, Time.Delta);

        // With a large balance the last steps are too small for a float, and the count would stop short.
        var isThere = Maths.Abs(_animatingValue - target) <= Maths.Abs(target) * 1e-5f;
        var candidate = isThere ? target : Maths.CeilToInt(_animatingValue - 0.25f);
        if (candidate != _displayedValue)
        {
            Show(candidate);
        }
    }

    private void Show(int amount)
    {
        _displayedValue = amount;
        Label.Text = $"{amount:N0}";
    }
}
