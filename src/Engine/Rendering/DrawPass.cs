using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>Draws the items of a draw list that one view sees, through their clips and masks.</summary>
internal sealed class DrawPass(DrawList list) : IDisposable
{
    private readonly Painter _painter = new();
    private readonly SKPaint _keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint _keepOutside = new() { BlendMode = SKBlendMode.DstOut };
    private List<SpriteMask> _openMasks = [];
    private List<SpriteMask> _nextMasks = [];
    private Masking _openMasking;
    private int _unmaskedState;
    private Matrix3x2 _toDevice;

    public void Draw(SKCanvas canvas, in View view)
    {
        _toDevice = view.ToDevice;
        (_painter.Canvas, _painter.Density, _painter.MustNotWait) = (canvas, view.Density, view.MustNotWait);
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            if (!view.Sees(items[i]))
                continue;

            var masking = FindMasks(items[i], _nextMasks);
            if (masking == Masking.Inside && _nextMasks.Count == 0)
                continue;
            if (!IsOpen(masking, _nextMasks))
            {
                CloseMasks();
                OpenMasks(masking, items[i..]);
            }
            DrawItem(items[i]);
        }
        CloseMasks();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _keepInside.Dispose();
        _keepOutside.Dispose();
    }

    /// <summary>Lists the masks that reach an item, and answers what they do to it.</summary>
    private Masking FindMasks(in DrawItem item, List<SpriteMask> found)
    {
        found.Clear();
        if (item.Renderer.Masking == Masking.None)
            return Masking.None;

        foreach (var (mask, group, isOverlay) in list.Masks)
        {
            if (isOverlay == item.IsOverlay && mask.Reaches(item.Renderer, group))
                found.Add(mask);
        }
        return found.Count == 0 && item.Renderer.Masking == Masking.Outside ? Masking.None : item.Renderer.Masking;
    }

    private bool IsOpen(Masking masking, List<SpriteMask> masks) =>
        masking == _openMasking
        && CollectionsMarshal.AsSpan(masks).SequenceEqual(CollectionsMarshal.AsSpan(_openMasks));

    /// <summary>Begins one layer for all the items in a row that have the same masks.</summary>
    private void OpenMasks(Masking masking, ReadOnlySpan<DrawItem> items)
    {
        (_openMasking, _openMasks, _nextMasks) = (masking, _nextMasks, _openMasks);
        if (masking == Masking.None)
            return;

        var area = masking == Masking.Inside ? AroundMasks() : AroundMasked(items);
        _unmaskedState = _painter.Canvas.Save();
        _painter.Canvas.ClipRect(area.Transformed(_toDevice).Grown(1).ToSkia());
        _painter.Canvas.SaveLayer();
    }

    private Rect AroundMasks()
    {
        var area = _openMasks[0].Bounds;
        foreach (var mask in _openMasks)
            area = area.Including(mask.Bounds);
        return area;
    }

    private Rect AroundMasked(ReadOnlySpan<DrawItem> items)
    {
        var area = items[0].Renderer.Bounds;
        foreach (ref readonly var item in items)
        {
            if (item.Renderer.Masking == Masking.Outside)
                area = area.Including(item.Renderer.Bounds);
        }
        return area;
    }

    private void CloseMasks()
    {
        if (_openMasking == Masking.None)
            return;

        _painter.Canvas.SaveLayer(_openMasking == Masking.Inside ? _keepInside : _keepOutside);
        foreach (var mask in _openMasks)
        {
            _painter.BeginPlain(mask.Node, _toDevice);
            Guard.Run(
                (mask.Sprite, _painter),
                static call =>
                    call._painter.DrawTexture(call.Sprite!.Texture, call.Sprite.Bounds, Matrix3x2.Identity, Color.White)
            );
        }
        _painter.Canvas.RestoreToCount(_unmaskedState);
        _openMasking = Masking.None;
        _openMasks.Clear();
    }

    private void DrawItem(in DrawItem item)
    {
        var canvas = _painter.Canvas;
        var saved = canvas.Save();
        if (item.Style.Clip is { } clip)
            canvas.ClipRect(clip.Transformed(_toDevice).ToSkia());

        _painter.Begin(item.Renderer, _toDevice, item.Style.Alpha);
        Guard.Run((item.Renderer, _painter), static call => call.Renderer.Draw(call._painter));
        canvas.RestoreToCount(saved);
    }

    /// <summary>Some layers of an area of the world or the overlay, and the device pixels that show them.</summary>
    internal readonly record struct View(Rect Area, Rect Target, LayerMask Layers, float Density)
    {
        public bool IsOverlay { get; init; }
        public bool MustNotWait { get; init; }

        public Matrix3x2 ToDevice =>
            Matrix3x2.CreateTranslation(-Area.Center)
            * Matrix3x2.CreateScale(Target.Width / Area.Width, -Target.Height / Area.Height)
            * Matrix3x2.CreateTranslation(Target.Center);

        public bool Sees(in DrawItem item) =>
            item.IsOverlay == IsOverlay
            && Layers.Contains(item.Renderer.Node.Layer)
            && item.Renderer.Alpha * item.Style.Alpha > 0
            && item.Renderer.Bounds.Overlaps(Area);
    }
}
