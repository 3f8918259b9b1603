using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Services;

/// <summary>
/// The game's one way to load content by address. A load that fails is logged and answers null; one that is cancelled
/// answers null quietly. Whoever loaded something hands it to <see cref="Release"/> when done.
/// </summary>
public static class DataLoader
{
    private const string s_packsPath = "Assets/SO/Static/Packs/";
    private const string s_charSceneDataPath = "Assets/SO/Static/Packs/CharSceneData/";
    private const string s_charPath = "Assets/SO/Static/Chars/";
    private const string s_narratorPath = "Assets/SO/Static/Narrators/";
    private const string s_mechanicsPath = "Assets/Prefabs/Mechanics/";

    private static Holdings Held => App.Current.Get<Holdings>();

    /// <param name="showsPictures">False where the scene has its pictures made only as it shows them.</param>
    public static Task<PackData?> LoadPackDataAsync(
        PackType type,
        CancellationToken token = default,
        bool showsPictures = true
    ) => LoadAssetAsync(Addresses.LoadAsync<PackData>($"{s_packsPath}{type}.asset", showsPictures), token);

    /// <param name="showsPictures">False where the scene reads the room's numbers and shows none of its pictures.</param>
    public static Task<CharScenePackData?> LoadCharSceneDataAsync(
        PackType type,
        CancellationToken token = default,
        bool showsPictures = true
    ) =>
        LoadAssetAsync(
            Addresses.LoadAsync<CharScenePackData>($"{s_charSceneDataPath}{type}.asset", showsPictures),
            token
        );

    public static Task<CharData?> LoadCharDataAsync(CharType type, CancellationToken token = default) =>
        LoadAssetAsync<CharData>($"{s_charPath}{type}.asset", token);

    public static Task<CharacterNarratorData?> LoadNarratorDataAsync(
        CharType type,
        CancellationToken token = default
    ) => LoadAssetAsync<CharacterNarratorData>($"{s_narratorPath}{type}.asset", token);

    /// <summary>The template of a kind of step.</summary>
    public static Task<Node?> LoadMechanicDataAsync(MechanicType type, CancellationToken token = default) =>
        LoadAssetAsync<Node>($"{s_mechanicsPath}{type}/{type}.prefab", token);

    public static Task<T?> LoadAssetAsync<T>(string address, CancellationToken token = default)
        where T : class => LoadAssetAsync(Addresses.LoadAsync<T>(address), token);

    public static Task<T?> LoadAssetAsync<T>(AssetRef<T> reference, CancellationToken token = default)
        where T : class => LoadAssetAsync(reference.LoadAsync(), token);

    /// <summary>Takes the handle over: it is recorded under the asset, or released if there is none.</summary>
    public static async Task<T?> LoadAssetAsync<T>(AssetHandle<T> handle, CancellationToken token = default)
        where T : class
    {
        try
        {
            if (await handle.Until(token) is not { } asset)
            {
                Log.Error($"Failed to load {typeof(T).Name}.  Error: {handle.Error}");
                handle.Release();
                return null;
            }

            AddHandle(asset, handle);
            return asset;
        }
        catch (OperationCanceledException)
        {
            handle.Release();
            return null;
        }
        catch (Exception exception)
        {
            Log.Error($"[DataLoader] Failed to load {typeof(T).Name}: {exception.Message}");
            handle.Release();
            return null;
        }
    }

    /// <summary>A copy of the template at the address, at the top of the scene.</summary>
    public static async Task<Node?> InstantiatePrefabAsync(string address)
    {
        try
        {
            return await Addresses.InstantiateAsync(address);
        }
        catch (ContentException exception)
        {
            Log.Error($"Failed to load prefab at path: {address}. Error: {exception.Message}");
            return null;
        }
    }

    /// <summary>Loads something that can be done without for <see cref="GetCachedOrNull"/>, and keeps it for good.</summary>
    public static async Task TryPreloadSilentAsync<T>(AssetRef<T>? reference, CancellationToken token = default)
        where T : class
    {
        if (reference is not { Path.Length: > 0 } || Held.Preloaded.ContainsKey(reference.Path))
            return;

        // Neither recorded nor released: what is cached here stays loaded for the rest of the run.
        var handle = reference.LoadAsync();
        try
        {
            var asset = await handle.Until(token);
            if (Held.Preloaded.TryAdd(reference.Path, asset))
                Log.Debug($"[DataLoader] TryPreloadSilentAsync cached '{asset}' ({typeof(T).Name})");
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException)
                Log.Info($"[DataLoader] TryPreloadSilentAsync failed for {typeof(T).Name}: {exception.Message}");
        }
    }

    public static T? GetCachedOrNull<T>(AssetRef<T>? reference)
        where T : class => reference is null ? null : Held.Preloaded.GetValueOrDefault(reference.Path) as T;

    /// <summary>An asset has one handle at most, so one release undoes any number of loads.</summary>
    public static void AddHandle(object asset, AssetHandle handle)
    {
        Release(asset);
        Held.Handles[asset] = handle;
    }

    /// <summary>Does nothing for what was not loaded here. The asset stays usable for those who still hold it.</summary>
    public static void Release(object? asset)
    {
        if (asset is null || !Held.Handles.Remove(asset, out var handle))
            return;

        handle.Release();
        Log.Debug($"[DataLoader] Released the handle of {asset}");
    }

    private sealed class Holdings
    {
        public Dictionary<object, AssetHandle> Handles { get; } = new(ReferenceEqualityComparer.Instance);
        public Dictionary<string, object> Preloaded { get; } = [];
    }
}
