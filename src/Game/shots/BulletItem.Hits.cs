/*
 * Turns one resolved hit into its consequences: effect, sounds, alarm, the struck person's
 * reaction and the end of the shot. Resolve picks PeopleBranch or PropBranch by the struck
 * object's tag, then runs OwnerStep when the hit's mesh belongs to a person. The branches leave
 * their effect in hitparticle, while ParticleSticky and qu0 tell Resolve's last step how to attach
 * and turn it. The partial Group methods are called between these steps and steer them through ref
 * arguments, so moving a call changes what a level rule can still influence.
 */
using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Game.shots;

// What one resolved hit does, by the struck object's tag and layer.
public sealed partial class BulletItem
{
    // Per-level rules of a hit hook in at fixed points of the resolution; each does nothing until written.
    partial void GroupA(RayHit hit);
    partial void GroupB(RayHit hit);
    partial void GroupC(RayHit hit);
    partial void GroupD(RayHit hit);
    /// <summary>
    /// Setting replaced to true keeps PeopleBranch from making effect 5, which leaves hitparticle
    /// null.
    /// </summary>
    partial void GroupE(RayHit hit, Ai owner, ref bool replaced);
    partial void GroupF(RayHit hit, Ai owner);
    partial void GroupG(RayHit hit, Ai owner);
    /// <summary>
    /// Called for a hit with a mesh, even when that mesh has no owner; replaced set to true
    /// silences the alarm.
    /// </summary>
    partial void GroupH(RayHit hit, Ai? owner, ref bool replaced);
    /// <summary>
    /// With toHeadShot set, OwnerStep skips its death, protection and blast steps but still does
    /// the head-hit, shooter and GroupL steps.
    /// </summary>
    partial void GroupI(RayHit hit, Ai owner, ref bool toHeadShot);
    partial void GroupK(RayHit hit, Ai owner, ref Vector3 blastAt);
    partial void GroupL(RayHit hit, Ai owner);
    partial void GroupM(RayHit hit, Ai owner, ref bool replaced);

    /// <summary>Tags of props that answer a shot, read on the hit object (the body's node when there is one).</summary>
    public static bool IsPropHitTag(string tag) =>
        tag is "Plane" or "Car" or "DownBoxItem" or "LanGan" or "YGBH" or "Zhangpeng" or "kaiguan" or "youtong";

    /// <summary>Tags of props that answer a shot, read on the struck collider's own node.</summary>
    public static bool IsPropColliderTag(string tag) =>
        tag is "Taxi" or "Kongtiao" or "DianXiang" or "Zhongwu" or "Chache" or "Shouliudan" or "YangTou" or "Glass";

    Node Effect(int index, Vector3 at, Quaternion rotation, Constants.PeopleId kind = Constants.PeopleId.kvx)
        => EffectsPool.instance!.CreateItem(index, at, rotation, null, kind);

    static void Sound(Enums.SoundId id) => SoundManager.Instance?.Play(id, false, null, 0);

    void Resolve(RayHit hit)
    {
        // Cleared first because a branch may make no effect, and the last step would otherwise
        // move the previous hit's one.
        hitparticle = null;
        var hitNode = hit.Node;
        var colliderNode = hit.ColliderNode;
        string hitTag = hitNode.Tag, colliderTag = colliderNode.Tag;
        var mesh = hitNode.GetComponent<myMeshCollider>();
        var owner = mesh?.ai;

        if (particleHit.Count > 0)
        {
            qu0 = false;
            if (hitTag == "People") PeopleBranch(hit, owner);
            else PropBranch(hit, hitTag, colliderTag);

            // alarm
            bool noAlarm = false;
            if (mesh != null)
            {
                GroupH(hit, owner, ref noAlarm);
                if (hitTag == "YGBH") noAlarm = true;
            }
            if (!noAlarm && ScenesInfo.instance is { } scenes) StartRoutine(LevelLinks.ShowGanTanHao());

            if (mesh != null && owner != null) OwnerStep(hit, mesh, owner, hitTag);

            // every resolved hit ends the kill cam and the shot
            LevelLinks.EndTrack();
            onKillCam = false;
            if (Player.Instance is { } player) player.shootingBool = false;
        }

        // Set even when particleHit is empty; nothing else happens then, because hitparticle is
        // still null.
        destroyed = true;

        if (hitparticle != null)
        {
            var fx = hitparticle.Transform;
            // A near-zero normal gives no direction, so the effect then keeps the rotation it was
            // made with, as it does when qu0 is set.
            if (!qu0 && hit.Normal.LengthSquared() > 1e-12f) fx.Forward = hit.Normal;
            if (ParticleSticky)
            {
                fx.SetParent(hitNode.Transform, true);
                // Effect 5 on a hit outside the head layer moves on from the struck node to the
                // person's own effect point, if there is one.
                if (hitNode.Layer != LayerId.Head && mesh != null && owner?.shentiTexiaoPoint != null
                    && hitparticle.GetComponent<EffectsItem>() is { index: 5 })
                    fx.SetParent(owner.shentiTexiaoPoint, true);
            }
            if (mesh != null && owner != null)
            {
                bool replaced = false;
                GroupM(hit, owner, ref replaced);
                // Reached only when the hit made an effect. An owner still alive after OwnerStep
                // gets mesh.Die() here as well, unless GroupM replaced it.
                if (!replaced && !owner.die) mesh.Die();
            }
        }
    }

    void PeopleBranch(RayHit hit, Ai? owner)
    {
        if (manAudio != null) manAudio.Enabled = false;
        Sound(Enums.SoundId.ShootingPeople);
        if (ScenesInfo.instance is { } scenes) scenes.shootingPeople = true;
        if (owner != null) owner.middleShotBool = true;
        ParticleSticky = true;
        if (owner == null) return;
        // In level 15 hyxs gets no effect from a "People" hit, so hitparticle stays null and
        // Resolve's last step is skipped; GroupI handles his reaction.
        if (!(UIManager.Instance.levelId == 15 && owner.peopleId == Constants.PeopleId.hyxs))
        {
            // Read before OwnerStep calls mesh.Die(): zero or less gives the bullet's own effect,
            // anything above gives effect 5 or a level's replacement.
            if (owner.theRestVlumeNum <= 0)
            {
                hitparticle = Effect(bulletEFId, hit.Point, hit.Node.Transform.Rotation);
            }
            else
            {
                bool replaced = false;
                GroupE(hit, owner, ref replaced);
                if (!replaced) hitparticle = Effect(5, hit.Point, hit.Node.Transform.Rotation);
                GroupF(hit, owner);
            }
        }
        GroupG(hit, owner);
    }

    void PropBranch(RayHit hit, string hitTag, string colliderTag)
    {
        // An unlisted prop gets no effect, sound or prop rule, yet Resolve still raises the alarm
        // and ends the shot.
        if (!IsPropHitTag(hitTag) && !IsPropColliderTag(colliderTag)) return;
        GroupA(hit);
        ParticleSticky = false;
        var rot = hit.Node.Transform.Rotation;
        if (hitTag is "YGBH" or "youtong")
            hitparticle = Effect(1, hit.Point, rot, Constants.PeopleId.ygbh);
        else if (hitTag is "Car" or "LanGan" or "DownBoxItem" or "kaiguan"
                 || colliderTag is "Taxi" or "Kongtiao" or "DianXiang" or "Zhongwu" or "Chache" or "Shouliudan" or "YangTou")
        {
            // Keeps effect 6 at the struck node's rotation instead of turning it along the hit
            // normal.
            qu0 = true;
            hitparticle = Effect(6, hit.Point, rot);
            Sound(Enums.SoundId.Tie);
        }
        else if (colliderTag == "Glass")
        {
            Sound(Enums.SoundId.Glass);
            hitparticle = Effect(14, hit.Point, rot);
        }
        else hitparticle = Effect(1, hit.Point, rot);

        if (hitTag == "kaiguan")
        {
            hit.Node.GetComponent<KaiGuan>()?.Show(1);
            GroupB(hit);
        }
        GroupC(hit);
        if (hitTag == "YGBH") Sound(Enums.SoundId.Mu);
        GroupD(hit);
        if (colliderTag == "Shouliudan") hit.ColliderNode.GetComponent<ChangeColor>()?.PlayAnim();
    }

    void OwnerStep(RayHit hit, myMeshCollider mesh, Ai owner, string hitTag)
    {
        bool toHeadShot = false;
        GroupI(hit, owner, ref toHeadShot);
        if (!toHeadShot)
        {
            // Someone already dead is not killed or counted as a protected loss again, but the
            // blast steps below still run.
            if (!owner.die)
            {
                mesh.Die();
                if (levelId != 22) mesh.UseGravity();
                if (owner.peopleInfo.protectedBool)
                {
                    StartRoutine(owner.RunOut());
                    ProtectedShot(owner);
                }
            }
            if (hitTag == "youtong")
            {
                ScenesInfo.instance?.Blast(true);
                owner.peopleInfo.moveObj?.Node.SetActive(false);
                var blast = owner.peopleInfo.blast;
                blast?.Node.SetActive(true);
                // Without a blast object the explosion falls back to the hit point; GroupK may
                // then move it before effect 2 is made.
                var at = blast?.Position ?? hit.Point;
                GroupK(hit, owner, ref at);
                Effect(2, at, qu90);
            }
            if (hitTag == "DianXiang" && owner.peopleInfo.blast is { } box)
            {
                box.Node.SetActive(true);
                Effect(10, box.Position, box.Rotation);
            }
        }
        if (hit.Node.Layer == LayerId.Head && levelId != 19)
        {
            UIManager.Instance.AddTaskNum(2, false);
            LevelLinks.HudShooting();
        }
        var player = Player.Instance;
        // A struck person flagged as shooting is taken off the player's list of shooters by id;
        // Remove returns false for an id that is not listed.
        if (player != null && player.aiShootingObDic.Count > 0 && owner.peopleInfo.shooting)
        {
            Log.Info(owner.aiShootingObDicId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (player.aiShootingObDic.Remove(owner.aiShootingObDicId)) Log.Info("移除...");
        }
        GroupL(hit, owner);
    }
}
