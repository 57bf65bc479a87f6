using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Volta.Bench -- --filter '*'
// dotnet run -c Release --project bench/Volta.Bench -- rival-lifetime [seeds…]
if (args.Length > 0 && args[0] == "rival-lifetime")
{
    Volta.Bench.RivalLifetime.Run(args.Skip(1).ToList());
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Volta.Bench.EngineFrameBenchmarks).Assembly).Run(args);
