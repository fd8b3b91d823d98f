using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>
/// Fits the 1920 × 1080 canvas into the window: the whole canvas scaled by the smaller of the two ratios,
/// centred, with bars on the rest. Maps window pixels to canvas units (origin at the centre, y up) and back.
/// </summary>
public sealed class CanvasView
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public int WindowWidth { get; private set; } = (int)Width;
    public int WindowHeight { get; private set; } = (int)Height;
    public float Scale { get; private set; } = 1f;
    public Vector2 Offset { get; private set; }

    public void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        Scale = MathF.Min(WindowWidth / Width, WindowHeight / Height);
        Offset = new Vector2((WindowWidth - Width * Scale) / 2f, (WindowHeight - Height * Scale) / 2f);
        Application.ScreenWidth = WindowWidth;
        Application.ScreenHeight = WindowHeight;
    }

    public Vector2 ScreenToCanvas(Vector2 px) =>
        new((px.X - Offset.X) / Scale - Width / 2f, Height / 2f - (px.Y - Offset.Y) / Scale);

    public Vector2 CanvasToScreen(Vector2 c) =>
        new(Offset.X + (c.X + Width / 2f) * Scale, Offset.Y + (Height / 2f - c.Y) * Scale);

    public bool IsOnCanvas(Vector2 canvasPoint) =>
        MathF.Abs(canvasPoint.X) <= Width / 2f && MathF.Abs(canvasPoint.Y) <= Height / 2f;
}
