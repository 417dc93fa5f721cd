using System.Collections.Concurrent;
using Npgsql;

namespace Vessic.Services;

/// <summary>
/// Listens for PostgreSQL's notifications on a connection of its own, and hands each to the channel's subscribers. A connection
/// that fails is opened anew after a moment; what was notified meanwhile is lost, so once it listens again those who asked are
/// told, and can have the players read what they missed.
/// </summary>
internal sealed class LiveNotifications(NpgsqlDataSource source) : IDisposable
{
    private readonly ConcurrentDictionary<string, List<Action<string>>> _subscribers = new();
    private readonly List<Action> _missed = [];
    private readonly CancellationTokenSource _ended = new();
    private CancellationTokenSource _changed = new();
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _listened = new();
    private bool _everListened;
    private Task? _listening;

    /// <summary>
    /// Hands the channel's notifications to the subscriber from now on: it returns once the connection listens on the channel,
    /// so that what is notified after it returns is not missed.
    /// </summary>
    public void Subscribe(string channel, Action<string> receive)
    {
        lock (_subscribers)
        {
            _subscribers.GetOrAdd(channel, _ => []).Add(receive);
            _listening ??= Task.Run(Listen);
            _changed.Cancel();
        }

        Listened(channel).Task.Wait(TimeSpan.FromSeconds(10));
    }

    /// <summary>Runs the action each time the listening connection has failed and listens again.</summary>
    public void WhenMissed(Action missed)
    {
        lock (_missed)
        {
            _missed.Add(missed);
        }
    }

    public void Dispose()
    {
        if (_ended.IsCancellationRequested)
        {
            return;
        }

        _ended.Cancel();
        _listening?.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task Listen()
    {
        var resumed = false;
        while (!_ended.IsCancellationRequested)
        {
            try
            {
                await using var connection = await source.OpenConnectionAsync(_ended.Token);
                connection.Notification += (_, notification) => Hand(notification.Channel, notification.Payload);
                await Follow(connection, resumed);
            }
            catch (Exception error) when (error is NpgsqlException or OperationCanceledException or InvalidOperationException)
            {
                resumed = Volatile.Read(ref _everListened);
                await Pause();
            }
        }
    }

    /// <summary>
    /// Waits for notifications until the connection fails or the server stops, listening anew when channels are added. On a
    /// connection that follows a failed one, tells those who asked once it listens.
    /// </summary>
    private async Task Follow(NpgsqlConnection connection, bool resumed)
    {
        HashSet<string> listened = [];
        while (!_ended.IsCancellationRequested)
        {
            CancellationTokenSource changed;
            lock (_subscribers)
            {
                changed = _changed = _changed.IsCancellationRequested ? new() : _changed;
            }

            foreach (var channel in _subscribers.Keys.Where(listened.Add))
            {
                await using var listen = new NpgsqlCommand($"LISTEN \"{channel}\"", connection);
                await listen.ExecuteNonQueryAsync(_ended.Token);
                Listened(channel).TrySetResult();
            }

            Volatile.Write(ref _everListened, true);
            if (resumed)
            {
                resumed = false;
                TellMissed();
            }

            using var either = CancellationTokenSource.CreateLinkedTokenSource(_ended.Token, changed.Token);
            try
            {
                await connection.WaitAsync(either.Token);
            }
            catch (OperationCanceledException) when (!_ended.IsCancellationRequested)
            {
                // A channel was added: listen to it as well.
            }
        }
    }

    private TaskCompletionSource Listened(string channel) =>
        _listened.GetOrAdd(channel, _ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));

    private void TellMissed()
    {
        Action[] told;
        lock (_missed)
        {
            told = [.. _missed];
        }

        Array.ForEach(told, missed => missed());
    }

    private void Hand(string channel, string payload)
    {
        foreach (var receive in _subscribers.GetValueOrDefault(channel)?.ToArray() ?? [])
        {
            receive(payload);
        }
    }

    private async Task Pause()
    {
        try
        {
            await Task.Delay(TimeSpan.FromMilliseconds(500), _ended.Token);
        }
        catch (OperationCanceledException)
        {
            // The server is stopping.
        }
    }
}
