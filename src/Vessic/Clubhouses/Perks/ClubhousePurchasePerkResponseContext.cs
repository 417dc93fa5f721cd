/*
 * Holds one reply of the perk search, which ClubhousePurchasePerks reads from JSON page by page.
 * Without data or results the search fails; otherwise the items go to the search context, and
 * moreAfter helps decide whether another page is requested.
 */
namespace Network.Data;

/// <summary>A page of perk entities as the backend answers it.</summary>
public class ClubhousePurchasePerkResponseContext
{
    public ResponseData? data;
    public long status;

    public class ResponseData
    {
        /// <summary>
        /// Handed back to the backend to ask for the page after this one.
        /// </summary>
        public string? context;
        public ResponseResults? results;
    }

    public class ResponseResults
    {
        public long count;
        public long page;
        public ResponseItem[] items = [];
        public bool moreAfter;
        public bool moreBefore;
    }

    public class ResponseItem
    {
        public string? gameId;
        public string? groupId;
        public string? entityId;
        /// <summary>
        /// Compared with the searching player's id, so that their own purchases are left out.
        /// </summary>
        public string? ownerId;
        public string? entityType;
        /// <summary>
        /// Milliseconds since 1970; AddItems copies it over the purchaseDate inside data.
        /// </summary>
        public long createdAt;
        public long updatedAt;
        public long version;
        public ClubhousePurchasePerkPerkData? data;
        public ResponseAccessList? acl;

        public DateTime CreatedAt => DateTime.UnixEpoch.AddMilliseconds(createdAt);
    }

    public class ResponseAccessList
    {
        public long member;
        public long other;
    }
}
