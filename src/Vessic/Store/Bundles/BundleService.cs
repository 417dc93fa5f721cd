namespace Menu.Store;

// TODO(store): fetching bundles
/// <summary>Fetches and keeps the bundles on offer.</summary>
public class BundleService : IBundleService;
