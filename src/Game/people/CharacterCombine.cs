using System.Globalization;
using System.Runtime.CompilerServices;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;

namespace Farsight.Game.people;

/// <summary>A figure's face: its number and the part that shows it.</summary>
[Serializable]
public sealed class FaceInfo
{
    public int faceId;
    public FigurePart? face;
}

/// <summary>The outfit of one level person, authored on its marker and copied onto the figure at spawn.</summary>
[Serializable]
public sealed class CharacterCombineInfo
{
    public Constants.MaoZid maozId;
    public Transform? maoziParent;
    public Constants.HairstyleId hairstyleId;
    public Constants.GlassesId glassesId;
    public FaceInfo faceInfo = new();
    public Constants.WaiyiId waiyiId;
    public Constants.UnderwearId underwearId;
    public Constants.TrousersId trousersId;
    public Constants.ShoesID shoesId;

    /// <summary>Copies every id onto another record (the hat parent and the face part stay the target's).</summary>
    public void CopyIdsTo(CharacterCombineInfo to)
    {
        to.maozId = maozId;
        to.hairstyleId = hairstyleId;
        to.glassesId = glassesId;
        to.faceInfo.faceId = faceInfo.faceId;
        to.waiyiId = waiyiId;
        to.underwearId = underwearId;
        to.trousersId = trousersId;
        to.shoesId = shoesId;
    }
}

/// <summary>
/// Dresses a figure by copying outfit parts, found by name in the figure's outfit library, onto the figure's
/// part slots. Level mode takes every id from <see cref="characterCombineInfo"/>; lobby mode
/// (<see cref="uiTaoZhuang"/>) takes hair, coat, trousers and shoes from the lobby ids.
/// </summary>
public sealed class CharacterCombine : Behaviour, IPreparable
{
    public bool uiTaoZhuang;
    public Constants.UIWaiyiId uiWaiyiId;
    public Constants.UIKuZiID uiKuZiId;
    public Constants.UIShoesID uiShoesID;
    public Constants.UITouFaId uiTouFaId;
    /// <summary>Root of the outfit library.</summary>
    public Transform? sourceTransList;
    [NonSerialized] public Dictionary<string, FigurePart> sourceData = new(StringComparer.Ordinal);
    /// <summary>Root of the figure's skeleton.</summary>
    public Node? targetObj;
    [NonSerialized] public Transform[] targetHips = Array.Empty<Transform>();
    /// <summary>The figure's part slots, each named like a <see cref="Constants.BodyParts"/> member.</summary>
    public List<FigurePart> changeObjList = new();
    [NonSerialized] public FigurePart[] parts = Array.Empty<FigurePart>();
    public CharacterCombineInfo characterCombineInfo = new();
    /// <summary>A preview figure: dressed when enabled; its face is left alone in level mode.</summary>
    public bool testBool;
    [NonSerialized] public List<Node> maiziList = new();
    public Node? boziObj;
    public Material? boziMaterial;
    public List<Texture> boziSpriteList = new();
    public Material? faceMaterial;
    public Node? mianju;
    [NonSerialized] public int level = 55;
    public FigurePart? face;
    [NonSerialized] public string qunzi = "";

    // what the walks below gather, kept: a pooled figure enabled again finds the same and makes nothing
    readonly List<Transform> hipsFound = new(128);
    readonly List<FigurePart> partsFound = new(64);
    bool prepared;

    protected override void OnEnable()
    {
        if (UIManager.Instance != null) level = UIManager.Instance.levelId;
        foreach (var r in changeObjList) r?.Node.SetActive(true);
        hipsFound.Clear();
        if (targetObj != null) CollectActive(targetObj, hipsFound);
        targetHips = Kept(hipsFound, targetHips);
        hipsFound.Clear();
        if (sourceTransList != null) SaveData();
    }

    /// <summary>
    /// Gathers ahead what the first enable gathers (the bones, the outfit library's parts, the hats), so that a unit
    /// taken from its pool mid-level finds the same and makes nothing.
    /// </summary>
    public void Prepare()
    {
        if (prepared || Node.ActiveInHierarchy) return;
        prepared = true;
        if (targetObj != null) CollectActive(targetObj, hipsFound);
        targetHips = Kept(hipsFound, targetHips);
        hipsFound.Clear();
        if (sourceTransList != null) CollectParts(sourceTransList.Node, partsFound);
        parts = Kept(partsFound, parts);
        partsFound.Clear();
        sourceData.EnsureCapacity(parts.Length);
        if (characterCombineInfo.maoziParent != null && maiziList.Count == 0)
            maiziList = characterCombineInfo.maoziParent.Node.Children.ToList();
    }

    // the array as it was when it holds what was found, else a new one
    static T[] Kept<T>(List<T> found, T[] had) where T : class
    {
        if (found.Count == had.Length)
        {
            int i = 0;
            while (i < had.Length && ReferenceEquals(found[i], had[i])) i++;
            if (i == had.Length) return had;
        }
        return found.ToArray();
    }

    static void CollectActive(Node n, List<Transform> into)
    {
        if (!n.ActiveSelf) return;
        into.Add(n.Transform);
        var children = n.Children;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }

    /// <summary>Indexes the outfit library by part name and collects the hats.</summary>
    public void SaveData()
    {
        sourceData.Clear();
        partsFound.Clear();
        if (sourceTransList != null) CollectParts(sourceTransList.Node, partsFound);
        parts = Kept(partsFound, parts);
        partsFound.Clear();
        foreach (var p in parts) sourceData[p.Node.Name] = p;
        if (characterCombineInfo.maoziParent != null && maiziList.Count == 0)
            maiziList = characterCombineInfo.maoziParent.Node.Children.ToList();
        if (testBool) Init();
        if (Node.Name == "TeachKVX") ShowPlayerHook?.Invoke(this);
    }

    /// <summary>Dresses the tutorial's hero figure in the player's saved outfit; the lobby's showcase sets it.</summary>
    public static Action<CharacterCombine>? ShowPlayerHook;

    static void CollectParts(Node n, List<FigurePart> into)
    {
        if (!n.ActiveSelf) return;
        var p = n.GetComponent<FigurePart>();
        if (p != null) into.Add(p);
        var children = n.Children;
        for (int i = 0; i < children.Count; i++) CollectParts(children[i], into);
    }

    /// <summary>Dresses the figure a moment later; a figure that is switched off is not dressed.</summary>
    public void Init()
    {
        if (!Node.ActiveInHierarchy) return;
        dressLater.Start(this, DressDelay, dress);
    }

    // the dressing a moment later, made once: a unit taken from its pool mid-level starts it again
    readonly LaterCall dressLater = new();
    readonly Action dress;

    public CharacterCombine() => dress = Dress;
    static readonly Wait DressDelay = Wait.Seconds(0.005f);

    /// <summary>Dresses the figure at once.</summary>
    public void Init2() => Dress();

    void Dress()
    {
        var info = characterCombineInfo;
        ChangeMesh(uiTaoZhuang ? NameOf(uiTouFaId) : NameOf(info.hairstyleId), Constants.BodyParts.toufa);
        ChangeMesh(NameOf(info.glassesId), Constants.BodyParts.yanjing);
        ChangeMesh(uiTaoZhuang ? NameOf(Constants.WaiyiId.No) : NameOf(info.waiyiId), Constants.BodyParts.waiyi);
        ChangeMesh(uiTaoZhuang ? NameOf(uiWaiyiId) : NameOf(info.underwearId), Constants.BodyParts.neiyi);
        ChangeMesh(uiTaoZhuang ? NameOf(uiKuZiId) : NameOf(info.trousersId), Constants.BodyParts.kuzi);
        ChangeMesh(uiTaoZhuang ? NameOf(uiShoesID) : NameOf(info.shoesId), Constants.BodyParts.xiezi);
        if (info.faceInfo.face != null) FaceChange();
        if (maiziList.Count > 0) ChangeMaoZi();
    }

    /// <summary>Dresses one slot with the library part of that name; "No" empties the slot.</summary>
    public void ChangeMesh(string _sourcePartName, Constants.BodyParts _bodyParts)
    {
        var name = _sourcePartName;
        if (uiTaoZhuang && name == "No")
        {
            if (_bodyParts == Constants.BodyParts.kuzi) name = "kuzi_dadi";
            else if (_bodyParts == Constants.BodyParts.neiyi) name = "waiyi_dadi";
        }
        if (_bodyParts == Constants.BodyParts.neiyi)
        {
            qunzi = name;
            switch (name)
            {
                case "waiyi_2": case "waiyi_19": BoZi(true, 0); break;
                case "waiyi_26": case "waiyi_11": case "waiyi_30": BoZi(true, 1); break;
                case "waiyi_20": BoZi(true, 3); break;
                case "waiyi_21": BoZi(true, 4); break;
                case "waiyi_22": case "waiyi_23": case "waiyi_27": case "waiyi_18": case "waiyi_12":
                case "waiyi_28": case "waiyi_24": case "waiyi_25": case "waiyi_14": case "waiyi_13":
                    BoZi(false, 0); break;
            }
        }
        // skirts leave the legs bare
        if (_bodyParts == Constants.BodyParts.kuzi && qunzi is "waiyi_6" or "waiyi_10" or "waiyi_28") name = "No";

        var slotName = NameOf(_bodyParts);
        if (name != "No")
        {
            if (!sourceData.TryGetValue(name, out var source))
            {
                Log.Info("不包含..." + name);
                return;
            }
            var target = FindSlot(slotName);
            if (target == null) return;
            target.skeleton = targetObj;
            target.CopyFrom(source);
        }
        else
        {
            FindSlot(slotName)?.Clear();
        }
    }

    // a member's name without boxing it (an enum's own ToString does), so dressing mid-level allocates nothing;
    // the names are kept by the enum's type and number, as a table per enum type would compile its own code
    static string NameOf<T>(T value) where T : struct, Enum
    {
        if (Unsafe.SizeOf<T>() != sizeof(int)) return value.ToString();
        return MemberNames(typeof(T)).TryGetValue(Unsafe.As<T, int>(ref value), out var s) ? s : value.ToString();
    }

    static readonly Dictionary<Type, Dictionary<int, string>> memberNames = new();

    // worlds on other threads (tests) dress figures too
    static Dictionary<int, string> MemberNames(Type type)
    {
        lock (memberNames)
        {
            if (memberNames.TryGetValue(type, out var names)) return names;
            names = new Dictionary<int, string>();
            foreach (var v in Enum.GetValues(type)) names.TryAdd(Convert.ToInt32(v, CultureInfo.InvariantCulture), v.ToString()!);
            memberNames[type] = names;
            return names;
        }
    }

    FigurePart? FindSlot(string slotName)
    {
        foreach (var r in changeObjList)
            if (r != null && r.Node.Name == slotName) return r;
        return null;
    }

    /// <summary>Shows the collar with one of its textures, or hides it.</summary>
    public void BoZi(bool _show, int boziSpriteId)
    {
        if (boziObj == null) return;
        boziObj.SetActive(_show);
        if (_show && boziMaterial != null && boziSpriteId >= 0 && boziSpriteId < boziSpriteList.Count)
            boziMaterial.Texture = boziSpriteList[boziSpriteId];
    }

    /// <summary>Sets the face, and the mask that goes with face 11.</summary>
    public void FaceChange()
    {
        var info = characterCombineInfo.faceInfo;
        if (uiTaoZhuang)
        {
            if (faceMaterial != null)
                faceMaterial.Texture = World.Content.LoadResource<Texture>(string.Format("Character/Face/{0}", info.faceId));
        }
        else if (!testBool)
        {
            var mats = PeoplePool.instance?.faceMaterialList;
            if (mats != null && info.faceId >= 0 && info.faceId < mats.Count)
            {
                var target = level <= 54 ? info.face : face;
                if (target != null) Paint(target, mats[info.faceId]);
            }
        }
        mianju?.SetActive(info.faceId == 11 && uiTouFaId != Constants.UITouFaId.toufa_22);
    }

    static void Paint(FigurePart part, Material m)
    {
        for (int i = 0; i < part.pieces.Count; i++) part.pieces[i].color = m.Color;
        part.Rebuild();
    }

    /// <summary>Shows the hat of <see cref="CharacterCombineInfo.maozId"/>, or none.</summary>
    public void ChangeMaoZi()
    {
        int id = (int)characterCombineInfo.maozId;
        for (int i = 0; i < maiziList.Count; i++) maiziList[i].SetActive(id != 0 && id == i + 1);
    }
}
