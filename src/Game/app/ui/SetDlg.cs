using Farsight.Engine.Animation;

namespace Farsight.Game.app;

/// <summary>The settings dialog: sound effects, music and vibration, each an on look and an off look.</summary>
public sealed class SetDlg : BaseDlg
{
    /// <summary>The panel animation with the clip "CenterOut".</summary>
    public ClipPlayer? anim;
    /// <summary>Per toggle: entry 0 is the "on" look, entry 1 the "off" look.</summary>
    public List<Node> effectInfo = new();
    public List<Node> musicInfo = new();
    public List<Node> vibrationInfo = new();

    protected override void OnCreate() => WireButtons(BtnClickList);

    public override void OnShow(object? obj)
    {
        base.OnShow(obj);
        Info();
    }

    /// <summary>Shows the current settings on the three toggles.</summary>
    public void Info()
    {
        // the sound manager's switches are the saved data's own
        var data = AppData.Instance;
        ChangeEffect(data.isEffectOn ? 0 : 1);
        ChangeMusic(data.isMusicOn ? 0 : 1);
        ChangeVibration(data.isVibrationOn ? 0 : 1);
    }

    public void ChangeEffect(int _index) => ShowLook(effectInfo, _index);
    public void ChangeMusic(int _index) => ShowLook(musicInfo, _index);
    public void ChangeVibration(int _index) => ShowLook(vibrationInfo, _index);

    static void ShowLook(List<Node> looks, int index)
    {
        for (int i = 0; i < looks.Count; i++) looks[i]?.SetActive(i == index);
    }

    /// <summary>The four buttons, by object name. Each switch is saved at once, so a kill does not undo it.</summary>
    public void BtnClickList(Node obj)
    {
        var sound = SoundManager.Instance;
        sound?.Play(Enums.SoundId.UIBtn, false);
        var data = AppData.Instance;
        switch (obj.Name)
        {
            case "CloseBtn":
                Hide();
                break;
            case "EffectBtn":
                data.isEffectOn = !data.isEffectOn;
                Info();
                break;
            case "MusicBtn":
                if (data.isMusicOn)
                {
                    sound?.PauseMusicAudio();
                    data.isMusicOn = false;
                }
                else
                {
                    data.isMusicOn = true;
                    sound?.UnPause();
                }
                Info();
                break;
            case "VibrationBtn":
                data.isVibrationOn = !data.isVibrationOn;
                Info();
                break;
            default:
                return;
        }
        if (obj.Name != "CloseBtn") AppData.SaveData();
    }

    /// <summary>Closes with the clip "CenterOut".</summary>
    public void Hide() => CloseWithClip(anim, static () => UIManager.Instance.HideDlg<SetDlg>(false));
}
