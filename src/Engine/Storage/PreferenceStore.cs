using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tamsel.Engine.Storage;

/// <summary>Holds the preferences, and saves them whole at the end of a frame in which they changed.</summary>
internal sealed class PreferenceStore : IFrameSystem, IDisposable
{
    public const string FileName = "preferences.json";

    // A value that changes in every frame, such as a scroll position, must not keep the disk busy.
    private const int FramesBetweenSaves = Clock.FramesPerSecond / 2;

    private readonly App _app = App.Current;
    private readonly Dictionary<string, object> _values = Load();
    private bool _isChanged;
    private int _nextSaveFrame;

    public PreferenceStore()
    {
        _app.PauseChanged += _ => Save();

        // The JSON writer takes three frames to get to know a type; let it do so before the first save.
        if (_app.Options.IsRealTime)
            _ = Task.Run(() =>
                Json.Write(
                    PreferenceFile.Of(
                        new()
                        {
                            ["i"] = 0,
                            ["f"] = 0f,
                            ["s"] = "",
                        }
                    )
                )
            );
    }

    public FramePhase Phase => FramePhase.Output;
    public IReadOnlyCollection<string> Keys => [.. _values.Keys];

    public object? Find(string key) => _values.GetValueOrDefault(key);

    /// <summary>Null deletes the key.</summary>
    public void Set(string key, object? value)
    {
        if (Equals(Find(key), value))
            return;

        if (value is null)
            _values.Remove(key);
        else
            _values[key] = value;
        _isChanged = true;

        // No frame may follow.
        if (_app.IsPaused || _app.IsDisposed)
            Save();
    }

    public void Save()
    {
        if (!_isChanged)
            return;

        _isChanged = false;
        _nextSaveFrame = _app.Clock.Frame + FramesBetweenSaves;
        DataFiles.Write(FileName, Json.Write(PreferenceFile.Of(_values)));
    }

    public void Step()
    {
        if (_app.Clock.Frame >= _nextSaveFrame)
            Save();
    }

    public void Dispose() => Save();

    private static Dictionary<string, object> Load()
    {
        if (!DataFiles.Exists(FileName))
            return [];
        if (!TryParse(DataFiles.ReadText(FileName), out var file))
        {
            SetAside();
            return [];
        }

        using (file)
        {
            var values = PreferenceFile.Read(file.RootElement, out var damaged);
            if (damaged > 0)
                Log.Warning($"Damaged preferences count as none ({damaged}); the rest is kept.");
            return values;
        }
    }

    /// <summary>
    /// False for a file that is not a JSON object, which holds nothing to keep. However deep a value is nested, it is
    /// one damaged value of the file, and not a damaged file.
    /// </summary>
    private static bool TryParse(string? text, [NotNullWhen(true)] out JsonDocument? file)
    {
        try
        {
            file = JsonDocument.Parse(text ?? "", new() { AllowTrailingCommas = true, MaxDepth = int.MaxValue });
            if (file.RootElement.ValueKind == JsonValueKind.Object)
                return true;

            file.Dispose();
        }
        catch (JsonException) { }

        file = null;
        return false;
    }

    private static void SetAside()
    {
        var path = DataFiles.PathOf(FileName);
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(to => !Path.Exists(to));
        try
        {
            File.Move(path, aside);
            Log.Warning($"The preferences were damaged, so the game starts afresh. The old file is kept as {aside}.");
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            Log.Warning($"The preferences are damaged and cannot be set aside: {exception.Message}");
        }
    }
}
