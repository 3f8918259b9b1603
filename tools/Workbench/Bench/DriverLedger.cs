using System.Runtime.InteropServices;
using Tamsel.Engine.Rendering;
using unsafe CreateCall = delegate* unmanaged<uint>;
using unsafe DataCall = delegate* unmanaged<uint, nint, void*, uint, void>;
using unsafe NamesCall = delegate* unmanaged<int, uint*, void>;
using unsafe OnOneCall = delegate* unmanaged<uint, void>;
using unsafe OnTwoCall = delegate* unmanaged<uint, uint, void>;
using unsafe SizedLevelsCall = delegate* unmanaged<uint, int, uint, int, int, void>;
using unsafe StorageCall = delegate* unmanaged<uint, uint, int, int, void>;
using unsafe TexImageCall = delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// What the drawing library has asked the graphics driver to hold, by the driver's own functions: each texture,
/// renderbuffer and buffer that it made and has not deleted, with the bytes it asked storage for, and the programs it
/// linked. Beside what the process holds, it tells whether a growth is what we asked for or what the driver keeps of
/// its own. It sits between the context and the driver once <see cref="Start"/> has run, before the window opens.
/// </summary>
internal static unsafe partial class DriverLedger
{
    private const double Megabyte = 1 << 20;

    private const uint ActiveTextureBase = 0x84C0; // GL_TEXTURE0
    private const uint Alpha = 0x1906;
    private const uint Red = 0x1903;
    private const uint Rg = 0x8227;
    private const uint UnsignedByte = 0x1401;

    // Bytes for a pixel of the internal formats that the drawing library asks for; any other counts as four.
    private static readonly Dictionary<uint, int> PixelBytes = new()
    {
        [0x803C] = 1, // alpha 8
        [0x8229] = 1, // red 8
        [0x822B] = 2, // red and green 8
        [0x8D62] = 2, // 565
        [0x8056] = 2, // rgba 4
        [0x881A] = 8, // rgba 16 float
        [0x822D] = 2, // red 16 float
        [0x822A] = 2, // red 16
        [0x8D48] = 1, // stencil 8
        [0x88F0] = 4, // depth 24, stencil 8
    };

    private static readonly Dictionary<uint, long> Textures = [];
    private static readonly Dictionary<(uint Texture, int Level), long> Levels = [];
    private static readonly Dictionary<uint, long> Renderbuffers = [];
    private static readonly Dictionary<uint, long> Buffers = [];
    private static readonly Dictionary<(uint Unit, uint Target), uint> BoundTextures = [];
    private static readonly Dictionary<uint, uint> BoundBuffers = [];
    private static readonly HashSet<uint> Programs = [];
    private static readonly Dictionary<string, (int Count, long Bytes)> DeletedAside = [];
    private static int _drawingThread;
    private static nint _drawingContext;
    private static uint _unit;
    private static uint _renderbuffer;
    private static int _framebuffers;
    private static long _linked;

    private static nint _genTextures;
    private static nint _deleteTextures;
    private static nint _activeTexture;
    private static nint _bindTexture;
    private static nint _texImage2D;
    private static nint _texStorage2D;
    private static nint _genRenderbuffers;
    private static nint _deleteRenderbuffers;
    private static nint _bindRenderbuffer;
    private static nint _renderbufferStorage;
    private static nint _renderbufferStorageMultisample;
    private static nint _genBuffers;
    private static nint _deleteBuffers;
    private static nint _bindBuffer;
    private static nint _bufferData;
    private static nint _createProgram;
    private static nint _deleteProgram;
    private static nint _linkProgram;
    private static nint _genFramebuffers;
    private static nint _deleteFramebuffers;

    public static bool IsStarted { get; private set; }

    /// <summary>Puts the ledger between the next window's context and its driver, from the thread that draws.</summary>
    public static void Start()
    {
        Watch();
        GlSurface.Interposer = Interpose;
    }

    /// <summary>Takes the calling thread for the one that draws, for a context that calls <see cref="Interpose"/>.</summary>
    public static void Watch()
    {
        IsStarted = true;
        _drawingThread = Environment.CurrentManagedThreadId;
    }

    /// <summary>What the driver has been asked to hold, as it stands.</summary>
    public static Account Now() =>
        new(
            Textures.Count,
            Textures.Values.Sum(),
            Renderbuffers.Count,
            Renderbuffers.Values.Sum(),
            Buffers.Count,
            Buffers.Values.Sum(),
            Programs.Count,
            _linked,
            _framebuffers,
            DeletedAside.Values.Sum(static aside => aside.Count),
            DeletedAside.Values.Sum(static aside => aside.Bytes)
        );

    /// <summary>
    /// What was deleted on another thread than the one that draws, where no context is current, so that the driver
    /// never heard of it and keeps it: by what deleted it, the largest first.
    /// </summary>
    public static IEnumerable<string> Aside() =>
        DeletedAside
            .OrderByDescending(static pair => pair.Value.Bytes)
            .Select(static pair => $"{pair.Value.Bytes / Megabyte:F1} MB in {pair.Value.Count} by {pair.Key}");

    /// <summary>A count of what the drawing library asked the driver to hold, and of the programs it has linked.</summary>
    public readonly record struct Account(
        int Textures,
        long TextureBytes,
        int Renderbuffers,
        long RenderbufferBytes,
        int Buffers,
        long BufferBytes,
        int Programs,
        long Linked,
        int Framebuffers,
        int DeletedAside,
        long BytesAside
    )
    {
        public long Bytes => TextureBytes + RenderbufferBytes + BufferBytes;

        public override string ToString() =>
            $"the driver asked to hold {Bytes / Megabyte:F1} MB: textures ×{Textures} {TextureBytes / Megabyte:F1}, "
            + $"renderbuffers ×{Renderbuffers} {RenderbufferBytes / Megabyte:F1}, buffers ×{Buffers} "
            + $"{BufferBytes / Megabyte:F1}; {Programs} programs, {Linked} linked so far; {Framebuffers} framebuffers; "
            + $"deleted where no context is current: {DeletedAside} of {BytesAside / Megabyte:F1} MB";

        public string Since(Account before) =>
            $"what the driver was asked to hold {(Bytes - before.Bytes) / Megabyte:+0.0;-0.0;0.0} MB "
            + $"(textures ×{Textures - before.Textures:+0;-0;0} {(TextureBytes - before.TextureBytes) / Megabyte:+0.0;-0.0;0.0}, "
            + $"renderbuffers {(RenderbufferBytes - before.RenderbufferBytes) / Megabyte:+0.0;-0.0;0.0}, "
            + $"buffers {(BufferBytes - before.BufferBytes) / Megabyte:+0.0;-0.0;0.0}), "
            + $"programs {before.Programs} → {Programs}, {Linked - before.Linked} linked, "
            + $"deleted where no context is current {DeletedAside - before.DeletedAside} of "
            + $"{(BytesAside - before.BytesAside) / Megabyte:+0.0;-0.0;0.0} MB";
    }

    /// <summary>The address for a context to call in place of the driver's function, if the ledger notes that one.</summary>
    public static nint Interpose(string name, nint driver)
    {
        if (driver == 0)
            return 0;

        return name switch
        {
            // Textures, and the unit and target that each is bound to.
            "glGenTextures" => Keep(ref _genTextures, driver, (nint)(NamesCall)(&GenTextures)),
            "glDeleteTextures" => Keep(ref _deleteTextures, driver, (nint)(NamesCall)(&DeleteTextures)),
            "glActiveTexture" => Keep(ref _activeTexture, driver, (nint)(OnOneCall)(&ActiveTexture)),
            "glBindTexture" => Keep(ref _bindTexture, driver, (nint)(OnTwoCall)(&BindTexture)),
            // Their storage, level by level or all levels at once.
            "glTexImage2D" => Keep(ref _texImage2D, driver, (nint)(TexImageCall)(&TexImage2D)),
            "glTexStorage2D" => Keep(ref _texStorage2D, driver, (nint)(SizedLevelsCall)(&TexStorage2D)),
            // Renderbuffers.
            "glGenRenderbuffers" => Keep(ref _genRenderbuffers, driver, (nint)(NamesCall)(&GenRenderbuffers)),
            "glDeleteRenderbuffers" => Keep(ref _deleteRenderbuffers, driver, (nint)(NamesCall)(&DeleteRenderbuffers)),
            "glBindRenderbuffer" => Keep(ref _bindRenderbuffer, driver, (nint)(OnTwoCall)(&BindRenderbuffer)),
            // What each renderbuffer stores, with and without samples of several per pixel.
            "glRenderbufferStorage" => Keep(
                ref _renderbufferStorage,
                driver,
                (nint)(StorageCall)(&RenderbufferStorage)
            ),
            "glRenderbufferStorageMultisample" => Keep(
                ref _renderbufferStorageMultisample,
                driver,
                (nint)(SizedLevelsCall)(&RenderbufferStorageMultisample)
            ),
            // Buffers of vertices, indices and uniforms, and their storage.
            "glGenBuffers" => Keep(ref _genBuffers, driver, (nint)(NamesCall)(&GenBuffers)),
            "glDeleteBuffers" => Keep(ref _deleteBuffers, driver, (nint)(NamesCall)(&DeleteBuffers)),
            "glBindBuffer" => Keep(ref _bindBuffer, driver, (nint)(OnTwoCall)(&BindBuffer)),
            "glBufferData" => Keep(ref _bufferData, driver, (nint)(DataCall)(&BufferData)),
            // Programs, which the driver compiles when they link; and framebuffers.
            "glCreateProgram" => Keep(ref _createProgram, driver, (nint)(CreateCall)(&CreateProgram)),
            "glDeleteProgram" => Keep(ref _deleteProgram, driver, (nint)(OnOneCall)(&DeleteProgram)),
            "glLinkProgram" => Keep(ref _linkProgram, driver, (nint)(OnOneCall)(&LinkProgram)),
            "glGenFramebuffers" => Keep(ref _genFramebuffers, driver, (nint)(NamesCall)(&GenFramebuffers)),
            "glDeleteFramebuffers" => Keep(ref _deleteFramebuffers, driver, (nint)(NamesCall)(&DeleteFramebuffers)),
            _ => driver,
        };
    }

    // Keeps the driver's function to pass calls on to, and answers ours.
    private static nint Keep(ref nint kept, nint driver, nint ours)
    {
        kept = driver;
        return ours;
    }

    private static void Made(NamesCall driver, Dictionary<uint, long> made, int count, uint* names)
    {
        driver(count, names);
        for (var index = 0; index < count; index++)
            made[names[index]] = 0;
    }

    private static void Deleted(NamesCall driver, Dictionary<uint, long> made, int count, uint* names)
    {
        driver(count, names);
        var bytes = 0L;
        for (var index = 0; index < count; index++)
            if (made.Remove(names[index], out var weighed))
                bytes += weighed;
        if (Environment.CurrentManagedThreadId == _drawingThread && CurrentContext() == _drawingContext)
            return;

        var by = DeletedBy();
        var (deleted, weight) = DeletedAside.GetValueOrDefault(by);
        DeletedAside[by] = (deleted + count, weight + bytes);
    }

    // The context current on this thread where it draws through GLX, as a window does here; zero elsewhere.
    private static nint CurrentContext()
    {
        try
        {
            return glXGetCurrentContext();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentContext();

    // The managed frames that led to the deletion, such as a finalizer's: the innermost few of ours and the library's.
    private static string DeletedBy()
    {
        var frames = new System.Diagnostics.StackTrace()
            .GetFrames()
            .Select(static frame => frame.GetMethod())
            .Where(static method => method?.DeclaringType is { } type && type != typeof(DriverLedger))
            .Take(4)
            .Select(static method => $"{method!.DeclaringType!.Name}.{method.Name}");
        return $"{Thread.CurrentThread.Name ?? "a thread"} ({string.Join(" < ", frames)})";
    }

    [UnmanagedCallersOnly]
    private static void GenTextures(int count, uint* names)
    {
        if (_drawingContext == 0 && Environment.CurrentManagedThreadId == _drawingThread)
            _drawingContext = CurrentContext();
        Made((NamesCall)_genTextures, Textures, count, names);
    }

    [UnmanagedCallersOnly]
    private static void DeleteTextures(int count, uint* names)
    {
        Deleted((NamesCall)_deleteTextures, Textures, count, names);
        for (var index = 0; index < count; index++)
            foreach (var level in Levels.Keys.Where(key => key.Texture == names[index]).ToList())
                Levels.Remove(level);
    }

    [UnmanagedCallersOnly]
    private static void ActiveTexture(uint unit)
    {
        ((OnOneCall)_activeTexture)(unit);
        _unit = unit - ActiveTextureBase;
    }

    [UnmanagedCallersOnly]
    private static void BindTexture(uint target, uint texture)
    {
        ((OnTwoCall)_bindTexture)(target, texture);
        BoundTextures[(_unit, target)] = texture;
    }

    [UnmanagedCallersOnly]
    private static void TexImage2D(
        uint target,
        int level,
        int internalFormat,
        int width,
        int height,
        int border,
        uint format,
        uint type,
        void* pixels
    )
    {
        ((TexImageCall)_texImage2D)(target, level, internalFormat, width, height, border, format, type, pixels);
        var bytes = (long)width * height * BytesOf((uint)internalFormat, format, type);
        if (BoundTextures.GetValueOrDefault((_unit, target)) is var texture and not 0)
            Store(texture, level, bytes);
    }

    [UnmanagedCallersOnly]
    private static void TexStorage2D(uint target, int levels, uint internalFormat, int width, int height)
    {
        ((SizedLevelsCall)_texStorage2D)(target, levels, internalFormat, width, height);
        if (BoundTextures.GetValueOrDefault((_unit, target)) is not (var texture and not 0))
            return;

        for (var level = 0; level < levels; level++)
            Store(
                texture,
                level,
                (long)Math.Max(1, width >> level) * Math.Max(1, height >> level) * BytesOf(internalFormat)
            );
    }

    private static void Store(uint texture, int level, long bytes)
    {
        Levels[(texture, level)] = bytes;
        Textures[texture] = Levels.Where(pair => pair.Key.Texture == texture).Sum(pair => pair.Value);
    }

    private static int BytesOf(uint internalFormat, uint format = 0, uint type = UnsignedByte) =>
        PixelBytes.TryGetValue(internalFormat, out var bytes) ? bytes
        : type != UnsignedByte ? 4
        : format is Alpha or Red ? 1
        : format is Rg ? 2
        : 4;

    [UnmanagedCallersOnly]
    private static void GenRenderbuffers(int count, uint* names) =>
        Made((NamesCall)_genRenderbuffers, Renderbuffers, count, names);

    [UnmanagedCallersOnly]
    private static void BindRenderbuffer(uint target, uint renderbuffer)
    {
        ((OnTwoCall)_bindRenderbuffer)(target, renderbuffer);
        _renderbuffer = renderbuffer;
    }

    [UnmanagedCallersOnly]
    private static void RenderbufferStorage(uint target, uint internalFormat, int width, int height)
    {
        ((StorageCall)_renderbufferStorage)(target, internalFormat, width, height);
        if (_renderbuffer != 0)
            Renderbuffers[_renderbuffer] = (long)width * height * BytesOf(internalFormat);
    }

    [UnmanagedCallersOnly]
    private static void RenderbufferStorageMultisample(
        uint target,
        int samples,
        uint internalFormat,
        int width,
        int height
    )
    {
        ((SizedLevelsCall)_renderbufferStorageMultisample)(target, samples, internalFormat, width, height);
        if (_renderbuffer != 0)
            Renderbuffers[_renderbuffer] = (long)width * height * Math.Max(1, samples) * BytesOf(internalFormat);
    }

    [UnmanagedCallersOnly]
    private static void DeleteRenderbuffers(int count, uint* names) =>
        Deleted((NamesCall)_deleteRenderbuffers, Renderbuffers, count, names);

    [UnmanagedCallersOnly]
    private static void GenBuffers(int count, uint* names) => Made((NamesCall)_genBuffers, Buffers, count, names);

    [UnmanagedCallersOnly]
    private static void BindBuffer(uint target, uint buffer)
    {
        ((OnTwoCall)_bindBuffer)(target, buffer);
        BoundBuffers[target] = buffer;
    }

    [UnmanagedCallersOnly]
    private static void BufferData(uint target, nint size, void* data, uint usage)
    {
        ((DataCall)_bufferData)(target, size, data, usage);
        if (BoundBuffers.GetValueOrDefault(target) is var buffer and not 0)
            Buffers[buffer] = size;
    }

    [UnmanagedCallersOnly]
    private static void DeleteBuffers(int count, uint* names) =>
        Deleted((NamesCall)_deleteBuffers, Buffers, count, names);

    [UnmanagedCallersOnly]
    private static uint CreateProgram()
    {
        var program = ((CreateCall)_createProgram)();
        Programs.Add(program);
        return program;
    }

    [UnmanagedCallersOnly]
    private static void DeleteProgram(uint program)
    {
        ((OnOneCall)_deleteProgram)(program);
        Programs.Remove(program);
    }

    [UnmanagedCallersOnly]
    private static void LinkProgram(uint program)
    {
        ((OnOneCall)_linkProgram)(program);
        _linked++;
    }

    [UnmanagedCallersOnly]
    private static void GenFramebuffers(int count, uint* names)
    {
        ((NamesCall)_genFramebuffers)(count, names);
        _framebuffers += count;
    }

    [UnmanagedCallersOnly]
    private static void DeleteFramebuffers(int count, uint* names)
    {
        ((NamesCall)_deleteFramebuffers)(count, names);
        _framebuffers -= count;
    }
}
