using BenchmarkDotNet.Running;
using Hoofbeat.Bench;

// "alloc" reports managed bytes per steady-state frame without the full benchmark run.
if (args.Length > 0 && args[0] == "alloc")
{
    AllocationProbe.Run();
    return;
}
// "scenes" does the same for each of the game's scenes; "scenes types" also names the allocated types.
if (args.Length > 0 && args[0] == "scenes")
{
    ScenesProbe.Run(args);
    return;
}
// "ads" reports the ads' share of a yard frame and the main-thread queue's throughput.
if (args.Length > 0 && args[0] == "ads")
{
    AdsProbe.Run();
    return;
}
// "dispatch" prints the frame step's cost per component against plain virtual calls, interleaved.
if (args.Length > 0 && args[0] == "dispatch")
{
    DispatchComparison.Run(args);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(FrameStepBench).Assembly).Run(args);
