/*
 * Checks that a picture can outlive the file it was read from: the test opens it, notes its ink,
 * ends the scene in the library, forces a collection, sees through a weak reference that the file
 * is gone, and reads the ink again. The scene must be turned over before the collection, as until
 * then the library may still hold the file.
 */
using System.Runtime.CompilerServices;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class LetGoPictureTests : IDisposable
{
    private const string Path = "jam.svg";

    private readonly ScratchFolder _folder = new();
    private readonly ContentLibrary _library;

    public LetGoPictureTests()
    {
        _folder.Write(
            Path,
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect x="10" y="20" width="30" height="40"/></svg>"""
        );
        _library = new ContentLibrary([_folder.Path], []);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_picture_held_after_its_scene_left_keeps_its_file_only_while_the_library_does_and_draws_as_before()
    {
        var picture = SvgTexture.Open(_library, Path, new Place(Path));
        var ink = picture.Ink;
        var file = FileAside();

        // The scene that opened it has gone; what draws the picture still holds it.
        _library.BeginScene();
        _library.SceneEntered();
        Collect();
        Assert.False(file.TryGetTarget(out _));

        picture.LetGoOfRecording();
        Assert.Equal(ink, picture.Ink);
    }

    // Apart, so that nothing on the test's own stack holds the file.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<SvgFile> FileAside() => new(SvgFile.Open(_library, Path));

    private static void Collect()
    {
        GC.Collect();
        // Finalizers run here may release further objects, which only the second collection can
        // take.
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
