using Farsight.Engine.Animation;
using Farsight.Engine.Physics;

namespace Farsight.Game.datalevels;

/// <summary>
/// Makes a pooled people unit an actor: the unit templates are shared with the classic levels, so the first time a
/// unit serves a data-driven level it gets its <see cref="GameItem"/> (linked to the same parts its person component
/// uses), a <see cref="GameMeshCollider"/> beside each of its hit colliders, and its model's <see cref="FrameEvent2"/>
/// (added when the template has none) points at it. The components stay with the pooled unit.
/// </summary>
public static class ActorParts
{
    static bool IsPerson(Constants.PeopleId id) => id is Constants.PeopleId.qvz or Constants.PeopleId.kvx or Constants.PeopleId.bzp
        or Constants.PeopleId.hyxs or Constants.PeopleId.zqk or Constants.PeopleId.jvt;

    public static GameItem Fit(Node unit, Constants.PeopleId itemId)
    {
        var actor = unit.GetComponent<GameItem>();
        if (actor != null) return actor;
        actor = unit.AddComponent<GameItem>();
        actor.itemId = itemId;
        actor.peopleBool = IsPerson(itemId);
        var ai = unit.GetComponent<Ai>();
        if (ai != null)
        {
            actor.itemAnim = actor.peopleBool ? ai.anim : null;
            actor.moveObj = ai.peopleInfo.moveObj;
            actor.gunObj = ai.peopleInfo.gunPoint;
            actor.head = ai.head;
            actor.shenti = ai.shenti;
            actor.texiaoPoint = ai.texiaoPoint;
            actor.changTeXiaoPoint2 = ai.changTeXiaoPoint2;
            actor.chabei = ai.chabei;
            actor.baozhi = ai.baozhi;
            actor.shouji = ai.phoneObj;
            actor.arrowObj = ai.jianTou;
            actor.xingxing = ai.XingXing;
            actor.shentiTexiaoPoint = ai.shentiTexiaoPoint;
            actor.gangsi = ai.peopleInfo.gangsi;
            actor.zhungwuInfo.zhungwuObjList = new List<Transform>(ai.peopleInfo.zhungwuObjList);
            actor.zhungwuInfo.zhungwuObjListRig = new List<Transform>(ai.peopleInfo.zhungwuObjListRig);
        }
        actor.moveObj ??= unit.Transform;
        var meshes = unit.GetComponentsInChildren<myMeshCollider>(true);
        foreach (var mesh in meshes)
        {
            if (mesh.Node.GetComponent<GameMeshCollider>() != null) continue;
            var link = mesh.Node.AddComponent<GameMeshCollider>();
            link.gameItem = actor;
            // a person's bodies are carried by its animation; only a prop's body falls
            link.rig = actor.peopleBool ? null : mesh.rig ?? mesh.Node.GetComponent<Body>();
            link.anim = mesh.anim;
            link.smoke0 = mesh.smoke0;
            link.smoke1 = mesh.smoke1;
            link.zhongwu2 = mesh.zhongwu2;
        }
        foreach (var wheel in unit.GetComponentsInChildren<Farsight.Game.shots.Wheel>(true)) wheel.gameItem ??= unit;
        if (actor.itemAnim != null)
            (actor.itemAnim.Node.GetComponent<FrameEvent2>() ?? actor.itemAnim.Node.AddComponent<FrameEvent2>()).gameItem = actor;
        return actor;
    }
}
