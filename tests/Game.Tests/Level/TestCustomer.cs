using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

/// <summary>How long a test customer spends on each leg of its visit, in game seconds.</summary>
public sealed record CustomerPlan(
    float WalkIn = 1f, float ToPlace = 1f, float Seated = 3f, float WalkOut = 1f,
    bool LeavesHungry = false, int Coins = 0, int Dishes = 0, int Likes = 0);

/// <summary>
/// A stand-in customer: walks in to the entrance, walks to a place, sits, gets up (served or hungry) and walks
/// out on a fixed plan, telling the level driver and the play state what a real customer would.
/// It stands still while the level is paused.
/// </summary>
public sealed class TestCustomer : Component, ICustomer
{
    private float _elapsed;

    public CustomerPlan Plan { get; set; } = new();
    /// <summary>Which customer template made this one.</summary>
    public int Look { get; set; }

    public int IndexCustomer { get; set; }
    public int ID_Cus { get; set; }
    public Target MoveTarget { get; private set; } = Target.START;
    public bool StateMove { get; private set; }
    public bool IsMoving { get; private set; }
    public bool Initialised { get; private set; }
    public float AnimationSpeed { get; private set; } = 1f;
    public int Resumes { get; private set; }

    public void InitDataCustomerObject()
    {
        Initialised = true;
        MoveTarget = Target.START;
        IsMoving = true;
    }

    // Its coins come from the plan when it leaves served; nothing is owed before.
    public void PayNow() { }

    public void OnPauseAnimation() => AnimationSpeed = 0f;

    public void UnPauseAnimation()
    {
        AnimationSpeed = 1f;
        Resumes++;
    }

    protected override void Update()
    {
        if (!Initialised || GameSetting.isOnPauseGame) return;
        _elapsed += Time.DeltaTime;
        switch (MoveTarget)
        {
            case Target.START when _elapsed >= Plan.WalkIn:
                Next();
                MoveTarget = Target.TAKEACHAIR;
                GameManage.Current!.SetCustomer();
                break;
            case Target.TAKEACHAIR when !StateMove && _elapsed >= Plan.ToPlace:
                Next();
                StateMove = true;
                IsMoving = false;
                break;
            case Target.TAKEACHAIR when StateMove && _elapsed >= Plan.Seated:
                Next();
                GetUp();
                break;
            case Target.DONTSERVE when _elapsed >= Plan.WalkOut:
                if (Plan.LeavesHungry) GameSetting.isHungry = true;
                GameSetting.LstCusCreate.Remove(this);
                GameObject.SetActive(false);
                break;
        }
    }

    private void Next() => _elapsed = 0f;

    private void GetUp()
    {
        if (!Plan.LeavesHungry)
        {
            GameSetting.Current_Coins += Plan.Coins;
            GameSetting.Current_Dishes += Plan.Dishes;
            GameSetting.Current_Likes += Plan.Likes;
        }
        GameSetting.CountCheckPoint--;
        StateMove = false;
        IsMoving = true;
        MoveTarget = Target.DONTSERVE;
    }
}
