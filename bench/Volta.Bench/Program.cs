using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Volta.Bench -- --filter '*'
// dotnet run -c Release --project bench/Volta.Bench -- rival-lifetime [seeds…]
if (args.Length > 0 && args[0] == "rival-lifetime")
{
    Volta.Bench.RivalLifetime.Run(args.Skip(1).ToList());
    return;
}
// dotnet run -c Release --project bench/Volta.Bench -- alloc-census [frames] [scene: GamePlay, PVP or ModeMusic]
if (args.Length > 0 && args[0] == "alloc-census")
{
    Volta.Bench.AllocationCensus.Run(args.Length > 1 ? int.Parse(args[1]) : 36000, args.Length > 2 ? args[2] : Volta.Game.Shared.SceneNames.GamePlay);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Volta.Bench.EngineFrameBenchmarks).Assembly).Run(args);
