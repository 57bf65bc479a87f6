using Volta.App;
using Volta.App.Cli;

if (args.Length > 0 && args[0] == "prefs")
    return PrefsCommand.Run(args.Skip(1).ToList(), Console.Out, Console.Error);

GameOptions options;
try
{
    options = GameOptions.Parse(args);
}
catch (UsageException e)
{
    if (e.Message.Length > 0) Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(GameOptions.Usage);
    return e.Message.Length > 0 ? 2 : 0;
}

return new GameRunner(options, Console.Error).Run();
