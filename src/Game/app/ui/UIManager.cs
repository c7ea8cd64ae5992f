using System.Collections;
using Farsight.Engine.Animation;
using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>
/// The UI manager on the UI canvas: every dialog and page is shown and hidden through it. It keeps one registered
/// instance per exact class of dialog and page, the current page and the dialogs in the order of their shows.
/// Dialogs and pages under "DlgRoot" and "LayerRoot" are registered in the first frames; any other one is made
/// from the bundled template named like its class at its first show. Execution order: when enabled, the logo
/// shows; at its first frame it starts <see cref="LoadUI"/> and reads the saved data; one frame later the pages
/// register, the next frame the dialogs, the next frame the top bar, the guide mask and the lobby page show.
/// </summary>
public sealed partial class UIManager : MonoSingleton<UIManager>
{
    public Transform layerRoot = null!;
    public Transform dlgRoot = null!;

    public readonly Dictionary<Type, BaseLayer> layers = new();
    public readonly Dictionary<Type, BaseDlg> dlgs = new();
    [NonSerialized] public BaseLayer? showLayer;
    [NonSerialized] public List<BaseDlg> showDlgs = new();

    protected override void OnEnable()
    {
        if (logoObj != null) logoObj.SetActive(true);
    }

    protected override void OnStart()
    {
        synthesisBool = false;
        World.Clock.TargetFrameRate = 60;
        StoreSize();
        StartRoutine(LoadUI());
        // the first read of the saved data loads it
        id = AppData.Instance.levelId;
        SetDiceRenderTexture();
        Statistics.OtherStatDic(147, "Route1", "首次经过loading界面");
        Statistics.OtherStatDic(148, "Route2", "首次经过主界面");
    }

    void StoreSize()
    {
        var rect = GetComponent<Farsight.Engine.Ui.UiRect>();
        if (rect == null) return;
        width = rect.SizeDelta.X;
        height = rect.SizeDelta.Y;
    }

    // --- dialogs ---

    /// <summary>Shows the dialog of class T (made from its template on first use); a visible one is left alone.</summary>
    public void ShowDlg<T>(object? obj = null) where T : BaseDlg
    {
        if (dlgs.TryGetValue(typeof(T), out var dlg))
        {
            if (dlg.Node.ActiveInHierarchy) return;
            // a dialog that hid itself left its entry behind; dropping it keeps the list from growing without end
            if (!dlg.Node.ActiveSelf) RemoveEntries(dlg);
        }
        else
        {
            dlg = Create<T>(dlgRoot, "Not Find dlg:");
            if (dlg == null) return;
            dlgs[typeof(T)] = dlg;
        }
        dlg.OnShow(obj);
        showDlgs.Add(dlg);
    }

    /// <summary>Hides the oldest shown entry of class T; later entries of the same dialog stay.</summary>
    public void HideDlg<T>(bool destroy = false) where T : BaseDlg
    {
        for (int i = 0; i < showDlgs.Count; i++)
        {
            var dlg = showDlgs[i];
            if (dlg.GetType() != typeof(T)) continue;
            dlg.OnHide();
            showDlgs.RemoveAt(i);
            if (destroy) Forget(dlg);
            return;
        }
    }

    /// <summary>Hides the newest shown dialog whose object is on.</summary>
    public void HideDlg(bool destroy = false)
    {
        for (int i = showDlgs.Count - 1; i >= 0; i--)
        {
            var dlg = showDlgs[i];
            if (!dlg.Node.ActiveSelf) continue;
            dlg.OnHide();
            showDlgs.RemoveAt(i);
            if (destroy) Forget(dlg);
            return;
        }
    }

    // a destroyed dialog leaves the registry and every list entry, so nothing later touches a dead object
    void Forget(BaseDlg dlg)
    {
        dlgs.Remove(dlg.GetType());
        RemoveEntries(dlg);
        World.Destroy(dlg.Node);
    }

    void RemoveEntries(BaseDlg dlg)
    {
        for (int i = showDlgs.Count - 1; i >= 0; i--)
            if (showDlgs[i] == dlg) showDlgs.RemoveAt(i);
    }

    /// <summary>True when some shown entry's dialog object is on.</summary>
    public bool IsShowDlg()
    {
        foreach (var dlg in showDlgs)
            if (dlg.Node.ActiveSelf) return true;
        return false;
    }

    /// <summary>With isShow, the first shown entry with this id; otherwise the registered dialog of class T.</summary>
    public T? GetDlg<T>(Enums.DlgId id, bool isShow) where T : BaseDlg
    {
        if (isShow)
        {
            foreach (var dlg in showDlgs)
                if (dlg.id == id) return dlg as T;
            return null;
        }
        return dlgs.TryGetValue(typeof(T), out var found) ? found as T : null;
    }

    // --- pages ---

    /// <summary>Hides the current page, then shows the page of class T (made from its template on first use).</summary>
    public void ShowLayer<T>(object? obj = null) where T : BaseLayer
    {
        if (showLayer != null)
        {
            showLayer.OnHide(null);
            showLayer = null;
        }
        if (!layers.TryGetValue(typeof(T), out var layer))
        {
            layer = Create<T>(layerRoot, "Not Find Layer:");
            if (layer == null) return;
            layers[typeof(T)] = layer;
        }
        showLayer = layer;
        layer.OnShow(obj);
    }

    public void HideLayer<T>(bool isDestroy = false) where T : BaseLayer
    {
        var layer = showLayer != null && showLayer.GetType() == typeof(T) ? showLayer : layers.GetValueOrDefault(typeof(T));
        if (layer == null) return;
        layer.OnHide(null);
        if (isDestroy)
        {
            layers.Remove(typeof(T));
            World.Destroy(layer.Node);
        }
        if (layer == showLayer) showLayer = null;
    }

    public T? GetLayer<T>() where T : BaseLayer => layers.TryGetValue(typeof(T), out var l) ? l as T : null;

    // made from the bundled template named like the class; null, with the not-found line, when there is none
    T? Create<T>(Transform root, string notFound) where T : Behaviour
    {
        var template = ResourceManager.Instance?.GetResource<Template>(typeof(T).Name);
        T? c = null;
        if (template != null)
        {
            var node = World.Instantiate(template, root.Node);
            c = node.GetComponent<T>();
            if (c == null)
            {
                Log.Error($"template '{template.Name}' has no {typeof(T).Name}");
                World.Destroy(node);
            }
        }
        if (c == null) Log.Error(notFound + typeof(T).Name);
        return c;
    }

    // --- start-up ---

    /// <summary>The three-frame registration: pages, then dialogs, then the first three shows.</summary>
    public IEnumerator LoadUI()
    {
        yield return null;
        var pages = new List<BaseLayer>();
        layerRoot.Node.GetComponentsInChildren(pages, true);
        foreach (var page in pages)
        {
            if (layers.ContainsKey(page.GetType())) continue;
            page.Node.SetActive(false);
            layers[page.GetType()] = page;
        }
        yield return null;
        var dialogs = new List<BaseDlg>();
        dlgRoot.Node.GetComponentsInChildren(dialogs, true);
        foreach (var dlg in dialogs)
        {
            if (dlgs.ContainsKey(dlg.GetType())) continue;
            dlg.Node.SetActive(false);
            dlgs[dlg.GetType()] = dlg;
        }
        yield return null;
        ShowDlg<TopDlg>(null);
        ShowDlg<GuideMaskDlg>(null);
        ShowLayer<MainLayer>(null);
    }

    /// <summary>
    /// The clip listener: runs <paramref name="act"/> as soon as <paramref name="anim"/> no longer plays the clip
    /// (in the same frame when it is not playing at the start). Start it on the component it belongs to.
    /// </summary>
    public IEnumerator AnimListener(ClipPlayer anim, string animName, Action? act)
    {
        while (anim.IsPlaying(animName)) yield return null;
        act?.Invoke();
    }

    /// <summary>Runs <paramref name="act"/> once the state machine has left the state <paramref name="animName"/>.</summary>
    public IEnumerator AnimatorBack(Animator anim, string animName, Action? act)
    {
        Log.Info(animName);
        while (anim.IsInState(animName))
        {
            Log.Info("1");
            yield return null;
        }
        act?.Invoke();
    }
}
