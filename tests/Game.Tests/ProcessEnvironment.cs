namespace Sizzleton.Game.Tests;

/// <summary>
/// Tests that change the process's environment variables, which every host reads (the build settings, the
/// internet check), run alone after the others: everything else runs side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironment
{
    public const string Name = "process environment";
}
