using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>The customer's skeleton: its look, its named animation, and the pause freeze.</summary>
public sealed partial class CusObject
{
    // The speed the current animation plays at once the level is not paused.
    private float _animationSpeed = 1f;

    /// <summary>
    /// Switches to a look if another one is in use, then plays an animation; anything but a walk step
    /// forgets the walking direction, so the next walk sets its animation afresh.
    /// </summary>
    public void AnimationPlay(string DataAsset, string AnimName, bool loop, float speed, bool StateMove)
    {
        if (!StateMove) isMoveLeft = isMoveRight = isMoveDown = isMoveUp = false;
        _animationSpeed = speed;
        if (ObjSkeleton == null) return;
        if (ObjSkeleton.SkeletonData != DataAsset)
        {
            ObjSkeleton.SkeletonData = DataAsset;
            ObjSkeleton.Initialize(true);
        }
        ObjSkeleton.SetAnimation(0, AnimName, loop);
        ObjSkeleton.TimeScale = GameSetting.isOnPauseGame ? 0f : speed;
    }

    public void OnPauseAnimation()
    {
        if (ObjSkeleton != null) ObjSkeleton.TimeScale = 0f;
    }

    /// <summary>The animation plays on at its own speed, and a walk held by the pause takes its pending step.</summary>
    public void UnPauseAnimation()
    {
        if (ObjSkeleton != null) ObjSkeleton.TimeScale = _animationSpeed;
        if (IsMoving) Walker.Resume();
    }
}
