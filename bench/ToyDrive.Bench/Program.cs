/*
 * Starts either the allocation report or the benchmarks, depending on the arguments.
 */
using BenchmarkDotNet.Running;

namespace ToyDrive.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // Matches one case-sensitive argument only; with extras, BenchmarkDotNet gets them all.
        if (args is ["allocations"]) SteadyAllocations.Run(Console.Out);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
