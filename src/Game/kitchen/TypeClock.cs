using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>The kinds of cooking timer.</summary>
public enum TypeClock
{
    MACHINE_JUICE = 0,
    PANLOBSTER = 1,
    PAN_FISH = 2,
    PAN_SOUP = 3,
    PAN_BURGER = 4,
    PAN_HOTDOG = 5,
    MACHINE_FRIED = 6,
    MACHINE_COFFEE = 7,
    BITTET_GILL = 8,
    SALMON_GILL = 9,
    MACHINE_WINE = 10,
    BBQPOT_SOUP = 11,
}

/// <summary>Kept with its values; the hands only ever store NONE, dishes are told apart by their number.</summary>
public enum TypeFoodHand
{
    NONE = 0, RECYCLE = 1, LOBSTER = 2, FISH = 3, JUICE = 4, SOUP = 5, CHESSE1 = 6, CHESSE2 = 7, CHESSE3 = 8,
    BURGER = 9, HOTDOG = 10, FRIED = 11, COFFEE = 12,
}

/// <summary>What each timer kind is: pan, grill, machine or pot, its slots, times and pictures.</summary>
public static class TimerKinds
{
    public static bool IsPan(TypeClock k) => k is TypeClock.PANLOBSTER or TypeClock.PAN_FISH or TypeClock.PAN_BURGER or TypeClock.PAN_HOTDOG;
    public static bool IsGrill(TypeClock k) => k is TypeClock.BITTET_GILL or TypeClock.SALMON_GILL;
    public static bool Burns(TypeClock k) => IsPan(k) || IsGrill(k);
    public static bool HasCups(TypeClock k) => k is TypeClock.MACHINE_JUICE or TypeClock.MACHINE_COFFEE or TypeClock.MACHINE_WINE;
    public static bool IsPot(TypeClock k) => k is TypeClock.PAN_SOUP or TypeClock.BBQPOT_SOUP;

    /// <summary>Portions a machine or pot makes at once: its upgrade rank.</summary>
    public static int Slots(TypeClock k) => k switch
    {
        TypeClock.MACHINE_JUICE => GameSetting.MachineJuice_Up,
        TypeClock.PAN_SOUP => GameSetting.PotSoup_Up,
        TypeClock.MACHINE_FRIED => GameSetting.Machine_Fried_Up,
        TypeClock.MACHINE_COFFEE => GameSetting.Machine_Coffee_Up,
        TypeClock.MACHINE_WINE => GameSetting.BBQMachineWine_Up,
        TypeClock.BBQPOT_SOUP => GameSetting.BBQPotSoup_Up,
        _ => 0,
    };

    public static float CookTime(TypeClock k) => k switch
    {
        TypeClock.MACHINE_JUICE => GameData.TimeCookJuice,
        TypeClock.PANLOBSTER => GameData.TimeCookLobster,
        TypeClock.PAN_FISH => GameData.TimeCookFish,
        TypeClock.PAN_SOUP => GameData.TimeCookSoup,
        TypeClock.PAN_BURGER => ManageWaymove.TimeCookBurger,
        TypeClock.PAN_HOTDOG => ManageWaymove.TimeCookHotdog,
        TypeClock.MACHINE_FRIED => ManageWaymove.TimeCookPotato,
        TypeClock.MACHINE_COFFEE => ManageWaymove.TimeCookCoffee,
        TypeClock.BITTET_GILL => ManageWaymove.BBQTimeCookBittet,
        TypeClock.SALMON_GILL => ManageWaymove.BBQTimeCookSalmon,
        TypeClock.MACHINE_WINE => ManageWaymove.BBQTimeCookWine,
        TypeClock.BBQPOT_SOUP => ManageWaymove.BBQTimeCookSoup,
        _ => 0f,
    };

    /// <summary>Seconds the food stays done before it burns; 8 unless the kind has its own.</summary>
    public static float BurnTime(TypeClock k) => k switch
    {
        TypeClock.PANLOBSTER => GameData.TimeBurntLobster,
        TypeClock.PAN_FISH => GameData.TimeBurntFish,
        TypeClock.PAN_BURGER => ManageWaymove.TimeBurntBurger,
        TypeClock.PAN_HOTDOG => ManageWaymove.TimeBurntHotdog,
        TypeClock.BITTET_GILL => ManageWaymove.BBQTimeBurntBittet,
        TypeClock.SALMON_GILL => ManageWaymove.BBQTimeBurntSalmon,
        _ => ClockManage.DefaultBurnTime,
    };

    /// <summary>The food picture of a pan or grill: stage 1 raw, 2 done, 3 burnt.</summary>
    public static string? FoodPicture(TypeClock k, int stage) => k switch
    {
        TypeClock.PANLOBSTER => stage == 3 ? $"Seafood/Up{GameSetting.PanLobster_Up}/Lobster3" : $"Seafood/Up{GameSetting.Lobster_Up}/Lobster{stage}",
        TypeClock.PAN_FISH => stage == 3 ? $"Seafood/Up{GameSetting.PanFish_Up}/Fish3" : $"Seafood/Up{GameSetting.Fish_Up}/Fish{stage}",
        TypeClock.PAN_BURGER => $"Burger/Up{GameSetting.Meat_Up}/meat{stage}",
        TypeClock.PAN_HOTDOG => $"Burger/Up{GameSetting.Sausage_Up}/sausage{stage}",
        TypeClock.BITTET_GILL => $"BBQ/Up{GameSetting.BBQBittet_Up}/Bittet{stage}",
        TypeClock.SALMON_GILL => $"BBQ/Up{GameSetting.BBQSalmon_Up}/Salmon{stage}",
        _ => null,
    };

    /// <summary>A machine's or pot's slot picture, full or empty (null: the slot is hidden when empty).</summary>
    public static string? SlotPicture(TypeClock k, bool full) => k switch
    {
        TypeClock.MACHINE_JUICE => $"Seafood/Up{GameSetting.Juice_Up}/" + (full ? "Cup_Full" : "Cup_null"),
        TypeClock.MACHINE_WINE => $"BBQ/Up{GameSetting.BBQWine_Up}/" + (full ? "Cup_Full" : "Cup_null"),
        TypeClock.MACHINE_COFFEE => $"Burger/Up{GameSetting.Coffee_Up}/" + (full ? "cup1" : "cup0"),
        TypeClock.PAN_SOUP => full ? $"Seafood/Up{GameSetting.Soup_Up}/Soup" : null,
        TypeClock.BBQPOT_SOUP => full ? $"BBQ/Up{GameSetting.BBQSoup_Up}/Soup" : null,
        TypeClock.MACHINE_FRIED => full ? $"Burger/Up{GameSetting.Fried_Up}/Fried" : null,
        _ => null,
    };
}
