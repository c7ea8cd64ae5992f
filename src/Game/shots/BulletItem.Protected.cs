/*
 * Reports the defeat reasons that follow from hitting a protected person, chosen by level,
 * remaining theRestVlumeNum, node name and people kind. OwnerStep calls ProtectedShot after
 * mesh.Die(), and only for an owner who was alive before it. The tests are independent rather than
 * one else chain, so a single hit can report several reasons in order.
 */
using System.Numerics;
namespace Farsight.Game.shots;

// The defeat reasons of shooting a person the player had to protect, by level.
public sealed partial class BulletItem
{
    void ProtectedShot(Ai owner)
    {
        var r = DefeatReason.instance;
        if (r == null) return;
        int lv = levelId;
        string name = owner.Node.Name;
        var kind = owner.peopleId;
        if (owner.theRestVlumeNum <= 0)
        {
            // Levels 5, 8, 32 and 44 are in both lists. In level 5, person "2" with nothing left
            // therefore reports reasons 1, 2 and 6, in that order.
            if (lv is 2 or 5 or 6 or 7 or 8 or 9 or 10 or 11 or 12 or 15 or 16 or 17 or 19 or 20 or 23 or 25 or 27 or 28
                or 32 or 38 or 39 or 40 or 41 or 42 or 43 or 44 or 45 or 46 or 49 or 54)
                r.DefeatReason1();
            if (lv is 3 or 4 or 5 or 8 or 13 or 14 or 18 or 21 or 22 or 24 or 26 or 29 or 30 or 31 or 32 or 33 or 36 or 37
                or 44 or 50)
                r.DefeatReason2();
        }
        // From here on the reasons apply whatever theRestVlumeNum is.
        if (lv == 5 && name == "2") r.DefeatReason6();
        if (lv == 35) r.DefeatReason12();
        if (lv == 8 && name == "2") r.DefeatReason1();
        if (lv == 13) r.DefeatReason7();
        if (lv == 14 && kind == Constants.PeopleId.zqk) r.DefeatReason7();
        if (lv == 23 && name == "2") r.DefeatReason2();
        if (lv == 24 && kind == Constants.PeopleId.qvz) r.DefeatReason25();
        if (lv is 27 or 28) r.DefeatReason7();
        if (lv == 32 && name == "9") r.DefeatReason26();
        if (lv == 34) r.DefeatReason12();
        if (lv == 39 && name == "1") r.DefeatReason2();
        if (lv == 44 && name == "2") r.DefeatReason19();
        if (lv == 45 && name == "1") r.DefeatReason2();
        if (lv is 47 or 48) r.DefeatReason10();
        if (lv == 50)
        {
            if (kind == Constants.PeopleId.kvx) r.DefeatReason2();
            else r.DefeatReason19();
        }
        if (lv is 51 or 54)
        {
            r.DefeatReason24();
            if (lv == 54 && name == "1") r.DefeatReason21();
        }
    }
}
