using Farsight.Game.Tests.app;

namespace Farsight.Game.Tests.rewards;

/// <summary>
/// A world with the content's tables, a UI manager, an SDK gateway over a recording bridge and the dialogs a test
/// adds in code: the reward dialogs without their templates.
/// </summary>
internal sealed class RewardsWorld
{
    public World World { get; }
    public UIManager Ui { get; }
    public RecordingBridge Bridge { get; }
    public SDKControl Sdk { get; }
    public AppData Data => AppData.Instance;

    public RewardsWorld()
    {
        World = QuietWorld.WithContent();
        DeviceClock.Current.Set(QuietWorld.Noon);
        Bridge = RecordingBridge.On(World);
        Sdk = SDKControl.Instance!;
        Sdk.adIdConfig = World.Content.FindAsset<AdIdConfig>("AdIdConfig");
        var canvas = World.CreateNode("Canvas");
        Ui = canvas.AddComponent<UIManager>();
        Ui.dlgRoot = World.CreateNode("DlgRoot", canvas).Transform;
        Ui.layerRoot = World.CreateNode("LayerRoot", canvas).Transform;
        var cm = World.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        cm.taskConfig = World.Content.FindAsset<TaskConfig>("TaskConfig")!;
        cm.signInConfig = World.Content.FindAsset<SignInConfig>("SignInConfig")!;
        cm.diceInfoConfig = World.Content.FindAsset<DiceInfoConfig>("DiceInfoConfig")!;
    }

    /// <summary>A dialog of class T made in code and registered, hidden, as the UI manager registers its dialogs.</summary>
    public T Dialog<T>(Action<Node, T>? build = null) where T : BaseDlg, new()
    {
        var node = World.CreateNode(typeof(T).Name, Ui.dlgRoot.Node);
        node.SetActive(false);
        var dlg = node.AddComponent<T>();
        build?.Invoke(node, dlg);
        Ui.dlgs[typeof(T)] = dlg;
        return dlg;
    }

    /// <summary>A child node, optionally with a button, text or image.</summary>
    public Node Child(Node parent, string name, bool active = true)
    {
        var n = World.CreateNode(name, parent);
        n.SetActive(active);
        return n;
    }

    public Farsight.Engine.Ui.UiButton Button(Node parent, string name)
    {
        var n = Child(parent, name);
        n.AddComponent<Farsight.Engine.Ui.UiRect>();
        return n.AddComponent<Farsight.Engine.Ui.UiButton>();
    }

    public Farsight.Engine.Ui.UiText Text(Node parent, string name)
    {
        var n = Child(parent, name);
        n.AddComponent<Farsight.Engine.Ui.UiRect>();
        return n.AddComponent<Farsight.Engine.Ui.UiText>();
    }

    /// <summary>The reward popup with a picture for every kind in use.</summary>
    public RewardTip Popup() => Dialog<RewardTip>((node, tip) =>
    {
        tip.infoObj = Child(node, "Info");
        for (int i = 0; i < 6; i++) tip.turntTipInfo.imgList.Add(Child(tip.infoObj, "Img" + i, false));
        tip.turntTipInfo.closeTipBtn = Child(tip.infoObj, "CloseBtn");
        tip.turntTipInfo.tipText = Text(tip.infoObj, "Text");
    });

    /// <summary>Answers the pending video.</summary>
    public void Video(bool watched) => Sdk.OnAdCallBack(watched ? "true" : "false");

    public void Step(int frames = 1) => World.Steps(frames);

    public int Stat(string key) => Bridge.Statistics.Count(s => s.key == key);
}
