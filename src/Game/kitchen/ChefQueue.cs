namespace Sizzleton.Game;

/// <summary>The chef's job queue: every tap joins it in order, and the first job starts the chef at once.</summary>
public static class ChefQueue
{
    public static void Enqueue(int index, TypePosChar typePos)
    {
        bool idle = GameSetting.ListId.Count == 0;
        GameSetting.ListId.Add(index);
        GameSetting.ListTypePos.Add(typePos);
        if (idle) GameManage.Current?.MoveCharacter(index, Target.PAYMENT);
    }
}
