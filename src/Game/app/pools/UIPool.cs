using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Content;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;
using Farsight.Game.targetmode;

namespace Farsight.Game.app;

/// <summary>
/// Pooled UI items over the game view: emote bubbles that follow people (id 3, kept in <see cref="uiDelItemList"/>,
/// oldest first), the HUD's countdown notice (id 4) and the range's praise popups (ids 5 and 6).
/// </summary>
public sealed class UIPool : BaseBehavior
{
    public static UIPool? instance
    {
        get => World.CurrentOrNull?.Get<UIPool>();
        private set => World.Current.Set(value);
    }

    [NonSerialized] public Pool_Comp? m_uiItemPool;
    /// <summary>Item templates by item id; each carries a <see cref="UIItem"/>.</summary>
    public List<Template?> uiItemPrefab = new();
    [NonSerialized] public List<UIItem> uiItemList = new();
    [NonSerialized] public List<UIItem> uiDelItemList = new();
    public Vector3 startV0 = Vector3.Zero;
    public Vector3 startV1 = Vector3.One;
    public Vector3 startV2 = new(0.75f, 0.75f, 0.75f);
    public List<Sprite?> biaoqingImgList = new();
    [NonSerialized] public Vector3 screenPos;
    public List<Sprite?> praiseList = new();
    [NonSerialized] public string _name = "";
    [NonSerialized] Pool_Comp?[] pools = Array.Empty<Pool_Comp?>();

    protected override void OnInitFirst() => instance = this;
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    UIItem Take(int _id)
    {
        var template = uiItemPrefab[_id]!;
        // each template's pool is found by name once: the countdown notice comes every second of play
        if (pools.Length < uiItemPrefab.Count) Array.Resize(ref pools, uiItemPrefab.Count);
        if (pools[_id] is not { IsDestroyed: false } pool)
        {
            _name = "Pool_" + template.Name;
            pools[_id] = pool = Singletons.Get<Pool_Comp>(_name)!;
        }
        m_uiItemPool = pool;
        m_uiItemPool.getList<UIItem>().setTemplate(template);
        m_uiItemPool.Transform.SetParent(Transform, true);
        var item = m_uiItemPool.takeUnit<UIItem>();
        m_uiItemPool.Transform.LocalPosition = Vector3.Zero;
        m_uiItemPool.Transform.LocalScale = startV1;
        return item;
    }

    /// <summary>A countdown notice (id 4) or a praise popup over the hit <paramref name="target2"/> (ids 5, 6).</summary>
    public Node CreateItem(int _id, Node? target, Node? target2)
    {
        var item = Take(_id);
        var t = item.Transform;
        if (target != null) t.SetParent(target.Transform, true);
        t.LocalScale = startV1;
        t.LocalPosition = startV0;
        if (_id == 4)
        {
            t.LocalPosition = new Vector3(World.Random.Range(-200, 200), World.Random.Range(-550, 550), 0f);
        }
        else if (_id is 5 or 6)
        {
            if (AdaptationCanvas.instance?.point is { } sight) t.SetParent(sight.Transform, true);
            var cam = Player2.instance?.mCamera;
            if (cam != null && target2 != null)
            {
                var p = cam.WorldToScreenPoint(target2.Transform.Position);
                screenPos = ScreenCentred(p, t.Node);
                t.LocalPosition = screenPos;
            }
        }
        t.LocalRotation = Quaternion.Identity;
        uiItemList.Add(item);
        item.Node.SetActive(true);
        item.Info(_id, null, 0, false, false);
        if (_id == 4) SoundManager.Instance?.Play(Enums.SoundId.Fracture);
        return item.Node;
    }

    /// <summary>Closes the oldest bubble on screen through its hide clip; it leaves the list when the clip ends.</summary>
    public void HideFirstBubble()
    {
        if (uiDelItemList.Count > 0) uiDelItemList[0].Hide();
    }

    /// <summary>An emote bubble over a person that follows <paramref name="target"/> on screen.</summary>
    public Node CreateItemBiaoQing(int _id, Node? target, int _biaoqingId, bool _dian, bool _text)
    {
        var item = Take(_id);
        var t = item.Transform;
        if (RuningDlg.Instance is { biaoqiang: { } bubbles }) t.SetParent(bubbles.Transform, true);
        t.LocalScale = startV1;
        if (target != null && Player.Instance?.mCamera is { } cam)
            t.LocalPosition = ScreenCentred(cam.WorldToScreenPoint(target.Transform.Position), t.Node);
        t.LocalRotation = Quaternion.Identity;
        uiDelItemList.Add(item);
        item.Node.Name = uiDelItemList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        item.Node.SetActive(true);
        item.Info(_id, target, _biaoqingId, _dian, _text);
        return item.Node;
    }

    /// <summary>
    /// A screen point as a local point of <paramref name="item"/>'s parent, which is centred on its canvas with one
    /// unit per canvas point (whole points, z 0). The screen can be smaller than the canvas (a window), so the point
    /// goes through the canvas's scale first.
    /// </summary>
    public static Vector3 ScreenCentred(Vector3 p, Node item)
    {
        var canvas = item.GetComponentInParent<Canvas>();
        // a canvas inside another one is laid out by the outer one
        while (canvas is { IsRoot: false }) canvas = canvas.Node.Parent?.GetComponentInParent<Canvas>();
        if (canvas != null)
        {
            var c = canvas.ScreenToCanvas(new Vector2(p.X, p.Y));
            return new Vector3((int)c.X - (int)canvas.Width / 2, (int)c.Y - (int)canvas.Height / 2, 0f);
        }
        var input = World.Current.Input;
        return new Vector3((int)p.X - input.ScreenWidth / 2, (int)p.Y - input.ScreenHeight / 2, 0f);
    }

    /// <summary>Returns every live item. The bubble list keeps its entries until the next level start empties it.</summary>
    public void RestoreAll()
    {
        foreach (var item in uiItemList.ToArray())
        {
            item.Hide();
            item.restore();
        }
        foreach (var item in uiDelItemList.ToArray())
        {
            item.Hide();
            item.restore();
        }
        uiItemList = new List<UIItem>();
    }
}

/// <summary>One pooled item of <see cref="UIPool"/>: follows its target on screen and counts its lifetime.</summary>
public sealed class UIItem : Pooled_BehaviorUnit
{
    [NonSerialized] public Node? target;
    [NonSerialized] public Vector3 screenPos;
    public ClipPlayer? anim;
    public float kai_x = 20f;
    public float kai_y = 100f;
    [NonSerialized] public int biaoqingId;
    public UiImage? img;
    public float kai_x1 = 20f;
    public float kai_y1 = 100f;
    public Node? dian;
    public UiText? textObj;
    [NonSerialized] public bool go;
    public int time1 = 120;
    [NonSerialized] public int time2;
    [NonSerialized] public int levelId;

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }

    public void Info(int _index, Node? _target, int _biaoqingId, bool _dian, bool _text)
    {
        go = false;
        levelId = UIManager.Instance?.levelId ?? 0;
        target = _target;
        if (_target != null && anim != null)
        {
            img?.Node.SetActive(true);
            dian?.SetActive(false);
            textObj?.Node.SetActive(false);
            if (_dian)
            {
                img?.Node.SetActive(false);
                dian?.SetActive(true);
            }
            if (_text)
            {
                if (textObj != null)
                {
                    if (levelId == 24) textObj.Text = "弄死你";
                    else if (levelId == 50) textObj.Text = "GO!";
                    textObj.Node.SetActive(true);
                }
                img?.Node.SetActive(false);
                dian?.SetActive(false);
            }
            biaoqingId = _biaoqingId;
            if (biaoqingId == 2) biaoqingId = World.Random.Range(1, 4);
            var pictures = UIPool.instance?.biaoqingImgList;
            if (img != null && pictures != null && biaoqingId >= 0 && biaoqingId < pictures.Count) img.Sprite = pictures[biaoqingId];
            anim.Play("BiaoQingShow");
            var keep = _dian;
            if (UIManager.Instance is { } ui)
                StartRoutine(ui.AnimListener(anim, "BiaoQingShow", () =>
                {
                    if (!keep) Hide();
                }));
        }
        if (_index == 4)
        {
            go = true;
            time1 = 45;
            time2 = 0;
        }
        if (DatasInfo.instance is { gameType: Enums.GameType.game2 })
        {
            go = true;
            time2 = 0;
            var praise = UIPool.instance?.praiseList;
            if (img != null && praise is { Count: > 0 }) img.Sprite = praise[World.Random.Range(0, praise.Count)];
        }
    }

    /// <summary>Closes the item: at once in the range, else through its hide clip.</summary>
    public void Hide()
    {
        if (DatasInfo.instance is { } info && info.gameType != Enums.GameType.game1)
        {
            restore();
            return;
        }
        if (anim == null) return;
        anim.Play("BiaoQingHide");
        StartRoutine(UIManager.Instance.AnimListener(anim, "BiaoQingHide", () =>
        {
            UIPool.instance?.uiDelItemList.Remove(this);
            restore();
        }));
    }

    protected override void OnUpdate()
    {
        if (target != null && !target.IsDestroyed && Player.Instance?.mCamera is { } cam)
        {
            screenPos = UIPool.ScreenCentred(cam.WorldToScreenPoint(target.Transform.Position), Node) + new Vector3(kai_x, kai_y, 0f);
            Transform.LocalPosition = screenPos;
        }
        if (go)
        {
            time2 += 1;
            if (time2 >= time1)
            {
                UIPool.instance?.uiItemList.Remove(this);
                time2 = 0;
                go = false;
                restore();
            }
        }
    }
}
