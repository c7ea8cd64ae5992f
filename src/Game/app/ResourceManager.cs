using System.Collections;
using Farsight.Engine.Content;
using Farsight.Engine.Ui;

namespace Farsight.Game.app;

/// <summary>
/// Opens every bundle the manifest "Android" lists and caches their objects by exact type and name. At its first
/// frame it starts all openings; each frame after that it takes at most one finished opening: bundles named in
/// <see cref="syncLoadAssets"/> are loaded at once and closed, the others load in the background once every
/// opening has been handled and <see cref="delayLoadTime"/> seconds more have passed.
/// </summary>
public sealed class ResourceManager : MonoSingleton<ResourceManager>
{
    public const string ManifestName = "Android";

    [NonSerialized] public readonly Dictionary<Type, Dictionary<string, object>> resourceDic = new();
    public float loadPercent;
    public float loadingCount;
    public float loadCount;
    public List<string> syncLoadAssets = new();
    public float delayLoadTime = 1f;
    [NonSerialized] public readonly List<BundleOpen> assetBundleCreateRequests = new();
    /// <summary>Never used.</summary>
    [NonSerialized] public readonly List<object> assetBundleRequests = new();

    protected override void OnStart() => LoadResource();

    /// <summary>Opens the manifest and starts opening every bundle it lists, in its order.</summary>
    public void LoadResource()
    {
        if (!World.HasContent)
        {
            Log.Error("ResourceManager: this world has no content folder");
            return;
        }
        BundleManifest manifest;
        try
        {
            manifest = World.Content.LoadManifest(ManifestName);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return;
        }
        loadPercent = 0;
        var names = manifest.GetAllBundles();
        loadCount = names.Count;
        foreach (var name in names) assetBundleCreateRequests.Add(World.Content.OpenBundleAsync(name));
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < assetBundleCreateRequests.Count; i++)
        {
            var open = assetBundleCreateRequests[i];
            if (!open.IsDone) continue;
            var bundle = open.Bundle;
            if (bundle == null) Log.Error($"bundle '{open.Name}' could not be opened");
            else if (syncLoadAssets.Contains(bundle.Name))
            {
                foreach (var asset in bundle.LoadAllAssets()) ParseObj(asset);
                bundle.Unload(false);
            }
            else StartRoutine(LoadAssets(bundle));
            assetBundleCreateRequests.RemoveAt(i);
            loadPercent = (loadingCount + 1) / loadCount;
            loadingCount += 1;
            return;
        }
    }

    IEnumerator LoadAssets(Bundle bundle)
    {
        while (loadPercent < 1f) yield return null;
        yield return Wait.Seconds(delayLoadTime);
        var load = bundle.LoadAllAssetsAsync();
        while (!load.IsDone) yield return null;
        foreach (var asset in load.AllAssets) ParseObj(asset);
    }

    /// <summary>Caches a loaded object under its exact type and name; a later one of the same name replaces it.</summary>
    public void ParseObj(IAsset obj)
    {
        ByType(obj.GetType())[obj.Name] = obj;
    }

    /// <summary>
    /// A picture by address: the sprite cached under it (with a callback), or a fetch of it when nothing is cached
    /// there; something cached and no callback does nothing.
    /// </summary>
    public void LoadSprite(string url, Action<Sprite?>? callback)
    {
        Sprites().TryGetValue(url, out var cached);
        if (callback != null && cached is Sprite sprite) callback(sprite);
        else if (cached == null) StartRoutine(DownloaderImage(url, callback));
    }

    /// <summary>
    /// Fetches a PNG as a sprite of its whole picture: a local file (a path or a file:// address). This build has
    /// no network client, so a web address, like a missing or broken file, answers nothing. A sprite fetched for a
    /// callback is cached under its address first.
    /// </summary>
    public IEnumerator DownloaderImage(string url, Action<Sprite?>? callback)
    {
        // a fetch answers on a later frame, as a download would
        yield return null;
        var sprite = ReadSprite(url);
        if (sprite != null && callback != null) Sprites()[url] = sprite;
        callback?.Invoke(sprite);
    }

    Dictionary<string, object> Sprites() => ByType(typeof(Sprite));

    Dictionary<string, object> ByType(Type type)
    {
        if (!resourceDic.TryGetValue(type, out var byName)) resourceDic[type] = byName = new Dictionary<string, object>();
        return byName;
    }

    Sprite? ReadSprite(string url)
    {
        string? path = url;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri)) path = uri.IsFile ? uri.LocalPath : null;
        if (path == null)
        {
            Log.Error($"image '{url}': no network client in this build");
            return null;
        }
        try
        {
            return new Sprite(url, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ContentException)
        {
            Log.Error($"image '{url}': {e.Message}");
            return null;
        }
    }

    /// <summary>The cached object of exactly type T with this name, or null.</summary>
    public T? GetResource<T>(string name) where T : class
        => resourceDic.TryGetValue(typeof(T), out var byName) && byName.TryGetValue(name, out var o) ? o as T : null;
}
