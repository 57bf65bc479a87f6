using Volta.Leaderboard;

// Settings come from leaderboard.json beside the program or in the working folder, then the environment
// (Leaderboard__WriteCode, Leaderboard__ReadCode, ...). The listening address: --urls or ASPNETCORE_URLS.
var configuration = new ConfigurationBuilder()
    .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "leaderboard.json"), optional: true)
    .AddJsonFile(Path.Combine(Directory.GetCurrentDirectory(), "leaderboard.json"), optional: true)
    .AddEnvironmentVariables()
    .AddCommandLine(args)
    .Build();

var options = new LeaderboardOptions();
configuration.GetSection(LeaderboardOptions.Section).Bind(options);
if (options.Problem() is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}

string urls = configuration["urls"] ?? configuration["ASPNETCORE_URLS"] ?? "http://127.0.0.1:5080";
var app = LeaderboardServer.Create(options, urls);
await app.StartAsync();
foreach (var address in app.Urls)
    Console.WriteLine($"Leaderboard on {address}; the game's read link: {address.TrimEnd('/')}/lb/{options.ReadCode}");
Console.WriteLine($"Scores in {Path.GetFullPath(options.DatabasePath)}. Ctrl+C stops.");
await app.WaitForShutdownAsync();
return 0;
