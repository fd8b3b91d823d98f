namespace Sizzleton.Game.Level;

public static partial class ManageWaymove
{
    // The node grid over the kitchen canvas: node n sits at column n % 26, row n / 26, row 0 at the bottom.
    public const float posX = -900f;
    public const float posY = -360f;
    public const float sizeWidth = 72f;
    public const float sizeHeight = 72f;
    public const int sizeMapX = 26;
    public const int sizeMapY = 10;
}
