using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>Sitting down at the reserved place: the place and customer bound both ways, the pose, the bubble.</summary>
public sealed partial class CusObject
{
    private void SitDown()
    {
        var place = LstItemClick[CurrentIndexTouch];
        _itemClick = place;
        place.ObjCustomerCurrent = this;
        IndexLine = CurrentIndexTouch;
        IdClick = IndexLine < 2 ? 2 : 3;
        Layer.SortingLayerName = LayerSeated;
        Layer.OrderInLayer = SeatedOrder;
        MoveUnder(place.GameObject);
        if (SeatPose.For(GameSetting.IDRestaurant, IndexLine) is { } pose)
        {
            if (RtfBody != null) WalkLook.SetMirrored(RtfBody.GameObject, pose.Mirrored);
            Transform.AnchoredPosition = pose.Offset;
            if (ObjStatus != null)
            {
                ObjStatus.Shift = pose.Bubble.X;
                ObjStatus.Transform.AnchoredPosition = pose.Bubble;
            }
        }
        if (IndexLine == 0) AdvanceTutorial();
        StateMove = true;
        _typePos = place.TypePos;
        ObjStatus?.GameObject.SetActive(true);
        AnimationPlay(SkeletonAnimation.Side, AnimName.SIT, true, 1f, false);
        CheckOrder();
    }

    // The first customer of a tutorial level sitting at place 0 is the cue for the next lesson.
    private static void AdvanceTutorial()
    {
        var tutorial = GameManage.Current?.Tutorial;
        if (tutorial is not { IsOnScreen: true }) return;
        int step = (GameSetting.IDRestaurant, GameSetting.Num_Levels) switch
        {
            (1, 1) => 1,
            (2, 1 or 5 or 11) => 1,
            (2, 3 or 8 or 13) => 7,
            _ => -1,
        };
        if (step >= 0) tutorial.Advance(0, step);
    }
}
