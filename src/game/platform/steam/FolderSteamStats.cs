/*
 * Holds one account in memory and exchanges it with a JSON file: RequestCurrentStats loads it, the
 * getters and setters touch memory only, and StoreStats writes the whole account back. Until a
 * read has succeeded or ResetAll has run, StoreStats reports Fail and leaves the file alone.
 * Handlers must be subscribed before the request, because the events fire inside it.
 */
using System.Text;
using Newtonsoft.Json;

namespace Umbrawake.Platform;

/// <summary>Statistics and achievements in one JSON file. It answers every request before the call returns.</summary>
public sealed class FolderSteamStats(string file) : ISteamStats
{
    private Account _account = new();

    // Nothing is stored over a file that has not been read.
    private bool _isReceived;

    public event Action<ESteamResult>? StatsReceived;

    public event Action<ESteamResult>? StatsStored;

    public bool RequestCurrentStats()
    {
        // After the first success the file is not read again, so a later request cannot discard
        // changes that are still unstored.
        _isReceived = _isReceived || TryRead();
        StatsReceived?.Invoke(_isReceived ? ESteamResult.OK : ESteamResult.Fail);
        return true;
    }

    public bool GetAchievement(string id) => _account.Achievements.Contains(id);

    public void SetAchievement(string id) => _account.Achievements.Add(id);

    public int GetStat(string id) => _account.Stats.GetValueOrDefault(id);

    public void SetStat(string id, int value) => _account.Stats[id] = value;

    public void StoreStats()
    {
        bool isStored = _isReceived && TryWrite();
        StatsStored?.Invoke(isStored ? ESteamResult.OK : ESteamResult.Fail);
    }

    /// <summary>
    /// Counts as received, so the empty account may be stored even over an unreadable file; the
    /// file itself changes only at the next StoreStats.
    /// </summary>
    public void ResetAll() => (_account, _isReceived) = (new Account(), true);

    private bool TryRead()
    {
        try
        {
            // A missing file is a new account and a success. An empty file deserializes to null,
            // which keeps the account in memory and reports failure.
            Account? account = File.Exists(file) ? JsonConvert.DeserializeObject<Account>(File.ReadAllText(file)) : new Account();
            _account = account ?? _account;
            return account is not null;
        }
        catch (Exception failure) when (failure is JsonException || DataFolder.IsFileFailure(failure))
        {
            return false;
        }
    }

    private bool TryWrite()
    {
        try
        {
            DataFolder.WriteAtomically(file, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_account, Formatting.Indented)));
            return true;
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            return false;
        }
    }

    private sealed class Account
    {
        /// <summary>
        /// Json.NET fills these existing collections when it reads, so they need no setter and keep
        /// their ordinal order.
        /// </summary>
        public SortedDictionary<string, int> Stats { get; } = new(StringComparer.Ordinal);

        public SortedSet<string> Achievements { get; } = new(StringComparer.Ordinal);
    }
}
