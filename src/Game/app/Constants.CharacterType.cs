/*
 * Numbers the kinds of outfit part from 0 to 6 without gaps, each value written out.
 */
namespace Farsight.Game;

public static partial class Constants
{
    /// <summary>The outfit part kinds.</summary>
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
}
