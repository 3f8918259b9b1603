using System.Diagnostics;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

// The parts of one file made at one scale go onto the card together, as one sheet.
internal sealed partial class RasterCache
{
    // The parts of each file that pixels are kept for, by the file's path.
    private readonly Dictionary<string, List<SvgTexture>> _partsOfFile = [];

    // The sheets on the card whose pictures are mostly let go.
    private readonly HashSet<CardSheet> _mostlyLetGo = [];

    /// <summary>
    /// As a part of a file moves onto the card to be drawn plainly, the other parts of its file made at its scale that
    /// wait in memory go with it, packed into one sheet: a rig's parts, drawn one after another, then read one texture
    /// and make one draw, where each had cost the driver a texture's switch and a draw of its own. Null where there are
    /// no others, or they do not fit one texture: the part moves alone.
    /// </summary>
    private Raster? MoveToSheet(Kept kept, Raster pixels, GRContext card)
    {
        List<(Kept Kept, Raster Pixels)> going;
        lock (_gate)
            going = InMemoryBeside(kept, pixels);
        if (CardSheet.Pack([.. going.Select(static one => one.Pixels)], card) is not { } packed)
            return null;

        CardWatch.Made(card, $"the card's sheet of parts of {kept.Texture.File} at {kept.Scale:F2}");
        var onlyHere = new List<Raster>();
        lock (_gate)
        {
            for (var i = 0; i < going.Count; i++)
            {
                if (packed[i] is { } onSheet && Moved(going[i].Kept, going[i].Pixels, onSheet, card))
                    onlyHere.Add(going[i].Pixels);
            }
        }
        onlyHere.ForEach(static inMemory => inMemory.Image.Dispose());
        return packed[0];
    }

    // The part first, then the others of its file at its scale whose pixels are made and wait in memory.
    private List<(Kept Kept, Raster Pixels)> InMemoryBeside(Kept kept, Raster pixels)
    {
        List<(Kept, Raster)> going = [(kept, pixels)];
        if (kept.IsWhole || kept.ShownPart is not null || !_partsOfFile.TryGetValue(kept.Texture.File, out var parts))
            return going;

        foreach (var texture in parts)
        {
            if (texture == kept.Texture)
                continue;
            foreach (var other in _kept[texture])
            {
                if (IsWaitingInMemory(other, kept.Scale) && other.Pixels.Value is { } made)
                    going.Add((other, made));
            }
        }
        return going;
    }

    // Beside each picture that pixels are kept for, so that a part finds those of its file.
    private void NoteKept(SvgTexture texture)
    {
        if (!texture.IsPart)
            return;
        if (!_partsOfFile.TryGetValue(texture.File, out var parts))
            _partsOfFile[texture.File] = parts = [];
        parts.Add(texture);
    }

    private void NoteNoLongerKept(SvgTexture texture)
    {
        if (texture.IsPart && _partsOfFile.TryGetValue(texture.File, out var parts))
        {
            parts.Remove(texture);
            if (parts.Count == 0)
                _partsOfFile.Remove(texture.File);
        }
    }

    /// <summary>
    /// Only pixels drawn plainly at their own size are read from a sheet: a sheet has none of their smaller copies,
    /// neither those made for a picture first shown small nor those that its drawing would read them from, as pixels
    /// finer than asked for, which stand in for them, are read shown that much smaller.
    /// </summary>
    private static bool IsReadFromSheet(Raster pixels, bool small, float? plainAt) =>
        plainAt is { } scale && !small && !pixels.IsReadSmallAt(scale);

    private static bool IsWaitingInMemory(Kept kept, float scale) =>
        kept.Scale == scale
        && !kept.IsWhole
        && kept.ShownPart is null
        && !kept.IsOnCard
        && !kept.IsForgotten
        && kept.Pixels.IsValueCreated;

    /// <summary>
    /// A part shown small, or drawn through a shader, which reads its texture as a whole, takes its pixels out of the
    /// sheet into a texture of its own, with smaller copies if it is small, as it would have moved onto the card so.
    /// The copy is read back from the card, and counts as pixels read back, out of the cache's lock, which workers wait
    /// on. Where it cannot be made, the picture is not ready this frame: the sheet, which such a draw would read whole,
    /// is not it.
    /// </summary>
    private Raster? OutOfSheet(Kept kept, Raster inSheet, GRContext card, bool small)
    {
        var start = Stopwatch.GetTimestamp();
        using var image = ReadFrom(inSheet);
        var own = image is null ? null : new Raster(image, inSheet.Area).OnCard(card, small);
        Interlocked.Add(ref _readTicks, Stopwatch.GetTimestamp() - start);
        Interlocked.Increment(ref _reads);
        if (own is not { } copy)
            return null;

        CardWatch.Made(card, $"the card's copy of {kept.Texture.Name} out of its sheet at {kept.Scale:F2}");
        lock (_gate)
            KeptOnCard(kept, copy, card);
        return copy;
    }

    private void NoteLetGo(CardSheet sheet)
    {
        if (sheet.IsMostlyLetGo)
            _mostlyLetGo.Add(sheet);
    }

    /// <summary>
    /// The pictures still kept in sheets that are mostly let go each take their pixels out into a texture of their own,
    /// as a part shown small does, so that the sheets go once the frame that may still draw from them is done. A copy
    /// that cannot be made leaves its picture in its sheet. One way out of a sheet, which the bench counts as pixels read
    /// back, rather than a second, a copy on the card by a draw of its own. Null, at no cost, in a frame where no sheet
    /// is mostly let go, as nearly every frame is. Only under the cache's lock.
    /// </summary>
    private List<(Kept Kept, Raster InSheet)>? LeavingSheetsLetGo(GRContext card)
    {
        if (_mostlyLetGo.Count == 0)
            return null;

        List<(Kept Kept, Raster InSheet)> leaving = [];
        foreach (var kept in _kept.Values.SelectMany(static all => all))
        {
            if (kept.OnCard(card) is { Sheet: { } sheet } inSheet && _mostlyLetGo.Contains(sheet))
                leaving.Add((kept, inSheet));
        }
        _mostlyLetGo.Clear();
        return leaving;
    }

    // Out of the cache's lock: each copy is read back from the card.
    private void CopyOutOfSheets(List<(Kept Kept, Raster InSheet)> leaving, GRContext card)
    {
        foreach (var (kept, inSheet) in leaving)
            OutOfSheet(kept, inSheet, card, small: false);
    }

    /// <summary>Pixels on the card copied into memory: only those of its own part of a sheet.</summary>
    private static SKImage? ReadFrom(Raster onCard)
    {
        if (onCard.Sheet is null)
            return onCard.Image.ToRasterImage(ensurePixelData: true);

        var source = onCard.Source;
        using var pixels = new SKBitmap(new SKImageInfo(source.Width, source.Height));
        if (!onCard.Image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, source.Left, source.Top))
            return null;
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }
}
