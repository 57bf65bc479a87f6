using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Volta.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Volta.Bench.EngineFrameBenchmarks).Assembly).Run(args);
