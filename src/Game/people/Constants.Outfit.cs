/*
 * Numbers the outfit slots and the meshes that can fill them, with one enum for each slot and
 * context: level figures and lobby figures have separate lists. The values are explicit and run
 * from 0 without gaps inside each enum, so a number has meaning only together with its enum.
 * Member names double as object or mesh names, which makes their spelling part of the data. The No
 * entry sits at a different number from enum to enum, so code should compare with the member and
 * not with 0.
 */
namespace Farsight.Game;

public static partial class Constants
{
    /// <summary>The outfit slots; a member's name is the name of the figure's renderer for that slot.</summary>
    public enum BodyParts
    {
        /// <summary>
        /// The slot numbers start at 1, so a BodyParts field that was not set reads as no and not
        /// as a real slot.
        /// </summary>
        no = 0,
        maozi = 1,
        toufa = 2,
        biaoqing = 3,
        yanjing = 4,
        neiyi = 5,
        waiyi = 6,
        kuzi = 7,
        xiezi = 8,
        shoutao = 9,
    }

    /// <summary>Hats: 0 none, n the n-th hat object.</summary>
    public enum MaoZid
    {
        /// <summary>
        /// Being 0, this is also the default value, so an unset MaoZid means no hat.
        /// </summary>
        No = 0,
        maozi1 = 1,
        maozi2 = 2,
        maozi3 = 3,
        maozi4 = 4,
        maozi5 = 5,
        mj_maozi = 6,
    }

    /// <summary>Level hair meshes (member names are the mesh names).</summary>
    public enum HairstyleId
    {
        /// <summary>
        /// Value 0 is a real mesh here: default(HairstyleId) gives kvx_toufa, not No, so a field of
        /// this type has to be set explicitly to mean No.
        /// </summary>
        kvx_toufa = 0,
        qvz_toufa = 1,
        bzp_toufa = 2,
        hyxs_toufa = 3,
        zqk_toufa = 4,
        No = 5,
        jvt_toufa = 6,
        vkr_toufa = 7,
        rvk_toufa = 8,
        mvq_toufa = 9,
        fhd_toufa = 10,
        Fiq_toufa = 11,
        VNR_toufa = 12,
        /// <summary>
        /// The double underscore belongs to the name; tidying it would change the text that
        /// ToString gives for 13.
        /// </summary>
        wxp__toufa = 13,
        QVM_toufa = 14,
        XVD_toufa = 15,
        TZB1_toufa = 16,
        TZB2_toufa = 17,
        NZZ_toufa = 18,
        YDZ1_toufa = 19,
        YDZ2_toufa = 20,
        YDGJZ_toufa = 21,
        KRQ_toufa = 22,
        toufa1 = 23,
        toufa2 = 24,
        toufa3 = 25,
        toufa4 = 26,
        toufa5 = 27,
        WJ_MJ_tofa = 28,
        PVK_toufa = 29,
    }

    /// <summary>Glasses meshes.</summary>
    public enum GlassesId
    {
        /// <summary>
        /// The trailing i is part of the name, unlike in the two members below.
        /// </summary>
        kvx_yanjingi = 0,
        qvz_yanjing = 1,
        zqk_yanjing = 2,
        /// <summary>
        /// With No at 3, testing for a value above 0 would wrongly pass it as a mesh and miss
        /// kvx_yanjingi at 0.
        /// </summary>
        No = 3,
        QVM_jingkuang = 4,
    }

    /// <summary>Level coat meshes.</summary>
    public enum WaiyiId
    {
        kvx_waiyi = 0,
        qvz_waiyi = 1,
        bzp_waiyi = 2,
        hyxs_waiyi = 3,
        zqk_waiyi = 4,
        /// <summary>
        /// The same prefix does not keep its number between slots: fhd is 10 for hair, 7 for coats
        /// and 6 for trousers, so an outfit needs a separate number for each slot.
        /// </summary>
        No = 5,
        jvt_waiyi = 6,
        fhd_waiyi = 7,
        wxp_waiyi = 8,
        YDZ1_waiyi = 9,
        YDZ2_waiyi = 10,
        /// <summary>
        /// TZB2 comes before TZB1 here, the reverse of the hair list, where TZB1 is 16 and TZB2 is
        /// 17.
        /// </summary>
        TZB2_Waiyi = 11,
        TZB1_Waiyi = 12,
        KRQ_waiyi = 13,
        ZYZ1_Waiyi = 14,
        ZYZ3_Waiyi = 15,
        WJ_waiyi = 16,
        MJ_waiyi = 17,
    }

    /// <summary>Level inner-wear meshes.</summary>
    public enum UnderwearId
    {
        kvx_liyi = 0,
        qvz_liyi = 1,
        bzp_liyi = 2,
        zqk_liyi = 3,
        /// <summary>
        /// No is 4 here but 5 in WaiyiId, where 4 is zqk_waiyi; a cast between the two enums would
        /// turn No into a coat.
        /// </summary>
        No = 4,
        jvt_liyi = 5,
        fhd_liyi = 6,
        bx_beixin = 7,
        dx_duanxiu = 8,
        ldx_duanxiu1 = 9,
        ldx_duanxiu2 = 10,
        wxp_liyi = 11,
        XXZ1_liyi = 12,
        XXZ2_liyi = 13,
        ZYZ2_liyi = 14,
        KRQ_liyi = 15,
        fiq_qunzi = 16,
        NZZ_liyi = 17,
        YDGJZ_liyi = 18,
        PVK_liyi = 19,
    }

    /// <summary>Level trousers meshes.</summary>
    public enum TrousersId
    {
        kvx_kuzi = 0,
        qvz_kuzi = 1,
        hyxs_kuzi = 2,
        zqk_kuzi = 3,
        No = 4,
        /// <summary>
        /// This spelling and fhd_juzi below differ from the _kuzi pattern, so a name built from
        /// prefix and suffix would not match them.
        /// </summary>
        jvt_kuzii = 5,
        fhd_juzi = 6,
        bx_kuzi = 7,
        dx_kuzi = 8,
        LDX1_kuzi = 9,
        LDX2_kuzi = 10,
        wxp_kuzi = 11,
        TZB1_kuzi = 12,
        TZB2_kuzi = 13,
        XXZ1_kuzi = 14,
        XXZ2_kuzi = 15,
        YDZ1_kuzi = 16,
        YDZ2_kuzi = 17,
        ZYZ2_kuzi = 18,
        YDHJZ_kuzi = 19,
        KRQ_kuzi = 20,
        PVK_kuzi = 21,
        MJ_kuzi = 22,
    }

    /// <summary>Level shoes meshes.</summary>
    public enum ShoesID
    {
        kvx_xiezi = 0,
        qvz_xiezi = 1,
        bzp_xiezi = 2,
        hyxs_xiezi = 3,
        zqk_xiezi = 4,
        /// <summary>
        /// No shares its number 5 with HairstyleId and WaiyiId, but not with UnderwearId and
        /// TrousersId, where it is 4.
        /// </summary>
        No = 5,
        jvt_xiezi = 6,
        fhd_xiezi = 7,
        fiq_xiezi = 8,
        wxp_xiezi = 9,
        TZB1_xiezi = 10,
        NZZ_xiezi = 11,
        YDZ1_xiezi = 12,
        YDZ2_xiezi = 13,
        YDGJZ_xiezi = 14,
        KRQ_xiezi = 15,
        PVK_xiezi = 16,
    }

    /// <summary>Lobby hair meshes.</summary>
    public enum UITouFaId
    {
        toufa_0 = 0,
        toufa_1 = 1,
        toufa_2 = 2,
        toufa_3 = 3,
        /// <summary>
        /// No takes the place of a toufa_4; for the other members the number in the name equals the
        /// value.
        /// </summary>
        No = 4,
        toufa_5 = 5,
        toufa_6 = 6,
        toufa_7 = 7,
        toufa_8 = 8,
        toufa_9 = 9,
        toufa_10 = 10,
        toufa_11 = 11,
        toufa_12 = 12,
        toufa_13 = 13,
        toufa_14 = 14,
        toufa_15 = 15,
        toufa_16 = 16,
        toufa_17 = 17,
        toufa_18 = 18,
        toufa_19 = 19,
        toufa_20 = 20,
        toufa_21 = 21,
        toufa_22 = 22,
        toufa_23 = 23,
        toufa_24 = 24,
        toufa_25 = 25,
        toufa_26 = 26,
        toufa_27 = 27,
        /// <summary>
        /// The doubled t is in the name, so "toufa_" + 28 does not parse to this member.
        /// </summary>
        ttoufa_28 = 28,
        toufa_29 = 29,
        toufa_30 = 30,
    }

    /// <summary>Lobby coats, worn on the inner-wear slot; waiyi_dadi is the base shirt.</summary>
    public enum UIWaiyiId
    {
        No = 0,
        waiyi_1 = 1,
        waiyi_2 = 2,
        waiyi_3 = 3,
        waiyi_4 = 4,
        waiyi_5 = 5,
        waiyi_6 = 6,
        waiyi_7 = 7,
        waiyi_8 = 8,
        waiyi_9 = 9,
        waiyi_10 = 10,
        waiyi_11 = 11,
        waiyi_12 = 12,
        waiyi_13 = 13,
        waiyi_14 = 14,
        waiyi_15 = 15,
        waiyi_16 = 16,
        waiyi_17 = 17,
        waiyi_18 = 18,
        waiyi_19 = 19,
        waiyi_20 = 20,
        waiyi_21 = 21,
        waiyi_22 = 22,
        waiyi_23 = 23,
        waiyi_24 = 24,
        waiyi_25 = 25,
        waiyi_26 = 26,
        waiyi_27 = 27,
        waiyi_28 = 28,
        waiyi_29 = 29,
        waiyi_30 = 30,
        /// <summary>
        /// The base shirt holds the number after the last coat, so a waiyi_31 would need another
        /// value or would become an alias of it.
        /// </summary>
        waiyi_dadi = 31,
    }

    /// <summary>Lobby trousers; kuzi_dadi is the base pair.</summary>
    public enum UIKuZiID
    {
        No = 0,
        kuzi_1 = 1,
        kuzi_2 = 2,
        kuzi_3 = 3,
        kuzi_4 = 4,
        kuzi_5 = 5,
        kuzi_6 = 6,
        kuzi_7 = 7,
        kuzi_8 = 8,
        kuzi_9 = 9,
        kuzi_10 = 10,
        kuzi_11 = 11,
        kuzi_12 = 12,
        kuzi_13 = 13,
        kuzi_14 = 14,
        kuzi_15 = 15,
        kuzi_16 = 16,
        kuzi_17 = 17,
        kuzi_18 = 18,
        kuzi_19 = 19,
        kuzi_20 = 20,
        kuzi_21 = 21,
        kuzi_22 = 22,
        kuzi_23 = 23,
        kuzi_24 = 24,
        /// <summary>
        /// As with the coats, the base pair follows the numbered ones: 1 to 24 match their names
        /// and 25 is this one.
        /// </summary>
        kuzi_dadi = 25,
    }

    /// <summary>Lobby shoes.</summary>
    public enum UIShoesID
    {
        /// <summary>
        /// The first pair is 0 and No is 1, so the number in the name equals the value only from
        /// xiezi_2 on; a cast of 1 gives No, not xiezi_1.
        /// </summary>
        xiezi_1 = 0,
        No = 1,
        xiezi_2 = 2,
        xiezi_3 = 3,
        xiezi_4 = 4,
        xiezi_5 = 5,
        xiezi_6 = 6,
        xiezi_7 = 7,
        xiezi_8 = 8,
        xiezi_9 = 9,
        xiezi_10 = 10,
        xiezi_11 = 11,
        xiezi_12 = 12,
        xiezi_13 = 13,
        xiezi_14 = 14,
        xiezi_15 = 15,
        xiezi_16 = 16,
        xiezi_17 = 17,
        xiezi_18 = 18,
        xiezi_19 = 19,
    }
}
