/*
 * Calls Skia's C interface directly with raw handles and pointers, so that no managed wrapper is
 * made on the way. What a New method returns is counted by reference and is the caller's to give
 * back: data through ReleaseData, vertices through ReleaseVertices, the rest through Release. The
 * compiler cannot check a signature here against the library, so a mismatch shows only when the
 * call runs.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>The few native calls whose managed forms allocate. Check them when the Skia package changes.</summary>
internal static unsafe partial class SkiaCalls
{
    private const string Library = "libSkiaSharp";

    /// <summary>
    /// Drops one reference and does nothing for zero; the object goes with its last reference.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "sk_refcnt_safe_unref")]
    public static partial void Release(nint effect);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_new_mode")]
    public static partial nint NewBlendFilter(uint color, SKBlendMode mode);

    /// <summary>
    /// The inner filter runs first and the outer one takes its result.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "sk_colorfilter_new_compose")]
    public static partial nint NewComposedFilter(nint outer, nint inner);

    [LibraryImport(Library, EntryPoint = "sk_shader_new_color")]
    public static partial nint NewColorShader(uint color);

    /// <summary>
    /// For the mode, below is the destination and above the source: SrcOver lays above over below.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "sk_shader_new_blend")]
    public static partial nint NewBlendShader(SKBlendMode mode, nint below, nint above);

    /// <summary>An image of a bitmap's pixels as they are now: they are copied unless the bitmap is immutable.</summary>
    [LibraryImport(Library, EntryPoint = "sk_image_new_from_bitmap")]
    public static partial nint NewImage(nint bitmap);

    [LibraryImport(Library, EntryPoint = "sk_image_make_shader")]
    public static partial nint NewImageShader(
        nint image,
        SKShaderTileMode x,
        SKShaderTileMode y,
        SKSamplingOptions* sampling,
        SKMatrix* matrix
    );

    [LibraryImport(Library, EntryPoint = "sk_runtimeeffect_make_shader")]
    public static partial nint NewRuntimeShader(
        nint program,
        nint uniforms,
        Effect* children,
        nint count,
        SKMatrix* matrix
    );

    [LibraryImport(Library, EntryPoint = "sk_runtimeeffect_make_color_filter")]
    public static partial nint NewRuntimeFilter(nint program, nint uniforms, Effect* children, nint count);

    /// <summary>
    /// Copies the bytes, so the caller's buffer need not outlive the call.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "sk_data_new_with_copy")]
    public static partial nint NewData(void* bytes, nint length);

    /// <summary>
    /// Skia's data keeps a reference count of its own kind, which Release does not fit.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "sk_data_unref")]
    public static partial void ReleaseData(nint data);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    public static partial void SetFilter(nint paint, nint filter);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    public static partial void SetShader(nint paint, nint shader);

    /// <summary>
    /// Copies the arrays. Indices are 16 bits wide, so they reach only the first 65536 points.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    public static partial nint NewVertices(
        SKVertexMode mode,
        int count,
        Vector2* points,
        Vector2* uvs,
        SKColor* colors,
        int indexCount,
        ushort* indices
    );

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    public static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    public static partial void ReleaseVertices(nint vertices);
}
