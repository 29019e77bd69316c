using BenchmarkDotNet.Running;

// Run by hand, never in CI: dotnet run -c Release --project bench/Roadfold.Bench -- --filter '*' --job short
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
