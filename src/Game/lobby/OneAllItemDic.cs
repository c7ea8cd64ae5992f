namespace Farsight.Game.lobby;

/// <summary>One part of an outfit set.</summary>
public sealed class OneAllItemDic
{
    /// <summary>The outfit part id.</summary>
    public int index;
    public Constants.CharacterType characterType;
}
