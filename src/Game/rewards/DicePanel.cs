namespace Farsight.Game.rewards;

/// <summary>Shows an object while the panel is enabled.</summary>
public sealed class DicePanel : Behaviour
{
    public Node? go_Dice;

    protected override void OnEnable() => go_Dice?.SetActive(true);

    protected override void OnDisable() => go_Dice?.SetActive(false);
}
