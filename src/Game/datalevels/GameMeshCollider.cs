/*
 * Turns projectile hits and physics contacts into effects on the actor that owns the collider.
 * Hits arrive through UseGravity, which counts them on the linked GameItem and, when they run out,
 * lets a prop fall, sets off a drum or goes on to a switch event. A falling prop then reports
 * through OnContactEnter, which looks up the person it struck and passes them to Landed, or
 * through OnTriggerEnter where people are triggers. The actor's dieBool and this component's
 * ground flag gate these steps, and OnEnable resets the flags held here for the next use. Apart
 * from OnTriggerEnter, the work is done only while UIManager reports newLevel.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Physics;

namespace Farsight.Game.datalevels;

/// <summary>
/// Links a collider of an actor to its actor: projectiles find the actor through it and count their hits on it;
/// a prop whose hits run out falls, a fuel drum explodes, a switch fires its event; a falling prop stuns or
/// shrinks the first person it lands on.
/// </summary>
public sealed class GameMeshCollider : Behaviour
{
    public GameItem? gameItem;
    public Body? rig;
    public ClipPlayer? anim;
    /// <summary>
    /// Set by the first floor or person a prop touches; from then on it can harm nobody until
    /// OnEnable clears it.
    /// </summary>
    [NonSerialized] public bool ground;
    [NonSerialized] public bool kaiguanBool;
    [NonSerialized] public int levelId;
    [NonSerialized] public bool zayun;
    public Node? smoke0, smoke1;
    public Node? zhongwu2;
    [NonSerialized] public int time1;
    [NonSerialized] public bool go;
    [NonSerialized] public Quaternion qu90 = Maths.Euler(-90, 0, 0);

    static bool NewLevel => UIManager.Instance is { newLevel: true };

    protected override void OnEnable()
    {
        if (!NewLevel) return;
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = true;
        ground = kaiguanBool = zayun = false;
        levelId = UIManager.Instance!.levelId;
        Init();
        smoke0?.SetActive(false);
        smoke1?.SetActive(false);
        time1 = 0;
        go = false;
    }

    /// <summary>The prop's body rests: kinematic, no gravity.</summary>
    public void Init()
    {
        if (!NewLevel || rig == null) return;
        rig.UseGravity = false;
        rig.IsKinematic = true;
    }

    /// <summary>One hit on this collider, after the projectile's own handling of it.</summary>
    public void UseGravity()
    {
        // A dead actor takes no more hits, so a prop falls and a drum explodes only once.
        if (!NewLevel || gameItem == null || gameItem.dieBool) return;
        if (rig != null)
        {
            // The count lives on the actor, so colliders linked to the same actor share it. With
            // shootingNum 3, two hits only log, and the third brings it to 0 and runs the branch
            // below.
            gameItem.shootingNum -= 1;
            if (gameItem.shootingNum > 0) Log.Info("还有血..");
            else
            {
                // People are not marked dead here; their death goes through DieIng.
                if (!gameItem.peopleBool) gameItem.dieBool = true;
                if (Node.Name != "zhongwu1" && gameItem.itemId == Constants.PeopleId.downBoxItem)
                {
                    Log.Info("重物掉落...");
                    SoundManager.Instance?.Play(Enums.SoundId.BoxDown);
                }
                // Releasing the body undoes Init. A drum stays at rest because it explodes in
                // place.
                if (Node.Tag != "youtong" && !gameItem.peopleBool)
                {
                    rig.UseGravity = true;
                    rig.IsKinematic = false;
                }
                anim?.Stop("Idle");
                if (Node.Tag is "DownBoxItem" or "Kongtiao" or "YangTou") gameItem.boxDownBool = true;
                if (Node.Tag == "youtong") Explode();
            }
        }
        // Outside the rig check, so a switch without a body works too and needs no hit count.
        if (Node.Tag != "kaiguan") return;
        var sw = gameItem.gameItemInfo.switchInfo;
        switch (sw.switchEvent)
        {
            case Constants.SwitchEvent.OpenTent:
                if (ScenesInfo2.instance?.openTent?.itemChildAnim is { } tent)
                {
                    tent.Play("ZhangpengOpen");
                    gameItem.dieBool = true;
                }
                break;
            case Constants.SwitchEvent.OpenDoor:
                Log.Info("开门..");
                // Doors and angles pair by index and the shorter list ends the loop: 3 doors with
                // 2 angles turn doors 0 and 1.
                for (int i = 0; i < sw.openDoor.Count && i < sw.angleV3.Count; i++)
                    if (sw.openDoor[i] != null) World.Tweens.RotateLocal(sw.openDoor[i], sw.angleV3[i], 0.5f);
                break;
        }
    }

    /// <summary>
    /// Called only from UseGravity, which has already checked that gameItem is set.
    /// </summary>
    void Explode()
    {
        var item = gameItem!;
        if (ScenesInfo2.instance is { } board) board.itemObj = true;
        ScenesInfo.instance?.Blast(true);
        item.dieBool = true;
        item.moveObj?.Node.SetActive(false);
        EffectsPool.instance?.CreateItem(2, Transform.Position, qu90, null, Constants.PeopleId.kvx);
        PeoplePool.instance?.BlatTested(item.gameItemInfo);
    }

    static bool HeavyLoad(string name) => name is "zhongwu2" or "jizhuangxiang";

    protected override void OnContactEnter(Contact contact)
    {
        if (!NewLevel || gameItem == null) return;
        var tag = contact.OtherTag;
        if ((tag is "Plane2" or "Plane") && !gameItem.peopleBool) ground = true;
        if (tag == "People" && !ground)
        {
            ground = true;
            // The link may sit on the struck collider's own node or on the node of the whole
            // contact, so both are tried in that order.
            var victim = contact.OtherColliderNode.GetComponent<GameMeshCollider>()?.gameItem
                ?? contact.OtherNode.GetComponent<GameMeshCollider>()?.gameItem;
            if (victim is { dieBool: false }) Landed(victim);
        }
        // Does not look at ground, so a heavy load sounds and shakes the camera on each new
        // contact, not just the first.
        if (HeavyLoad(Node.Name))
        {
            SoundManager.Instance?.Play(Enums.SoundId.ZhongwuDown);
            if (Node.Name == "zhongwu2") smoke0?.SetActive(true);
            else smoke1?.SetActive(true);
            if (CameraMove._instance is { } shake)
            {
                shake.Init(20, 30);
                shake.SetShake(true);
            }
            if (SoundManager.Instance is { isVibrationOn: true }) World.Vibrate();
        }
    }

    void Landed(GameItem victim)
    {
        SoundManager.Instance?.Play(Enums.SoundId.Die);
        if (gameItem!.itemId is Constants.PeopleId.downBoxItem or Constants.PeopleId.Kongtiao or Constants.PeopleId.YangTou)
        {
            zayun = true;
            victim.theRestVlumeNum = 0;
            victim.DieIng("stun_01");
            victim.XingXingAnim();
            Log.Info("砸晕...");
        }
        if (HeavyLoad(Node.Name))
        {
            victim.Transform.LocalScale = Vector3.Zero;
            Log.Info("缩小...");
        }
        if (victim.gameItemInfo.downBoxSuccess)
        {
            Log.Info("过关...");
            // This flag also halts the countdown in ScenesInfo2, so time cannot run out after the
            // win.
            if (Player.Instance is { } player) player.gameSuccessBool = true;
            ScenesInfo.instance?.Success(2f);
        }
        else Log.Info("砸错人了..");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // a heavy load falling through the actors (their colliders are triggers on such levels) shrinks each one
        if (other.Node.Tag != "People" || ground || !HeavyLoad(Node.Name)) return;
        // ground stays unset here, which lets one load go through several people before it reaches
        // the floor.
        var victim = other.Node.GetComponent<GameMeshCollider>()?.gameItem;
        if (victim is not { dieBool: false }) return;
        victim.Transform.LocalScale = Vector3.Zero;
        Log.Info(victim.gameItemInfo.downBoxSuccess ? "过关..." : "砸错人了..");
    }
}
