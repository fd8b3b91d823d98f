using System.Collections;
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
    /// <summary>The classes whose static fields are play state.</summary>
    public static readonly Type[] Owners =
    {
        typeof(GameSetting), typeof(ManageWaymove), typeof(LevelStats), typeof(ChefQueue), typeof(Connect),
        typeof(GameWin), typeof(ManageBoost), typeof(BoostInGame), typeof(Topbar), typeof(MainChar), typeof(Res1Handle), typeof(Res2Handle), typeof(TutorialGameplay), typeof(TutorialMap), typeof(TutorialMap1),
        typeof(ResInfo), typeof(ConvertUnlockRes), typeof(UnlockRestaurant), typeof(Popup),
        typeof(AdsController), typeof(DailyBonus), typeof(MysteryAds), typeof(WelcomeGift), typeof(TopbarMap), typeof(UIGamplay), typeof(UIMapHandle), typeof(LocalNotifications),
        typeof(DownloadData), typeof(UpdateVersion), typeof(ConditionEffect),
        typeof(UIUpgradeRes1), typeof(UIUpgradeRes2), typeof(UpgradeBurger), typeof(ConvertCoinToGems),
    };

    /// <summary>Services a host plugs in before its first scene (window options, the internet check, the analytics file); never reset.</summary>
    public static readonly Type[] HostServices = { typeof(DesktopOptions), typeof(Internet), typeof(AnalyticsLog) };

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static Dictionary<FieldInfo, object?> _startValues = new();

    // The start values are read when the game's library is loaded, before any of its code can change them;
    // a module initializer is the one hook that runs that early.
#pragma warning disable CA2255
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void TakeStartValues()
    {
        var start = new Dictionary<FieldInfo, object?>();
        foreach (var owner in Owners)
        {
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(owner.TypeHandle);
            foreach (var f in Fields(owner)) start[f] = f.GetValue(null) is Array a ? a.Clone() : f.GetValue(null);
        }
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
            f.SetValue(null, start switch
            {
                Array array => array.Clone(),
                IList { IsFixedSize: false } => Activator.CreateInstance(start.GetType()),
                _ => start,
            });
        }
    }

    /// <summary>The fields that hold state: not constants, not events, not the compiler's caches.</summary>
    internal static IEnumerable<FieldInfo> Fields(Type owner) =>
        owner.GetFields(Statics).Where(f => !f.IsLiteral && !typeof(Delegate).IsAssignableFrom(f.FieldType));
}
