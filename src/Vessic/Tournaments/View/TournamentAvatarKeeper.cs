namespace Tournaments.View;

/// <summary>
/// Holds the faces of a board's players while the board is open. They are read one a frame ahead of the rows that show them,
/// and a row that is reused for another player finds the face it needs still loaded, so no frame reads several pictures at once.
/// </summary>
public sealed class TournamentAvatarKeeper
{
    private readonly Queue<Avatar> waiting = [];
    private readonly Dictionary<Avatar, AssetHandle<Sprite>> held = [];

    /// <summary>Queues the faces of these players that are not held yet.</summary>
    public void Expect(IEnumerable<TournamentEntry> entries, PlayerAvatars avatars)
    {
        foreach (var entry in entries)
        {
            if (avatars.FromId(entry.AvatarId) is { SpriteRef.IsValid: true } avatar && !held.ContainsKey(avatar) && !waiting.Contains(avatar))
            {
                waiting.Enqueue(avatar);
            }
        }
    }

    /// <summary>Starts reading the next face that is waiting, if any.</summary>
    public void LoadNext()
    {
        if (waiting.TryDequeue(out var avatar))
        {
            held[avatar] = avatar.SpriteRef.LoadAsync();
        }
    }

    public void ReleaseAll()
    {
        foreach (var handle in held.Values)
        {
            handle.Release();
        }

        held.Clear();
        waiting.Clear();
    }
}
