using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Volta.Leaderboard;

/// <summary>
/// The board's web application: <c>GET /lb/{write code}/add-pipe/{name}/{score}</c> stores a score and answers with
/// the list, <c>GET /lb/{read code}/pipe</c> answers with the list. Writes are limited per client address.
/// </summary>
public static class LeaderboardServer
{
    public const string WritePolicy = "writes";

    /// <summary>Builds the application on <paramref name="urls"/>; <paramref name="options"/> must have no <see cref="LeaderboardOptions.Problem"/>.</summary>
    public static WebApplication Create(LeaderboardOptions options, string urls, TimeProvider? clock = null,
        Action<ILoggingBuilder>? logging = null)
    {
        if (options.Problem() is { } problem) throw new ArgumentException(problem, nameof(options));
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(urls);
        logging?.Invoke(builder.Logging);
        // Request lines carry the write code in their path: the server's own request logging stays off.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = (int)HttpStatusCode.TooManyRequests;
            limits.AddPolicy(WritePolicy, context => RateLimitPartition.GetFixedWindowLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
                _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = options.WritesPerWindow,
                    Window = TimeSpan.FromSeconds(options.WriteWindowSeconds),
                    QueueLimit = 0,
                }));
        });

        var app = builder.Build();
        var store = new ScoreStore(options.DatabasePath);
        var time = clock ?? TimeProvider.System;
        app.UseRateLimiter();

        app.MapGet("/lb/{code}/pipe", (string code) =>
            Matches(code, options.ReadCode) ? List(store, options) : Results.Text("No such board.\n", statusCode: 404));

        app.MapGet("/lb/{code}/add-pipe/{name}/{score}", (string code, string name, string score) =>
        {
            if (!Matches(code, options.WriteCode)) return Results.Text("Wrong write code.\n", statusCode: 403);
            string trimmed = name.Trim();
            if (NameRule.Problem(trimmed, options.MaxNameLength) is { } nameProblem) return Results.Text(nameProblem + "\n", statusCode: 400);
            if (!long.TryParse(score, NumberStyles.None, CultureInfo.InvariantCulture, out long value) || value > options.MaxScore)
                return Results.Text($"The score must be a whole number from 0 to {options.MaxScore}.\n", statusCode: 400);
            store.Submit(trimmed, value, 0, "", time.GetUtcNow().UtcDateTime);
            return List(store, options);
        }).RequireRateLimiting(WritePolicy);

        return app;
    }

    private static IResult List(ScoreStore store, LeaderboardOptions options) =>
        Results.Text(PipeList.Format(store.Top(options.ListLength)), "text/plain", Encoding.UTF8);

    /// <summary>Compares in constant time, so the answer's timing tells nothing about how much of a guess was right.</summary>
    private static bool Matches(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}
