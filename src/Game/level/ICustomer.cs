using Sizzleton.Engine;

namespace Sizzleton.Game.Level;

/// <summary>What the level driver and the play state need of a spawned customer.</summary>
public interface ICustomer
{
    GameObject GameObject { get; }
    bool IsDestroyed { get; }

    /// <summary>Running spawn number.</summary>
    int IndexCustomer { get; set; }

    /// <summary>Order record 1..Max_Cus.</summary>
    int ID_Cus { get; set; }

    /// <summary>START while walking in to the entrance, TAKEACHAIR at or on the way to its place, DONTSERVE leaving.</summary>
    Target MoveTarget { get; }

    /// <summary>Seated at its place.</summary>
    bool StateMove { get; }

    /// <summary>A walk is under way (resumed after a pause).</summary>
    bool IsMoving { get; }

    /// <summary>Places the customer at the spawn point and starts its walk in.</summary>
    void InitDataCustomerObject();

    /// <summary>Served in full but still eating or paying: the money goes down now (the end of the level is judged).</summary>
    void PayNow();

    void OnPauseAnimation();
    void UnPauseAnimation();
}
