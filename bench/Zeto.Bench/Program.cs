/*
 * Picks the run mode from the first argument: smoke check, texture tour or probe, and otherwise
 * hands all the arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Zeto.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--smoke")
        {
            return Smoke.Run();
        }

        if (args.Length > 0 && args[0] == "--texture-tour")
        {
            return TextureTour.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "--probe")
        {
            return Probe.Run(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
