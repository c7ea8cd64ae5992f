namespace Farsight.Game.shots;

/// <summary>The bullet look the player chose in the lobby (<see cref="AppData.bulletEFId"/>): its trail and its hit effect.</summary>
public static class BulletLook
{
    /// <summary>
    /// Shows the chosen look's trail among <paramref name="trails"/> and hides the others; answers the effect index of
    /// its hit, or <paramref name="current"/> for a look that names none.
    /// </summary>
    public static int Apply(List<Node> trails, int current)
    {
        int set = AppData.Instance.bulletEFId;
        for (int i = 0; i < trails.Count; i++) trails[i]?.SetActive(i == set);
        return set switch { 0 => 0, 1 => 29, 2 => 30, _ => current };
    }
}
