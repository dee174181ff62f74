/*
 * Paints a fixed scene with no game behind it, in the form of painter that WindowedGames.Time can
 * put a time to. The constructor renders the pictures once, so that Draw only scales and copies
 * them, and Dispose frees them.
 */
using SkiaSharp;

namespace Zephan.Tools;

/// <summary>The least that a frame of a full board can cost: one full-screen picture and 400 ball sprites, drawn straight.</summary>
sealed class Floor : IDisposable
{
    const int Sprites = 400, Columns = 20;

    static readonly string[] Balls = ["ball_red", "ball_blue", "ball_green", "ball_yellow", "ball_violet"];

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKImage backdrop;
    readonly SKImage[] balls;
    readonly SKPaint paint = new();

    public Floor(Vector2 pixels)
    {
        backdrop = Assets.Picture("level_far_meadow")!.Render((int)pixels.X, (int)pixels.Y);
        var side = (int)(pixels.X / 11);
        balls = [.. Balls.Select(name => Assets.Picture(name)!.Render(side, side))];
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(backdrop, new SKRect(0, 0, width, height), Smooth, paint);
        // Twenty sprites span the width and the rows overlap by 13 %: at a width of 540 each is 27
        // wide, the rows are 23.49 apart, and the twentieth ends near 473.
        var side = width / (float)Columns;
        for (var i = 0; i < Sprites; i++)
        {
            var (x, y) = ((i % Columns) * side, (i / Columns) * side * 0.87f);
            canvas.DrawImage(balls[i % balls.Length], new SKRect(x, y, x + side, y + side), Smooth, paint);
        }
    }

    public void Dispose()
    {
        backdrop.Dispose();
        Array.ForEach(balls, ball => ball.Dispose());
        paint.Dispose();
    }
}
