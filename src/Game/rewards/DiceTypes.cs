namespace Farsight.Game.rewards;

/// <summary>What a dice board cell pays.</summary>
public enum DiceRewardType
{
    Diamond = 0,
    Gold = 1,
}

/// <summary>The pieces of the dice board.</summary>
public enum DiceItemType
{
    People = 0,
    Cube = 1,
    OriPoint = 2,
    DiceGo = 3,
    Flag = 4,
}
