using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zephan.Engine;

public sealed partial class Brush
{
    /// <summary>
    /// Copies of one image waiting to be drawn with one call. The native call takes a count where the wrapper takes
    /// arrays of exactly that length, so that the same buffers serve every frame without garbage.
    /// </summary>
    sealed class Stamps
    {
        SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[64];
        SKRect[] sources = new SKRect[64];
        SKColor[] colors = new SKColor[64];
        SKImage? image;

        public int Count { get; private set; }

        /// <summary>The frame within which they are placed.</summary>
        public Matrix3x2 Under { get; private set; }

        /// <summary>Whether a stamp of this image in this frame can join those waiting.</summary>
        public bool Takes(SKImage candidate, in Matrix3x2 under) => Count == 0 || (candidate == image && under == Under);

        public void Add(SKImage stamped, in Matrix3x2 under, SKRotationScaleMatrix place, SKColor color)
        {
            if (Count == places.Length)
            {
                Array.Resize(ref places, Count * 2);
                Array.Resize(ref sources, Count * 2);
                Array.Resize(ref colors, Count * 2);
            }

            (image, Under) = (stamped, under);
            (places[Count], sources[Count], colors[Count]) = (place, new SKRect(0, 0, stamped.Width, stamped.Height), color);
            Count++;
        }

        /// <summary>Each stamp's colour multiplies its image, as a tint does.</summary>
        public unsafe void DrawOn(SKCanvas canvas, SKPaint paint, SKSamplingOptions sampling)
        {
            fixed (SKRotationScaleMatrix* place = places)
            fixed (SKRect* source = sources)
            fixed (SKColor* color = colors)
                DrawAtlas(canvas.Handle, image!.Handle, place, source, (uint*)color, Count, SKBlendMode.Modulate, &sampling, null, paint.Handle);
            (image, Count) = (null, 0);
        }

        [DllImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_atlas")]
        static extern unsafe void DrawAtlas(
            IntPtr canvas, IntPtr atlas, SKRotationScaleMatrix* places, SKRect* sources, uint* colors, int count,
            SKBlendMode mode, SKSamplingOptions* sampling, SKRect* cull, IntPtr paint);
    }
}
