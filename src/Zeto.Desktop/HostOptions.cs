/*
 * Turns the command-line arguments into one immutable set of start-up choices. Parse walks the
 * arguments once from left to right, replacing the record with a changed copy for each switch it
 * accepts, so a repeated switch keeps its last value. The caller gets a record even when parsing
 * fails, holding what was read up to then, and has to look at the error to tell the two apart.
 */
using System.Globalization;

namespace Zeto.Desktop;

/// <summary>The desktop executable's command line.</summary>
public sealed record HostOptions
{
    /// <summary>
    /// Kept by hand beside Parse: a new switch, or another default than the 5 seconds of
    /// FrameStatsPeriod, has to be changed here too.
    /// </summary>
    public const string Usage =
        "usage: Zeto.Desktop [--stage N | --scene NAME] [--watch] [--trace-input] [--measure-frames N] [--frame-stats [SECONDS]]\n" +
        "  (no start option)    start at the title, as a player does\n" +
        "  --stage N            start at stage N (1-based) through the title and the scene flow; its loading screen goes on by itself\n" +
        "  --scene NAME         start at the registered scene NAME (TitleScene, StageSelectScene, Opening, Ending, ...)\n" +
        "  --watch              read content from the source folder beside Zeto.sln and build the stage shown again when\n" +
        "                       its level file or one of its pictures changes\n" +
        "  --trace-input        log every pointer press and release with its canvas point, every game key and window move, where the next step glows and the stage's window changes, and \"at rest\" once the game is still after the start and after each press, release or key\n" +
        "  --measure-frames N   run unpaced, time N frames after the stage loads and a warm-up, print one line, exit\n" +
        "  --frame-stats [S]    log every S seconds (default 5) the updates run, frames drawn and kept, moving and dropped frames,\n" +
        "                       the longest gaps between updates and between moving frames";

    public bool TraceInput { get; init; }

    /// <summary>Content from the source folder, the stage built again when its files change.</summary>
    public bool Watch { get; init; }

    /// <summary>The stage to start at; null starts at the title (or, with --measure-frames, stage 1).</summary>
    public int? Stage { get; init; }

    /// <summary>The scene to start at; null for the title.</summary>
    public string? Scene { get; init; }

    /// <summary>
    /// Parsing goes on after the help switch, so this can be true together with an error from a
    /// later argument.
    /// </summary>
    public bool ShowHelp { get; init; }

    /// <summary>Frames to time before exiting; 0 plays normally.</summary>
    public int MeasureFrames { get; init; }

    /// <summary>Log frame counts (drawn, kept, dropped) every few seconds.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Seconds between two frame-stats lines.</summary>
    public double FrameStatsPeriod { get; init; } = 5.0;

    /// <summary>Parses the arguments; a message for anything it does not understand.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // A guard that fails sends its switch to the default case, so "--stage 0" and a bare
            // "--stage" are both reported as '--stage', without the value.
            switch (args[i])
            {
                case "--trace-input":
                    options = options with { TraceInput = true };
                    break;
                case "--stage" when i + 1 < args.Count
                    && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int stage) && stage >= 1:
                    options = options with { Stage = stage };
                    // Steps over the number, which the loop would otherwise take for an unknown
                    // argument.
                    i++;
                    break;
                // A value starting with "--" is refused, so "--scene --watch" is an error and not
                // a scene named "--watch".
                case "--scene" when i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    options = options with { Scene = args[i + 1] };
                    i++;
                    break;
                case "--measure-frames" when i + 1 < args.Count
                    && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) && frames >= 1:
                    options = options with { MeasureFrames = frames };
                    i++;
                    break;
                case "--watch":
                    options = options with { Watch = true };
                    break;
                case "--frame-stats":
                    options = options with { FrameStats = true };
                    // The seconds are optional: a next argument that is no number from 0.1 to 3600
                    // is left for the next turn of the loop. "--frame-stats --watch" therefore
                    // sets both with the period at 5, while "--frame-stats 0" fails on '0'.
                    if (i + 1 < args.Count && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double period)
                        && period >= 0.1 && period <= 3600)
                    {
                        options = options with { FrameStatsPeriod = period };
                        i++;
                    }

                    break;
                case "-h" or "--help":
                    options = options with { ShowHelp = true };
                    break;
                default:
                    // The first bad argument ends the parsing; those after it are not looked at.
                    error = $"unknown or incomplete argument '{args[i]}'";
                    return options;
            }
        }

        // Checked after the loop so that the order of the two switches does not matter.
        if (options.Stage != null && options.Scene != null)
        {
            error = "--stage and --scene cannot both be given";
        }

        return options;
    }
}
