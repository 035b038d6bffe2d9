using BenchmarkDotNet.Running;

namespace Brawlkin.Bench;

/// <summary>Runs the benchmarks: <c>dotnet run -c Release --project bench/Brawlkin.Bench -- --filter '*'</c>.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
