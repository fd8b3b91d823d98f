namespace Sizzleton.Game.Characters;

/// <summary>How one customer template looks: skin tone, hair style and shirt colour of the Char/Cus parts.</summary>
public sealed record CustomerLook(string Skin, string Hair, string Body)
{
    /// <summary>The templates in turn; no two share both hair and shirt, so neighbours never look alike.</summary>
    public static readonly IReadOnlyList<CustomerLook> All = new[]
    {
        new CustomerLook("light", "short", "red"),
        new CustomerLook("brown", "curly", "blue"),
        new CustomerLook("tan", "pony", "purple"),
        new CustomerLook("light", "bun", "green"),
        new CustomerLook("brown", "short", "yellow"),
        new CustomerLook("tan", "bun", "blue"),
    };

    /// <summary>The look of customer template i (wrapping round the list).</summary>
    public static CustomerLook ForTemplate(int index) => All[((index % All.Count) + All.Count) % All.Count];
}
