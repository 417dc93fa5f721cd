using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;

namespace Tournaments.View;

/// <summary>
/// Holds the faces of a board's players while the board is open. They are read one a frame ahead of the rows that show them,
/// and a row that is reused for another player finds the face it needs still loaded, so no frame reads several pictures at once.
/// Once read, each face is drawn at the size that a row shows it, one a frame, so that no row draws a face for the first time
/// while the list scrolls.
/// </summary>
public sealed class TournamentAvatarKeeper
{
    private readonly Queue<Avatar> waiting = [];
    private readonly Dictionary<Avatar, AssetHandle<Sprite>> held = [];
    private readonly Queue<AssetHandle<Sprite>> unready = [];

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

    /// <summary>The avatar's face once it has been read, held until <see cref="ReleaseAll"/>; null before.</summary>
    public Sprite? FaceOf(Avatar avatar) => held.TryGetValue(avatar, out var handle) && handle.IsDone ? handle.Result : null;

    /// <summary>Starts reading the next face that is waiting, if any.</summary>
    public void LoadNext()
    {
        if (waiting.TryDequeue(out var avatar))
        {
            var handle = avatar.SpriteRef.LoadAsync();
            held[avatar] = handle;
            unready.Enqueue(handle);
        }
    }

    /// <summary>Draws the next face that has been read at the size that this picture, a row's, shows it.</summary>
    public void ReadyNext(Image shownIn)
    {
        if (unready.TryPeek(out var handle) && handle.IsDone)
        {
            unready.Dequeue();
            if (handle.Result is { } face)
            {
                shownIn.Ready(face);
            }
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
        unready.Clear();
    }
}
