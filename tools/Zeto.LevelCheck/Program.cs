using System.Text;
using Zeto.Engine.Assets;

namespace Zeto.LevelCheck;

/// <summary>What a command is handed: its operands (the words after its name), the content folder if given, and the streams.</summary>
public sealed record CommandContext(IReadOnlyList<string> Operands, string? Content, TextWriter Out, TextWriter Error)
{
    /// <summary>The content folder given, or the one found above the working folder or the tool; null when none.</summary>
    public string? ContentOrLocated => Content ?? Program.TryLocateContent();
}

/// <summary>One command of the checker: its name, its usage line, and its run, which gives the exit code or null on bad usage.</summary>
public sealed record CheckerCommand(string Name, string Usage, Func<CommandContext, int?> Run);

/// <summary>
/// Zeto.LevelCheck COMMAND OPERANDS... [--content DIR]; the commands are listed in <see cref="All"/>.
/// Exit 0 when clean, 1 on a problem, 2 on bad usage.
/// </summary>
public static class Program
{
    /// <summary>Every command; a new one is one more entry (and usually one more file).</summary>
    public static IReadOnlyList<CheckerCommand> All { get; } =
    [
        new("lint", "lint FILE... [--content DIR]     check level files",
            c => c.Operands.Count > 0 ? Commands.Lint(c.Operands, c.Content, c.Out, c.Error) : null),
        new("play", "play LEVEL SCRIPT [--content DIR] replay a script; prints the final stage as JSON",
            c => c.Operands.Count == 2 ? Commands.Play(c.Operands[0], c.Operands[1], c.Content, c.Out, c.Error) : null),
        new("check", "check [--content DIR]            lint, solve and replay every shipped level and script",
            c => c.Operands.Count == 0 ? Commands.Check(c) : null),
        new("solve", "solve LEVEL [--max-states N] [--json] [--content DIR]\n"
            + "                                         search the room: shortest solution, soft-locks, dead content",
            c => c.Operands.Count > 0 ? Solver.SolveCommand.Run(c.Operands, c.Content, c.Out, c.Error) : null),
        new("monkey", "monkey [--actions N] [--seed S] [LEVEL...] [--content DIR]\n"
            + "                                         random play over the listed stages (or the given levels)",
            MonkeyCommand.Run),
        new("game", Game.GameCommand.Usage, Game.GameCommand.Run),
    ];

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var error = new CutLineWriter(stderr);
        var rest = new List<string>();
        string? content = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--content")
            {
                if (i + 1 >= args.Length)
                {
                    error.WriteLine("--content needs a folder");
                    return 2;
                }

                content = Path.GetFullPath(args[++i]);
            }
            else
            {
                rest.Add(args[i]);
            }
        }

        var command = rest.Count > 0 ? All.FirstOrDefault(c => c.Name == rest[0]) : null;
        int? code = command?.Run(new CommandContext(rest.Skip(1).ToList(), content, stdout, error));
        if (code == null)
        {
            error.WriteLine("usage:\n" + string.Join("\n", All.Select(c => "  Zeto.LevelCheck " + c.Usage)));
            return 2;
        }

        return code.Value;
    }

    /// <summary>The content folder above the working folder or above the tool, or null.</summary>
    public static string? TryLocateContent()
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

    /// <summary>Writes each line cut to <see cref="InputFile.MaxLine"/> characters, whatever reader composed it.</summary>
    private sealed class CutLineWriter(TextWriter inner) : TextWriter
    {
        public override Encoding Encoding => inner.Encoding;

        public override void Write(char value) => inner.Write(value);

        public override void WriteLine(string? value)
        {
            foreach (var line in (value ?? string.Empty).Split('\n'))
            {
                inner.WriteLine(InputFile.Line(line));
            }
        }

        public override void Flush() => inner.Flush();
    }
}
