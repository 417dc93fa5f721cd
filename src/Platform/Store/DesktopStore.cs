namespace Platform.Store;

/// <summary>
/// A store that takes no money. It sells what its catalogue lists, asks before each purchase, and keeps a purchase
/// pending on disk until the game confirms it.
/// </summary>
public sealed class DesktopStore(IPaymentSheet sheet, IReadOnlyList<StoreListing> catalogue) : IPurchasingModule, IStoreController
{
    public const string PurchasesFileName = "store-purchases.json";

    private readonly PurchaseBook _book = new(Path.Combine(Folders.Data, PurchasesFileName));
    private readonly List<Product> _products = [];
    private IStoreListener _listener = null!;
    private bool _isAsking;

    public IReadOnlyList<Product> Products => _products;

    public void Start(IStoreListener listener, IReadOnlyList<ProductDefinition> definitions)
    {
        _listener = listener;
        FetchProducts(definitions, () => listener.OnInitialized(this), listener.OnInitializeFailed);
    }

    public void FetchProducts(IReadOnlyList<ProductDefinition> definitions, Action onSuccess, Action<StoreStartFailure> onFailure)
    {
        foreach (var definition in definitions.Where(definition => Find(definition.ID) is null))
        {
            if (catalogue.FirstOrDefault(listing => listing.Id == definition.ID)?.ToProduct(definition.Type) is { } product)
            {
                product.TransactionID = _book.Find(product.ID);
                _products.Add(product);
            }
        }

        // A store never answers inside the call.
        MainThread.Post(_products.Count > 0 ? onSuccess : () => onFailure(StoreStartFailure.NoProductsAvailable));
    }

    public void StartPurchase(string productId)
    {
        var product = Find(productId);
        if (Refusal(product) is { } reason)
        {
            MainThread.Post(() => _listener.OnPurchaseFailed(product ?? new Product(productId), reason));
            return;
        }

        _isAsking = true;
        sheet.Show(product!, agreed => Settle(product!, agreed));
    }

    public void ConfirmPurchase(Product product)
    {
        // What cannot be used up stays in the book: that is how the store knows that it is owned.
        if (Find(product.ID) is { Type: ProductType.Consumable } listed)
        {
            listed.TransactionID = "";
            _book.Remove(listed.ID);
        }
    }

    private Product? Find(string productId) => _products.Find(product => product.ID == productId);

    private PurchaseFailure? Refusal(Product? product) => product switch
    {
        null => PurchaseFailure.ProductUnavailable,
        _ when _isAsking => PurchaseFailure.ExistingPurchasePending,
        { TransactionID.Length: > 0 } => PurchaseFailure.DuplicateTransaction,
        _ => null,
    };

    private void Settle(Product product, bool agreed)
    {
        _isAsking = false;
        var transactionId = $"desktop.{Guid.NewGuid():N}";
        if (!agreed || !_book.TryAdd(product.ID, transactionId))
        {
            _listener.OnPurchaseFailed(product, agreed ? PurchaseFailure.PurchasingUnavailable : PurchaseFailure.UserCancelled);
            return;
        }

        product.TransactionID = transactionId;
        if (_listener.ProcessPurchase(product) == PurchaseAnswer.Complete)
        {
            ConfirmPurchase(product);
        }
    }
}
