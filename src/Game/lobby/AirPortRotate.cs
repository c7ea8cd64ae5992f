namespace Farsight.Game.lobby;

/// <summary>The turntable beside the grid: shows the model of the equipped gun and turns it slowly.</summary>
public sealed class AirPortRotate : Behaviour
{
    /// <summary>One model per gun level, in level order.</summary>
    public List<Node> models = new();

    protected override void OnStart() => SelectPlane(AppData.Instance.curTank);

    /// <summary>Shows model <paramref name="id"/> − 1 and hides the others.</summary>
    public void SelectPlane(int id)
    {
        for (int i = 0; i < models.Count; i++) models[i].SetActive(i == id - 1);
    }

    protected override void OnFrame()
        => Node.Transform.Rotate(new System.Numerics.Vector3(0, -15f * World.Clock.DeltaTime, 0), true);
}
