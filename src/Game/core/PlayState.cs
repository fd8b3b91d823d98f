using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sizzleton.Game;

/// <summary>
/// The one owner of the play state: the static fields the game's code shares by name (the level's counters,
/// the ranks, the chef's queue, the tuning values, the screens' instances …) stay where they are, and
/// <see cref="Reset"/> returns every one of them to its start value. Every host calls it before its first
/// scene, so a run, or a test, never inherits a value from the one before.
/// </summary>
public static class PlayState
{
    /// <summary>The classes whose static fields are play state, each with those fields.</summary>
    private static readonly Owner[] Registered =
    {
        Of(typeof(GameSetting)), Of(typeof(ManageWaymove)), Of(typeof(LevelStats)), Of(typeof(ChefQueue)),
        Of(typeof(Connect)), Of(typeof(GameWin)), Of(typeof(ManageBoost)), Of(typeof(BoostInGame)), Of(typeof(Topbar)),
        Of(typeof(MainChar)), Of(typeof(Res1Handle)), Of(typeof(Res2Handle)), Of(typeof(TutorialGameplay)),
        Of(typeof(TutorialMap)), Of(typeof(TutorialMap1)), Of(typeof(ResInfo)), Of(typeof(ConvertUnlockRes)),
        Of(typeof(UnlockRestaurant)), Of(typeof(Popup)), Of(typeof(AdsController)), Of(typeof(DailyBonus)),
        Of(typeof(MysteryAds)), Of(typeof(WelcomeGift)), Of(typeof(TopbarMap)), Of(typeof(UIGamplay)),
        Of(typeof(UIMapHandle)), Of(typeof(LocalNotifications)), Of(typeof(DownloadData)), Of(typeof(UpdateVersion)),
        Of(typeof(ConditionEffect)), Of(typeof(UIUpgradeRes1)), Of(typeof(UIUpgradeRes2)), Of(typeof(UpgradeBurger)),
        Of(typeof(ConvertCoinToGems)),
    };

    /// <summary>The classes whose static fields are play state.</summary>
    public static readonly Type[] Owners = Registered.Select(o => o.Type).ToArray();

    /// <summary>Services a host plugs in before its first scene (window options, the internet check, the analytics file); never reset.</summary>
    public static readonly Type[] HostServices = { typeof(DesktopOptions), typeof(Internet), typeof(AnalyticsLog) };

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    // What the reset reads of an owner; asking for it by type argument keeps it in a trimmed or ahead-of-time compiled build.
    private const DynamicallyAccessedMemberTypes StateMembers =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    private sealed record Owner(Type Type, FieldInfo[] Fields);

    /// <summary>An owner with its state fields: not constants, not events, not the compiler's caches; its static constructor has run.</summary>
    private static Owner Of([DynamicallyAccessedMembers(StateMembers)] Type type)
    {
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return new Owner(type, type.GetFields(Statics).Where(f => !f.IsLiteral && !typeof(Delegate).IsAssignableFrom(f.FieldType)).ToArray());
    }

    private static Dictionary<FieldInfo, object?> _startValues = new();

    // The start values are read when the game's library is loaded, before any of its code can change them;
    // a module initializer is the one hook that runs that early.
#pragma warning disable CA2255
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void TakeStartValues()
    {
        var start = new Dictionary<FieldInfo, object?>();
        foreach (var owner in Registered)
            foreach (var f in owner.Fields) start[f] = f.GetValue(null) is Array a ? a.Clone() : f.GetValue(null);
        _startValues = start;
    }

    /// <summary>Every static field of the owners back to its start value; lists start empty again (as they all begin).</summary>
    public static void Reset()
    {
        foreach (var (f, start) in _startValues)
        {
            if (f.IsInitOnly)
            {
                // A read-only field keeps its object; what changes is its contents.
                switch (f.GetValue(null))
                {
                    case Array array: Array.Copy((Array)start!, array, array.Length); break;
                    case IList { IsFixedSize: false } list: list.Clear(); break;
                    case IDictionary table: table.Clear(); break;
                }
                continue;
            }
            // A list field gets its first list back, emptied: every list starts empty, and nothing else holds it.
            if (start is IList { IsFixedSize: false } first) first.Clear();
            f.SetValue(null, start is Array startArray ? startArray.Clone() : start);
        }
    }

    /// <summary>The fields of an owner that hold state.</summary>
    internal static IEnumerable<FieldInfo> Fields(Type owner) => Registered.Single(o => o.Type == owner).Fields;
}
