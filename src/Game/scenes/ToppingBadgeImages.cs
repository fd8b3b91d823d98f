using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Scenes;

/// <summary>The topping badges of a dish picture as objects (bubbles, shelf slots), hidden until a topped dish shows (see <see cref="ToppingBadges"/>).</summary>
public static class ToppingBadgeImages
{
    /// <summary>The badges' pictures, children of the dish picture so that they move, scale and hide with it.</summary>
    public static Image[] Build(GameObject dish)
    {
        var pictures = new Image[ToppingBadges.Most];
        for (int i = 0; i < pictures.Length; i++)
        {
            float outer = ToppingBadges.Disc + 2 * ToppingBadges.Rim;
            var rim = Ui.Panel(dish, "Topping" + i, Vector2.Zero, new Vector2(outer), ToppingBadges.RimColor, outer / 2f);
            rim.RaycastTarget = false;
            Ui.Panel(rim.GameObject, "Disc", Vector2.Zero, new Vector2(ToppingBadges.Disc), ToppingBadges.DiscColor, ToppingBadges.Disc / 2f).RaycastTarget = false;
            var picture = Ui.Node(rim.GameObject, "Picture", Vector2.Zero, new Vector2(ToppingBadges.Picture)).AddComponent<Image>();
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            rim.GameObject.SetActive(false);
            pictures[i] = picture;
        }
        return pictures;
    }
}
