using System.Numerics;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>Every placement of the start scene, in canvas units (origin at the centre, y up).</summary>
public static class StartSceneLayout
{
    public const string Background = "Map/WorldBG";
    public static readonly Vector2 TitlePosition = new(0, 250);
    public static readonly Vector2 TitleSize = new(1400, 190);
    public const float TitleFontSize = 150f;
    public static readonly Vector2 SubtitlePosition = new(0, 120);
    public const float SubtitleFontSize = 48f;
    public static readonly Vector2 FountainPosition = new(0, -240);
    public static readonly Vector2 PlayPosition = new(0, -85);
    public static readonly Vector2 PlaySize = new(420, 130);
    /// <summary>
    /// Credits stands over the town's fountain in the background (whose middle is <see cref="FountainPosition"/>),
    /// which would otherwise peek out between the two buttons.
    /// </summary>
    public static readonly Vector2 CreditsPosition = FountainPosition;
    public static readonly Vector2 CreditsSize = new(300, 100);
    public static readonly Vector2 VersionPosition = new(-900, -515);

    /// <summary>The chef stands on his feet, anchored at the bottom-left corner; he enters from off the left edge.</summary>
    public static readonly Vector2 ChefStart = new(-300, MenuEffect.CharPlace.Y);
    public static readonly Vector2 ChefSize = new(160, 300);
    public const float ChefScale = 1.7f;

    public static readonly Vector2 PopupSize = new(1000, 660);
    public static readonly Vector2 PopupTitlePosition = new(0, 255);
    public static readonly Vector2 PopupBodyPosition = new(0, 10);
    public static readonly Vector2 PopupBodySize = new(860, 380);
    public static readonly Vector2 PopupClosePosition = new(0, -250);
    public static readonly Vector2 PopupCloseSize = new(300, 100);

    public static readonly Vector2 StatusPosition = new(0, -400);
    public static readonly Vector2 StatusSize = new(900, 60);
    public const float StatusFontSize = 36f;
    /// <summary>A database download's bar, under the status line and clear of the menu's buttons.</summary>
    public static readonly Vector2 ProgressPosition = new(0, -455);
    public static readonly Vector2 ProgressSize = new(560, 34);
    public static readonly Vector2 ProgressInset = new(10, 10);

    // The release popup: "Later" and "Update" side by side, "Update" alone in the middle on a forced update.
    public static readonly Vector2 UpdatePopupSize = new(1100, 660);
    public static readonly Vector2 UpdateTitlePosition = new(0, 235);
    public static readonly Vector2 UpdateTitleSize = new(900, 100);
    public static readonly Vector2 UpdateTextPosition = new(0, 50);
    public static readonly Vector2 UpdateTextSize = new(940, 240);
    public const float UpdateButtonsY = -200f;
    public static readonly Vector2 UpdateButtonSize = new(420, 124);
    public const float ButtonRowSpacing = 470f;

    // The consent panel: the document buttons side by side (a lone one in the middle), "Accept" under them.
    public static readonly Vector2 PolicySize = new(1100, 700);
    public static readonly Vector2 PolicyTitlePosition = new(0, 250);
    public static readonly Vector2 PolicyTitleSize = new(800, 100);
    public static readonly Vector2 PolicyTextPosition = new(0, 95);
    public static readonly Vector2 PolicyTextSize = new(900, 180);
    public const float PolicyDocumentsY = -75f;
    public static readonly Vector2 PolicyDocumentSize = new(420, 104);
    public static readonly Vector2 PolicyAcceptPosition = new(0, -230);
    public static readonly Vector2 PolicyAcceptSize = new(440, 124);
}
