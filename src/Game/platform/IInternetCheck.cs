namespace Sizzleton.Game.Platform;

/// <summary>What the machine knows about its connection.</summary>
public interface IInternetCheck
{
    /// <summary>The reachability verifier has confirmed the connection.</summary>
    bool IsConnectionVerified();

    /// <summary>The operating system reports a network as reachable.</summary>
    bool IsNetworkReachable();
}

/// <summary>
/// The desktop's answer: online, unless the player started the game with --offline or the build settings
/// say "offline". Nothing here touches the network; it only decides which paths the game takes.
/// </summary>
public sealed class LocalInternetCheck : IInternetCheck
{
    public const string SettingKey = "offline";
    public const string EnvironmentVariable = "SIZZLETON_OFFLINE";

    /// <summary>Set by the command line's --offline.</summary>
    public bool Offline { get; set; }

    public bool IsConnectionVerified() => !Offline && !OfflineBuild();

    public bool IsNetworkReachable() => IsConnectionVerified();

    private static bool OfflineBuild() => BuildSettings.GetFlag(SettingKey, EnvironmentVariable);
}

/// <summary>The internet check every screen asks before it requests a video (hosts may swap it).</summary>
public static class Internet
{
    public static IInternetCheck Check { get => _check ??= new LocalInternetCheck(); set => _check = value; }

    // Each host (its flow of control) has its own check, so a test can go offline without taking another host with it.
    private static IInternetCheck? _check { get => CheckFlow.Value; set => CheckFlow.Value = value; }
    private static readonly AsyncLocal<IInternetCheck?> CheckFlow = new();
}
