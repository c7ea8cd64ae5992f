namespace Farsight.Game;

public static partial class Constants
{
    /// <summary>The kinds of outfit part.</summary>
    public enum CharacterType
    {
        characterWaiYi = 0,
        characterKuZi = 1,
        characterTouFa = 2,
        characterBiaoQing = 3,
        characterXieZi = 4,
        characterNeiYi = 5,
        characterYanJing = 6,
    }

    /// <summary>How a locked outfit part is bought.</summary>
    public enum CharacterBuyBtnType
    {
        adBtn = 0,
        coinBtn = 1,
        DiamBtn = 2,
    }
}
