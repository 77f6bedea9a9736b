using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Hushword.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Hushword.Bench.FrameBenchmark).Assembly).Run(args);
