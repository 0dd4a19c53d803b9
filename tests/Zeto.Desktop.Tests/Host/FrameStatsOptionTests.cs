/*
 * Checks how HostOptions.Parse reads --frame-stats and its optional number. The period is 5 when
 * none is given, and a following option must not be swallowed as the period.
 */
namespace Zeto.Desktop.Tests.Host;

public sealed class FrameStatsOptionTests
{
    [Theory]
    [InlineData("--frame-stats", 5.0, null)]
    [InlineData("--frame-stats 0.5", 0.5, null)]
    [InlineData("--frame-stats 12 --stage 16", 12.0, 16)]
    [InlineData("--frame-stats --stage 2", 5.0, 2)]
    [InlineData("--stage 3 --frame-stats", 5.0, 3)]
    public void Frame_stats_take_an_optional_period_and_leave_the_next_option_alone(string line, double period, int? stage)
    {
        var options = HostOptions.Parse(line.Split(' '), out string? error);
        Assert.Null(error);
        Assert.True(options.FrameStats);
        Assert.Equal(period, options.FrameStatsPeriod);
        Assert.Equal(stage, options.Stage);
    }

    [Theory]
    [InlineData("--frame-stats 0")]       // too short to measure: not a period, and no option either
    [InlineData("--frame-stats -1")]
    [InlineData("--frame-stats 99999")]
    public void A_period_out_of_range_is_an_unknown_argument(string line)
    {
        // Splitting on spaces imitates the argument array of a real start.
        HostOptions.Parse(line.Split(' '), out string? error);
        Assert.NotNull(error);
        // The error must quote the rejected value, not just the option before it.
        Assert.Contains(line.Split(' ')[1], error);
    }
}
