namespace Sizzleton.Desktop.Tests;

/// <summary>SDL's subsystems are one per process and start and stop on shared counts: tests that use them take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdlCollection
{
    public const string Name = "SDL";
}
