using System.Collections;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Game.people;
using Farsight.Game.rewards;
using Farsight.Game.targetmode;

namespace Farsight.Game.lobby;

/// <summary>
/// The lobby's 3D stage: the hero with the equipped gun on its disc, the outfit figures (0 the outfit screen's
/// preview, 1 to 3 showcase figures) and the two talk figures of the tutorial and story talks.
/// </summary>
public sealed class ShowPlayer : MonoSingleton<ShowPlayer>
{
    /// <summary>The lobby hero's animator.</summary>
    public Animator? anim;
    public Transform? peopleObj;
    public Transform? yuanpan;
    public Transform? gunMain;
    [NonSerialized] public List<Node> gunList = new();
    public Transform? gunParent;
    [NonSerialized] public List<Node> mergeGunList = new();
    public Node? mainObj;
    public Node? mergeObj;
    public Transform? gun;
    public Transform? qiang;
    /// <summary>The target of the shooting idle.</summary>
    public Node? obj;
    public List<Node> dizuoPointList = new();
    public Node? pensheObj;
    public List<CharacterCombine> characterCombineList = new();
    public Animator? kvx_Anim;
    public Animator? bzp_Anim;
    public Vector3 startV4 = new(0.9f, -0.07f, 0);
    public Vector3 startV3 = new(-1.04f, -0.06f, 0);

    bool firstFrameDone;
    Routine? targetCor;
    int heldLevel = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        // the tutorial's talk hero asks to be dressed when its outfit library is read
        CharacterCombine.ShowPlayerHook = figure => Instance?.ChangeWaiYi(figure);
    }

    protected override void OnEnable()
    {
        obj?.SetActive(false);
        if (gunList.Count == 0 && gunMain != null) gunList.AddRange(gunMain.Node.Children);
        if (mergeGunList.Count == 0 && gunParent != null) mergeGunList.AddRange(gunParent.Node.Children);
        ShowTeachTalkIn(false);
        ShowPenShe(false);
    }

    protected override void OnStart()
    {
        AttachLobbyView();
        SelectTank(AppData.Instance.curTank);
        for (int i = 1; i <= 2 && i < characterCombineList.Count; i++) ChangeWaiYi(characterCombineList[i]);
        firstFrameDone = true;
    }

    /// <summary>Where the lobby page shows the stage: its camera's picture behind the equip stand.</summary>
    void AttachLobbyView()
    {
        var stand = MainLayer.intiii?.showPlayer;
        if (stand == null || stand.Find("ShowcaseView") != null || !World.HasContent) return;
        var picture = World.Content.FindAsset<Farsight.Engine.Rendering.RenderTexture>("ShowcaseRT");
        if (picture == null) return;
        var view = World.CreateNode("ShowcaseView", stand);
        var r = view.AddComponent<Farsight.Engine.Ui.UiRect>();
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = new Vector2(-16, -16);
        var raw = view.AddComponent<Farsight.Engine.Ui.UiRawImage>();
        raw.Texture = picture;
        raw.RaycastTarget = false;
        view.SetAsFirstSibling();
    }

    protected override void OnFrame()
    {
        // the hero holds whatever gun is equipped, however it was equipped
        int level = AppData.Instance.curTank;
        if (level != heldLevel && (mergeObj == null || !mergeObj.ActiveSelf)) SelectTank(level);
        if (gun != null && qiang != null)
        {
            gun.Position = qiang.Position;
            gun.Rotation = qiang.Rotation;
        }
    }

    // --- guns ---

    /// <summary>Shows the hero's gun of a level; a level without a model shows none.</summary>
    public void SelectTank(int id)
    {
        heldLevel = id;
        mainObj?.SetActive(true);
        mergeObj?.SetActive(false);
        for (int i = 0; i < gunList.Count; i++) gunList[i].SetActive(i == id - 1);
        if (id - 1 < 0 || id - 1 >= gunList.Count) return;
        MainTanks.Instance?.m_yuanzhu?.Play();
        AppData.Instance.nowPlayerID = id - 1;
    }

    /// <summary>Shows the merge preview's gun of a level.</summary>
    public void SelectMergeGun(int id)
    {
        mergeObj?.SetActive(true);
        for (int i = 0; i < gunList.Count && i < mergeGunList.Count; i++) mergeGunList[i].SetActive(i == id - 1);
        AppData.Instance.nowPlayerID = id - 1;
    }

    // --- outfits ---

    /// <summary>Dresses one showcase figure in the saved outfit: base coat and no trousers when none is worn.</summary>
    public void ChangeWaiYi(CharacterCombine figure)
    {
        WornOutfit.ApplyShowcase(figure, AppData.Instance);
        figure.Init();
    }

    /// <summary>
    /// Every figure back into the saved outfit. Figure 0 (the outfit screen's preview) keeps these rules: no coat
    /// and the base trousers when none is worn; figures 1 to 3 end with the showcase rules.
    /// </summary>
    public void Reduction()
    {
        var data = AppData.Instance;
        foreach (var figure in characterCombineList)
        {
            if (figure == null) continue;
            figure.uiWaiyiId = WornOutfit.Coat(data.neiyiId);
            figure.uiKuZiId = data.kuziId == WornOutfit.None ? Constants.UIKuZiID.kuzi_dadi : (Constants.UIKuZiID)data.kuziId;
            if (data.toufaId == WornOutfit.None) figure.characterCombineInfo.hairstyleId = Constants.HairstyleId.No;
            else figure.uiTouFaId = (Constants.UITouFaId)data.toufaId;
            if (data.biaoqingId != WornOutfit.None) figure.characterCombineInfo.faceInfo.faceId = data.biaoqingId;
            if (data.xieziId == WornOutfit.None) figure.characterCombineInfo.shoesId = Constants.ShoesID.No;
            else figure.uiShoesID = (Constants.UIShoesID)data.xieziId;
        }
        if (characterCombineList.Count < 4)
        {
            Log.Error($"ShowPlayer: {characterCombineList.Count} outfit figures; the stage needs four");
            return;
        }
        characterCombineList[0].Init();
        for (int i = 1; i <= 3; i++) ChangeWaiYi(characterCombineList[i]);
    }

    // --- talk figures and the tutorial ---

    public void ShowTeachTalkIn(bool show)
    {
        kvx_Anim?.Node.SetActive(show);
        bzp_Anim?.Node.SetActive(show);
        if (!show) return;
        AttachTalkView();
        // the talk figures stand where the hero stood
        anim?.Node.SetActive(false);
        if (kvx_Anim != null)
        {
            kvx_Anim.Node.Transform.LocalPosition = startV4;
            kvx_Anim.Play("kvx_feiIn");
        }
        if (bzp_Anim != null)
        {
            bzp_Anim.Node.Transform.LocalPosition = startV3;
            bzp_Anim.Play("bzp_feiIn");
        }
    }

    public void ShowPenShe(bool show)
    {
        foreach (var p in dizuoPointList) p?.SetActive(show);
        pensheObj?.SetActive(show);
    }

    /// <summary>The hero's return after the second lobby talk.</summary>
    public void CameraMove()
    {
        anim?.Play("kvx_feiIn_2");
        if (yuanpan != null) World.Tweens.MoveLocal(yuanpan, new Vector3(0.11f, -0.491f, -0.03f), 0.1f);
        if (peopleObj != null) World.Tweens.MoveLocal(peopleObj, Vector3.Zero, 0.3f);
    }

    /// <summary>
    /// The lobby page's show: the hero back on its disc with the equipped gun, every figure in the saved outfit,
    /// and, while the second tutorial talk is due, the hero ready to fly out.
    /// </summary>
    public void ShowLobby()
    {
        anim?.Node.SetActive(true);
        if (peopleObj != null) peopleObj.LocalPosition = Vector3.Zero;
        // talk figures a finished talk moved off stage are put away
        ShowTeachTalkIn(false);
        SelectTank(AppData.Instance.curTank);
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        if ((!data.teach1 || TeachTalkDlg.SecondLobbyTalkDue(data)) && ui != null && !ui.synthesisBool) anim?.Play("kvx_feiOutStart");
        Reduction();
    }

    static readonly Vector3 SidekickOut = new(-4, -0.07f, 0), HeroOut = new(4, -0.07f, 0);

    /// <summary>Both talk figures leave the stage; <paramref name="heroGone"/> runs once the hero's figure has left.</summary>
    public void MoveTalkFiguresOut(Action heroGone)
    {
        if (bzp_Anim != null) World.Tweens.MoveLocal(bzp_Anim.Node.Transform, SidekickOut, 1f);
        if (kvx_Anim == null)
        {
            heroGone();
            return;
        }
        World.Tweens.MoveLocal(kvx_Anim.Node.Transform, HeroOut, 0.7f).OnComplete(heroGone);
    }

    /// <summary>After the second lobby talk: the jets off, the talk figures hidden, the hero back in the lobby.</summary>
    public void TalkFiguresDone()
    {
        ShowPenShe(false);
        ShowTeachTalkIn(false);
        anim?.Node.SetActive(true);
    }

    /// <summary>After a story talk on the result screen: the talk figures and the lobby hero hidden until the lobby shows again.</summary>
    public void HideTalkFigures()
    {
        ShowTeachTalkIn(false);
        anim?.Node.SetActive(false);
    }

    /// <summary>The talk dialog shows the stage's picture under its bubbles; made the first time the figures fly in.</summary>
    void AttachTalkView()
    {
        var talk = TeachTalkDlg.instance;
        if (talk == null || talk.showPlayer != null || !World.HasContent) return;
        var picture = World.Content.FindAsset<Farsight.Engine.Rendering.RenderTexture>("ShowcaseRT");
        if (picture == null) return;
        var view = World.CreateNode("ShowPlayer", talk.Node);
        var r = view.AddComponent<Farsight.Engine.Ui.UiRect>();
        r.SizeDelta = new Vector2(1080, 891);
        r.AnchoredPosition = new Vector2(0, -20);
        var raw = view.AddComponent<Farsight.Engine.Ui.UiRawImage>();
        raw.Texture = picture;
        raw.RaycastTarget = false;
        // over the dimmed backdrop, under the bubbles
        view.SetSiblingIndex(1);
        view.SetActive(false);
        talk.showPlayer = view;
    }

    /// <summary>
    /// The reward dialog's figure: the outfit screen's preview after a part or set bought there, the story result's
    /// reward figure (<paramref name="rewardFigure"/>) after a set it grants.
    /// </summary>
    public void ShowRewardFigure(Node? showPeople, bool rewardFigure)
    {
        if (showPeople == null || !World.HasContent) return;
        var view = showPeople.Find("Figure");
        if (view == null)
        {
            view = World.CreateNode("Figure", showPeople);
            var r = view.AddComponent<Farsight.Engine.Ui.UiRect>();
            r.SizeDelta = new Vector2(435, 600);
            view.AddComponent<Farsight.Engine.Ui.UiRawImage>().RaycastTarget = false;
        }
        if (view.GetComponent<Farsight.Engine.Ui.UiRawImage>() is { } raw)
            raw.Texture = World.Content.FindAsset<Farsight.Engine.Rendering.RenderTexture>(rewardFigure ? "RewardRT" : "OutfitRT");
    }

    /// <summary>Plays a talk state on the figure it names ("kvx_" the hero, "bzp_" the sidekick).</summary>
    public void PlayTalkState(string state)
    {
        var figure = state.StartsWith("bzp_", StringComparison.Ordinal) ? bzp_Anim : kvx_Anim;
        figure?.Play(state);
    }

    // --- shooting idle ---

    public void PlayAnim(string animName)
    {
        if (animName == "stand_08") Play08();
        else obj?.SetActive(false);
        anim?.Play(animName);
    }

    public void Play08()
    {
        obj?.SetActive(true);
        StopRoutine(targetCor);
        targetCor = StartRoutine(TargetHit());
    }

    IEnumerator TargetHit()
    {
        yield return Wait.Seconds(1f);
        SoundManager.Instance?.Play(Enums.SoundId.Bomb1);
        if (obj != null) EffectsPool.instance?.CreateItem(9, obj.Transform.Position, obj.Transform.Rotation, null, Constants.PeopleId.kvx);
        yield return Wait.Seconds(0.5f);
        obj?.SetActive(false);
        targetCor = null;
    }

    /// <summary>The muzzle effect of the shown gun; silent while the range's gun is in play.</summary>
    public void CreaterUpGunTeXiao()
    {
        if (Player2.instance is { } range && range.Node.ActiveInHierarchy) return;
        int shown = AppData.Instance.nowPlayerID;
        if (shown < 0 || shown >= gunList.Count) return;
        SoundManager.Instance?.Play(Enums.SoundId.Shooting1);
        var model = gunList[shown];
        var muzzle = model.Children.Count > 0 ? model.Children[0].Transform : model.Transform;
        EffectsPool.instance?.CreateItem(8, muzzle.Position, muzzle.Rotation, null, Constants.PeopleId.kvx);
    }

    /// <summary>True once the first frame has shown the gun and dressed the showcase.</summary>
    public bool Ready => firstFrameDone;
}

/// <summary>The lobby's turntable: turns while <see cref="rotateBool"/>.</summary>
public sealed class MainTanks : MonoSingleton<MainTanks>
{
    public Transform? rotateObj;
    public bool rotateBool = true;
    /// <summary>Played when a gun is shown.</summary>
    public Farsight.Engine.Rendering.ParticleEffect? m_yuanzhu;

    protected override void OnFrame()
    {
        if (rotateBool && rotateObj != null) rotateObj.Rotate(Vector3.UnitY, 0.2f);
    }
}

/// <summary>A gun model's attack loop: "Attack" every five seconds, then back to "Idle".</summary>
public sealed class TankAnim : Behaviour
{
    public float timer = 5f;
    [NonSerialized] public ClipPlayer? tank;
    [NonSerialized] public Routine? tankCor;

    protected override void OnStart() => tank = Node.GetComponent<ClipPlayer>();

    protected override void OnFrame()
    {
        timer -= World.Clock.DeltaTime;
        if (timer > 0f) return;
        timer = 5f;
        if (tank == null) return;
        tank.Play("Attack");
        StopRoutine(tankCor);
        tankCor = StartRoutine(BackToIdle());
    }

    IEnumerator BackToIdle()
    {
        yield return Wait.Seconds(tank?.GetLength("Attack") ?? 0f);
        tank?.Play("Idle");
        tankCor = null;
    }
}

/// <summary>The animation events of the stage's figures, called by name from their clips.</summary>
public sealed class FrameEvent : Behaviour
{
    /// <summary>Where the hero flies out to.</summary>
    public Vector3 flyOut = new(4, 0, 0);

    public void QifeiShowPoint() => ShowPlayer.Instance?.ShowPenShe(true);

    public void FeiOut()
    {
        SoundManager.Instance?.Play(Enums.SoundId.Slide);
        var root = ShowPlayer.Instance?.peopleObj;
        void Arrived()
        {
            MainLayer.intiii?.showPlayer?.SetActive(false);
            UIManager.Instance?.ShowDlg<TeachTalkDlg>(null);
            ShowPlayer.Instance?.ShowTeachTalkIn(true);
        }
        if (root == null)
        {
            Arrived();
            return;
        }
        World.Tweens.MoveLocal(root, flyOut, 0.5f).OnComplete(Arrived);
    }

    public void TeachTalkShowPlayer() => TeachTalkDlg.instance?.showPlayer?.SetActive(true);

    public void KVXTalk1() => TeachTalkDlg.instance?.StartFirstLine();

    public void BZPTalk1() { }

    // the stage keeps animating behind the levels; its shots are heard and seen only with the lobby page up
    public void UpGunTeXiao()
    {
        if (MainLayer.IsShown) ShowPlayer.Instance?.CreaterUpGunTeXiao();
    }

    public void ChangeGun() => ShowPlayer.Instance?.SelectTank(AppData.Instance.curTank);

    /// <summary>The shooting idle's target, only while no panel stands over the stage.</summary>
    public void PlayAnim08()
    {
        static bool Up(Behaviour? b) => b != null && b.Node.ActiveInHierarchy;
        if (!MainLayer.IsShown) return;
        if (Up(HistoryDlg.instance) || Up(TaskDlg.instance) || Up(CharacterCombineDlg.Instance) || Up(DiceDlg.Instance)
            || Up(TankShopDlg.Instance) || Up(ReadyDlg.instance)) return;
        ShowPlayer.Instance?.Play08();
    }
}

/// <summary>The stage's empty singleton.</summary>
public sealed class ShowMainPlayer : MonoSingleton<ShowMainPlayer> { }
