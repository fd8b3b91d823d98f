/*
 * Holds the two kitchens' tutorial texts as tables of steps and attaches the actions that a plain
 * table row cannot express. A row gives the step's number, its text and, where they apply, a hand
 * target, a lit station, a card placement or a button label. Rows whose hand must call something
 * other than a station tap have no hand in the table; SeafoodSpecial adds it by step number once
 * the step's holder exists. The number links a row to its action, so changing one means changing
 * the other.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.KitchenLessons;
using Sizzleton.Game.Level;
using S = Sizzleton.Game.Kitchen.SeafoodPlan;
using B = Sizzleton.Game.Kitchen.BbqPlan;
using Step = Sizzleton.Game.Scenes.KitchenTutorial.Step;

namespace Sizzleton.Game.Scenes;

/// <summary>The kitchens' tutorial steps: what each says and where its hand points (scene data).</summary>
public static class TutorialSteps
{
    /// <summary>
    /// Shared by both kitchens, so the wording must suit either one.
    /// </summary>
    private const string Waiting = "Here comes a customer! Wait for them to take a seat.";
    private const string Serve = "All set! Tap the table to serve your customer.";
    /// <summary>
    /// Used by the burn steps of both pans. The price is plain text and does not follow the game's
    /// economy, so it has to be edited by hand if the cost changes.
    /// </summary>
    private const string Burnt = "Oh no, the lobster burnt! Double-tap the pan to throw it away (it costs 3 coins).";

    /// <summary>
    /// The numbers are identifiers, not the order of play: step 17 speaks of the time before the
    /// first customer. Steps 1 and 2 share a hand, so from step 3 to step 15 the hand's number is
    /// one lower than the step's: step 10 uses Step9. Step 17 reuses the juice machine's hand from
    /// step 4. Steps 16 and 18 and the burn and fast cook steps name no hand and are completed in
    /// SeafoodSpecial.
    /// </summary>
    public static readonly Step[] Seafood =
    {
        new(0, Waiting),
        new(1, "They want a lobster and a juice. Tap the raw lobster to put it on the pan!", SeafoodHands.Step1),
        new(2, "A new dish! Tap the raw lobster to put it on the pan.", SeafoodHands.Step1),
        new(3, "Sizzle! When the lobster is done, tap the pan to pick it up.", SeafoodHands.Step2),
        new(4, "Now tap the juice machine to pour a glass of juice.", SeafoodHands.Step3),
        new(5, Serve, SeafoodHands.Step4),
        new(6, "Tap the pineapple to top the lobster with it.", SeafoodHands.Step5),
        new(7, "Add some sauce: tap the sauce bottle.", SeafoodHands.Step6),
        new(8, "A new fish dish! Tap the raw fish to put it on the pan.", SeafoodHands.Step7),
        new(9, "When the fish is done, tap the pan to pick it up.", SeafoodHands.Step8),
        new(10, "Tap the lemon to add a slice to the fish.", SeafoodHands.Step9),
        new(11, "Finish it with ketchup: tap the ketchup.", SeafoodHands.Step10),
        new(12, "Soup's on! Tap the soup pot to take a bowl.", SeafoodHands.Step11),
        new(13, "Cake time! Tap the cake stand to take a slice.", SeafoodHands.Step12),
        new(14, "A second cake is on the counter. Tap it to take a slice!", SeafoodHands.Step13),
        new(15, "A dish nobody wants goes in the bin. Tap the bin to throw this one away. It costs 3 coins!", SeafoodHands.Step14),
        new(16, "Happy customers leave coins on their table. Tap the coins to collect them!", Button: "Got it!"),
        new(17, "Before the first customer, meet the bin! Tap the juice machine to take a juice to practise with.", SeafoodHands.Step3),
        new(18, "Boosters help in a rush! Tap Speed to make the chef run faster.", Card: KitchenTutorial.CardLeftOfBoosters),
        new(TutorialGameplay.BurnStep, Burnt, Lit: S.LobsterPan1, Card: KitchenTutorial.CardOnCounter, CardSize: KitchenTutorial.CounterCardSize),
        new(TutorialGameplay.FastCookStep, "Instant Cook gets everything on the fire done in a second. Try it!", Card: KitchenTutorial.CardLeftOfBoosters),
        new(TutorialGameplay.BurnStepPan2, Burnt, Lit: S.LobsterPan2, Card: KitchenTutorial.CardOnCounter, CardSize: KitchenTutorial.CounterCardSize),
    };

    /// <summary>
    /// Steps 2 and 8 only light the grill while the food cooks and have no hand, so hand numbers
    /// fall behind step numbers: by one from step 3 (step 7 uses Step6), by two from step 9 (step
    /// 13 uses Step11).
    /// </summary>
    public static readonly Step[] Bbq =
    {
        new(0, Waiting),
        new(1, "Tap the raw steak to put it on the grill!", BbqHands.Step1),
        new(2, "The steak is sizzling on the grill...", Lit: B.SteakGrill),
        new(3, "The steak is done! Tap the grill to pick it up.", BbqHands.Step2),
        new(4, "Tap the tomato to add it to the steak.", BbqHands.Step3),
        new(5, "Add some lettuce: tap the lettuce.", BbqHands.Step4),
        new(6, Serve, BbqHands.Step5),
        new(7, "A new salmon dish! Tap the raw salmon to put it on the grill.", BbqHands.Step6),
        new(8, "The salmon is sizzling on the grill...", Lit: B.SalmonGrill),
        new(9, "The salmon is done! Tap the grill to pick it up.", BbqHands.Step7),
        new(10, "Tap the sauce to pour it over the salmon.", BbqHands.Step8),
        new(11, "Add fries on the side: tap the fries.", BbqHands.Step9),
        new(12, "Soup's on! Tap the soup pot to take a bowl.", BbqHands.Step10),
        new(13, "Cake time! Tap the cake stand to take a slice.", BbqHands.Step11),
    };

    /// <summary>The Seafood steps whose hand or button does more than tap a station.</summary>
    public static void SeafoodSpecial(KitchenScene k, TutorialGameplay overlay, Step step, GameObject holder, Button? button)
    {
        // A step without a case here gets nothing extra and relies on its table row alone.
        switch (step.Number)
        {
            case 16:
                // The only step in the table with a button label, so the button is expected here;
                // if none is passed, no listener is added.
                button?.OnClick.AddListener(() => overlay.Finish(Keys.TutorialLv(2)));
                break;
            case 18:
                // The hand points up from below, as a hand above a booster at the top of the
                // screen would seem to point at something else. A tap goes to the overlay's
                // handler for Speed.
                KitchenTutorial.HandOver(holder, k.Boosts.LstItemBoost[BoostInGame.Speed].GameObject, overlay.OnCompleteTusSpeed, HandFrom.Below);
                break;
            case TutorialGameplay.FastCookStep:
                // Placed like the Speed hand, but with its own handler, so each booster completes
                // its own step.
                KitchenTutorial.HandOver(holder, k.Boosts.LstItemBoost[BoostInGame.FastCook].GameObject, overlay.OnCompleteTusFastcook, HandFrom.Below);
                break;
            case TutorialGameplay.BurnStep or TutorialGameplay.BurnStepPan2:
                // The case admits just two numbers, so whatever is not BurnStep is the second pan.
                // The variable is captured by the handler below, which therefore reports the same
                // pan the hand points at.
                int pan = step.Number == TutorialGameplay.BurnStep ? S.LobsterPan1 : S.LobsterPan2;
                // The step's text asks for a double tap, so the tap area is switched to one. The
                // station of this pan must exist when the step is shown.
                KitchenTutorial.HandOver(holder, k.Stations[pan]!.GameObject, () => overlay.OnCompleteTusBurn(pan)).IsDoubleTap = true;
                break;
        }
    }
}
