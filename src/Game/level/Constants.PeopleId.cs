namespace Farsight.Game;

public static partial class Constants
{
    /// <summary>The person, vehicle and prop templates of the people pool, by their index in its template list.</summary>
    public enum PeopleId
    {
        qvz = 0,
        kvx = 1,
        car1 = 2,
        car2 = 3,
        downBoxItem = 4,
        bzp = 5,
        langan = 6,
        hyxs = 7,
        zqk = 8,
        jvt = 9,
        ygbh = 10,
        zhangpeng = 11,
        kaiguan = 12,
        car3 = 13,
        youtong = 14,
        Taxi = 15,
        Kongtiao = 16,
        DianXiang = 17,
        Zhongwu = 18,
        Chache = 19,
        Car4 = 20,
        Shouliudan = 21,
        YangTou = 22,
    }

    /// <summary>A person's role in a classic level.</summary>
    public enum PeopleType
    {
        civilian = 0,
        target = 1,
    }

    /// <summary>The hand that holds a person's briefcase.</summary>
    public enum GongWenBaoId
    {
        left = 0,
        right = 1,
    }

    /// <summary>Which of a person's carried heavy objects is shown.</summary>
    public enum ShowZhongwuId
    {
        zhongwu = 0,
        jizhuangxiang = 1,
        no = 2,
    }
}
