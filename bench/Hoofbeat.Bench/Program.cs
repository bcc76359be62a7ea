using BenchmarkDotNet.Running;
using Hoofbeat.Bench;

// "alloc" reports managed bytes per steady-state frame without the full benchmark run.
if (args.Length > 0 && args[0] == "alloc")
{
    AllocationProbe.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(FrameStepBench).Assembly).Run(args);
