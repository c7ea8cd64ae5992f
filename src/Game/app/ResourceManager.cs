using System.Collections;
using Farsight.Engine.Content;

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
        var type = obj.GetType();
        if (!resourceDic.TryGetValue(type, out var byName)) resourceDic[type] = byName = new Dictionary<string, object>();
        byName[obj.Name] = obj;
    }

    /// <summary>The cached object of exactly type T with this name, or null.</summary>
    public T? GetResource<T>(string name) where T : class
        => resourceDic.TryGetValue(typeof(T), out var byName) && byName.TryGetValue(name, out var o) ? o as T : null;
}
