/*
 * Collects the settings for a StoreItemPickerOld and hands them over in Build, which calls the
 * picker's private constructor. Each With method stores its values and returns the builder, so
 * calls chain, and a later call overwrites what an earlier one set. Anything left unset stays
 * zero, empty or null.
 */
using Cards;
using RedaRuzaRavi;
using Trellon.Config;

namespace Menu.Store;

public partial class StoreItemPickerOld
{
    /// <summary>Gathers the picker's settings; <see cref="Build"/> refuses a picker that lacks its databases or bundles.</summary>
    public sealed class Builder
    {
        internal int CardItemCount { get; private set; }

        internal int PackItemCount { get; private set; }

        internal int BasicCurrencyItemCount { get; private set; }

        internal int PremiumCurrencyItemCount { get; private set; }

        internal IStoreItemDatabase? StoreItemData { get; private set; }

        internal SpecialStoreItemPacks? SpecialStoreItemPacks { get; private set; }

        internal IInventoryItemDatabase? InventoryItemDatabase { get; private set; }

        internal int[] StoreRowSize { get; private set; } = [];

        internal StoreItemType[] StoreLayout { get; private set; } = [];

        internal int SpecialsInStore { get; private set; }

        internal IBundleService? BundleService { get; private set; }

        internal ICardPackGenerator? CardPackGenerator { get; private set; }

        /// <summary>
        /// The four counts should add up to the sum of the row sizes, which the picker's
        /// constructor checks: rows of 3, 3 and 2 need counts totalling 8.
        /// </summary>
        public Builder WithItemCounts(int cards, int packs, int basic, int premium)
        {
            (CardItemCount, PackItemCount, BasicCurrencyItemCount, PremiumCurrencyItemCount) = (cards, packs, basic, premium);
            return this;
        }

        /// <summary>
        /// Covers data and layout only; item counts, the bundle service and the card pack generator
        /// need their own calls.
        /// </summary>
        public Builder WithDefaultConfig(VideDizora config)
        {
            SpecialStoreItemPacks = config.SpecialStoreItemPacks;
            SpecialsInStore = config.SpecialsInStore;
            StoreItemData = config.Store;
            InventoryItemDatabase = config.Inventory;
            return WithStoreLayout(config.StoreLayout, config.StoreRowSize);
        }

        public Builder WithStoreLayout(StoreItemType[] layout, int[] rowSizes)
        {
            // Entry i of each array describes row i, so the lengths must match.
            if (layout.Length != rowSizes.Length)
            {
                EngineLog.Assertion("StoreItemPickerOld.Builder: the store layout and row sizes differ in length");
            }

            (StoreLayout, StoreRowSize) = (layout, rowSizes);
            return this;
        }

        public Builder WithSpecialItems(SpecialStoreItemPacks specials, int specialsInStore)
        {
            (SpecialStoreItemPacks, SpecialsInStore) = (specials, specialsInStore);
            return this;
        }

        /// <summary>
        /// Sets both databases, so a null inventory here clears one taken from WithDefaultConfig.
        /// </summary>
        public Builder WithStoreItemData(IStoreItemDatabase store, IInventoryItemDatabase? inventory)
        {
            (StoreItemData, InventoryItemDatabase) = (store, inventory);
            return this;
        }

        public Builder WithBundleService(IBundleService bundleService)
        {
            BundleService = bundleService;
            return this;
        }

        public Builder WithCardPackGenerator(ICardPackGenerator cardPackGenerator)
        {
            CardPackGenerator = cardPackGenerator;
            return this;
        }

        /// <summary>
        /// The inventory database may stay null, since pack lookups fall back to the item's own
        /// contents. So may the card pack generator, but then RandomCardItem throws as soon as a
        /// card is drawn.
        /// </summary>
        public StoreItemPickerOld Build() => SpecialStoreItemPacks is null || StoreItemData is null || BundleService is null
            ? throw new InvalidOperationException("Invalid StoreItemPickerBuilder configuration")
            : new StoreItemPickerOld(this);
    }
}
