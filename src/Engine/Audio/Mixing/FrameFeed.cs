namespace Tamsel.Engine.Audio;

/// <summary>Hands out a clip's frames one by one: from its decoded samples, or from a decoder a block at a time.</summary>
internal sealed class FrameFeed(int channels, Task<DecodedClip>? decoding, Task<OggDecoder>? opening)
{
    private const int BlockSamples = 4096;

    private DecodedClip? _whole;
    private float[] _block = [];
    private int _count;
    private int _next;

    /// <summary>The work on a pool thread that must end before the first frame can be taken.</summary>
    public Task Preparation => (Task?)decoding ?? opening!;

    /// <summary>Takes the left and right samples of the next frame. False at the end.</summary>
    public bool TryTake(bool loop, out Vector2 frame)
    {
        frame = default;
        if (_next == _count && !TryRefill(loop))
            return false;

        frame = new Vector2(Sample(_next), Sample(_next + channels - 1));
        _next += channels;
        return true;
    }

    private float Sample(int index) => _whole is { } whole ? whole[index] : _block[index];

    private bool TryRefill(bool loop)
    {
        _next = 0;
        _count = opening is null ? RefillWhole(loop) : RefillBlock(opening.GetAwaiter().GetResult(), loop);
        return _count > 0;
    }

    private int RefillWhole(bool loop)
    {
        var isFirstTurn = _whole is null;
        _whole = decoding!.GetAwaiter().GetResult();
        return isFirstTurn || loop ? _whole.Length : 0;
    }

    private int RefillBlock(OggDecoder decoder, bool loop)
    {
        if (_block.Length == 0)
            _block = new float[BlockSamples];

        var count = decoder.Read(_block);
        if (count > 0 || !loop)
            return count;

        decoder.Rewind();
        return decoder.Read(_block);
    }
}
