using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zephan.Engine;

public sealed partial class Brush
{
    /// <summary>
    /// Copies of images waiting to be drawn, one call for each image. Copies of different images keep their order,
    /// except where they glow: light that is added up comes out the same in any order, so then each image gathers all
    /// its copies, however they were interleaved, as the trails and sparks of a hundred things that fly at once are.
    /// </summary>
    sealed class Stamps
    {
        const int MostImages = 8;

        // Drawn smaller than this, an image loses detail to its sampling.
        const int MostSharper = 4;

        readonly Batch[] batches = [.. Enumerable.Range(0, MostImages).Select(_ => new Batch())];
        int used;
        bool adds;

        public bool IsEmpty => used == 0;

        /// <summary>The frame within which they are placed.</summary>
        public Matrix3x2 Under { get; private set; }

        /// <summary>Whether a stamp of this image in this frame can join those waiting.</summary>
        public bool Takes(SKImage image, in Matrix3x2 under) =>
            used == 0 || (under == Under && (batches[used - 1].Image == image || (adds && (IndexOf(image) >= 0 || used < MostImages))));

        /// <summary>
        /// An image of the picture that waits already and is sharper than this one, but not by much, in its place: a
        /// particle that shrinks as it lives would otherwise change images, and calls, with every other one drawn.
        /// </summary>
        /// <param name="pixels">The size of the image, which comes back with the one in its place.</param>
        public (SKImage Image, SKSizeI Pixels) Joined(Picture picture, SKImage image, SKSizeI pixels, in Matrix3x2 under)
        {
            if (used == 0 || under != Under)
                return (image, pixels);

            for (var index = used - 1; index >= (adds ? 0 : used - 1); index--)
            {
                if (batches[index] is { Image: { } waiting } batch && batch.Picture == picture
                    && batch.Pixels.Width >= pixels.Width && batch.Pixels.Width <= pixels.Width * MostSharper)
                    return (waiting, batch.Pixels);
            }

            return (image, pixels);
        }

        /// <param name="glows">Whether it is added to what lies under it; the same for every stamp that waits.</param>
        /// <param name="visible">The pixels of the image that hold anything, the only ones drawn of its copies.</param>
        /// <param name="pixels">The size of the image.</param>
        public void Add(Picture? picture, SKImage image, SKSizeI pixels, SKRectI visible, in Matrix3x2 under, bool glows, SKRotationScaleMatrix place, SKColor color)
        {
            if (used == 0)
                (Under, adds) = (under, glows);

            var index = IndexOf(image);
            if (index < 0)
                (batches[index = used++].Image, batches[index].Picture, batches[index].Pixels, batches[index].Visible) = (image, picture, pixels, visible);
            batches[index].Add(place, color);
        }

        /// <summary>Each stamp's colour multiplies its image, as a tint does.</summary>
        public void DrawOn(SKCanvas canvas, SKPaint paint, SKSamplingOptions sampling)
        {
            for (var index = 0; index < used; index++)
                batches[index].DrawOn(canvas, paint, sampling);
            used = 0;
        }

        int IndexOf(SKImage image)
        {
            for (var index = used - 1; index >= 0; index--)
            {
                if (batches[index].Image == image)
                    return index;
            }

            return -1;
        }
    }

    /// <summary>
    /// The copies of one image. The native call takes a count where the wrapper takes arrays of exactly that length, so
    /// that the same buffers serve every frame without garbage.
    /// </summary>
    sealed class Batch
    {
        SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[64];
        SKRect[] sources = new SKRect[64];
        SKColor[] colors = new SKColor[64];
        int count;

        public SKImage? Image { get; set; }

        /// <summary>That of the image, if it is of one.</summary>
        public Picture? Picture { get; set; }

        /// <summary>How many pixels the image has across and down.</summary>
        public SKSizeI Pixels { get; set; }

        /// <summary>That of the image: the part of it that holds anything, and so the part drawn of each copy.</summary>
        public SKRectI Visible { get; set; }

        /// <summary>A copy of the image whose top left corner is placed so; the visible part is drawn where it stands in the whole.</summary>
        public void Add(SKRotationScaleMatrix place, SKColor color)
        {
            if (Visible.IsEmpty)
                return;

            if (count == places.Length)
            {
                Array.Resize(ref places, count * 2);
                Array.Resize(ref sources, count * 2);
                Array.Resize(ref colors, count * 2);
            }

            var (left, top) = (Visible.Left, Visible.Top);
            place.TX += (place.SCos * left) - (place.SSin * top);
            place.TY += (place.SSin * left) + (place.SCos * top);
            (places[count], sources[count], colors[count]) = (place, Visible, color);
            count++;
        }

        public unsafe void DrawOn(SKCanvas canvas, SKPaint paint, SKSamplingOptions sampling)
        {
            if (count > 0)
            {
                fixed (SKRotationScaleMatrix* place = places)
                fixed (SKRect* source = sources)
                fixed (SKColor* color = colors)
                    DrawAtlas(canvas.Handle, Image!.Handle, place, source, (uint*)color, count, SKBlendMode.Modulate, &sampling, null, paint.Handle);
            }

            (Image, Picture, count) = (null, null, 0);
        }

        [DllImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_atlas")]
        static extern unsafe void DrawAtlas(
            IntPtr canvas, IntPtr atlas, SKRotationScaleMatrix* places, SKRect* sources, uint* colors, int count,
            SKBlendMode mode, SKSamplingOptions* sampling, SKRect* cull, IntPtr paint);
    }
}
