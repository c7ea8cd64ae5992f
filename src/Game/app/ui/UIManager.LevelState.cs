using System.Globalization;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Game.app;

// The current play's shared state and the UI and scene services several subsystems call.
public sealed partial class UIManager
{
    /// <summary>Play-order number of the running or chosen story level.</summary>
    [NonSerialized] public int id;
    /// <summary>The content level: the level-id row of <see cref="id"/>.</summary>
    [NonSerialized] public int levelId = 1;
    /// <summary>The content level is data-driven (above 54).</summary>
    [NonSerialized] public bool newLevel;
    /// <summary>Defeat text shown by the result screen.</summary>
    [NonSerialized] public string fail = "";
    [NonSerialized] public bool countDownBool;
    [NonSerialized] public float countDownAllTiam;
    [NonSerialized] public bool adAddAttackBool;
    [NonSerialized] public bool waitTimeShootingBool;
    [NonSerialized] public bool turntableRotateIngBool;
    [NonSerialized] public bool synthesisBool;
    [NonSerialized] public string timeStamp = "-1";
    [NonSerialized] public int lvFailNum;
    [NonSerialized] public int levelId2 = 1;
    /// <summary>An invisible prefix the width of four characters, put before level descriptions.</summary>
    [NonSerialized] public string kong = "<color=#FFFFFF00>空空空空</color>";
    [NonSerialized] public float width;
    [NonSerialized] public float height;

    public Node? buttom;
    public Node? disableBtn;
    public Node? logoObj;
    public Node? caidai;
    public Node? caidai2;
    public List<ParticleEffect> particle3 = new();
    public Color lightColor = new(0.75f, 0.75f, 0.78f);
    public Color colorscene1Sky = new(0.7f, 0.7f, 0.72f);
    public Color colorscene2Sky = new(0.6f, 0.6f, 0.65f);
    public Color colorscene3Sky = new(0.55f, 0.6f, 0.7f);
    public Color colorscene4Sky = new(0.6f, 0.62f, 0.66f);
    /// <summary>Fog colours: 0 for scene 2, 1 for scenes 3 and 0, 2 for the target mode.</summary>
    public List<Color> fogColorList = new();
    public List<Node> showCameraList = new();
    public Camera? camera_UI;
    public Canvas? canvas_GameUI;
    public RenderTexture? diceRawImage;
    public ClipPlayer? poepleAnim;
    public Animator? peopleAnim2;
    public CharacterCombine? characterCombine;
    public List<Sprite> scenesImgList2 = new();
    public List<Sprite> bgList = new();
    /// <summary>The story scope's camera, which the level lighting switches between sky and depth-only clears.</summary>
    public Camera? playerCamera;

    /// <summary>Sets the defeat text.</summary>
    public void Fail(string _str) => fail = _str;

    /// <summary>Stores the countdown settings and refreshes the HUD's countdown when the HUD is on.</summary>
    public void CountDownInit(bool _show, float _countDownAllTiam)
    {
        countDownAllTiam = _countDownAllTiam;
        countDownBool = _show;
        if (RuningDlg.IsShown) RuningDlg.Instance!.CountDownInit();
    }

    /// <summary>The shot damage of the current gun.</summary>
    public int Hurt() => Formula.instance.Hurt();

    static readonly double[] bandLow =
    {
        1e3, 1e6, 1e9, (double)1e12f, (double)1e15f, (double)1e18f, (double)1e21f, (double)1e24f, (double)1e27f,
    };
    static readonly double[] bandHigh =
    {
        1e6, 1e9, 1e12, (double)1e15f, (double)1e18f, (double)1e21f, (double)1e24f, (double)1e27f, (double)1e30f,
    };
    static readonly string[] bandSuffix = { "K", "M", "B", "T", "P", "E", "Z", "Y", "S" };

    /// <summary>
    /// The short text of a large number: below 1000 the whole part; else the quotient by its band's unit cut one
    /// digit after the point (never rounded) and the band's letter; beyond the last band, or not a number, "".
    /// </summary>
    public string SetNumGUI(double num) => ShortNumber(num);

    /// <summary>The text of <see cref="SetNumGUI"/>.</summary>
    public static string ShortNumber(double num) => ShortNumber(num, default, default);

    /// <summary>The text of <see cref="SetNumGUI"/> between a prefix and a suffix ("+1.2K", "35/秒").</summary>
    public static string ShortNumber(double num, ReadOnlySpan<char> prefix, ReadOnlySpan<char> suffix)
    {
        Span<char> text = stackalloc char[48 + prefix.Length + suffix.Length];
        prefix.CopyTo(text);
        // a number without a short text leaves the prefix and suffix on their own
        int n = Math.Max(0, WriteShortNumber(num, text[prefix.Length..])) + prefix.Length;
        suffix.CopyTo(text[n..]);
        return Shown(text[..(n + suffix.Length)]);
    }

    // the short text into the span: its length, or -1 for ""
    static int WriteShortNumber(double num, Span<char> text)
    {
        int n;
        if (num < 1000)
            return ((int)(float)num).TryFormat(text, out n, default, CultureInfo.InvariantCulture) ? n : -1;
        for (int b = 0; b < bandLow.Length; b++)
        {
            // NOTE: written as a test for the band, so a value that is not a number falls through every band
            if (!(num >= bandLow[b] && num < bandHigh[b])) continue;
            // NOTE: the invariant culture keeps "1.2K" on a comma-decimal device
            if (!(num / bandLow[b]).TryFormat(text, out n, "G15", CultureInfo.InvariantCulture)) return -1;
            int dot = text[..n].IndexOf('.');
            if (dot >= 0 && dot + 2 < n) n = dot + 2;
            bandSuffix[b].CopyTo(text[n..]);
            return n + bandSuffix[b].Length;
        }
        return -1;
    }

    /// <summary>A reward's "+" and short text; without a UI manager (a bare world) "+" and the whole number.</summary>
    public static string PlusNumber(long n) => Instance != null ? ShortNumber(n, "+", default) : NumberText(n, "+");

    /// <summary>A whole number as text, between a prefix and a suffix ("3/10次"), from the same store of texts.</summary>
    public static string NumberText(long num, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> suffix = default)
    {
        Span<char> text = stackalloc char[24 + prefix.Length + suffix.Length];
        prefix.CopyTo(text);
        num.TryFormat(text[prefix.Length..], out int n, default, CultureInfo.InvariantCulture);
        n += prefix.Length;
        suffix.CopyTo(text[n..]);
        return Shown(text[..(n + suffix.Length)]);
    }

    // NOTE: the counters redraw their numbers often (every coin that lands), mostly to the same short text: a
    // text made before is handed out again instead of a new string each time
    [ThreadStatic] static Dictionary<string, string>? shownTexts;
    const int ShownKept = 4096;

    /// <summary>The text of these characters, the one made before when there is one.</summary>
    public static string Shown(ReadOnlySpan<char> text)
    {
        // made at its full size, so that it never grows while the counters run
        var made = shownTexts ??= new Dictionary<string, string>(ShownKept, StringComparer.Ordinal);
        if (made.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var s)) return s;
        if (made.Count >= ShownKept) made.Clear();
        s = text.ToString();
        made[s] = s;
        return s;
    }

    /// <summary>Scene lighting and fog for the lobby (false) or the story level of <see cref="id"/> (true).</summary>
    public void ChangeSource(bool gameStar)
    {
        var light = Lighting.Of(World);
        if (!gameStar)
        {
            light.Mode = AmbientMode.Flat;
            light.AmbientColor = lightColor;
            light.FogEnabled = false;
        }
        else
        {
            light.FogEnabled = true;
            // NOTE: keyed by the play-order number, not the content level
            var row = ConfigManager.Instance?.levelConfig?.GetTankInfo(id);
            switch (row?.sceneId)
            {
                case 1:
                    light.Mode = AmbientMode.Flat;
                    light.AmbientColor = colorscene1Sky;
                    if (playerCamera != null) playerCamera.Clear = ClearMode.DepthOnly;
                    break;
                case 2:
                    SkyScene(light, colorscene3Sky, 0, 27f, 70f);
                    break;
                case 3:
                case 0:
                    SkyScene(light, colorscene4Sky, 1, 32f, 133f);
                    break;
            }
        }
        if (DatasInfo.instance?.gameType == Enums.GameType.game2)
        {
            light.FogEnabled = true;
            SkyScene(light, colorscene4Sky, 2, 20f, 40f);
        }
    }

    void SkyScene(Lighting light, Color sky, int fog, float start, float end)
    {
        light.Mode = AmbientMode.ThreeColour;
        light.AmbientColor = sky;
        if (playerCamera != null) playerCamera.Clear = ClearMode.Sky;
        if (fog < fogColorList.Count) light.FogColor = fogColorList[fog];
        else Log.Error($"UIManager: fogColorList has no entry {fog}");
        light.FogStart = start;
        light.FogEnd = end;
    }

    /// <summary>Switches the scene fog.</summary>
    public void ShowFog(bool _show) => Lighting.Of(World).FogEnabled = _show;

    /// <summary>Confetti: switches the first confetti on and plays the confetti particles.</summary>
    public void UICaiDai()
    {
        Burst(caidai);
        foreach (var p in particle3) p?.Play();
    }

    /// <summary>Second confetti on (with the particles) or off.</summary>
    public void UICaiDai2(bool _show)
    {
        if (_show)
        {
            Burst(caidai2);
            foreach (var p in particle3) p?.Play();
        }
        else caidai2?.SetActive(false);
    }

    // the canvas draws no particle systems: the confetti objects are ribbons whose burst is their own clip, played
    // again at every call (the first confetti stays on between calls)
    static void Burst(Node? confetti)
    {
        if (confetti == null) return;
        confetti.SetActive(true);
        confetti.GetComponent<ClipPlayer>()?.Play();
    }

    /// <summary>Tweens a material's saturation to a target over a time, writing it on every update.</summary>
    public void TweenOriToGray(Material material, float _during, float _target)
    {
        World.Tweens.Float(material, static m => ((Material)m).GetFloat(Material.SaturationName),
            static (m, v) => ((Material)m).SetFloat(Material.SaturationName, v), _target, _during);
    }

    /// <summary>Places a UI element over a world position seen by a camera, plus an offset.</summary>
    public void SetUIItemPos(Vector3 position, UiRect rectangle, Camera camera, Vector2 offset)
    {
        var screen = camera.WorldToScreenPoint(position);
        var local = Vector2.Zero;
        var canvasRect = canvas_GameUI?.Node.GetComponent<UiRect>();
        // the game UI canvas as the UI camera sees it (its own view when no UI camera is set)
        if (canvasRect == null || !canvasRect.ScreenToLocal(new Vector2(screen.X, screen.Y), camera_UI, out local)) local = Vector2.Zero;
        rectangle.AnchoredPosition = local + offset;
    }

    /// <summary>Switches the three camera objects.</summary>
    public void ShowCameraList(bool _show0, bool _show1, bool _show2)
    {
        if (showCameraList.Count < 3)
        {
            Log.Error("UIManager: showCameraList needs three objects");
            return;
        }
        showCameraList[0]?.SetActive(_show0);
        showCameraList[1]?.SetActive(_show1);
        showCameraList[2]?.SetActive(_show2);
    }

    /// <summary>Plays the outfit preview's size clip, then the state of the outfit part.</summary>
    public void ShowPoepleAnim(Constants.CharacterType characterType)
    {
        var state = PreviewState(characterType);
        if (poepleAnim == null)
        {
            PlayPeopleAnim2(state);
            return;
        }
        poepleAnim.Play("ShowPeopleSize");
        StartRoutine(AnimListener(poepleAnim, "ShowPeopleSize", () => PlayPeopleAnim2(state)));
    }

    /// <summary>The preview state of an outfit part.</summary>
    public static string PreviewState(Constants.CharacterType characterType) => characterType switch
    {
        Constants.CharacterType.characterWaiYi => "yifu",
        Constants.CharacterType.characterKuZi => "kuzi",
        Constants.CharacterType.characterTouFa => "toufa",
        Constants.CharacterType.characterBiaoQing => "biaoqing",
        Constants.CharacterType.characterXieZi => "xiezi",
        Constants.CharacterType.characterNeiYi => "yifu",
        Constants.CharacterType.characterYanJing => "yanjing",
        _ => "yifu",
    };

    /// <summary>Plays a state on the outfit preview figure.</summary>
    public void PlayPeopleAnim2(string animName) => peopleAnim2?.Play(animName);

    /// <summary>Sizes the dice board's render texture to the screen.</summary>
    public void SetDiceRenderTexture() => diceRawImage?.SetSize(World.Input.ScreenWidth, World.Input.ScreenHeight);
}
