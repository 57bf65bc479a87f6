using System.Net;
using System.Text.Json;
using Volta.Engine.Device;

namespace Volta.Game.Services.Remote;

/// <summary>
/// The remote settings: defaults installed by the game, values fetched as one JSON object from an http(s) address,
/// made active by <see cref="Activate"/>. A server that answers 429 throttles further fetches until its Retry-After
/// has passed. Fetches run on a worker thread; everything else is for the game thread.
/// </summary>
public sealed class RemoteSettingsService
{
    /// <summary>A larger answer is not settings; it is refused whole.</summary>
    public const int MaximumAnswerBytes = 64 * 1024;
    public static readonly TimeSpan DefaultThrottle = TimeSpan.FromMinutes(1);

    private readonly HttpClient _http;
    private readonly Uri? _address;
    private readonly IDeviceClock _clock;
    private readonly Dictionary<string, RemoteValue> _defaults = new();
    private Dictionary<string, RemoteValue> _active = new();
    private Dictionary<string, RemoteValue>? _fetched;
    private DateTime _fetchedAt = DateTime.MinValue;
    private readonly object _gate = new();

    public RemoteSettingsService(HttpClient http, Uri? address, IDeviceClock clock)
    {
        _http = http;
        _address = address;
        _clock = clock;
    }

    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.None;
    public FetchFailureReason LastFailureReason { get; private set; }
    public DateTime ThrottledEndTime { get; private set; } = DateTime.MinValue;
    public DateTime LastFetchTime { get; private set; } = DateTime.MinValue;

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => SetDefaults(PrepareDefaults(defaults));

    /// <summary>Installs defaults made ahead by <see cref="PrepareDefaults"/>.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, RemoteValue> prepared)
    {
        foreach (var (key, value) in prepared) _defaults[key] = value;
    }

    /// <summary>
    /// The defaults as settings, ready to install. Safe on any thread: making the first settings loads the JSON code,
    /// some milliseconds that a worker can spend instead of the game's first frame.
    /// </summary>
    public static IReadOnlyDictionary<string, RemoteValue> PrepareDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        var prepared = new Dictionary<string, RemoteValue>(defaults.Count);
        foreach (var (key, value) in defaults) prepared[key] = RemoteValue.Of(value);
        return prepared;
    }

    /// <summary>The active value, else the installed default, else <see cref="RemoteValue.Missing"/>.</summary>
    public RemoteValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var value)) return value;
        }
        return _defaults.GetValueOrDefault(key, RemoteValue.Missing);
    }

    /// <summary>
    /// Fetches unless fetched values younger than <paramref name="cacheExpiration"/> are at hand (zero: always ask).
    /// Fails (the task faults) when there is no address, the server cannot be reached, answers an error or no JSON
    /// object; the last status says which.
    /// </summary>
    public async Task FetchAsync(TimeSpan cacheExpiration, CancellationToken cancel = default)
    {
        DateTime now = _clock.Now;
        lock (_gate)
        {
            if (_fetched is not null && now - _fetchedAt < cacheExpiration && cacheExpiration > TimeSpan.Zero)
            {
                LastFetchStatus = FetchStatus.Success;
                return;
            }
            if (now < ThrottledEndTime)
            {
                Fail(FetchFailureReason.Throttled);
                throw new RemoteFetchException("Fetches are throttled until " + ThrottledEndTime.ToString("u"));
            }
            LastFetchStatus = FetchStatus.Pending;
        }
        if (_address is null)
        {
            Fail(FetchFailureReason.Error);
            throw new RemoteFetchException("No remote settings address is set.");
        }

        Dictionary<string, RemoteValue> values;
        try
        {
            using var answer = await _http.GetAsync(_address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (answer.StatusCode == HttpStatusCode.TooManyRequests)
            {
                var wait = answer.Headers.RetryAfter?.Delta ?? DefaultThrottle;
                lock (_gate) ThrottledEndTime = _clock.Now + wait;
                Fail(FetchFailureReason.Throttled);
                throw new RemoteFetchException("The server throttles fetches.");
            }
            if (!answer.IsSuccessStatusCode)
                throw new RemoteFetchException($"The server answered {(int)answer.StatusCode}.");
            if (answer.Content.Headers.ContentLength > MaximumAnswerBytes)
                throw new RemoteFetchException("The answer is too large to be settings.");
            await using var body = await answer.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            values = await ReadValues(body, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            Fail(FetchFailureReason.Error);
            throw;
        }
        catch (Exception e) when (e is HttpRequestException or RemoteFetchException or JsonException or IOException
                                      or TaskCanceledException)
        {
            // A throttled answer has already said so; everything else is an error.
            if (!(LastFetchStatus == FetchStatus.Failure && LastFailureReason == FetchFailureReason.Throttled))
                Fail(FetchFailureReason.Error);
            throw e as RemoteFetchException ?? new RemoteFetchException(e.Message, e);
        }

        lock (_gate)
        {
            _fetched = values;
            _fetchedAt = _clock.Now;
            LastFetchTime = _fetchedAt;
            LastFetchStatus = FetchStatus.Success;
            LastFailureReason = FetchFailureReason.None;
        }
    }

    /// <summary>Makes the fetched values the active ones; false when there was nothing new.</summary>
    public bool Activate()
    {
        lock (_gate)
        {
            if (_fetched is null || ReferenceEquals(_fetched, _active)) return false;
            _active = _fetched;
            return true;
        }
    }

    private void Fail(FetchFailureReason reason)
    {
        lock (_gate)
        {
            LastFetchStatus = FetchStatus.Failure;
            LastFailureReason = reason;
        }
    }

    private static async Task<Dictionary<string, RemoteValue>> ReadValues(Stream body, CancellationToken cancel)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await body.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaximumAnswerBytes) throw new RemoteFetchException("The answer is too large to be settings.");
            buffer.Write(chunk, 0, read);
        }
        using var doc = JsonDocument.Parse(buffer.ToArray());
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new RemoteFetchException("The answer is not a JSON object.");
        var values = new Dictionary<string, RemoteValue>();
        foreach (var property in doc.RootElement.EnumerateObject())
            values[property.Name] = new RemoteValue(property.Value.Clone());
        return values;
    }
}
