namespace Sizzleton.Game.Kitchen;

/// <summary>What the chef needs of a seated customer to serve it.</summary>
public interface IServedCustomer
{
    /// <summary>Dishes still to be served.</summary>
    List<int> ProductID { get; }
    int PriceFood { get; set; }
    int CoinsTIP { get; set; }
    bool _cusSad { get; }
    bool _cusAngry { get; }
    bool isPlusLikes { get; }

    /// <summary>The urgency counter of its patience bar: smaller means it has waited longer.</summary>
    float timeTemp { get; }

    /// <summary>More patience on its bar.</summary>
    void AddTimes(float seconds);

    void ServeProductDone(int id);
    void CusHappy();
    void StartAnimationEating();

    /// <summary>The chef came with nothing it ordered (the dishes he holds, 0 for an empty hand).</summary>
    void RefuseDish(int carriedLeft, int carriedRight);
}
