using Farsight.Game.shots;
using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Game.Tests.datalevels;

public class BulletTests
{
    static Node Head(Node n) => n.Name == "Head" ? n : n.Children.Select(Head).FirstOrDefault(h => h != null)!;

    [Fact]
    public void A_shot_civilian_dies_sets_the_board_the_others_react_and_the_level_is_lost_two_seconds_later()
    {
        var rig = new ActorRig();
        var muzzle = rig.Guns(new Vector3(0, 1.5f, -10));
        var civilian = rig.Spawn(Constants.PeopleId.jvt, new GameItemInfo());
        var onlooker = rig.Spawn(Constants.PeopleId.kvx, new GameItemInfo
        {
            itemType = Constants.ItemType.target,
            shootingReaction = { shootingMissType = Constants.ShootingMissType.Puzzling },
        }, new Vector3(6, 0, 0));
        rig.Step(2);
        muzzle.LookAt(Head(civilian.Node).Transform.Position);
        BulletPool._instance!.CreateBullet(2, true);
        rig.Step(10);
        Assert.True(civilian.dieBool);
        Assert.True(rig.Board.hitPeople);
        Assert.True(rig.Board.peoleDie);
        Assert.False(rig.Board.fettersBool);
        rig.Step(20);
        // a civilian was hit, so the target outside the bonded group counts it as a hit on its side: no puzzlement
        Assert.False(onlooker.puzzlingBool);
        Assert.True(rig.Player.gameStart);
        rig.Step(120);
        Assert.False(rig.Player.gameStart);
    }

    [Fact]
    public void A_body_shot_takes_a_target_s_health_at_launch_and_it_limps_instead_of_dying()
    {
        var rig = new ActorRig();
        var muzzle = rig.Guns(new Vector3(0, 1.0f, -10));
        var target = rig.Spawn(Constants.PeopleId.qvz, new GameItemInfo { itemType = Constants.ItemType.target });
        target.theRestVlumeNum = 100;
        rig.Step(2);
        var hips = Head(target.Node).Parent!.Parent!.Parent!;
        muzzle.LookAt(hips.Transform.Position);
        BulletPool._instance!.CreateBullet(2, true);
        Assert.Equal(60f, target.theRestVlumeNum);
        rig.Step(10);
        Assert.False(target.dieBool);
        Assert.True(target.hitBool);
        Assert.Equal(0.5f, target.gameItemInfo.moveSpeed, 3);
        Assert.Equal("wound_NoGun", target.itemAnim!.CurrentStateName);
    }
}
