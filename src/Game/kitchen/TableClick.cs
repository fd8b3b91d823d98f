using Sizzleton.Engine;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>A table: a tap sends the chef to serve the table's customers.</summary>
public sealed class TableClick : Component, IPointerDownHandler
{
    public TypePosChar TypePos = TypePosChar.TABLE1;

    /// <summary>The work point (minus 1) between the table's two places: 2 or 3.</summary>
    public int TargetIndex = 2;

    public void OnPointerDown(PointerEventData e) => StartMoveCharacter(TargetIndex);

    public void StartMoveCharacter(int index)
    {
        GameManage.Current?.Audio?.PlaySound(GameManage.SoundClick);
        OnPlayEffect();
        ChefQueue.Enqueue(index, TypePos, GameObject);
    }

    /// <summary>The chef's job of a tap, without its click and squash.</summary>
    public void Queue() => ChefQueue.Enqueue(TargetIndex, TypePos, GameObject);

    public void OnPlayEffect() => Squash.Play(GameObject, Squash.Soft);
}
