using System.Runtime.CompilerServices;
using VellEditor_Zeto;
using Zeto.Engine;

namespace Zeto.Game;

/// <summary>What the host hands the game at boot, beyond the world itself.</summary>
public sealed record GameBootOptions
{
    private static readonly ConditionalWeakTable<World, GameBootOptions> PerWorld = new();

    /// <summary>Finds the next step from the live stage; without one the answer window offers none.</summary>
    public INextStepFinder? NextStepFinder { get; init; }

    /// <summary>The options the world was booted with (none given: the defaults).</summary>
    public static GameBootOptions For(World world) => PerWorld.TryGetValue(world, out var options) ? options : new GameBootOptions();

    internal static void Set(World world, GameBootOptions options) => PerWorld.AddOrUpdate(world, options);
}
