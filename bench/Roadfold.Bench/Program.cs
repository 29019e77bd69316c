using BenchmarkDotNet.Running;
using Roadfold.Bench;

// Run by hand, never in CI:
//   dotnet run -c Release --project bench/Roadfold.Bench -- frames                     (the frame table of every scene)
//   dotnet run -c Release --project bench/Roadfold.Bench -- --filter '*' --job short   (the board benchmarks)
if (args is ["frames"])
{
    FrameBench.Run(Console.Out);
}
else
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
