namespace Volta.Game.Services.Leaderboard;

/// <summary>
/// Talks to the board from the main thread: requests (and reading their answers into rows) run on the thread pool and
/// the rows are taken in <see cref="Update"/>, on the main thread. One request is in flight at a time; a failed one is tried again after a
/// pause that doubles up to <see cref="MaxRetryPause"/>. A submit waits for a read in flight, then goes first; one
/// that could not reach the board is sent again after the pause.
/// </summary>
public sealed class LeaderboardClient : IDisposable
{
    public const double FirstRetryPause = 1.0;
    public const double MaxRetryPause = 30.0;

    private readonly LeaderboardLinks? _links;
    private readonly ITextFetcher _fetcher;
    private readonly CancellationTokenSource _cancel = new();
    private Task<List<ScoreListRow>>? _inFlight;
    private string? _pendingSubmit;
    private string? _submitInFlight;
    private double _retryPause = FirstRetryPause;
    private double _nextReadAt;
    private bool _readWanted;

    public LeaderboardClient(LeaderboardService? service)
    {
        _links = service?.Links;
        _fetcher = service?.Fetcher ?? NoFetcher.Instance;
        State = _links is null ? LeaderboardState.NotSetUp : LeaderboardState.Waiting;
    }

    public LeaderboardState State { get; private set; }

    /// <summary>The last list that arrived; empty before the first.</summary>
    public IReadOnlyList<ScoreListRow> Rows { get; private set; } = Array.Empty<ScoreListRow>();

    /// <summary>Why the last request failed, in words fit for the screen (never a link).</summary>
    public string? Problem { get; private set; }

    /// <summary>When (on the clock given to <see cref="Update"/>) the next read may start.</summary>
    public double NextReadAt => _nextReadAt;

    public bool InFlight => _inFlight is not null;

    public int RequestsStarted { get; private set; }

    /// <summary>Whether the board took the last submit it answered; null before any answer to one.</summary>
    public bool? LastSubmitAccepted { get; private set; }

    /// <summary>A submit is queued or on its way.</summary>
    public bool SubmitPending => _pendingSubmit is not null || _submitInFlight is not null;

    /// <summary>Asks for a read; repeated asks while one is due or in flight add nothing.</summary>
    public void WantRead() => _readWanted = true;

    /// <summary>Queues a submit of <paramref name="name"/> with <paramref name="score"/>; false (and nothing sent) for an empty cleaned name.</summary>
    public bool Submit(string name, float score)
    {
        if (_links is null || PlayerName.Clean(name).Length == 0) return false;
        _pendingSubmit = _links.SubmitLink(name, score);
        return true;
    }

    /// <summary>Takes a finished answer, then starts the next request if one is due. <paramref name="now"/> in seconds.</summary>
    public void Update(double now)
    {
        if (_inFlight is { IsCompleted: true } done)
        {
            _inFlight = null;
            TakeAnswer(done, now);
        }
        if (_inFlight is not null || _links is null || now < _nextReadAt) return;
        if (_pendingSubmit is { } submit)
        {
            _pendingSubmit = null;
            _submitInFlight = submit;
            Start(submit);
        }
        else if (_readWanted)
        {
            _readWanted = false;
            Start(_links.ReadLink);
        }
    }

    private void Start(string link)
    {
        RequestsStarted++;
        var token = _cancel.Token;
        // The answer is read into rows on the pool too, so a long one costs the frame nothing.
        _inFlight = Task.Run(async () => ScoreList.Parse(await _fetcher.GetAsync(link, token).ConfigureAwait(false)), token);
    }

    private void TakeAnswer(Task<List<ScoreListRow>> done, double now)
    {
        string? submit = _submitInFlight;
        _submitInFlight = null;
        if (done.IsCompletedSuccessfully)
        {
            Rows = done.Result;
            if (submit is not null) LastSubmitAccepted = true;
            // The list is fresh: asks made while it was on its way are answered by it.
            _readWanted = false;
            State = LeaderboardState.Showing;
            Problem = null;
            _retryPause = FirstRetryPause;
            return;
        }
        if (_cancel.IsCancellationRequested) return;
        // The HTTP time limit ends a request as cancelled.
        Exception failure = done.IsCanceled ? new TimeoutException() : done.Exception!.GetBaseException();
        if (submit is not null && failure is LeaderboardException refused)
        {
            // The board is there and said no: sending it again would be refused again, and the list shown stays good.
            Problem = refused.Message;
            LastSubmitAccepted = false;
            return;
        }
        if (submit is not null) _pendingSubmit ??= submit;
        Problem = failure switch
        {
            LeaderboardException e => e.Message,
            TaskCanceledException or TimeoutException => "The board did not answer in time.",
            _ => "The board cannot be reached.",
        };
        State = LeaderboardState.Unreachable;
        _nextReadAt = now + _retryPause;
        _retryPause = Math.Min(MaxRetryPause, _retryPause * 2);
        _readWanted = true;
    }

    public void Dispose()
    {
        _cancel.Cancel();
        _cancel.Dispose();
    }

    private sealed class NoFetcher : ITextFetcher
    {
        public static readonly NoFetcher Instance = new();
        public Task<string> GetAsync(string link, CancellationToken cancel) => Task.FromException<string>(new LeaderboardException("No board is set up."));
    }
}
