using BenchmarkDotNet.Running;
using Mosslark.Benchmarks;

// "alloc" counts managed bytes per frame headless, "alloc-window" in a real window (needs a display);
// anything else goes to BenchmarkDotNet (e.g. --filter '*').
switch (args.FirstOrDefault())
{
    case "alloc":
        FrameAllocations.Headless(Console.Out);
        break;
    case "alloc-window":
        FrameAllocations.Window(Console.Out);
        break;
    default:
        BenchmarkSwitcher.FromAssembly(typeof(HeadlessGame).Assembly).Run(args);
        break;
}
