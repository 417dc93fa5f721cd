namespace Menu.Store;

// TODO(store): its operations
/// <summary>The bundles that the backend offers.</summary>
public interface IBundleService;
