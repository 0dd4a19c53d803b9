using Zeto.Engine.Assets;

namespace Zeto.LevelCheck;

/// <summary>
/// zeto-levelcheck lint FILE... [--content DIR]
/// zeto-levelcheck play LEVEL SCRIPT [--content DIR]
/// zeto-levelcheck check [--content DIR]
/// zeto-levelcheck solve LEVEL [--max-states N] [--json] [--content DIR]
/// Exit 0 when clean, 1 on a problem, 2 on bad usage.
/// </summary>
public static class Program
{
    private const string Usage = """
        usage:
          Zeto.LevelCheck lint FILE... [--content DIR]     check level files
          Zeto.LevelCheck play LEVEL SCRIPT [--content DIR] replay a script; prints the final stage as JSON
          Zeto.LevelCheck check [--content DIR]            lint, solve and replay every shipped level and script
          Zeto.LevelCheck solve LEVEL [--max-states N] [--json] [--content DIR]
                                                           search the room: shortest solution, soft-locks, dead content
        """;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var rest = new List<string>();
        string? content = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--content")
            {
                if (i + 1 >= args.Length)
                {
                    stderr.WriteLine("--content needs a folder");
                    return 2;
                }

                content = Path.GetFullPath(args[++i]);
            }
            else
            {
                rest.Add(args[i]);
            }
        }

        string command = rest.Count > 0 ? rest[0] : string.Empty;
        var operands = rest.Skip(1).ToList();
        switch (command)
        {
            case "lint" when operands.Count > 0:
                return Commands.Lint(operands, content, stdout, stderr);
            case "solve" when operands.Count > 0:
                return Solver.SolveCommand.Run(operands, content, stdout, stderr);
            case "play" when operands.Count == 2:
                return Commands.Play(operands[0], operands[1], content, stdout, stderr);
            case "check" when operands.Count == 0:
                string? root = content ?? TryLocate();
                if (root == null)
                {
                    stderr.WriteLine("no content/ folder found: give it with --content");
                    return 2;
                }

                return Commands.Check(root, stdout, stderr);
            default:
                stderr.WriteLine(Usage);
                return 2;
        }
    }

    private static string? TryLocate()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            try
            {
                return ContentRoot.Locate(start);
            }
            catch (AssetException)
            {
            }
        }

        return null;
    }
}
