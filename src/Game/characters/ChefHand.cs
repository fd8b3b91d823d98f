using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Characters;

/// <summary>
/// The chef's hands as the hand pictures number them: 1 is the left hand, drawn on the +x side in the
/// front and back looks and in front in the side look; 2 is the right hand.
/// </summary>
public enum ChefHand { Left = 1, Right = 2 }

/// <summary>
/// A dish picture in a hand: its sprite at native size times the scale, moved by the offset from the hand,
/// with the pictures of its toppings for their badges.
/// </summary>
public readonly record struct HeldDish(Sprite Sprite, Vector2 Offset, float Scale, IReadOnlyList<Sprite>? Toppings = null);
