/*
 * Turns the command line into an exit code: "prefs" is routed before option parsing, usage errors
 * return 2, help wins over version, and otherwise GameRunner's result is returned.
 */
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
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(GameOptions.Usage);
    return 2;
}

if (options.ShowHelp)
{
    Console.Out.Write(HelpText.Build());
    return 0;
}
if (options.ShowVersion)
{
    Console.Out.WriteLine(VersionInfo.Text);
    return 0;
}

return new GameRunner(options, Console.Error).Run();
