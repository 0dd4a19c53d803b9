using Zeto.Engine;

namespace Zeto.Search;

/// <summary>
/// The one run loop of every script, stage replays and whole-game runs alike: each action in order,
/// within the game-time limit; the first failure ends the run and is returned.
/// </summary>
public static class ScriptRun
{
    public static ReplayFailure? Run(string file, IEnumerable<ReplayAction> actions, World world, Action<ReplayAction> perform)
    {
        double start = world.Time.Now;
        foreach (var action in actions)
        {
            try
            {
                ScriptTime.Check(start, world.Time.Now);
                perform(action);
            }
            catch (StageActionException e)
            {
                return new ReplayFailure(file, action.Line, action.Text, e.Message);
            }
        }

        return null;
    }
}
